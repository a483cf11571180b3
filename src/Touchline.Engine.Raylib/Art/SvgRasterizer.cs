using SkiaSharp;
using Svg.Skia;

namespace Touchline.Engine.Raylib;

/// <summary>Pixels of a decoded picture: tightly packed RGBA rows, top row first, colours not premultiplied.</summary>
public sealed record RgbaPixels(int Width, int Height, byte[] Data);

/// <summary>
/// A vector picture loaded once and rendered to pixels at any scale. Rendering runs on any
/// thread; only the upload to the GPU must happen on the window's thread.
/// </summary>
public sealed class SvgPicture : IDisposable
{
    private readonly SKSvg svg;
    private readonly SKPicture picture;

    private SvgPicture(SKSvg svg, SKPicture picture)
    {
        this.svg = svg;
        this.picture = picture;
    }

    /// <summary>Its own size in pixels, as the file states it.</summary>
    public float Width => picture.CullRect.Width;
    public float Height => picture.CullRect.Height;

    public static SvgPicture Load(string path)
    {
        var svg = new SKSvg();
        try
        {
            using var stream = File.OpenRead(path);
            var picture = svg.Load(stream) ?? throw new InvalidDataException($"'{path}' is not a readable SVG picture.");
            if (picture.CullRect.Width <= 0 || picture.CullRect.Height <= 0) throw new InvalidDataException($"'{path}' has no size.");
            return new SvgPicture(svg, picture);
        }
        catch
        {
            svg.Dispose();
            throw;
        }
    }

    /// <summary>Renders the picture at its own size times <paramref name="scale"/>.</summary>
    public RgbaPixels Render(float scale = 1f)
    {
        var bounds = picture.CullRect;
        var width = Math.Max(1, (int)MathF.Ceiling(bounds.Width * scale));
        var height = Math.Max(1, (int)MathF.Ceiling(bounds.Height * scale));
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(width / bounds.Width, height / bounds.Height);
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPicture(picture);
        }
        return PixelEdges.Bleed(new RgbaPixels(width, height, bitmap.Bytes));
    }

    public void Dispose()
    {
        picture.Dispose();
        svg.Dispose();
    }
}

/// <summary>Raster art (PNG and the other formats Skia reads) in and out of RGBA pixels.</summary>
public static class RasterArt
{
    public static RgbaPixels Decode(string path)
    {
        using var decoded = SKBitmap.Decode(path) ?? throw new InvalidDataException($"'{path}' is not a readable image.");
        var info = new SKImageInfo(decoded.Width, decoded.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var converted = new SKBitmap(info);
        if (!decoded.CopyTo(converted, SKColorType.Rgba8888)) throw new InvalidDataException($"'{path}' cannot be converted to RGBA.");
        return PixelEdges.Bleed(new RgbaPixels(converted.Width, converted.Height, converted.Bytes));
    }

    public static void WritePng(RgbaPixels pixels, string path)
    {
        var info = new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        System.Runtime.InteropServices.Marshal.Copy(pixels.Data, 0, bitmap.GetPixels(), pixels.Data.Length);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}
