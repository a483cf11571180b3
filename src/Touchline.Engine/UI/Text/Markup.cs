/*
 * Turns label markup into a flat list of styled elements. Parse gives each string to a new Parser,
 * which scans it once, collects characters in a pending buffer and tracks the style in force with
 * a colour stack, a size stack and a bold counter. Pending text must be flushed before the style
 * changes or another element is added, because Flush stamps it with the style current at that
 * moment. ToPlainText reads its characters from the same parse, so it agrees with Parse on what
 * counts as a tag.
 */
using System.Globalization;
using System.Text;

namespace Touchline.Engine.UI;

/// <summary>
/// The tags a label understands: &lt;color=#RRGGBB&gt; or #RRGGBBAA (or a plain colour name) up to
/// &lt;/color&gt;, &lt;size=N&gt; or N% up to &lt;/size&gt;, &lt;b&gt;...&lt;/b&gt;, &lt;br&gt;, the inline icon
/// &lt;sprite name="money"&gt;, and &lt;lt&gt; for a literal '&lt;'. Anything else that looks like a tag is
/// shown as typed. Text the user typed goes through <see cref="Escape"/> first.
/// </summary>
public static class Markup
{
    private static readonly Dictionary<string, Color> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White,
        ["black"] = Color.Black,
        ["red"] = new Color(255, 0, 0),
        ["green"] = new Color(0, 255, 0),
        ["blue"] = new Color(0, 0, 255),
        ["yellow"] = new Color(255, 255, 0),
        ["orange"] = new Color(255, 128, 0),
        ["grey"] = new Color(128, 128, 128),
        ["gray"] = new Color(128, 128, 128),
    };

    /// <summary>
    /// Makes text show exactly as typed: every '&lt;' becomes &lt;lt&gt;, so no tag survives.
    /// Parsing the result gives back the original characters.
    /// </summary>
    public static string Escape(string literal) => literal.Contains('<', StringComparison.Ordinal) ? literal.Replace("<", "<lt>", StringComparison.Ordinal) : literal;

    /// <summary>The characters a reader sees: tags removed, line breaks as '\n', icons left out.</summary>
    public static string ToPlainText(string markup)
    {
        var sb = new StringBuilder();
        // The base style is arbitrary here: only the kind and text of the elements are read, and
        // the style cannot change which characters come out.
        foreach (var e in Parse(markup, new TextStyle(1, false, Color.White)))
        {
            if (e.Kind == MarkupElementKind.Text) sb.Append(e.Text);
            else if (e.Kind == MarkupElementKind.LineBreak) sb.Append('\n');
        }
        return sb.ToString();
    }

    public static IReadOnlyList<MarkupElement> Parse(string markup, TextStyle baseStyle)
    {
        var parser = new Parser(baseStyle);
        parser.Run(markup);
        return parser.Result;
    }

    private sealed class Parser(TextStyle baseStyle)
    {
        private readonly List<MarkupElement> result = [];
        private readonly StringBuilder pending = new();
        private readonly Stack<Color> colors = new();
        private readonly Stack<float> sizes = new();
        /// <summary>
        /// A depth rather than a flag, so that nested bold tags need as many closings as openings:
        /// after two openings and one closing the text is still bold.
        /// </summary>
        private int bold;

        public List<MarkupElement> Result => result;

        /// <summary>
        /// The innermost open tag wins, and with none open the base style applies. Tags can only
        /// add bold: a closing tag cannot switch off a bold base style. The face has no tag and
        /// comes from the base.
        /// </summary>
        private TextStyle Current => new(
            sizes.Count > 0 ? sizes.Peek() : baseStyle.Size,
            baseStyle.Bold || bold > 0,
            colors.Count > 0 ? colors.Peek() : baseStyle.Color,
            baseStyle.Face);

        public void Run(string s)
        {
            var i = 0;
            while (i < s.Length)
            {
                var c = s[i];
                if (c == '<')
                {
                    var close = s.IndexOf('>', i + 1);
                    var nextOpen = s.IndexOf('<', i + 1);
                    // A '<' opens a tag only if a '>' comes before the next '<'. With '<' at 0 and
                    // 4 and '>' at 6, the first '<' becomes text and the scan moves on one
                    // character, so the tag at 4 is still found. ApplyTag stands last because it
                    // changes the parser's state when it succeeds.
                    if (close > 0 && (nextOpen < 0 || nextOpen > close) && ApplyTag(s.AsSpan(i + 1, close - i - 1)))
                    {
                        i = close + 1;
                        continue;
                    }
                    pending.Append('<');
                    i++;
                    continue;
                }
                // A newline acts like a break tag, and carriage returns are dropped, so a Windows
                // line ending gives one break and not two.
                if (c == '\n')
                {
                    Break();
                }
                else if (c != '\r') pending.Append(c);
                i++;
            }
            // Text after the last tag is still pending here and would be lost without this. Tags
            // left open simply last to the end of the string.
            Flush();
        }

        private void Flush()
        {
            if (pending.Length == 0) return;
            var style = Current;
            // Text is joined to the element before it when the styles are equal, as after a stray
            // closing tag that changed nothing: "ab" then "cd" becomes one "abcd". Only the last
            // element is checked, so a break or icon keeps its neighbours apart.
            if (result.Count > 0 && result[^1] is { Kind: MarkupElementKind.Text } last && last.Style == style)
                result[^1] = last with { Text = last.Text + pending };
            else result.Add(new MarkupElement(MarkupElementKind.Text, pending.ToString(), style));
            pending.Clear();
        }

        private void Break()
        {
            Flush();
            result.Add(new MarkupElement(MarkupElementKind.LineBreak, "", Current));
        }

        // Applies a tag's effect and says whether it was one; an unknown or malformed tag is shown as typed.
        private bool ApplyTag(ReadOnlySpan<char> tag)
        {
            tag = tag.Trim();
            if (Is(tag, "lt"))
            {
                // The character goes straight to the buffer and is not scanned again, so it cannot
                // open a tag. This is what lets Escape round-trip. The style is unchanged, so no
                // flush is needed.
                pending.Append('<');
                return true;
            }
            if (Is(tag, "br") || Is(tag, "br/") || Is(tag, "br /"))
            {
                Break();
                return true;
            }
            if (Is(tag, "b")) return Change(() => bold++);
            // Stopping at zero keeps a stray closing tag from cancelling a later opening one.
            // TryPop does the same for colours and sizes, where a pop on an empty stack does
            // nothing.
            if (Is(tag, "/b")) return Change(() => bold = Math.Max(0, bold - 1));
            if (Is(tag, "/color")) return Change(() => colors.TryPop(out _));
            if (Is(tag, "/size")) return Change(() => sizes.TryPop(out _));
            if (TryValue(tag, "color", out var colorText))
            {
                // Failing before Change leaves the stack and buffer untouched, so the caller can
                // show the tag as typed.
                if (!TryColor(colorText, out var color)) return false;
                return Change(() => colors.Push(color));
            }
            if (TryValue(tag, "size", out var sizeText))
            {
                if (!TrySize(sizeText, out var size)) return false;
                return Change(() => sizes.Push(size));
            }
            if (TrySpriteName(tag, out var name))
            {
                Flush();
                result.Add(new MarkupElement(MarkupElementKind.Sprite, name, Current));
                return true;
            }
            return false;
        }

        /// <summary>
        /// Flushes first, so the text before the tag keeps the old style.
        /// </summary>
        private bool Change(Action change)
        {
            Flush();
            change();
            return true;
        }

        /// <summary>
        /// A percentage is taken of the base size, not of the enclosing size tag: with a base of
        /// 20, 150% gives 30 even inside a size of 40. Zero, negative and non-finite numbers are
        /// refused.
        /// </summary>
        private bool TrySize(ReadOnlySpan<char> text, out float size)
        {
            size = 0;
            var percent = text.EndsWith("%");
            if (percent) text = text[..^1];
            if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || !float.IsFinite(v) || v <= 0) return false;
            size = percent ? baseStyle.Size * v / 100f : v;
            return true;
        }

        private static bool TryColor(ReadOnlySpan<char> text, out Color color)
        {
            if (text.Length > 0 && text[0] == '#') return Color.TryParse(text.ToString(), out color);
            return Names.TryGetValue(text.ToString(), out color);
        }

        private static bool TrySpriteName(ReadOnlySpan<char> tag, out string name)
        {
            name = "";
            if (!tag.StartsWith("sprite", StringComparison.OrdinalIgnoreCase)) return false;
            var rest = tag["sprite".Length..];
            if (rest.Length > 0 && rest[0] == '=') rest = rest[1..];
            else
            {
                rest = rest.TrimStart();
                if (!rest.StartsWith("name", StringComparison.OrdinalIgnoreCase)) return false;
                rest = rest["name".Length..].TrimStart();
                if (rest.Length == 0 || rest[0] != '=') return false;
                rest = rest[1..];
            }
            rest = Unquote(rest.Trim());
            // Inner spaces, double quotes or equals signs refuse the tag, so one with further
            // attributes is shown as typed instead of yielding a garbled name.
            if (rest.IsEmpty || rest.ContainsAny(" \"=")) return false;
            name = rest.ToString();
            return true;
        }

        /// <summary>
        /// Matches a key followed by '=' and a value that is not empty. Whatever stands between key
        /// and '=' must be blank, so "colorful=1" does not pass as "color".
        /// </summary>
        private static bool TryValue(ReadOnlySpan<char> tag, string key, out ReadOnlySpan<char> value)
        {
            value = default;
            if (!tag.StartsWith(key, StringComparison.OrdinalIgnoreCase)) return false;
            var rest = tag[key.Length..].TrimStart();
            if (rest.Length == 0 || rest[0] != '=') return false;
            value = Unquote(rest[1..].Trim());
            return !value.IsEmpty;
        }

        /// <summary>
        /// Strips one pair of matching quotes. The length check keeps a lone quote mark from
        /// counting as both ends.
        /// </summary>
        private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> v) =>
            v.Length >= 2 && (v[0] == '"' && v[^1] == '"' || v[0] == '\'' && v[^1] == '\'') ? v[1..^1] : v;

        private static bool Is(ReadOnlySpan<char> tag, string name) => tag.Equals(name, StringComparison.OrdinalIgnoreCase);
    }
}
