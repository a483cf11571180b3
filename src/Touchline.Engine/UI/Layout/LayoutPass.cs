namespace Touchline.Engine.UI;

/// <summary>
/// Runs the size fitters and layout groups of a widget tree from the top down, so each group
/// arranges its children in its final rectangle, before the rectangles are read for drawing.
/// Every width is settled before any height: wrapped text needs its width to know its height.
/// </summary>
public static class LayoutPass
{
    public static void Apply(GameObject root)
    {
        Apply(root, 0);
        Apply(root, 1);
    }

    private static void Apply(GameObject o, int axis)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return;
        foreach (var c in o.Components)
            if (c is ContentSizeFitter fitter && c.Enabled) fitter.Fit(axis);
        foreach (var c in o.Components)
            if (c is LayoutGroup group && c.Enabled) group.Arrange(axis);
        foreach (var child in o.Children) Apply(child, axis);
    }
}
