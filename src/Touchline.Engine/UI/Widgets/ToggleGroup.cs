namespace Touchline.Engine.UI;

/// <summary>Toggles of which at most one is on (a tab bar). Turning one on turns the others off.</summary>
public sealed class ToggleGroup : Component, ICloneableComponent
{
    private readonly List<Toggle> toggles = [];

    /// <summary>Whether clicking the toggle that is on may leave none on.</summary>
    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => toggles;

    public Toggle? ActiveToggle => toggles.FirstOrDefault(t => t.IsOn);

    public void SetAllTogglesOff()
    {
        foreach (var t in toggles.ToArray()) t.IsOn = false;
    }

    internal void Register(Toggle toggle)
    {
        if (toggles.Contains(toggle)) return;
        toggles.Add(toggle);
        // A second toggle joining "on" gives way to the one already on.
        if (toggle.IsOn && toggles.Any(t => t != toggle && t.IsOn)) toggle.SetIsOnWithoutNotify(false);
    }

    internal void Unregister(Toggle toggle) => toggles.Remove(toggle);

    internal void TurnedOn(Toggle on)
    {
        foreach (var t in toggles.ToArray())
            if (t != on && t.IsOn) t.IsOn = false;
    }

    protected override void Start()
    {
        // A group that must keep one on starts with its first toggle on when none is.
        if (!AllowSwitchOff && toggles.Count > 0 && ActiveToggle == null) toggles[0].IsOn = true;
    }

    public Component CloneComponent() => new ToggleGroup { AllowSwitchOff = AllowSwitchOff };
}
