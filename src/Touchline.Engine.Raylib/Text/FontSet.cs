using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Touchline.Engine.Raylib;

/// <summary>
/// The game's faces (listed in the fonts folder's faces.json), each in regular and bold and each
/// rasterised at a few sizes so that text is drawn from an atlas near its size instead of being
/// scaled far up or down. Loading works without a window (the glyph metrics are there, only the
/// atlas is not uploaded), which lets a headless run lay text out exactly as the window does.
/// </summary>
public sealed class FontSet : IDisposable
{
    /// <summary>Atlas sizes in pixels; text picks the smallest atlas at least its size.</summary>
    private static readonly int[] AtlasSizes = [24, 48, 96, 160];

    private readonly string[] names;
    // Per face, the regular atlases then the bold ones.
    private readonly Font[][] atlases;
    private readonly bool uploaded;
    private bool disposed;

    private FontSet(string[] names, Font[][] atlases, bool uploaded)
    {
        this.names = names;
        this.atlases = atlases;
        this.uploaded = uploaded;
    }

    /// <summary>Loads every face from <paramref name="fontsFolder"/>; <paramref name="withWindow"/> when a window is open, so the atlases reach the GPU.</summary>
    public static FontSet Load(string fontsFolder, bool withWindow)
    {
        var faces = FontFaces.Load(fontsFolder).Faces;
        // The library's notes on each atlas it builds are not the game's to print.
        RL.SetTraceLogLevel(TraceLogLevel.Error);
        var codepoints = GlyphSet.Codepoints();
        var loaded = new List<Font>();
        try
        {
            var atlases = faces.Select(f =>
                LoadFile(Path.Combine(fontsFolder, f.Regular), codepoints, withWindow, loaded)
                    .Concat(LoadFile(Path.Combine(fontsFolder, f.Bold), codepoints, withWindow, loaded)).ToArray()).ToArray();
            return new FontSet([.. faces.Select(f => f.Name)], atlases, withWindow);
        }
        catch when (withWindow)
        {
            // The window stays open to show the failure; the atlases that did load are given back.
            foreach (var font in loaded) RL.UnloadFont(font);
            throw;
        }
    }

    private static Font[] LoadFile(string path, int[] codepoints, bool withWindow, List<Font> loaded)
    {
        if (!File.Exists(path)) throw new FileNotFoundException($"The font '{path}' is missing.", path);
        var faces = new Font[AtlasSizes.Length];
        for (var i = 0; i < AtlasSizes.Length; i++)
        {
            var font = RL.LoadFontEx(path, AtlasSizes[i], codepoints, codepoints.Length);
            // With a window the library answers a file it cannot read with its own small
            // built-in font instead of failing; that font is 10 pixels high, not the size asked.
            if (font.GlyphCount == 0 || font.BaseSize != AtlasSizes[i]) throw new InvalidDataException($"The font '{path}' could not be read.");
            loaded.Add(font);
            if (withWindow) RL.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            faces[i] = font;
        }
        return faces;
    }

    /// <summary>How many atlases each face has in each weight.</summary>
    public static int AtlasCount => AtlasSizes.Length;

    /// <summary>The faces by name, the default first.</summary>
    public IReadOnlyList<string> FaceNames => names;

    /// <summary>Which face text naming <paramref name="face"/> is drawn in: its place in <see cref="FaceNames"/>, 0 (the default) for an empty or unknown name.</summary>
    public int FaceIndex(string? face)
    {
        if (string.IsNullOrEmpty(face)) return 0;
        var index = Array.IndexOf(names, face);
        return index < 0 ? 0 : index;
    }

    /// <summary>The atlas that draws text of <paramref name="size"/> pixels in the default face.</summary>
    public Font Pick(bool isBold, float size) => Face(0, isBold, PickIndex(size));

    /// <summary>The atlas that draws text of <paramref name="size"/> pixels in <paramref name="face"/>.</summary>
    public Font Pick(string? face, bool isBold, float size) => Face(FaceIndex(face), isBold, PickIndex(size));

    /// <summary>Which atlas text of <paramref name="size"/> pixels is drawn from: the smallest at least that size.</summary>
    public static int PickIndex(float size)
    {
        for (var i = 0; i < AtlasSizes.Length; i++)
            if (AtlasSizes[i] >= size) return i;
        return AtlasSizes.Length - 1;
    }

    public Font Face(int faceIndex, bool isBold, int atlas) => atlases[faceIndex][(isBold ? AtlasCount : 0) + atlas];

    public Vector2 Measure(string text, bool isBold, float size) =>
        text.Length == 0 ? new Vector2(0, size) : RL.MeasureTextEx(Pick(isBold, size), text, size, 0f);

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        // Without a window the atlases never reached the GPU, and unloading would touch it.
        if (!uploaded) return;
        foreach (var font in atlases.SelectMany(a => a)) RL.UnloadFont(font);
    }
}
