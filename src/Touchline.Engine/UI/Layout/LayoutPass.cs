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
        var components = o.ComponentList;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is ContentSizeFitter { Enabled: true } fitter) fitter.Fit(axis);
        for (var i = 0; i < components.Count; i++)
            if (components[i] is LayoutGroup { Enabled: true } group) group.Arrange(axis);
        var children = o.ChildList;
        for (var i = 0; i < children.Count; i++) Apply(children[i], axis);
    }
}
