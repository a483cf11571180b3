using System.Numerics;

namespace Touchline.Engine.UI;

/// <summary>
/// A viewport onto a larger content rectangle, moved by dragging and by the wheel, vertically
/// and/or horizontally, and kept inside its bounds: the content's edges never come inside the
/// viewport's (content smaller than the viewport rests at its top-left). Released with speed, the
/// content glides on and slows down. The viewport clips the content when it holds a <see cref="RectMask"/>,
/// and catches the pointer between rows when it holds a graphic (a clear image will do).
/// Scroll position is 0..1 per axis: x 0 at the left end, y 0 at the bottom and 1 at the top.
/// </summary>
public sealed class ScrollView : Component, IDragHandler, IWheelHandler, IRemapsReferences, ICloneableComponent
{
    private const float StopSpeed = 1f;
    // The glide after a release takes the speed of the drag's last tenth of a second; a finger held still lets go at rest.
    private const double SpeedWindow = 0.1;
    private readonly List<(double Time, Vector2 Position)> samples = [];
    private Vector2 velocity;
    private Vector2? reportedPosition;
    private bool dragging;

    /// <summary>The position after the content moved, by the user or by code.</summary>
    public event Action<Vector2>? Changed;

    public RectTransform? Content { get; set; }

    /// <summary>The visible window; the scroll view's own rectangle unless set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;

    /// <summary>Keep moving after a release, slowing down.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>Share of the speed kept after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float WheelStep { get; set; } = 60f;

    /// <summary>Gliding speed in viewport units per second.</summary>
    public Vector2 Velocity => velocity;

    public bool IsDragging => dragging;

    private RectTransform? View => Viewport ?? GameObject.GetComponent<RectTransform>();

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    /// <summary>0 with the content's left edge at the viewport's, 1 with the right edges together.</summary>
    public float HorizontalNormalizedPosition
    {
        get => Normalized(0);
        set => SetNormalized(0, value);
    }

    /// <summary>0 with the content's bottom at the viewport's bottom, 1 with the tops together.</summary>
    public float VerticalNormalizedPosition
    {
        get => Normalized(1);
        set => SetNormalized(1, value);
    }

    public void StopMovement() => velocity = Vector2.Zero;

    /// <summary>Moves the content by an offset in the viewport's units, as far as its bounds allow.</summary>
    public void ScrollBy(Vector2 viewportOffset)
    {
        MoveContent(viewportOffset);
        Report();
    }

    public void OnBeginDrag(PointerEventData e)
    {
        dragging = true;
        velocity = Vector2.Zero;
        samples.Clear();
        Sample();
    }

    public void OnDrag(PointerEventData e)
    {
        var view = View;
        if (view?.Canvas is not { } canvas) return;
        var delta = CanvasToViewport(view, e.CanvasDelta(canvas));
        ScrollBy(Masked(delta));
    }

    public void OnEndDrag(PointerEventData e)
    {
        dragging = false;
        velocity = Vector2.Zero;
        if (samples.Count >= 2)
        {
            var (t1, p1) = samples[^1];
            var (t0, p0) = samples[0];
            if (t1 > t0) velocity = Masked((p1 - p0) / (float)(t1 - t0));
        }
        samples.Clear();
    }

    private void Sample()
    {
        if (Content == null || GameObject == null) return;
        var now = Time.UnscaledTimeSinceStart;
        samples.Add((now, ContentToViewport(Content.AnchoredPosition)));
        // Keep one sample at or before the window's start, so the window is always spanned.
        while (samples.Count > 2 && samples[1].Time <= now - SpeedWindow) samples.RemoveAt(0);
    }

    public void OnWheel(PointerEventData e)
    {
        velocity = Vector2.Zero;
        // Turning the wheel away from the user shows what lies above (or, sideways only, to the left).
        var step = e.Wheel * WheelStep;
        if (Vertical) ScrollBy(new Vector2(0, -step));
        else if (Horizontal) ScrollBy(new Vector2(step, 0));
    }

    protected internal override void LateUpdate()
    {
        var dt = Time.UnscaledDeltaTime;
        if (Content == null) return;
        // A finger put down on a gliding list stops it, whatever it lands on.
        var input = Runtime.Input;
        if (input.PointerPressed && View is { } v && v.ContainsScreenPoint(input.PointerPosition)) velocity = Vector2.Zero;
        if (dragging) Sample();
        else if (Inertia && velocity != Vector2.Zero && dt > 0)
        {
            velocity *= MathF.Pow(Math.Clamp(DecelerationRate, 0f, 1f), dt);
            if (MathF.Abs(velocity.X) < StopSpeed) velocity.X = 0;
            if (MathF.Abs(velocity.Y) < StopSpeed) velocity.Y = 0;
            var wanted = Masked(velocity * dt);
            var moved = MoveContent(wanted);
            // Meeting an edge stops the glide along that axis.
            if (MathF.Abs(moved.X - wanted.X) > 0.001f) velocity.X = 0;
            if (MathF.Abs(moved.Y - wanted.Y) > 0.001f) velocity.Y = 0;
        }
        else if (!Inertia) velocity = Vector2.Zero;
        // The content may have grown or shrunk since the last frame.
        MoveContent(Vector2.Zero);
        Report();
    }

