/*
 * Checks how Markup.Parse turns label markup into text, sprite and line-break elements, and how
 * Markup.Escape protects typed names from being read as markup. Parsing starts from the Base style
 * and Describe flattens the result to one string, so a table row can state a full parse. Known,
 * well-formed tags change the style or add an element, malformed or unknown ones stay as text, and
 * closing tags that match nothing disappear.
 */
using Touchline.Engine.UI;

namespace Touchline.Engine.Tests.UI;

public sealed class MarkupTests
{
    /// <summary>
    /// Size 20, not bold, white: pieces outside any tag must come out with exactly these values.
    /// </summary>
    private static readonly TextStyle Base = new(20, false, Color.White);

    // Each element written as kind:text:size:bold:colour, so a table can state a whole parse.
    private static string Describe(IReadOnlyList<MarkupElement> elements) => string.Join(" | ", elements.Select(e => e.Kind switch
    {
        MarkupElementKind.LineBreak => "br",
        MarkupElementKind.Sprite => $"sprite:{e.Text}:{e.Style.Size}",
        _ => $"{e.Text}:{e.Style.Size}:{(e.Style.Bold ? "b" : "")}:{e.Style.Color.ToHex()}",
    }));

    /// <summary>
    /// Tags nest, and a closing tag brings back the style from before its opening: the inner
    /// &lt;/b&gt; leaves "y" bold, and "xy" comes out as one piece because its style does not
    /// change. A percentage scales the size, 150% of 20 being 30. Tag names ignore case, a sprite's
    /// name may go without quotes, and a newline counts like &lt;br&gt;.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain:20::#FFFFFF")]
    [InlineData("a<color=#FF0000>red</color>b", "a:20::#FFFFFF | red:20::#FF0000 | b:20::#FFFFFF")]
    [InlineData("<color=#00FF0080>half</color>", "half:20::#00FF0080")]
    [InlineData("<color=#FF0000>r<color=#0000FF>b</color>r</color>", "r:20::#FF0000 | b:20::#0000FF | r:20::#FF0000")]
    [InlineData("<COLOR=\"#ff0000\">q</color>", "q:20::#FF0000")]
    [InlineData("<color=red>n</color>", "n:20::#FF0000")]
    [InlineData("<size=40>big</size>small", "big:40::#FFFFFF | small:20::#FFFFFF")]
    [InlineData("<size=150%>x</size>", "x:30::#FFFFFF")]
    [InlineData("<b>bold</b> not", "bold:20:b:#FFFFFF |  not:20::#FFFFFF")]
    [InlineData("<b><b>x</b>y</b>z", "xy:20:b:#FFFFFF | z:20::#FFFFFF")]
    [InlineData("one<br>two", "one:20::#FFFFFF | br | two:20::#FFFFFF")]
    [InlineData("one\ntwo<br/>", "one:20::#FFFFFF | br | two:20::#FFFFFF | br")]
    [InlineData("<sprite name=\"money\"> 1.50K", "sprite:money:20 |  1.50K:20::#FFFFFF")]
    [InlineData("<size=30><sprite name=trophies_2></size>", "sprite:trophies_2:30")]
    [InlineData("<sprite=\"coin\">", "sprite:coin:20")]
    public void Tags_give_styled_pieces(string markup, string expected) =>
        Assert.Equal(expected, Describe(Markup.Parse(markup, Base)));

    // Anything that is not a well-formed known tag shows exactly as typed.
    [Theory]
    [InlineData("<i>italic</i>")]
    [InlineData("a < b and c > d")]
    [InlineData("<color=#GG0000>x")]
    [InlineData("<color=#FF00>x")]
    [InlineData("<color=>x")]
    [InlineData("<size=abc>x")]
    [InlineData("<size=-4>x")]
    [InlineData("<sprite name=\"\">")]
    [InlineData("<sprite>")]
    [InlineData("unclosed <b")]
    [InlineData("<>")]
    public void Unknown_and_malformed_tags_show_as_typed(string markup)
    {
        var elements = Markup.Parse(markup, Base);
        // The text is joined before comparing, because a rejected tag may be split over several
        // elements. The style check then shows that no part of it took effect.
        Assert.Equal(markup, string.Concat(elements.Select(e => e.Text)));
        Assert.All(elements, e => Assert.Equal(Base, e.Style));
    }

    /// <summary>
    /// The first bracket becomes text and parsing resumes at the next one, so the bold tag still
    /// works.
    /// </summary>
    [Fact]
    public void A_stray_open_bracket_does_not_swallow_the_tag_after_it() =>
        Assert.Equal("<:20::#FFFFFF | x:20:b:#FFFFFF", Describe(Markup.Parse("<<b>x", Base)));

    /// <summary>
    /// Unlike unknown tags, these are known and simply vanish, and "a" and "b" join into one piece
    /// of unchanged style.
    /// </summary>
    [Fact]
    public void Closing_tags_without_an_opening_are_dropped() =>
        Assert.Equal("ab:20::#FFFFFF", Describe(Markup.Parse("a</b></color></size>b", Base)));

    // A club name or manager name goes through Escape before it meets a label.
    [Theory]
    [InlineData("<b>Reds")]
    [InlineData("FC <color=#FF0000>Blue</color>")]
    [InlineData("<lt>")]
    [InlineData("<br>")]
    [InlineData("<<>>")]
    [InlineData("a<")]
    [InlineData("<sprite name=\"money\">")]
    [InlineData("Спартак <size=99>")]
    [InlineData("no tags at all")]
    [InlineData("")]
    public void Escaped_text_shows_the_literal_characters(string typed)
    {
        var escaped = Markup.Escape(typed);
        var elements = Markup.Parse(escaped, Base);
        // Rows such as "<br>" and the sprite would produce other kinds of element if escaping
        // missed them.
        Assert.All(elements, e => Assert.Equal(MarkupElementKind.Text, e.Kind));
        Assert.All(elements, e => Assert.Equal(Base, e.Style));
        // Assert.All passes on an empty list, so this comparison is the one that proves no text
        // was lost.
        Assert.Equal(typed, string.Concat(elements.Select(e => e.Text)));
        // ToPlainText is a second way back from the escaped form and must agree with the parser.
        Assert.Equal(typed, Markup.ToPlainText(escaped));
    }

    [Fact]
    public void Escaped_text_keeps_the_style_of_the_markup_around_it()
    {
        // The escaped "</b>" must not end the bold opened around it; only the real closing tag at
        // the end does.
        var elements = Markup.Parse("<b>" + Markup.Escape("</b>x") + "</b>", Base);
        Assert.Equal("</b>x:20:b:#FFFFFF", Describe(elements));
    }
}
