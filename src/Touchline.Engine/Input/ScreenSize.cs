namespace Touchline.Engine;

/// <summary>The size of the drawing surface in pixels; the window backend updates it on resize.</summary>
public sealed class ScreenSize
{
    public int Width { get; private set; } = 1920;
    public int Height { get; private set; } = 1080;

    public void Resize(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"A screen of {width}x{height} pixels cannot be drawn on.");
        Width = width;
        Height = height;
    }
}