    private Vector2 Masked(Vector2 d) => new(Horizontal ? d.X : 0, Vertical ? d.Y : 0);

    /// <summary>Content bounds in the viewport's own space, and the viewport's rectangle there.</summary>
    private bool Bounds(out Rect content, out Rect view)
    {
        content = view = default;
        var v = View;
        if (Content == null || v == null || !Matrix3x2.Invert(v.LocalToCanvas, out var toView)) return false;
        Span<Vector2> c = stackalloc Vector2[4];
        RectTransform.Corners(Content.Rect, Content.LocalToCanvas * toView, c);
        content = Rect.Bounds(c);
        view = v.Rect;
        return true;
    }

    // Moves by the offset (viewport units) on the axes that scroll, then keeps the content in bounds; gives the move made.
    private Vector2 MoveContent(Vector2 offset)
    {
        if (!Bounds(out var content, out var view)) return Vector2.Zero;
        var moved = content with { X = content.X + offset.X, Y = content.Y + offset.Y };
        var fix = Vector2.Zero;
        if (Horizontal) fix.X = Clamp(moved.X, moved.Width, view.X, view.Width, alignEnd: false);
        if (Vertical) fix.Y = Clamp(moved.Y, moved.Height, view.Y, view.Height, alignEnd: true);
        var total = offset + fix;
        if (!Horizontal) total.X = offset.X;
        if (!Vertical) total.Y = offset.Y;
        if (total != Vector2.Zero) Content!.AnchoredPosition += ViewportToContent(total);
        return total;
    }

    // The correction that keeps one axis of the content in bounds; content shorter than the view rests at its start.
    private static float Clamp(float min, float size, float viewMin, float viewSize, bool alignEnd)
    {
        if (size <= viewSize) return alignEnd ? viewMin + viewSize - (min + size) : viewMin - min;
        if (min > viewMin) return viewMin - min;
        if (min + size < viewMin + viewSize) return viewMin + viewSize - (min + size);
        return 0;
    }

    private float Normalized(int axis)
    {
        if (!Bounds(out var content, out var view)) return axis == 1 ? 1 : 0;
        var (min, size, viewMin, viewSize) = axis == 0
            ? (content.X, content.Width, view.X, view.Width)
            : (content.Y, content.Height, view.Y, view.Height);
        if (size <= viewSize) return axis == 1 ? 1 : 0;
        return Math.Clamp((viewMin - min) / (size - viewSize), 0f, 1f);
    }

    private void SetNormalized(int axis, float value)
    {
        if (!Bounds(out var content, out var view) || !float.IsFinite(value)) return;
        value = Math.Clamp(value, 0f, 1f);
        var (min, size, viewMin, viewSize) = axis == 0
            ? (content.X, content.Width, view.X, view.Width)
            : (content.Y, content.Height, view.Y, view.Height);
        if (size <= viewSize) return;
        var offset = viewMin - value * (size - viewSize) - min;
        velocity = Vector2.Zero;
        var d = axis == 0 ? new Vector2(offset, 0) : new Vector2(0, offset);
        Content!.AnchoredPosition += ViewportToContent(d);
        Report();
    }

    // Where the content starts is no change; every move after it is.
    protected override void Start() => reportedPosition = NormalizedPosition;

    private void Report()
    {
        var p = NormalizedPosition;
        if (reportedPosition == p) return;
        reportedPosition = p;
        Changed?.Invoke(p);
    }

    private static Vector2 CanvasToViewport(RectTransform view, Vector2 canvasDelta) =>
        Matrix3x2.Invert(view.LocalToCanvas, out var inv) ? Vector2.TransformNormal(canvasDelta, inv) : Vector2.Zero;

    // Offsets in the viewport's space become offsets of the content's anchored position (its parent's space).
    private Vector2 ViewportToContent(Vector2 d)
    {
        var parent = Content!.ParentRect;
        var view = View!;
        if (parent == null || parent == view) return d;
        var m = view.LocalToCanvas;
        return Matrix3x2.Invert(parent.LocalToCanvas, out var inv) ? Vector2.TransformNormal(d, m * inv) : d;
    }

    private Vector2 ContentToViewport(Vector2 d)
    {
        var parent = Content!.ParentRect;
        var view = View!;
        if (parent == null || parent == view) return d;
        return Matrix3x2.Invert(view.LocalToCanvas, out var inv) ? Vector2.TransformNormal(d, parent.LocalToCanvas * inv) : d;
    }

    public void RemapReferences(IReadOnlyDictionary<Component, Component> copies)
    {
        Content = copies.Remap(Content);
        Viewport = copies.Remap(Viewport);
    }

    public Component CloneComponent() => new ScrollView
    {
        Content = Content,
        Viewport = Viewport,
        Horizontal = Horizontal,
        Vertical = Vertical,
        Inertia = Inertia,
        DecelerationRate = DecelerationRate,
        WheelStep = WheelStep,
    };
}
