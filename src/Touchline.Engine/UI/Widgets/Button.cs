namespace Touchline.Engine.UI;

/// <summary>A control that does something when clicked.</summary>
public sealed class Button : Selectable, IPointerClickHandler, ICloneableComponent
{
    public event Action? Clicked;

    public void OnPointerClick(PointerEventData e) => Click();

    /// <summary>Clicks the button as the pointer would (a test, a shortcut); nothing happens while it is not interactable.</summary>
    public bool Click()
    {
        if (!IsInteractable) return false;
        Clicked?.Invoke();
        return true;
    }

    public Component CloneComponent() => CopySelectableTo(new Button());
}
