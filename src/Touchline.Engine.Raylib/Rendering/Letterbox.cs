using System.Numerics;

namespace Touchline.Engine.Raylib;

/// <summary>
/// Where the fixed-size virtual screen sits in the window: scaled to fit whole, centred, with
/// bars on the sides that do not match the shape. Pointer positions go through it backwards.
/// </summary>
public readonly record struct Letterbox(float Scale, Vector2 Offset, Vector2 Size)
{
    public static Letterbox Fit(Vector2 window, Vector2 virtualScreen)
    {
        if (window.X <= 0 || window.Y <= 0 || virtualScreen.X <= 0 || virtualScreen.Y <= 0)
            return new Letterbox(0, Vector2.Zero, Vector2.Zero);
        var scale = MathF.Min(window.X / virtualScreen.X, window.Y / virtualScreen.Y);
        var size = virtualScreen * scale;
        return new Letterbox(scale, (window - size) / 2f, size);
    }

    /// <summary>A window position in virtual-screen pixels; positions on the bars fall outside 0..size.</summary>
    public Vector2 WindowToVirtual(Vector2 window) => Scale <= 0 ? Vector2.Zero : (window - Offset) / Scale;
}
