namespace Touchline.Engine.UI;

/// <summary>
/// Sizes a widget asks of the layout group it sits in, overriding what its content would say.
/// A negative value leaves that size to the content (or, without one, to the widget's current size).
/// </summary>
public sealed class LayoutElement : Component, ICloneableComponent
{
    /// <summary>Left out of its group's layout altogether (an overlay inside a row).</summary>
    public bool IgnoreLayout { get; set => SetLayout(ref field, value); }

    public float MinWidth { get; set => SetLayout(ref field, value); } = -1;
    public float MinHeight { get; set => SetLayout(ref field, value); } = -1;
    public float PreferredWidth { get; set => SetLayout(ref field, value); } = -1;
    public float PreferredHeight { get; set => SetLayout(ref field, value); } = -1;

    /// <summary>Share of the group's spare room this widget takes, against its siblings' shares.</summary>
    public float FlexibleWidth { get; set => SetLayout(ref field, value); } = -1;
    public float FlexibleHeight { get; set => SetLayout(ref field, value); } = -1;

    public Component CloneComponent() => new LayoutElement
    {
        IgnoreLayout = IgnoreLayout,
        MinWidth = MinWidth,
        MinHeight = MinHeight,
        PreferredWidth = PreferredWidth,
        PreferredHeight = PreferredHeight,
        FlexibleWidth = FlexibleWidth,
        FlexibleHeight = FlexibleHeight,
    };
}
