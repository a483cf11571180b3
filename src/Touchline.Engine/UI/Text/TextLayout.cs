/*
 * Turns styled elements into positioned runs inside a box, with y growing downward from the top.
 * Layout settles on one scale for all sizes, searching for the largest that Fits when auto-size is
 * on, and Build then makes the result. Atoms measures characters and icons, BreakLines packs them
 * into lines, Build drops or cuts what overflows, and EmitLine joins atoms back into runs. Fits
 * goes through the same Atoms and BreakLines as Build, so a trial size and the final layout break
 * alike.
 */
namespace Touchline.Engine.UI;

/// <summary>
/// Lays parsed markup out in a box: word wrapping across styles, alignment, line spacing,
/// cutting or shrinking what does not fit. Pure: the same input always gives the same runs.
/// </summary>
public static class TextLayout
{
    public const string EllipsisText = "...";
    /// <summary>
    /// Slack for rounding in summed widths and heights, so that text which exactly fills the box is
    /// not wrapped or cut.
    /// </summary>
    private const float Epsilon = 0.01f;

    /// <summary>Lays the elements out. <paramref name="baseSize"/> is the label's own size; with auto-size every size is scaled together.</summary>
    public static TextLayoutResult Layout(IReadOnlyList<MarkupElement> elements, float baseSize, TextOptions options, ITextMeasurer measurer)
    {
        if (elements.Count == 0) return TextLayoutResult.Empty;
        // A base size of zero or less cannot be divided by below, so it skips the search and keeps
        // the sizes as given.
        if (!options.AutoSize || baseSize <= 0) return Build(elements, 1f, options, measurer);
        // Puts the limits in order: a minimum of 20 with a maximum of 12 makes both 12, and
        // nothing goes below 0.5.
        var min = MathF.Max(0.5f, MathF.Min(options.MinSize, options.MaxSize));
        var max = MathF.Max(min, options.MaxSize);
        if (Fits(elements, max / baseSize, options, measurer)) return Build(elements, max / baseSize, options, measurer);
        // When even the smallest size does not fit, it is used anyway and Build's overflow
        // handling deals with the rest.
        if (!Fits(elements, min / baseSize, options, measurer)) return Build(elements, min / baseSize, options, measurer);
        // The largest size that fits, in tenths of a unit.
        var lo = (int)MathF.Ceiling(min * 10f);
        var hi = (int)MathF.Floor(max * 10f);
        while (lo < hi)
        {
            // Rounds up so the search ends: with lo 120 and hi 121, rounding down would try 120
            // again, and a fit would leave lo where it was. The search relies on larger sizes not
            // fitting once a smaller one fails.
            var mid = (lo + hi + 1) / 2;
            if (Fits(elements, mid / 10f / baseSize, options, measurer)) lo = mid;
            else hi = mid - 1;
        }
        return Build(elements, MathF.Max(min, lo / 10f) / baseSize, options, measurer);
    }

    private static bool Fits(IReadOnlyList<MarkupElement> elements, float scale, TextOptions o, ITextMeasurer m)
    {
        var text = Measure(elements, scale, o, m);
        // A line broken inside a word counts as not fitting, so auto-size shrinks the text before
        // it splits a word.
        return !text.ForcedBreak && text.Width <= o.Width + Epsilon && text.Height <= o.Height + Epsilon;
    }

    private static (float Width, float Height, bool ForcedBreak) Measure(IReadOnlyList<MarkupElement> elements, float scale, TextOptions o, ITextMeasurer m)
    {
        var lines = BreakLines(Atoms(elements, scale, m), o, m);
        var width = 0f;
        var forced = false;
        foreach (var line in lines)
        {
            width = MathF.Max(width, line.Width);
            forced |= line.Forced;
        }
        return (width, StackHeight(lines, lines.Count, o.LineSpacing), forced);
    }

