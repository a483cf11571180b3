namespace Touchline.Engine.UI;

/// <summary>Clips everything under the object to its rectangle (a scroll view's viewport, an input field's text area).</summary>
public sealed class RectMask : Component, ICloneableComponent
{
    public Component CloneComponent() => new RectMask();
}
