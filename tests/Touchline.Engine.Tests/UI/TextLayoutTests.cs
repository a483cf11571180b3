using Touchline.Engine.UI;

namespace Touchline.Engine.Tests.UI;

// With the fixed measurer a character at size 10 is 5.5 wide (6 in bold) and a line 12 tall.
public sealed class TextLayoutTests
{
    private static readonly FixedTextMeasurer Measurer = new();

    private static TextLayoutResult Lay(string markup, TextOptions options, float size = 10) =>
        TextLayout.Layout(Markup.Parse(markup, new TextStyle(size, false, Color.White)), size, options, Measurer);

    [Theory]
    // 55 units hold ten characters.
    [InlineData("the quick brown fox", 55, "the quick\nbrown fox")]
    [InlineData("the quick brown fox", 1000, "the quick brown fox")]
    // A word longer than the line is broken where it must be.
    [InlineData("abcdefghijklmno", 55, "abcdefghij\nklmno")]
    // Spaces at the wrap are dropped; those the user wrote at a line start are kept.
    [InlineData("aaaa     bbbb", 33, "aaaa\nbbbb")]
    [InlineData("  indented", 1000, "  indented")]
    // Forced breaks, an empty line between them.
    [InlineData("one<br><br>two", 1000, "one\n\ntwo")]
    // Styles change inside a word without breaking it.
    [InlineData("ab<b>cd</b>ef gh", 50, "abcdef\ngh")]
    public void Words_wrap_at_spaces_across_styles(string markup, float width, string expected) =>
        Assert.Equal(expected, Lay(markup, new TextOptions(width, 1000)).PlainText);

    [Fact]
    public void Runs_carry_their_style_and_place()
    {
        var result = Lay("a<b>b</b><color=#FF0000>c </color><sprite name=\"money\">", new TextOptions(1000, 100));
        Assert.Collection(result.Runs,
            r => Assert.Equal((0f, "a", false), (r.X, r.Text, r.Bold)),
            r => Assert.Equal((5.5f, "b", true), (r.X, r.Text, r.Bold)),
            r => Assert.Equal((11.5f, "c ", new Color(255, 0, 0)), (r.X, r.Text, r.Color)),
            r => Assert.Equal((22.5f, "money", 10f, 10f), (r.X, r.Sprite, r.Width, r.Height)));
        Assert.Equal(32.5f, result.Width, 3);
        Assert.Equal(12f, result.Height, 3);
        // The icon is centred in its line.
        Assert.Equal(1f, result.Runs[3].Y, 3);
    }

    [Fact]
    public void Mixed_sizes_share_a_bottom_line_and_the_tallest_sets_the_line()
    {
        var result = Lay("a<size=20>B</size><br>c", new TextOptions(1000, 1000));
        Assert.Equal(12f, result.Runs[0].Y, 3);
        Assert.Equal(0f, result.Runs[1].Y, 3);
        Assert.Equal(24f, result.Runs[2].Y, 3);
        Assert.Equal(36f, result.Height, 3);
    }

    [Theory]
    [InlineData(HorizontalAlign.Left, VerticalAlign.Top, 0, 0)]
    [InlineData(HorizontalAlign.Center, VerticalAlign.Middle, 39, 19)]
    [InlineData(HorizontalAlign.Right, VerticalAlign.Bottom, 78, 38)]
    public void Alignment_places_each_line_in_the_box(HorizontalAlign h, VerticalAlign v, float x, float y)
    {
        // "abcd" is 22 wide and 12 tall in a 100 x 50 box.
        var run = Lay("abcd", new TextOptions(100, 50, h, v)).Runs.Single();
        Assert.Equal(x, run.X, 3);
        Assert.Equal(y, run.Y, 3);
    }

    [Fact]
    public void Line_spacing_spreads_the_lines()
    {
        var result = Lay("a<br>b<br>c", new TextOptions(100, 100, LineSpacing: 1.5f));
        Assert.Equal([0f, 18f, 36f], result.Runs.Select(r => r.Y));
        Assert.Equal(48f, result.Height, 3);
    }

    [Theory]
    // Three lines in a box two lines tall.
    [InlineData(TextOverflow.Overflow, true, "aaa bbb ccc", 20, 24, "aaa\nbbb\nccc", false)]
    [InlineData(TextOverflow.Truncate, true, "aaa bbb ccc", 20, 24, "aaa\nbbb", true)]
    [InlineData(TextOverflow.Ellipsis, true, "aaa bbb ccc", 20, 24, "aaa\n...", true)]
    // One unwrapped line wider than the box.
    [InlineData(TextOverflow.Truncate, false, "abcdefghij", 30, 12, "abcde", true)]
    [InlineData(TextOverflow.Ellipsis, false, "abcdefghij", 30, 12, "ab...", true)]
    [InlineData(TextOverflow.Ellipsis, false, "abcde", 30, 12, "abcde", false)]
    // The first line shows even when the box is too low for it.
    [InlineData(TextOverflow.Truncate, true, "aaa bbb", 20, 5, "aaa", true)]
    public void Text_that_does_not_fit_is_cut_as_asked(TextOverflow overflow, bool wrap, string text, float w, float h, string expected, bool cut)
    {
        var result = Lay(text, new TextOptions(w, h, Wrap: wrap, Overflow: overflow));
        Assert.Equal(expected, result.PlainText);
        Assert.Equal(cut, result.Cut);
    }

    [Fact]
    public void Ellipsis_keeps_the_style_of_the_cut_text()
    {
        var result = Lay("<color=#00FF00>abcdefghij</color>", new TextOptions(30, 12, Wrap: false, Overflow: TextOverflow.Ellipsis));
        Assert.All(result.Runs, r => Assert.Equal(new Color(0, 255, 0), r.Color));
    }

    [Theory]
    // 10 characters in 55 units fit at size 10 exactly; the largest size is taken when it fits.
    [InlineData("abcdefghij", 55, 100, 5, 23, 10)]
    [InlineData("abc", 55, 100, 5, 23, 23)]
    // Nothing fits: the smallest size, and the text is then cut as usual.
    [InlineData("abcdefghijklmnopqrstuvwxyz", 10, 100, 5, 23, 5)]
    public void Auto_size_takes_the_largest_size_that_fits(string text, float w, float h, float min, float max, float expected)
    {
        var result = Lay(text, new TextOptions(w, h, Wrap: false, AutoSize: true, MinSize: min, MaxSize: max));
        Assert.Equal(expected, result.Runs[0].FontSize, 1);
        Assert.True(result.Runs[0].FontSize <= max);
    }

    [Fact]
    public void Auto_size_scales_tagged_sizes_with_the_text_and_prefers_whole_words()
    {
        // Two words in a box two lines tall: shrinking until "abcdef" fits one line beats breaking it.
        var result = Lay("abcdef <size=20>gh</size>", new TextOptions(33, 100, AutoSize: true, MinSize: 1, MaxSize: 40));
        Assert.Equal("abcdef\ngh", result.PlainText);
        Assert.True(result.Runs[0].FontSize <= 10.01f);
        Assert.Equal(result.Runs[0].FontSize * 2, result.Runs[1].FontSize, 2);
    }
}
