namespace Touchline.Engine.UI;

/// <summary>Children in a column, top to bottom.</summary>
public sealed class VerticalLayoutGroup : LayoutGroup, ICloneableComponent
{
    protected override int Axis => 1;

    public Component CloneComponent() => CopyGroupTo(new VerticalLayoutGroup());
}
