namespace Touchline.Engine.UI;

public enum FitMode
{
    /// <summary>The size is left as set.</summary>
    Unconstrained,
    /// <summary>The size follows the content's preferred size (its layout group or its label).</summary>
    PreferredSize,
}

/// <summary>Sizes its widget to its content: a scroll view's content to its rows, a label's box to its text.</summary>
public sealed class ContentSizeFitter : Component, ICloneableComponent
{
    public FitMode HorizontalFit { get; set => SetLayout(ref field, value); }
    public FitMode VerticalFit { get; set => SetLayout(ref field, value); }

    /// <summary>Sizes the widget along one axis (0 = x, 1 = y) to its content's preferred size.</summary>
    internal void Fit(int axis)
    {
        var rt = GameObject.GetComponent<RectTransform>();
        var source = LayoutSizes.Source(GameObject);
        if (rt == null || source == null) return;
        var mode = axis == 0 ? HorizontalFit : VerticalFit;
        if (mode == FitMode.PreferredSize) rt.SetSize(axis, axis == 0 ? source.PreferredWidth : source.PreferredHeight);
    }

    public Component CloneComponent() => new ContentSizeFitter { HorizontalFit = HorizontalFit, VerticalFit = VerticalFit };
}
