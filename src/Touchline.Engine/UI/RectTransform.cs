using System.Numerics;

namespace Touchline.Engine.UI;

/// <summary>
/// The rectangle of a widget inside its parent's rectangle. Coordinates are canvas units with y up
/// (anchor 0,0 is the parent's bottom-left corner, 1,1 its top-right). Anchors that differ stretch
/// the rectangle with the parent; <see cref="SizeDelta"/> is the size beyond the anchors' span and
/// <see cref="AnchoredPosition"/> the pivot's offset from the anchors' reference point. Scale and
/// rotation come from the object's <see cref="Transform"/>, which is kept at the pivot so that
/// moving the transform moves the widget.
/// </summary>
public sealed class RectTransform : Component, ICloneableComponent
{
    private Vector2? writtenPosition;
    private Vector2 anchoredPosition;

    public Vector2 AnchorMin { get; set => SetLayout(ref field, value); } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set => SetLayout(ref field, value); } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set => SetLayout(ref field, value); } = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition
    {
        get
        {
            AdoptTransformMove();
            return anchoredPosition;
        }
        set
        {
            // An explicit position wins over a transform move not yet taken in.
            if (writtenPosition != null)
            {
                var lp = Transform.LocalPosition;
                writtenPosition = new Vector2(lp.X, lp.Y);
            }
            SetLayout(ref anchoredPosition, value);
        }
    }
    public Vector2 SizeDelta { get; set => SetLayout(ref field, value); } = new(100, 100);

    /// <summary>Sets both anchors to one point.</summary>
    public Vector2 Anchor
    {
        set
        {
            AnchorMin = value;
            AnchorMax = value;
        }
    }

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set
        {
            var offset = value - OffsetMin;
            SizeDelta -= offset;
            AnchoredPosition += offset * (Vector2.One - Pivot);
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set
        {
            var offset = value - OffsetMax;
            SizeDelta += offset;
            AnchoredPosition += offset * Pivot;
        }
    }

    /// <summary>Fills the parent, inset by the given margins (left, bottom, right, top).</summary>
    public RectTransform Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        OffsetMin = new Vector2(left, bottom);
        OffsetMax = new Vector2(-right, -top);
        return this;
    }

    /// <summary>Places a fixed-size rectangle at an anchor point of the parent, pivoted at the same point unless told otherwise.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        Anchor = anchor;
        Pivot = pivot ?? anchor;
        AnchoredPosition = position;
        SizeDelta = size;
        return this;
    }

    /// <summary>Sets the size along one axis (0 = x, 1 = y) whatever the anchors.</summary>
    public void SetSize(int axis, float size)
    {
        var parent = ParentSize();
        var span = (AnchorMax - AnchorMin) * parent;
        var d = SizeDelta;
        if (axis == 0) d.X = size - span.X;
        else d.Y = size - span.Y;
        SizeDelta = d;
    }

    /// <summary>The nearest ancestor's rectangle, or none at the top of a canvas.</summary>
    public RectTransform? ParentRect
    {
        get
        {
            if (GameObject.GetComponent<Canvas>() != null) return null;
            for (var p = GameObject.Parent; p != null; p = p.Parent)
            {
                var rt = p.GetComponent<RectTransform>();
                if (rt != null) return rt;
            }
            return null;
        }
    }

    public Canvas? Canvas => GameObject.GetComponentInParent<Canvas>();

    /// <summary>Size in canvas units before scale.</summary>
    public Vector2 Size
    {
        get
        {
            var canvas = GameObject.GetComponent<Canvas>();
            if (canvas != null) return canvas.ReferenceSize;
            return (AnchorMax - AnchorMin) * ParentSize() + SizeDelta;
        }
    }

    /// <summary>The rectangle in its own space: the pivot is the origin.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Where the pivot sits in the parent rectangle's space (the parent's pivot is the origin).</summary>
    public Vector2 LocalPivotPosition
    {
        get
        {
            AdoptTransformMove();
            var canvas = GameObject.GetComponent<Canvas>();
            Vector2 p;
            if (canvas != null) p = Pivot * canvas.ReferenceSize;
            else
            {
                var parent = ParentRect;
                var parentRect = parent?.Rect ?? default;
                p = PivotIn(parentRect.Min, parentRect.Size);
            }
            WritePosition(p);
            return p;
        }
    }

    /// <summary>From this rectangle's space to canvas space (canvas units, origin bottom-left, y up).</summary>
    public Matrix3x2 LocalToCanvas
    {
        get
        {
            var local = LocalMatrix(LocalPivotPosition);
            if (GameObject.GetComponent<Canvas>() != null) return local;
            var parent = ParentRect;
            return parent == null ? local : local * parent.LocalToCanvas;
        }
    }

    /// <summary>The pivot in canvas space. Setting it moves the widget there, whatever its parents' scale.</summary>
    public Vector2 Position
    {
        get => Vector2.Transform(Vector2.Zero, LocalToCanvas);
        set
        {
            var parent = ParentRect;
            var inParent = value;
            if (parent != null && Matrix3x2.Invert(parent.LocalToCanvas, out var inv)) inParent = Vector2.Transform(value, inv);
            AnchoredPosition += inParent - LocalPivotPosition;
        }
    }

    /// <summary>Corners in canvas space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetCanvasCorners(Span<Vector2> corners) => Corners(Rect, LocalToCanvas, corners);

    /// <summary>Bounds in canvas units.</summary>
    public Rect CanvasRect
    {
        get
        {
            Span<Vector2> c = stackalloc Vector2[4];
            GetCanvasCorners(c);
            return Rect.Bounds(c);
        }
    }

    /// <summary>Corners in screen pixels (y down), in the order of <see cref="GetCanvasCorners"/>.</summary>
    public void GetScreenCorners(Span<Vector2> corners)
    {
        GetCanvasCorners(corners);
        var canvas = Canvas;
        if (canvas == null) return;
        for (var i = 0; i < 4; i++) corners[i] = canvas.CanvasToScreen(corners[i]);
    }

    /// <summary>Bounds on the screen in pixels, y down.</summary>
    public Rect ScreenRect
    {
        get
        {
            Span<Vector2> c = stackalloc Vector2[4];
            GetScreenCorners(c);
            return Rect.Bounds(c);
        }
    }

    /// <summary>A screen point in this rectangle's own space (pivot at the origin), or none when the transform cannot be inverted.</summary>
    public Vector2? ScreenToLocal(Vector2 screen)
    {
        var canvas = Canvas;
        if (canvas == null || !Matrix3x2.Invert(LocalToCanvas, out var inv)) return null;
        return Vector2.Transform(canvas.ScreenToCanvas(screen), inv);
    }

    public bool ContainsScreenPoint(Vector2 screen) => ScreenToLocal(screen) is { } p && Rect.Contains(p);

    internal Vector2 PivotIn(Vector2 parentMin, Vector2 parentSize) =>
        parentMin + (AnchorMin + (AnchorMax - AnchorMin) * Pivot) * parentSize + anchoredPosition;

    internal Matrix3x2 LocalMatrix(Vector2 pivotPosition) => LocalMatrix(pivotPosition, GameObject.GetComponent<Canvas>() != null);

    /// <summary>From this rectangle's space to its parent's, for a caller that knows whether the object holds a canvas.</summary>
    internal Matrix3x2 LocalMatrix(Vector2 pivotPosition, bool isCanvas)
    {
        if (isCanvas) return Matrix3x2.CreateTranslation(pivotPosition);
        var t = Transform;
        var m = Matrix3x2.CreateScale(t.LocalScale);
        if (t.LocalRotation != 0) m *= Matrix3x2.CreateRotation(t.LocalRotation * (MathF.PI / 180f));
        return m * Matrix3x2.CreateTranslation(pivotPosition);
    }

    internal static void Corners(Rect r, Matrix3x2 m, Span<Vector2> corners)
    {
        corners[0] = Vector2.Transform(new Vector2(r.X, r.Y), m);
        corners[1] = Vector2.Transform(new Vector2(r.X, r.YMax), m);
        corners[2] = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        corners[3] = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
    }

    /// <summary>
    /// Someone moved the object's transform since the layout last placed it: take the move into
    /// the anchored position, so dragging a widget by its transform sticks.
    /// </summary>
    internal void AdoptTransformMove()
    {
        if (writtenPosition is not { } written) return;
        var lp = Transform.LocalPosition;
        var now = new Vector2(lp.X, lp.Y);
        if (now == written) return;
        if (GameObject.GetComponent<Canvas>() == null) anchoredPosition += now - written;
        writtenPosition = now;
    }

    internal void WritePosition(Vector2 p)
    {
        var lp = Transform.LocalPosition;
        if (lp.X != p.X || lp.Y != p.Y) Transform.LocalPosition = new Vector3(p, lp.Z);
        writtenPosition = p;
    }

    private Vector2 ParentSize()
    {
        var parent = ParentRect;
        return parent?.Size ?? Vector2.Zero;
    }

    public Component CloneComponent() => new RectTransform
    {
        AnchorMin = AnchorMin,
        AnchorMax = AnchorMax,
        Pivot = Pivot,
        AnchoredPosition = AnchoredPosition,
        SizeDelta = SizeDelta,
    };
}
