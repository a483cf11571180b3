/*
 * Records pointer events as text so that tests can compare a whole sequence at once. Both
 * components append to Events in the order the calls arrive. A test usually assigns its own list,
 * shared by several widgets where their relative order matters, and the name in each entry tells
 * them apart.
 */
using Touchline.Engine.UI;

namespace Touchline.Engine.Tests.UI;

/// <summary>Writes down every pointer event its widget hears, as "name:event".</summary>
internal sealed class PointerLog : Component, IPointerPressHandler, IPointerReleaseHandler, IPointerClickHandler, IDragHandler, IWheelHandler
{
    public List<string> Events { get; set; } = [];

    public void OnPointerPress(PointerEventData e) => Add("press");
    public void OnPointerRelease(PointerEventData e) => Add("release");
    public void OnPointerClick(PointerEventData e) => Add("click");
    public void OnBeginDrag(PointerEventData e) => Add("begin");
    /// <summary>
    /// The move is rounded to whole units, so a delta of (0, -30) is written as "drag0,-30".
    /// </summary>
    public void OnDrag(PointerEventData e) => Add($"drag{e.Delta.X:0},{e.Delta.Y:0}");
    public void OnEndDrag(PointerEventData e) => Add("end");
    public void OnWheel(PointerEventData e) => Add($"wheel{e.Wheel:0}");

    private void Add(string what) => Events.Add(GameObject.Name + ":" + what);
}

/// <summary>Pointer events that only press and click, without a drag of their own.</summary>
internal sealed class ClickLog : Component, IPointerPressHandler, IPointerReleaseHandler, IPointerClickHandler
{
    public List<string> Events { get; set; } = [];

    public void OnPointerPress(PointerEventData e) => Events.Add(GameObject.Name + ":press");
    public void OnPointerRelease(PointerEventData e) => Events.Add(GameObject.Name + ":release");
    public void OnPointerClick(PointerEventData e) => Events.Add(GameObject.Name + ":click");
}
