namespace Touchline.Engine.UI;

/// <summary>
/// Runs the size fitters and layout groups of a widget tree from the top down, so each group
/// arranges its children in its final rectangle, before the rectangles are read for drawing.
/// </summary>
public static class LayoutPass
{
    public static void Apply(GameObject root)
    {
        if (!root.ActiveSelf || root.IsDestroyed) return;
        foreach (var c in root.Components)
            if (c is ContentSizeFitter fitter && c.Enabled) fitter.Fit();
        foreach (var c in root.Components)
            if (c is LayoutGroup group && c.Enabled) group.Arrange();
        foreach (var child in root.Children) Apply(child);
    }
}
