using RL = Raylib_cs.Raylib;

namespace Touchline.Engine.Raylib;

/// <summary>
/// The clipping rectangle in force while the widgets are drawn. The window library keeps only
/// one, so nested masks arrive already intersected; this only switches when the rectangle changes.
/// </summary>
internal sealed class Scissor
{
    private (int X, int Y, int W, int H)? current;

    /// <summary>Clips to <paramref name="clip"/> (screen pixels), or stops clipping when null.</summary>
    public void Set(Rect? clip)
    {
        (int X, int Y, int W, int H)? wanted = clip is { } c ? Pixels(c) : null;
        if (wanted == current) return;
        if (current != null) RL.EndScissorMode();
        current = wanted;
        if (wanted is { } w) RL.BeginScissorMode(w.X, w.Y, w.W, w.H);
    }

    public void Clear() => Set(null);

    /// <summary>Whole pixels covering the rectangle: a mask never cuts a pixel its content half covers.</summary>
    public static (int X, int Y, int W, int H) Pixels(Rect r)
    {
        var x0 = (int)MathF.Floor(r.X);
        var y0 = (int)MathF.Floor(r.Y);
        var x1 = (int)MathF.Ceiling(r.XMax);
        var y1 = (int)MathF.Ceiling(r.YMax);
        return (x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}
