using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Touchline.Engine.Raylib;

/// <summary>
/// The game's art as GPU textures, by sprite name: "money" is content/art/money.svg (or .png),
/// "flags/de" is content/art/flags/de.svg. Vector art is rendered when first drawn, at the
/// scale it is drawn at (rounded up to a power of two), so it stays sharp however large it is
/// shown; smaller draws use the texture's mipmaps. Art that is missing or broken is logged once
/// as an error and then drawn as nothing.
/// </summary>
public sealed class TextureLibrary : IDisposable
{
    /// <summary>No texture side grows past this, whatever the scale asked for.</summary>
    public const int LargestSide = 4096;

    private readonly string artFolder;
    private readonly Log log;
    private readonly Dictionary<string, Entry?> entries = [];

    public TextureLibrary(string artFolder, Log log)
    {
        this.artFolder = artFolder;
        this.log = log;
    }

    /// <summary>The first art that could not be loaded, as logged; null while all art has loaded.</summary>
    public string? FirstProblem { get; private set; }

    /// <summary>The art's own size in pixels, or zero when it cannot be loaded.</summary>
    public Vector2 NativeSize(string name) => Find(name)?.Size ?? Vector2.Zero;

    /// <summary>The texture to draw <paramref name="name"/> about <paramref name="drawnPixels"/> wide; false when the art is not there.</summary>
    public bool TryGet(string name, float drawnPixels, out Texture2D texture)
    {
        texture = default;
        var entry = Find(name);
        if (entry == null) return false;
        var scale = entry.Picture == null ? 1 : ScaleFor(entry.Size, drawnPixels);
        if (entry.Texture is { } current && entry.Scale >= scale)
        {
            texture = current;
            return true;
        }
        try
        {
            var pixels = entry.Picture?.Render(scale) ?? RasterArt.Decode(entry.Path);
            if (entry.Texture is { } old) RL.UnloadTexture(old);
            entry.Texture = Upload(pixels);
            entry.Scale = scale;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Report($"Art '{name}' cannot be drawn: {Relative(entry.Path)}: {e.Message}");
            entries[name] = null;
            return false;
        }
        texture = entry.Texture.Value;
        return true;
    }

    /// <summary>The power-of-two scale at which art of <paramref name="size"/> is at least <paramref name="drawnPixels"/> wide.</summary>
    public static int ScaleFor(Vector2 size, float drawnPixels)
    {
        if (size.X <= 0 || drawnPixels <= size.X) return 1;
        var scale = 1;
        while (size.X * scale < drawnPixels && MathF.Max(size.X, size.Y) * scale * 2 <= LargestSide) scale *= 2;
        return scale;
    }

    private Entry? Find(string name)
    {
        if (entries.TryGetValue(name, out var known)) return known;
        Entry? entry = null;
        var svg = Path.Combine(artFolder, name + ".svg");
        var png = Path.Combine(artFolder, name + ".png");
        try
        {
            if (File.Exists(svg))
            {
                var picture = SvgPicture.Load(svg);
                entry = new Entry(svg, picture, new Vector2(picture.Width, picture.Height));
            }
            else if (File.Exists(png))
            {
                var pixels = RasterArt.Decode(png);
                entry = new Entry(png, null, new Vector2(pixels.Width, pixels.Height)) { Texture = Upload(pixels), Scale = 1 };
            }
            else Report($"Art '{name}' is missing: neither {Relative(svg)} nor {Relative(png)} exists.");
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or System.Xml.XmlException)
        {
            Report($"Art '{name}' cannot be read: {Relative(File.Exists(svg) ? svg : png)}: {e.Message}");
        }
        entries[name] = entry;
        return entry;
    }

    private void Report(string problem)
    {
        FirstProblem ??= problem;
        log.Error(problem);
    }

    private string Relative(string path) => Path.Combine("art", Path.GetRelativePath(artFolder, path)).Replace('\\', '/');

    private static Texture2D Upload(RgbaPixels pixels)
    {
        var texture = UploadPixels(pixels);
        RL.GenTextureMipmaps(ref texture);
        RL.SetTextureFilter(texture, TextureFilter.Trilinear);
        RL.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    private static unsafe Texture2D UploadPixels(RgbaPixels pixels)
    {
        fixed (byte* data = pixels.Data)
        {
            var image = new Image
            {
                Data = data,
                Width = pixels.Width,
                Height = pixels.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            return RL.LoadTextureFromImage(image);
        }
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
        {
            if (entry == null) continue;
            if (entry.Texture is { } texture) RL.UnloadTexture(texture);
            entry.Picture?.Dispose();
        }
        entries.Clear();
    }

    private sealed class Entry(string path, SvgPicture? picture, Vector2 size)
    {
        public string Path { get; } = path;
        public SvgPicture? Picture { get; } = picture;
        public Vector2 Size { get; } = size;
        public Texture2D? Texture { get; set; }
        public int Scale { get; set; }
    }
}
