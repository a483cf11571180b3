namespace Touchline.Engine.UI;

/// <summary>
/// An on/off control. Clicking flips it; in a <see cref="ToggleGroup"/> at most one is on, and
/// unless the group allows switching off, clicking the one that is on keeps it on.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler, ICloneableComponent
{
    private bool isOn;
    private ToggleGroup? group;

    public event Action<bool>? Changed;

    /// <summary>The mark shown while the toggle is on (switched on and off with it).</summary>
    public Graphic? Checkmark
    {
        get => checkmark;
        set
        {
            checkmark = value;
            ShowMark();
        }
    }

    private Graphic? checkmark;

    /// <summary>The group this toggle belongs to; it counts there while it is live (a switched-off template does not).</summary>
    public ToggleGroup? Group
    {
        get => group;
        set
        {
            if (group == value) return;
            group?.Unregister(this);
            group = value;
            if (IsActiveAndEnabled) Join();
        }
    }

    private void Join()
    {
        if (group == null) return;
        group.Register(this);
        if (isOn) group.TurnedOn(this);
    }

    protected override void OnEnable() => Join();

    protected override void OnDisable()
    {
        base.OnDisable();
        group?.Unregister(this);
    }

    public bool IsOn
    {
        get => isOn;
        set => Set(value, true);
    }

    /// <summary>Sets the state without telling the listeners (a screen showing a stored choice).</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    public void OnPointerClick(PointerEventData e) => Click();

    /// <summary>Clicks the toggle as the pointer would; nothing happens while it is not interactable.</summary>
    public bool Click()
    {
        if (!IsInteractable) return false;
        if (isOn && group != null && !group.AllowSwitchOff) return true;
        IsOn = !isOn;
        return true;
    }

    private void Set(bool value, bool notify)
    {
        if (isOn == value)
        {
            ShowMark();
            return;
        }
        isOn = value;
        ShowMark();
        if (value && IsActiveAndEnabled) group?.TurnedOn(this);
        if (notify) Changed?.Invoke(value);
    }

    private void ShowMark()
    {
        if (checkmark != null) checkmark.Enabled = isOn;
    }

    protected override void Awake() => ShowMark();

    protected override void OnDestroy() => group?.Unregister(this);

    public override void RemapReferences(IReadOnlyDictionary<Component, Component> copies)
    {
        base.RemapReferences(copies);
        checkmark = copies.Remap(checkmark);
        var g = copies.Remap(groupOfTemplate);
        groupOfTemplate = null;
        Group = g;
    }

    // A copy joins its group only once the whole template is copied and the group may be a copy too.
    private ToggleGroup? groupOfTemplate;

    public Component CloneComponent()
    {
        var copy = CopySelectableTo(new Toggle());
        copy.checkmark = checkmark;
        copy.isOn = isOn;
        copy.groupOfTemplate = group;
        return copy;
    }
}
