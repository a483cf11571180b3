using System.Numerics;
using RL = Raylib_cs.Raylib;

namespace Touchline.Engine.Raylib;

/// <summary>
/// A message drawn with the window library's built-in font, for when the game's own fonts are
/// what failed to load. That font knows only ASCII; other characters show as '?'.
/// </summary>
public static class PlainMessage
{
    private const float Size = 40f;
    private const float Spacing = 4f;
    private const float Margin = 120f;
    private static readonly Raylib_cs.Color Plate = new(11, 31, 18, 255);
    private static readonly Raylib_cs.Color Ink = new(245, 241, 224, 255);

    public static void Draw(string message, Vector2 screen)
    {
        RL.ClearBackground(Plate);
        var font = RL.GetFontDefault();
        var lines = Wrap(message, screen.X - 2 * Margin, text => RL.MeasureTextEx(font, text, Size, Spacing).X);
        var lineHeight = Size * 1.5f;
        var y = (screen.Y - lines.Count * lineHeight) / 2f;
        foreach (var line in lines)
        {
            var width = RL.MeasureTextEx(font, line, Size, Spacing).X;
            RL.DrawTextEx(font, line, new Vector2(MathF.Max(Margin, (screen.X - width) / 2f), y), Size, Spacing, Ink);
            y += lineHeight;
        }
    }

    /// <summary>Breaks <paramref name="message"/> into lines no wider than <paramref name="width"/> at spaces; a word too long for a line stands alone.</summary>
    public static List<string> Wrap(string message, float width, Func<string, float> measure)
    {
        var lines = new List<string>();
        foreach (var paragraph in message.Replace("\r", "", StringComparison.Ordinal).Split('\n'))
        {
            var line = "";
            foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var longer = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && measure(longer) > width)
                {
                    lines.Add(line);
                    line = word;
                }
                else line = longer;
            }
            lines.Add(line);
        }
        return lines;
    }
}
