using System.Numerics;

namespace Touchline.Engine.UI;

/// <summary>
/// Turns the frame's pointer, wheel and keys into widget events at the start of each frame, before
/// the components update. The widget hit is the topmost raycast target (canvases by sort order,
/// then tree order); each event goes to the nearest handler on that widget or its parents, skipping
/// those inside a fade group that is not interactable. A drag taken by another handler than the
/// press (a scroll view under a button) releases the press and cancels its click.
/// </summary>
public sealed class UIEventSystem : IEarlySceneSystem
{
    public const int StepOrder = 50;

    private readonly List<IPointerHoverHandler> hovered = [];
    private readonly List<IPointerHoverHandler> nowHovered = [];
    private readonly List<IPointerHoverHandler> wasHovered = [];
    private PointerEventData? data;
    private IPointerReleaseHandler? releaseHandler;
    private IPointerClickHandler? clickHandler;
    private IDragHandler? dragCandidate;
    private IDragHandler? dragHandler;
    private bool pressActive;
    private Scene? scene;

    public int Order => StepOrder;

    /// <summary>How far the pointer must move while held, in screen pixels, before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The widget that takes the keyboard, or none.</summary>
    public IFocusHandler? Focused { get; private set; }

    /// <summary>The object of the topmost graphic under the pointer at the last pointer change.</summary>
    public GameObject? Hovered { get; private set; }

    /// <summary>A drag is running.</summary>
    public bool IsDragging => dragHandler != null;

    public void Step(Scene scene) { }

    public void EarlyStep(Scene scene)
    {
        this.scene = scene;
        var input = scene.Runtime.Input;
        data ??= new PointerEventData(this);
        DropLostFocus();
        var active = input.PointerPressed || input.PointerReleased || input.PointerHeld || input.PointerDelta != Vector2.Zero
            || input.WheelDelta != 0 || pressActive;
        if (active) Pointer(scene, input);
        if (Focused is Component focused && IsUsable(focused)) Call(focused, () => Focused.OnKeyboard(input));
    }

    /// <summary>Gives the keyboard to a widget (none takes it away); the one losing it hears so first.</summary>
    public void SetFocus(IFocusHandler? target)
    {
        if (ReferenceEquals(Focused, target)) return;
        var old = Focused;
        Focused = target;
        if (old is Component o) Call(o, old.OnFocusLost);
        if (target is Component t && ReferenceEquals(Focused, target)) Call(t, target.OnFocus);
    }

    /// <summary>Ends the press and any drag at once, as if the pointer had gone away (a screen closing under the finger).</summary>
    public void CancelPointer()
    {
        if (data == null) return;
        EndDrag(data);
        ReleasePress(data);
        clickHandler = null;
        dragCandidate = null;
        pressActive = false;
    }

    private void Pointer(Scene scene, InputState input)
    {
        var e = data!;
        var frame = scene.GetSystem<UILayoutSystem>().Refresh(scene);
        var hit = UIHitTest.Topmost(frame, input.PointerPosition)?.Graphic.GameObject;
        e.Position = input.PointerPosition;
        e.Hit = hit;
        e.Wheel = input.WheelDelta;
        e.Delta = input.PointerDelta;
        Hovered = hit;
        UpdateHover(e, hit);

        if (input.PointerPressed) Press(e, hit);
        if (pressActive) Drag(e);
        if (input.WheelDelta != 0 && Find<IWheelHandler>(hit) is { } wheel) Call((Component)wheel, () => wheel.OnWheel(e));
        if (input.PointerReleased || (pressActive && !input.PointerHeld)) Release(e, hit);
    }

    private void Press(PointerEventData e, GameObject? hit)
    {
        if (pressActive) Release(e, hit);
        pressActive = true;
        e.PressPosition = e.Position;
        e.Dragging = false;
        var press = Find<IPointerPressHandler>(hit);
        releaseHandler = Find<IPointerReleaseHandler>(hit);
        clickHandler = Find<IPointerClickHandler>(hit);
        dragCandidate = Find<IDragHandler>(hit);
        e.Pressed = (press as Component ?? releaseHandler as Component)?.GameObject;
        if (Focused is Component f && (hit == null || !IsSelfOrAncestor(f.GameObject, hit))) SetFocus(null);
        if (press is Component p) Call(p, () => press.OnPointerPress(e));
    }

