using System.Numerics;

namespace Touchline.Engine.UI;

/// <summary>
/// One graphic to draw, as the last layout placed it (each layout updates the graphic's one item).
/// Items come in drawing order: canvases by sort order, within a canvas depth-first through the
/// tree, so later items cover earlier ones.
/// </summary>
public sealed class UIDrawItem
{
    internal UIDrawItem(Graphic graphic) => Graphic = graphic;

    /// <summary>Takes this frame's placement.</summary>
    internal void Place(Canvas canvas, Matrix3x2 localToScreen, Rect localRect, Rect? clip, FadeState fade)
    {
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
    public Canvas Canvas { get; private set; } = null!;

    /// <summary>From the widget's own space (pivot origin, y up, canvas units) to screen pixels (y down).</summary>
    public Matrix3x2 LocalToScreen { get; private set; }

    /// <summary>The widget's rectangle in its own space.</summary>
    public Rect LocalRect { get; private set; }

    /// <summary>Bounds on the screen in pixels, y down.</summary>
    public Rect ScreenRect { get; private set; }

    public Vector2 TopLeft { get; private set; }
    public Vector2 TopRight { get; private set; }
    public Vector2 BottomRight { get; private set; }
    public Vector2 BottomLeft { get; private set; }

    /// <summary>Screen rectangle to clip to (every mask above intersected), or none.</summary>
    public Rect? Clip { get; private set; }

    public FadeState Fade { get; private set; }

    /// <summary>Opacity from the fade groups above, 0..1 (the graphic's own colour alpha comes on top).</summary>
    public float Alpha => Fade.Alpha;

    /// <summary>The graphic's colour with tint and fade applied.</summary>
    public Color Color => Graphic.DrawColor(Fade.Alpha);

    /// <summary>Rotation on screen in degrees, clockwise (as screen-space drawing calls take it).</summary>
    public float ScreenRotation => MathF.Atan2(LocalToScreen.M12, LocalToScreen.M11) * (180f / MathF.PI);

    /// <summary>Screen pixels per canvas unit along the widget's x axis (the canvas scale times the object's scale).</summary>
    public float Scale => new Vector2(LocalToScreen.M11, LocalToScreen.M12).Length();

    /// <summary>Nothing of it would show: fully transparent or clipped away.</summary>
    public bool IsInvisible => Color.A == 0 && Graphic is not Label || Clip is { } c && !c.Overlaps(ClipTestRect);

    // Particles fly well beyond their widget (often an empty point at a panel's edge): only an empty mask hides them all.
    private Rect ClipTestRect => Graphic is ParticleGraphic && Clip is { } c ? c : ScreenRect;

    public Vector2 ToScreen(Vector2 local) => Vector2.Transform(local, LocalToScreen);

    /// <summary>The image's triangles in screen pixels (see <see cref="ImageGeometry"/>); <paramref name="spriteAspect"/> is the sprite's width / height, 0 when unknown.</summary>
    public List<UIVertex> ImageTriangles(float spriteAspect = 0)
    {
        var list = new List<UIVertex>();
        ImageTriangles(spriteAspect, list);
        return list;
    }

    /// <summary>As <see cref="ImageTriangles(float)"/>, into a list the caller keeps (cleared first).</summary>
    public void ImageTriangles(float spriteAspect, List<UIVertex> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        if (Graphic is not Image image) return;
        ImageGeometry.Build(image, LocalRect, spriteAspect, into);
        for (var i = 0; i < into.Count; i++) into[i] = into[i] with { Position = ToScreen(into[i].Position) };
    }

    /// <summary>The label's runs placed on the screen: top-left corner and size in pixels, colour with tint and fade.</summary>
    public List<ScreenTextRun> TextRuns()
    {
        var list = new List<ScreenTextRun>();
        TextRuns(list);
        return list;
    }

    /// <summary>As <see cref="TextRuns()"/>, into a list the caller keeps (cleared first).</summary>
    public void TextRuns(List<ScreenTextRun> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        if (Graphic is not Label label) return;
        var layout = label.Layout;
        var left = LocalRect.X + label.Margins.Left;
        var top = LocalRect.YMax - label.Margins.Top;
        var scale = Scale;
        foreach (var run in layout.Runs)
        {
            var pos = ToScreen(new Vector2(left + run.X, top - run.Y));
            var color = run.Color * label.Tint;
            color = color.WithAlpha(color.Alpha * Fade.Alpha);
            into.Add(new ScreenTextRun(run.Text, pos, new Vector2(run.Width, run.Height) * scale, run.FontSize * scale, run.Bold, color, run.Sprite, run.Face));
        }
    }
}

/// <summary>A run of text (or an inline icon when <see cref="Sprite"/> is set) at its place on the screen, in pixels.</summary>
public readonly record struct ScreenTextRun(string Text, Vector2 Position, Vector2 Size, float FontSize, bool Bold, Color Color, string? Sprite, string Face = "");
