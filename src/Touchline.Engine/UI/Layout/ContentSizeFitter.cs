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
    public FitMode HorizontalFit { get; set; }
    public FitMode VerticalFit { get; set; }

    /// <summary>Width first, since wrapped text needs its width to know its height.</summary>
    internal void Fit()
    {
        var rt = GameObject.GetComponent<RectTransform>();
        var source = LayoutSizes.Source(GameObject);
        if (rt == null || source == null) return;
        if (HorizontalFit == FitMode.PreferredSize) rt.SetSize(0, source.PreferredWidth);
        if (VerticalFit == FitMode.PreferredSize) rt.SetSize(1, source.PreferredHeight);
    }

    public Component CloneComponent() => new ContentSizeFitter { HorizontalFit = HorizontalFit, VerticalFit = VerticalFit };
}
