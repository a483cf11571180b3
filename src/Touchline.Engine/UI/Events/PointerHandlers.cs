namespace Touchline.Engine.UI;

// Components on widgets implement these to hear the pointer. An event goes to the first component
// that handles it on the widget under the pointer or on the nearest of its parents.

/// <summary>The pointer went down on the widget.</summary>
public interface IPointerPressHandler
{
    void OnPointerPress(PointerEventData e);
}

/// <summary>The pointer that went down on the widget came up, wherever it is now.</summary>
public interface IPointerReleaseHandler
{
    void OnPointerRelease(PointerEventData e);
}

/// <summary>The pointer went down and came up on the widget without a drag being taken by someone else.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData e);
}

/// <summary>The pointer came over the widget or left it (a mouse on the desktop).</summary>
public interface IPointerHoverHandler
{
    void OnPointerEnter(PointerEventData e);
    void OnPointerExit(PointerEventData e);
}

/// <summary>The pointer was held down on the widget and moved past the drag threshold.</summary>
public interface IDragHandler
{
    void OnBeginDrag(PointerEventData e);

    /// <summary>Every frame of the drag in which the pointer moved; the first one carries the whole move since the press.</summary>
    void OnDrag(PointerEventData e);

    void OnEndDrag(PointerEventData e);
}

/// <summary>The wheel turned with the pointer over the widget.</summary>
public interface IWheelHandler
{
    void OnWheel(PointerEventData e);
}

/// <summary>A widget that takes the keyboard while it has the focus (an input field).</summary>
public interface IFocusHandler
{
    void OnFocus();
    void OnFocusLost();

    /// <summary>This frame's typed text and editing keys, given to the focused widget only.</summary>
    void OnKeyboard(InputState input);
}
