using System.Numerics;

namespace Touchline.Engine.UI;

/// <summary>
/// One graphic to draw, as the last layout placed it. Items come in drawing order: canvases by
/// sort order, within a canvas depth-first through the tree, so later items cover earlier ones.
/// </summary>
public sealed class UIDrawItem
{
    internal UIDrawItem(Graphic graphic, Canvas canvas, Matrix3x2 localToScreen, Rect localRect, Rect? clip, FadeState fade)
    {
        Graphic = graphic;
        Canvas = canvas;
        LocalToScreen = localToScreen;
        LocalRect = localRect;
        Clip = clip;
        Fade = fade;
        Span<Vector2> c = stackalloc Vector2[4];
        RectTransform.Corners(localRect, localToScreen, c);
        TopLeft = c[1];
        TopRight = c[2];
        BottomRight = c[3];
        BottomLeft = c[0];
        ScreenRect = Rect.Bounds(c);
    }

    public Graphic Graphic { get; }
    public Canvas Canvas { get; }

    /// <summary>From the widget's own space (pivot origin, y up, canvas units) to screen pixels (y down).</summary>
    public Matrix3x2 LocalToScreen { get; }

    /// <summary>The widget's rectangle in its own space.</summary>
    public Rect LocalRect { get; }

    /// <summary>Bounds on the screen in pixels, y down.</summary>
    public Rect ScreenRect { get; }

    public Vector2 TopLeft { get; }
    public Vector2 TopRight { get; }
    public Vector2 BottomRight { get; }
    public Vector2 BottomLeft { get; }

    /// <summary>Screen rectangle to clip to (every mask above intersected), or none.</summary>
    public Rect? Clip { get; }

    public FadeState Fade { get; }

    /// <summary>Opacity from the fade groups above, 0..1 (the graphic's own colour alpha comes on top).</summary>
    public float Alpha => Fade.Alpha;

    /// <summary>The graphic's colour with tint and fade applied.</summary>
    public Color Color => Graphic.DrawColor(Fade.Alpha);

    /// <summary>Rotation on screen in degrees, clockwise (as screen-space drawing calls take it).</summary>
    public float ScreenRotation => MathF.Atan2(LocalToScreen.M12, LocalToScreen.M11) * (180f / MathF.PI);

    /// <summary>Screen pixels per canvas unit along the widget's x axis (the canvas scale times the object's scale).</summary>
    public float Scale => new Vector2(LocalToScreen.M11, LocalToScreen.M12).Length();

    /// <summary>Nothing of it would show: fully transparent or clipped away.</summary>
    public bool IsInvisible => Color.A == 0 && Graphic is not Label || Clip is { } c && !c.Overlaps(ScreenRect);

    public Vector2 ToScreen(Vector2 local) => Vector2.Transform(local, LocalToScreen);

    /// <summary>The image's triangles in screen pixels (see <see cref="ImageGeometry"/>); <paramref name="spriteAspect"/> is the sprite's width / height, 0 when unknown.</summary>
    public List<UIVertex> ImageTriangles(float spriteAspect = 0)
    {
        var list = new List<UIVertex>();
        if (Graphic is not Image image) return list;
        ImageGeometry.Build(image, LocalRect, spriteAspect, list);
        for (var i = 0; i < list.Count; i++) list[i] = list[i] with { Position = ToScreen(list[i].Position) };
        return list;
    }

    /// <summary>The label's runs placed on the screen: top-left corner and size in pixels, colour with tint and fade.</summary>
    public List<ScreenTextRun> TextRuns()
    {
        var list = new List<ScreenTextRun>();
        if (Graphic is not Label label) return list;
        var layout = label.Layout;
        var left = LocalRect.X + label.Margins.Left;
        var top = LocalRect.YMax - label.Margins.Top;
        var scale = Scale;
        foreach (var run in layout.Runs)
        {
            var pos = ToScreen(new Vector2(left + run.X, top - run.Y));
            var color = run.Color * label.Tint;
            color = color.WithAlpha(color.Alpha * Fade.Alpha);
            list.Add(new ScreenTextRun(run.Text, pos, new Vector2(run.Width, run.Height) * scale, run.FontSize * scale, run.Bold, color, run.Sprite, run.Face));
        }
        return list;
    }
}

/// <summary>A run of text (or an inline icon when <see cref="Sprite"/> is set) at its place on the screen, in pixels.</summary>
public readonly record struct ScreenTextRun(string Text, Vector2 Position, Vector2 Size, float FontSize, bool Bold, Color Color, string? Sprite, string Face = "");
