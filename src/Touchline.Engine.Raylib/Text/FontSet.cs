using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Touchline.Engine.Raylib;

/// <summary>
/// The game's two faces (regular and bold), each rasterised at a few sizes so that text is
/// drawn from an atlas near its size instead of being scaled far up or down. Loading works
/// without a window (the glyph metrics are there, only the atlas is not uploaded), which lets
/// a headless run lay text out exactly as the window does.
/// </summary>
public sealed class FontSet : IDisposable
{
    public const string RegularFile = "DejaVuSans.ttf";
    public const string BoldFile = "DejaVuSans-Bold.ttf";

    /// <summary>Atlas sizes in pixels; text picks the smallest atlas at least its size.</summary>
    private static readonly int[] AtlasSizes = [24, 48, 96, 160];

    private readonly Font[] regular;
    private readonly Font[] bold;
    private readonly bool uploaded;
    private bool disposed;

    private FontSet(Font[] regular, Font[] bold, bool uploaded)
    {
        this.regular = regular;
        this.bold = bold;
        this.uploaded = uploaded;
    }

    /// <summary>Loads both faces from <paramref name="fontsFolder"/>; <paramref name="withWindow"/> when a window is open, so the atlases reach the GPU.</summary>
    public static FontSet Load(string fontsFolder, bool withWindow)
    {
        // The library's notes on each atlas it builds are not the game's to print.
        RL.SetTraceLogLevel(TraceLogLevel.Error);
        var codepoints = GlyphSet.Codepoints();
        return new FontSet(LoadFace(Path.Combine(fontsFolder, RegularFile), codepoints, withWindow),
            LoadFace(Path.Combine(fontsFolder, BoldFile), codepoints, withWindow), withWindow);
    }

    private static Font[] LoadFace(string path, int[] codepoints, bool withWindow)
    {
        if (!File.Exists(path)) throw new FileNotFoundException($"The font '{path}' is missing.", path);
        var faces = new Font[AtlasSizes.Length];
        for (var i = 0; i < AtlasSizes.Length; i++)
        {
            var font = RL.LoadFontEx(path, AtlasSizes[i], codepoints, codepoints.Length);
            if (font.GlyphCount == 0) throw new InvalidDataException($"The font '{path}' could not be read.");
            if (withWindow) RL.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            faces[i] = font;
        }
        return faces;
    }

    /// <summary>How many atlases each face has.</summary>
    public static int AtlasCount => AtlasSizes.Length;

    /// <summary>The atlas that draws text of <paramref name="size"/> pixels.</summary>
    public Font Pick(bool isBold, float size) => Face(isBold, PickIndex(size));

    /// <summary>Which atlas text of <paramref name="size"/> pixels is drawn from: the smallest at least that size.</summary>
    public static int PickIndex(float size)
    {
        for (var i = 0; i < AtlasSizes.Length; i++)
            if (AtlasSizes[i] >= size) return i;
        return AtlasSizes.Length - 1;
    }

    public Font Face(bool isBold, int atlas) => (isBold ? bold : regular)[atlas];

    public Vector2 Measure(string text, bool isBold, float size) =>
        text.Length == 0 ? new Vector2(0, size) : RL.MeasureTextEx(Pick(isBold, size), text, size, 0f);

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        // Without a window the atlases never reached the GPU, and unloading would touch it.
        if (!uploaded) return;
        foreach (var font in regular.Concat(bold)) RL.UnloadFont(font);
    }
}