    private static TextLayoutResult Build(IReadOnlyList<MarkupElement> elements, float scale, TextOptions o, ITextMeasurer m)
    {
        var atoms = Atoms(elements, scale, m);
        var lines = BreakLines(atoms, o, m);
        var visible = lines.Count;
        var cut = false;
        // Whole lines are dropped from the bottom first, but one stays even if it is too tall.
        // Widths are then checked on the remaining lines only.
        if (o.Overflow != TextOverflow.Overflow)
        {
            while (visible > 1 && StackHeight(lines, visible, o.LineSpacing) > o.Height + Epsilon) visible--;
            cut = visible < lines.Count;
            for (var i = 0; i < visible; i++)
            {
                var tooWide = lines[i].Width > o.Width + Epsilon;
                var markEnd = o.Overflow == TextOverflow.Ellipsis && (tooWide || cut && i == visible - 1);
                if (tooWide || markEnd)
                {
                    lines[i] = CutLine(lines[i], o.Width, markEnd, m);
                    cut |= tooWide;
                }
            }
        }

        var height = StackHeight(lines, visible, o.LineSpacing);
        // For a box 100 high and text 40 high, y starts at 30 for middle and 60 for bottom. Text
        // taller than the box makes these negative, so it sticks out above.
        var y = o.VerticalAlign switch
        {
            VerticalAlign.Middle => (o.Height - height) / 2f,
            VerticalAlign.Bottom => o.Height - height,
            _ => 0f,
        };
        var runs = new List<TextRun>();
        var width = 0f;
        for (var li = 0; li < visible; li++)
        {
            var line = lines[li];
            width = MathF.Max(width, line.Width);
            var x = o.HorizontalAlign switch
            {
                HorizontalAlign.Center => (o.Width - line.Width) / 2f,
                HorizontalAlign.Right => o.Width - line.Width,
                _ => 0f,
            };
            EmitLine(runs, li, line, x, y, m);
            y += line.Height * o.LineSpacing;
        }
        return new TextLayoutResult(runs, width, height, visible, scale, cut);
    }

    private static void EmitLine(List<TextRun> runs, int index, Line line, float x, float top, ITextMeasurer m)
    {
        var sb = new System.Text.StringBuilder();
        var i = 0;
        var atoms = line.Atoms;
        while (i < atoms.Count)
        {
            var a = atoms[i];
            var lh = m.LineHeight(a.Style.Size);
            var bottom = top + line.Height;
            if (a.Sprite != null)
            {
                // An icon is a square of the text size, centred in its line height: size 20 in a
                // height of 24 sits 2 down.
                var size = a.Style.Size;
                runs.Add(new TextRun(index, "", x, bottom - lh + (lh - size) / 2f, size, size, size, a.Style.Bold, a.Style.Color, a.Sprite, a.Style.Face));
                x += a.Width;
                i++;
                continue;
            }
            sb.Clear();
            var w = 0f;
            var j = i;
            // Neighbours join only while their style is equal, since a run carries one style. Its
            // width is the sum of the atom widths, the same figures the line breaking used.
            while (j < atoms.Count && atoms[j].Sprite == null && atoms[j].Style == a.Style)
            {
                sb.Append(atoms[j].C);
                w += atoms[j].Width;
                j++;
            }
            runs.Add(new TextRun(index, sb.ToString(), x, bottom - lh, w, lh, a.Style.Size, a.Style.Bold, a.Style.Color, null, a.Style.Face));
            x += w;
            i = j;
        }
    }

    /// <summary>
    /// Spacing scales the step from one line to the next, so the last line adds its bare height:
    /// two lines of 20 at spacing 1.5 stack to 50.
    /// </summary>
    private static float StackHeight(List<Line> lines, int count, float spacing)
    {
        if (count == 0) return 0;
        var h = 0f;
        for (var i = 0; i < count - 1; i++) h += lines[i].Height * spacing;
        return h + lines[count - 1].Height;
    }

    // Shortens a line until it fits the width, ending it with "..." when asked.
    private static Line CutLine(Line line, float width, bool ellipsis, ITextMeasurer m)
    {
        var atoms = new List<Atom>(line.Atoms);
        var tailWidth = ellipsis ? Ellipsis(atoms.Count > 0 ? atoms[^1].Style : line.EmptyStyle, m).Sum(a => a.Width) : 0f;
        var w = atoms.Sum(a => a.Width);
        // With width 50, dots 9 wide in all and six atoms of 10, two atoms go and 40 + 9 fits.
        // Trailing spaces go too, so the dots follow a visible character. If the dots alone are
        // too wide, every atom goes and the dots stay.
        while (atoms.Count > 0 && (w + tailWidth > width + Epsilon || atoms[^1].IsSpace))
        {
            w -= atoms[^1].Width;
            atoms.RemoveAt(atoms.Count - 1);
        }
        if (ellipsis) atoms.AddRange(Ellipsis(atoms.Count > 0 ? atoms[^1].Style : line.EmptyStyle, m));
        return line with { Atoms = atoms, Width = atoms.Sum(a => a.Width) };
    }

    private static IEnumerable<Atom> Ellipsis(TextStyle style, ITextMeasurer m) =>
        EllipsisText.Select(c => new Atom(c, null, style, m.MeasureWidth([c], style.Size, style.Bold, style.Face)));

