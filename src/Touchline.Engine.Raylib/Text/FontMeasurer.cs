using Raylib_cs;

namespace Touchline.Engine.Raylib;

/// <summary>
/// Text metrics from the game's own fonts, exactly as the window draws them: each character's
/// advance is taken from the atlas that text of that face, size and weight is drawn from. Works
/// without a window, so a headless run lays text out as the window does.
/// </summary>
public sealed class FontMeasurer : ITextMeasurer
{
    /// <summary>A break opportunity with no width; the window draws nothing for it.</summary>
    public const char ZeroWidthSpace = '\u200B';

    /// <summary>A line is this many times the text size, leaving room between lines for accents and descenders.</summary>
    public const float LineFactor = 1.2f;

    private readonly FontSet fonts;

    // Advances per codepoint in units of the text size, one table per face, weight and atlas.
    private readonly Dictionary<int, float>?[] tables;
    private readonly float[] fallback;

    public FontMeasurer(FontSet fonts)
    {
        this.fonts = fonts;
        tables = new Dictionary<int, float>?[fonts.FaceNames.Count * SlotsPerFace];
        fallback = new float[tables.Length];
    }

    /// <summary>Whether the face draws <paramref name="codepoint"/> itself rather than the missing-glyph mark.</summary>
    public bool HasGlyph(int codepoint, bool bold, string face = "") => Table(fonts.FaceIndex(face), bold, 0).ContainsKey(codepoint);

    public float MeasureWidth(ReadOnlySpan<char> text, float size, bool bold, string face = "")
    {
        if (text.IsEmpty || size <= 0) return 0;
        var atlas = FontSet.PickIndex(size);
        var faceIndex = fonts.FaceIndex(face);
        var table = Table(faceIndex, bold, atlas);
        var missing = fallback[Slot(faceIndex, bold, atlas)];
        var sum = 0f;
        for (var i = 0; i < text.Length; i++)
        {
            int codepoint = text[i];
            // A pair of surrogates is one character, drawn as the missing-glyph mark.
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                codepoint = char.ConvertToUtf32(text[i], text[i + 1]);
                i++;
            }
            if (codepoint == ZeroWidthSpace) continue;
            sum += table.TryGetValue(codepoint, out var advance) ? advance : missing;
        }
        return sum * size;
    }

    public float LineHeight(float size) => size * LineFactor;

    private static int SlotsPerFace => 2 * FontSet.AtlasCount;

    private static int Slot(int face, bool bold, int atlas) => face * SlotsPerFace + (bold ? FontSet.AtlasCount : 0) + atlas;

    private Dictionary<int, float> Table(int face, bool bold, int atlas)
    {
        var slot = Slot(face, bold, atlas);
        return tables[slot] ??= Build(fonts.Face(face, bold, atlas), out fallback[slot]);
    }

    /// <summary>Where the glyphs of a run sit in its line box: centred, since the atlas's glyph box is one text size tall.</summary>
    public static float GlyphTop(float lineHeight, float size) => (lineHeight - size) / 2f;

    private static unsafe Dictionary<int, float> Build(Font font, out float missing)
    {
        var table = new Dictionary<int, float>(font.GlyphCount);
        var baseSize = (float)font.BaseSize;
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var glyph = font.Glyphs[i];
            // The window draws a glyph without an advance by its width, so measure it the same way.
            var advance = glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[i].Width;
            table[glyph.Value] = advance / baseSize;
        }
        missing = table.TryGetValue('?', out var q) ? q : 0.5f;
        return table;
    }
}
