using System.Numerics;

namespace Touchline.Engine.UI;

/// <summary>
/// Places the active children of its object one after another along an axis, with padding and
/// spacing. A child takes its preferred size when the group controls that size, else keeps its own.
/// Spare room along the axis goes to children with a flexible size, or to every child when the
/// group expands them; without takers the row of children is aligned as <see cref="ChildAlignment"/> says.
/// Across the axis an expanded, controlled child fills the group. Runs in the layout pass before drawing.
/// </summary>
public abstract class LayoutGroup : Component, ILayoutSource
{
    public Padding Padding { get; set => SetLayout(ref field, value); }
    public float Spacing { get; set => SetLayout(ref field, value); }
    public ChildAlignment ChildAlignment { get; set => SetLayout(ref field, value); }
    public bool ControlChildWidth { get; set => SetLayout(ref field, value); }
    public bool ControlChildHeight { get; set => SetLayout(ref field, value); }
    public bool ChildForceExpandWidth { get; set => SetLayout(ref field, value); }
    public bool ChildForceExpandHeight { get; set => SetLayout(ref field, value); }

    /// <summary>0 for a row (horizontal), 1 for a column (vertical).</summary>
    protected abstract int Axis { get; }

    public float PreferredWidth => Preferred(0);
    public float PreferredHeight => Preferred(1);

    private List<RectTransform> Children()
    {
        var list = new List<RectTransform>();
        foreach (var child in GameObject.Children)
            if (LayoutSizes.TakesPart(child)) list.Add(child.GetComponent<RectTransform>()!);
        return list;
    }

    private float Preferred(int axis)
    {
        var children = Children();
        var pad = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        if (children.Count == 0) return pad;
        var controls = axis == 0 ? ControlChildWidth : ControlChildHeight;
        float total = 0;
        foreach (var c in children)
        {
            var s = controls ? LayoutSizes.Preferred(c.GameObject, axis) : Size(c, axis);
            total = axis == Axis ? total + s : MathF.Max(total, s);
        }
        if (axis == Axis) total += Spacing * (children.Count - 1);
        return pad + total;
    }

    /// <summary>
    /// Sizes and places the children along one axis (0 = x, 1 = y) in the group's current rectangle.
    /// The layout pass does every width in the tree before any height, since a wrapped label's
    /// preferred height depends on the width it is given.
    /// </summary>
    internal void Arrange(int axis)
    {
        var rt = GameObject.GetComponent<RectTransform>();
        if (rt == null) return;
        var children = Children();
        if (children.Count == 0) return;
        // Children hang from the group's top-left corner, keeping their size until told otherwise.
        foreach (var c in children)
        {
            var own = c.Size;
            c.AnchorMin = new Vector2(0, 1);
            c.AnchorMax = new Vector2(0, 1);
            c.SizeDelta = own;
        }
        var inner = Inner(rt.Size, axis);
        if (axis != Axis)
        {
            foreach (var c in children)
            {
                var s = Size(c, axis);
                if (Controls(axis)) s = Expands(axis) ? inner : LayoutSizes.Preferred(c.GameObject, axis);
                SetSize(c, axis, s);
                Place(c, axis, (inner - s) * Align(axis), s);
            }
            return;
        }

        var sizes = new float[children.Count];
        var flex = new float[children.Count];
        float used = Spacing * (children.Count - 1), flexTotal = 0;
        for (var i = 0; i < children.Count; i++)
        {
            var c = children[i].GameObject;
            sizes[i] = Controls(axis) ? LayoutSizes.Preferred(c, axis) : Size(children[i], axis);
            flex[i] = MathF.Max(LayoutSizes.Flexible(c, axis), Expands(axis) ? 1 : 0);
            used += sizes[i];
            flexTotal += flex[i];
        }
        var spare = inner - used;
        var share = spare > 0 && flexTotal > 0;
        var at = share ? 0 : MathF.Max(0, spare) * Align(axis);
        for (var i = 0; i < children.Count; i++)
        {
            var slot = share ? sizes[i] + spare * flex[i] / flexTotal : sizes[i];
            var s = Controls(axis) ? slot : sizes[i];
            SetSize(children[i], axis, s);
            Place(children[i], axis, at + (slot - s) * Align(axis), s);
            at += slot + Spacing;
        }
    }

    private bool Controls(int axis) => axis == 0 ? ControlChildWidth : ControlChildHeight;
    private bool Expands(int axis) => axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;

    private float Inner(Vector2 size, int axis) =>
        MathF.Max(0, axis == 0 ? size.X - Padding.Horizontal : size.Y - Padding.Vertical);

    // 0 for the start (left, top), 0.5 for the middle, 1 for the end (right, bottom).
    private float Align(int axis)
    {
        var a = (int)ChildAlignment;
        return (axis == 0 ? a % 3 : a / 3) / 2f;
    }

    private static float Size(RectTransform c, int axis) => axis == 0 ? c.Size.X : c.Size.Y;

    private static void SetSize(RectTransform c, int axis, float size)
    {
        var d = c.SizeDelta;
        if (axis == 0) d.X = size;
        else d.Y = size;
        c.SizeDelta = d;
    }

    // Puts a child's near edge at an offset from the group's inner top-left corner (x right, y down).
    private void Place(RectTransform c, int axis, float offset, float size)
    {
        var p = c.AnchoredPosition;
        if (axis == 0) p.X = Padding.Left + offset + c.Pivot.X * size;
        else p.Y = -(Padding.Top + offset + (1 - c.Pivot.Y) * size);
        c.AnchoredPosition = p;
    }

    protected T CopyGroupTo<T>(T copy) where T : LayoutGroup
    {
        copy.Padding = Padding;
        copy.Spacing = Spacing;
        copy.ChildAlignment = ChildAlignment;
        copy.ControlChildWidth = ControlChildWidth;
        copy.ControlChildHeight = ControlChildHeight;
        copy.ChildForceExpandWidth = ChildForceExpandWidth;
        copy.ChildForceExpandHeight = ChildForceExpandHeight;
        return copy;
    }
}
