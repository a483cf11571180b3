using SkiaSharp;
using Svg.Skia;

namespace Touchline.Engine.Raylib;

/// <summary>Pixels of a decoded picture: tightly packed RGBA rows, top row first, colours not premultiplied.</summary>
public sealed record RgbaPixels(int Width, int Height, byte[] Data);

/// <summary>
/// Renders vector art to pixels. It runs on any thread; only the upload to the GPU must happen
/// on the window's thread.
/// </summary>
public static class SvgRasterizer
{
    /// <summary>Renders an SVG at its own size times <paramref name="scale"/>.</summary>
    public static RgbaPixels Render(string svgPath, float scale = 1f)
    {
        using var svg = new SKSvg();
        using var stream = File.OpenRead(svgPath);
        var picture = svg.Load(stream) ?? throw new InvalidDataException($"'{svgPath}' is not a readable SVG picture.");
        var bounds = picture.CullRect;
        if (bounds.Width <= 0 || bounds.Height <= 0)
            throw new InvalidDataException($"'{svgPath}' has no size.");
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
        return new RgbaPixels(width, height, bitmap.Bytes);
    }

    /// <summary>Decodes a PNG (or any raster format Skia reads) to RGBA pixels.</summary>
    public static RgbaPixels Decode(string imagePath)
    {
        using var decoded = SKBitmap.Decode(imagePath) ?? throw new InvalidDataException($"'{imagePath}' is not a readable image.");
        var info = new SKImageInfo(decoded.Width, decoded.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var converted = new SKBitmap(info);
        if (!decoded.CopyTo(converted, SKColorType.Rgba8888))
            throw new InvalidDataException($"'{imagePath}' cannot be converted to RGBA.");
        return new RgbaPixels(converted.Width, converted.Height, converted.Bytes);
    }

    /// <summary>Writes pixels as a PNG file (used by the art preview and by tests).</summary>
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
