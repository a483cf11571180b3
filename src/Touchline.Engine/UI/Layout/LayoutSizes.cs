/*
 * Works out the minimum, preferred and flexible size of an object along one axis, reading its
 * components afresh on each call and keeping nothing. Preferred asks an enabled LayoutElement
 * first, then the content chosen by Source, then the RectTransform, and never returns less than
 * Min. TakesPart is a separate test of whether the object counts in layout at all.
 */
namespace Touchline.Engine.UI;

/// <summary>The sizes a widget asks for along an axis (0 = width, 1 = height), from its layout element, its content or its rectangle.</summary>
public static class LayoutSizes
{
    public static bool TakesPart(GameObject o)
    {
        if (!o.ActiveSelf || o.IsDestroyed || o.GetComponent<RectTransform>() == null) return false;
        var e = Element(o);
        return e == null || !e.IgnoreLayout;
    }

    public static float Preferred(GameObject o, int axis)
    {
        var e = Element(o);
        // A negative value means not set and falls through to the content, while 0 is a real
        // request. A preferred width of 0 with a minimum of 30 gives 30.
        var own = e == null ? -1 : axis == 0 ? e.PreferredWidth : e.PreferredHeight;
        float size;
        if (own >= 0) size = own;
        else if (Source(o) is { } s) size = axis == 0 ? s.PreferredWidth : s.PreferredHeight;
        else
        {
            var rt = o.GetComponent<RectTransform>();
            size = rt == null ? 0 : axis == 0 ? rt.Size.X : rt.Size.Y;
        }
        return MathF.Max(Min(o, axis), size);
    }

    public static float Min(GameObject o, int axis)
    {
        var e = Element(o);
        var min = e == null ? -1 : axis == 0 ? e.MinWidth : e.MinHeight;
        return MathF.Max(0, min);
    }

    public static float Flexible(GameObject o, int axis)
    {
        var e = Element(o);
        var f = e == null ? -1 : axis == 0 ? e.FlexibleWidth : e.FlexibleHeight;
        return MathF.Max(0, f);
    }

    /// <summary>The content that sizes the object: its layout group before its label.</summary>
    internal static ILayoutSource? Source(GameObject o)
    {
        ILayoutSource? found = null;
        foreach (var c in o.Components)
        {
            if (c is not ILayoutSource s || !c.Enabled || c.IsDestroyed) continue;
            if (c is LayoutGroup) return s;
            // The first usable source is only a fallback, since a layout group later in the
            // component list still replaces it.
            found ??= s;
        }
        return found;
    }

    private static LayoutElement? Element(GameObject o)
    {
        var e = o.GetComponent<LayoutElement>();
        return e is { Enabled: true } ? e : null;
    }
}