    private void Drag(PointerEventData e)
    {
        if (dragHandler == null)
        {
            if (dragCandidate is not { } h || h is not Component c || !IsUsable(c)) return;
            var moved = e.Position - e.PressPosition;
            if (moved.Length() < DragThreshold) return;
            dragHandler = h;
            e.Dragging = true;
            e.Dragged = c.GameObject;
            if (!ReferenceEquals(releaseHandler, dragHandler))
            {
                // The drag belongs to someone else (a list under a button): the button lets go and does not click.
                ReleasePress(e);
                e.Pressed = null;
            }
            clickHandler = null;
            Call(c, () => h.OnBeginDrag(e));
            e.Delta = moved;
            // The begin handler may have cancelled the drag.
            if (ReferenceEquals(dragHandler, h)) Call(c, () => h.OnDrag(e));
            return;
        }
        var running = dragHandler;
        if (running is not Component d || !IsUsable(d))
        {
            dragHandler = null;
            e.Dragging = false;
            return;
        }
        if (e.Delta != Vector2.Zero) Call(d, () => running.OnDrag(e));
    }

    private void Release(PointerEventData e, GameObject? hit)
    {
        pressActive = false;
        ReleasePress(e);
        // A click needs the release over the widget that would have clicked on the press.
        if (clickHandler is Component c && IsUsable(c) && ReferenceEquals(Find<IPointerClickHandler>(hit), clickHandler))
        {
            var click = clickHandler;
            Call(c, () => click.OnPointerClick(e));
        }
        EndDrag(e);
        clickHandler = null;
        dragCandidate = null;
        e.Pressed = null;
    }

    private void ReleasePress(PointerEventData e)
    {
        var r = releaseHandler;
        releaseHandler = null;
        if (r is Component c && IsUsable(c)) Call(c, () => r.OnPointerRelease(e));
    }

    private void EndDrag(PointerEventData e)
    {
        var d = dragHandler;
        dragHandler = null;
        e.Dragging = false;
        if (d is Component c && IsUsable(c)) Call(c, () => d.OnEndDrag(e));
        e.Dragged = null;
    }

    // Every hover handler on the hit widget and its parents is "over"; those that stop being over hear it.
    private void UpdateHover(PointerEventData e, GameObject? hit)
    {
        nowHovered.Clear();
        for (var o = hit; o != null; o = o.Parent)
            foreach (var c in o.Components)
                if (c is IPointerHoverHandler h && IsUsable(c)) nowHovered.Add(h);
        // A copy, as an exit handler may run while the list is being walked; kept to make nothing per frame.
        wasHovered.Clear();
        wasHovered.AddRange(hovered);
        foreach (var h in wasHovered)
            if (!nowHovered.Contains(h))
            {
                hovered.Remove(h);
                if (h is Component c && !c.IsDestroyed) Call(c, () => h.OnPointerExit(e));
            }
        foreach (var h in nowHovered)
            if (!hovered.Contains(h))
            {
                hovered.Add(h);
                Call((Component)h, () => h.OnPointerEnter(e));
            }
    }

    private void DropLostFocus()
    {
        if (Focused is Component f && !IsUsable(f)) SetFocus(null);
    }

    /// <summary>The first live component of type T on the object or its parents, skipping objects inside a fade group that switches controls off.</summary>
    private static T? Find<T>(GameObject? from) where T : class
    {
        for (var o = from; o != null; o = o.Parent)
        {
            if (!FadeGroup.Resolve(o).Interactable) continue;
            foreach (var c in o.Components)
                if (c is T t && c.IsActiveAndEnabled) return t;
        }
        return null;
    }

    private static bool IsUsable(Component c) => c.IsActiveAndEnabled && !c.GameObject.IsDestroyed;

    private static bool IsSelfOrAncestor(GameObject ancestor, GameObject o)
    {
        for (var p = o; p != null; p = p.Parent)
            if (p == ancestor) return true;
        return false;
    }

    // A fault in one widget's handler is logged and the frame goes on.
    private void Call(Component c, Action call)
    {
        try
        {
            call();
        }
#pragma warning disable CA1031 // any fault of game code must reach the log, not end the frame
        catch (Exception ex)
#pragma warning restore CA1031
        {
            (scene ?? c.Scene).Runtime.Log.Exception(ex);
        }
    }
}
