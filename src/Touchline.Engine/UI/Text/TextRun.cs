namespace Touchline.Engine.UI;

/// <summary>
/// A piece of laid-out text in one style on one line, or an inline icon (<see cref="Sprite"/> set,
/// Text empty). X and Y are its top-left corner from the top-left of the label's box, y down, in
/// canvas units. A text run is as tall as a line of its size; an icon is a square of the text size.
/// <see cref="Face"/> is the face it was measured in, empty for the default face.
/// </summary>
public readonly record struct TextRun(int Line, string Text, float X, float Y, float Width, float Height, float FontSize, bool Bold, Color Color, string? Sprite, string Face = "")
{
    public bool IsSprite => Sprite != null;
}

/// <summary>Laid-out text: its runs, the size they cover, and whether anything was left out.</summary>
public sealed record TextLayoutResult(IReadOnlyList<TextRun> Runs, float Width, float Height, int LineCount, float FontScale, bool Cut)
{
    public static readonly TextLayoutResult Empty = new([], 0, 0, 0, 1, false);

    /// <summary>The visible characters in order, lines joined by '\n' (icons left out).</summary>
    public string PlainText
    {
        get
        {
            var lines = new string[LineCount];
            Array.Fill(lines, "");
            foreach (var r in Runs)
                if (!r.IsSprite) lines[r.Line] += r.Text;
            return string.Join('\n', lines);
        }
    }
}
