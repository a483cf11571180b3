namespace Touchline.Engine.UI;

/// <summary>
/// A control the pointer works: it can be switched off, and it tints its graphic to show whether it
/// is pressed, under the pointer or switched off. The tint eases over <see cref="SelectableColors.FadeSeconds"/>
/// of real time, so it keeps working while the match clock is paused.
/// </summary>
public abstract class Selectable : Component, IPointerPressHandler, IPointerReleaseHandler, IPointerHoverHandler, IRemapsReferences
{
    private Color tintFrom = Color.White;
    private Color tintTo = Color.White;
    private float tintElapsed;
    private bool tintStarted;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic that shows the state; the object's own graphic unless set.</summary>
    public Graphic? TargetGraphic { get; set; }

    public SelectableColors Colors { get; set; } = SelectableColors.Default;

    public bool IsPressed { get; private set; }
    public bool IsHovered { get; private set; }

    /// <summary>Switched on, live, and not inside a fade group that switches controls off.</summary>
    public bool IsInteractable => Interactable && IsActiveAndEnabled && FadeGroup.Resolve(GameObject).Interactable;

    /// <summary>Pressed shows only while the pointer is still over the control: letting go elsewhere will not click.</summary>
    public SelectionState State =>
        !IsInteractable ? SelectionState.Disabled
        : IsPressed && IsHovered ? SelectionState.Pressed
        : IsHovered ? SelectionState.Highlighted
        : SelectionState.Normal;

    protected UIEventSystem Events => Scene.GetSystem<UIEventSystem>();

    public virtual void OnPointerPress(PointerEventData e)
    {
        if (IsInteractable) IsPressed = true;
    }

    public virtual void OnPointerRelease(PointerEventData e) => IsPressed = false;

    public void OnPointerEnter(PointerEventData e) => IsHovered = true;

    public void OnPointerExit(PointerEventData e) => IsHovered = false;

    protected override void OnDisable()
    {
        IsPressed = false;
        IsHovered = false;
    }

    protected internal override void LateUpdate() => UpdateTint(Time.UnscaledDeltaTime);

    /// <summary>Moves the graphic's tint toward the current state's colour.</summary>
    protected void UpdateTint(float seconds)
    {
        var graphic = TargetGraphic ?? GameObject.GetComponent<Graphic>();
        if (graphic == null) return;
        var goal = Colors.For(State);
        if (!tintStarted || Colors.FadeSeconds <= 0)
        {
            tintStarted = true;
            tintFrom = tintTo = goal;
            tintElapsed = 0;
            graphic.Tint = goal;
            return;
        }
        if (goal != tintTo)
        {
            tintFrom = graphic.Tint;
            tintTo = goal;
            tintElapsed = 0;
        }
        tintElapsed = MathF.Min(Colors.FadeSeconds, tintElapsed + seconds);
        graphic.Tint = Color.Lerp(tintFrom, tintTo, tintElapsed / Colors.FadeSeconds);
    }

    /// <summary>Copies the shared settings onto a copy made from a template.</summary>
    protected T CopySelectableTo<T>(T copy) where T : Selectable
    {
        copy.Interactable = Interactable;
        copy.Colors = Colors;
        copy.TargetGraphic = TargetGraphic;
        return copy;
    }

    public virtual void RemapReferences(IReadOnlyDictionary<Component, Component> copies) => TargetGraphic = copies.Remap(TargetGraphic);
}
