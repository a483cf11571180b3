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

    /// <summary>
    /// The same pass over objects gathered by <see cref="Collect"/>: the tree is walked once for as
    /// long as it keeps its shape, not twice every frame.
    /// </summary>
    internal static void Apply(List<GameObject> sized)
    {
        for (var axis = 0; axis < 2; axis++)
            for (var i = 0; i < sized.Count; i++) ApplyOwn(sized[i], axis);
    }

    /// <summary>The objects under <paramref name="root"/> that hold a fitter or a group, in the order the pass visits them.</summary>
    internal static void Collect(GameObject root, List<GameObject> into)
    {
        if (!root.ActiveSelf || root.IsDestroyed) return;
        var components = root.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ContentSizeFitter or LayoutGroup)
            {
                into.Add(root);
                break;
            }
        }
        var children = root.ChildList;
        for (var i = 0; i < children.Count; i++) Collect(children[i], into);
    }

    private static void Apply(GameObject o, int axis)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return;
        ApplyOwn(o, axis);
        var children = o.ChildList;
        for (var i = 0; i < children.Count; i++) Apply(children[i], axis);
    }

    private static void ApplyOwn(GameObject o, int axis)
    {
        var components = o.ComponentList;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is ContentSizeFitter { Enabled: true } fitter) fitter.Fit(axis);
        for (var i = 0; i < components.Count; i++)
            if (components[i] is LayoutGroup { Enabled: true } group) group.Arrange(axis);
    }
}
