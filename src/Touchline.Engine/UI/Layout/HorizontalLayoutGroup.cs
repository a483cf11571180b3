namespace Touchline.Engine.UI;

/// <summary>Children in a row, left to right.</summary>
public sealed class HorizontalLayoutGroup : LayoutGroup, ICloneableComponent
{
    protected override int Axis => 0;

    public Component CloneComponent() => CopyGroupTo(new HorizontalLayoutGroup());
}
