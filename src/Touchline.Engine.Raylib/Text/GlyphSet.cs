namespace Touchline.Engine.Raylib;

/// <summary>
/// The characters the game's fonts are loaded with: Latin, Latin-1, Latin Extended-A and
/// Cyrillic for the seven languages, plus the punctuation and symbols the screens use.
/// </summary>
public static class GlyphSet
{
    private static readonly (int First, int Last)[] Ranges =
    [
        (0x20, 0x7E),     // ASCII
        (0xA0, 0x17F),    // Latin-1 and Latin Extended-A
        (0x400, 0x45F),   // Cyrillic
        (0x2010, 0x2026), // dashes, quotes, bullet, ellipsis
        (0x2030, 0x2030), // per mille
        (0x20AC, 0x20AC), // euro
        (0x2116, 0x2116), // numero
        (0x2122, 0x2122), // trade mark
        (0x2190, 0x2193), // arrows
        (0x25B2, 0x25B2), // up triangle (form and rank moves)
        (0x25BC, 0x25BC), // down triangle
        (0x25CF, 0x25CF), // black circle
        (0x2605, 0x2606), // stars
        (0x2713, 0x2713), // check mark
        (0x2715, 0x2715), // multiplication x
    ];

    /// <summary>Every codepoint once, in ascending order.</summary>
    public static int[] Codepoints()
    {
        var set = new SortedSet<int>();
        foreach (var (first, last) in Ranges)
            for (var c = first; c <= last; c++) set.Add(c);
        return [.. set];
    }

    public static bool Contains(int codepoint)
    {
        foreach (var (first, last) in Ranges)
            if (codepoint >= first && codepoint <= last) return true;
        return false;
    }
}