    /// <summary>
    /// One measured character, or an icon when Sprite is set. The zero-width space counts as a
    /// space, so it offers a place to wrap without showing a gap.
    /// </summary>
    private readonly record struct Atom(char C, string? Sprite, TextStyle Style, float Width)
    {
        public bool IsSpace => Sprite == null && (C == ' ' || C == '\t' || C == '\u200B');
    }

    private sealed record Line(IReadOnlyList<Atom> Atoms, float Width, float Height, bool Forced, TextStyle EmptyStyle);

    // Paragraphs of measured characters and icons; the style of the break that ends each is kept for empty lines.
    private static List<List<Atom>> Atoms(IReadOnlyList<MarkupElement> elements, float scale, ITextMeasurer m)
    {
        var paragraphs = new List<List<Atom>> { new() };
        foreach (var e in elements)
        {
            // Sizes set by tags are scaled as well, so proportions within the label hold under
            // auto-size.
            var style = e.Style with { Size = e.Style.Size * scale };
            switch (e.Kind)
            {
                case MarkupElementKind.LineBreak:
                    // The break belongs to the paragraph it ends and has no width. The new
                    // paragraph opened after it means that a break at the very end still yields an
                    // empty last line.
                    paragraphs[^1].Add(new Atom('\n', null, style, 0));
                    paragraphs.Add([]);
                    break;
                case MarkupElementKind.Sprite:
                    paragraphs[^1].Add(new Atom('\0', e.Text, style, style.Size));
                    break;
                default:
                    foreach (var c in e.Text)
                        paragraphs[^1].Add(new Atom(c, null, style, m.MeasureWidth([c], style.Size, style.Bold, style.Face)));
                    break;
            }
        }
        return paragraphs;
    }

    private static List<Line> BreakLines(List<List<Atom>> paragraphs, TextOptions o, ITextMeasurer m)
    {
        var lines = new List<Line>();
        TextStyle? previous = null;
        foreach (var raw in paragraphs)
        {
            // The break atom only carries the style of an empty line.
            var atoms = raw.Count > 0 && raw[^1].C == '\n' && raw[^1].Sprite == null ? raw.GetRange(0, raw.Count - 1) : raw;
            // A paragraph without any atoms, as after a final break, takes the style of the atom
            // before it, so its height matches.
            var emptyStyle = raw.Count > 0 ? raw[0].Style : previous ?? new TextStyle(0, false, Color.White);
            previous = raw.Count > 0 ? raw[^1].Style : previous;
            var n = atoms.Count;
            var s = 0;
            var first = true;
            while (true)
            {
                // Spaces at a wrap are swallowed, while those opening a paragraph stay as
                // indentation. If only spaces were left, no further line is made.
                if (!first)
                    while (s < n && atoms[s].IsSpace) s++;
                if (!first && s >= n) break;
                var j = s;
                var w = 0f;
                var breakAt = -1;
                var forced = false;
                while (j < n)
                {
                    var a = atoms[j];
                    if (a.IsSpace)
                    {
                        // Spaces never cause a wrap themselves; they may run past the edge and are
                        // trimmed below. A space that opens the line is no break point, as
                        // breaking there would leave an empty line.
                        if (j > s) breakAt = j;
                        w += a.Width;
                        j++;
                        continue;
                    }
                    // The j > s test puts at least one atom on each line, so the loop advances
                    // even in a box narrower than a character. With width 50 and atoms of 10, "abc
                    // defg" overflows at 'e' and goes back to the space, giving "abc" and "defg".
                    // "abcdefg" has no space, so it splits after five and is marked forced.
                    if (o.Wrap && j > s && w + a.Width > o.Width + Epsilon)
                    {
                        if (breakAt > s) j = breakAt;
                        else forced = true;
                        break;
                    }
                    w += a.Width;
                    j++;
                }
                var end = j;
                while (end > s && atoms[end - 1].IsSpace) end--;
                var slice = atoms.GetRange(s, end - s);
                // The tallest atom sets the line's height; an empty line takes its height from the
                // break's style.
                var height = slice.Count == 0 ? m.LineHeight(emptyStyle.Size) : slice.Max(a => m.LineHeight(a.Style.Size));
                lines.Add(new Line(slice, slice.Sum(a => a.Width), height, forced, slice.Count > 0 ? slice[0].Style : emptyStyle));
                if (j >= n) break;
                s = j;
                first = false;
            }
        }
        return lines;
    }
}
