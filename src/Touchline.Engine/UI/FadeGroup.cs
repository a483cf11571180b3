namespace Touchline.Engine.UI;

/// <summary>
/// Fades a widget and everything under it, and decides whether that part takes input. Nested
/// groups multiply their opacity. A group that is not <see cref="Interactable"/> switches off every
/// control inside it (the pointer still stops there); one that does not <see cref="BlocksInput"/>
/// lets the pointer pass through its widgets to whatever lies behind.
/// </summary>
public sealed class FadeGroup : Component, ICloneableComponent
{
    private float alpha = 1f;

    /// <summary>Opacity 0..1.</summary>
    public float Alpha
    {
        get => alpha;
        set => SetLayout(ref alpha, float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f));
    }

    public bool Interactable { get; set => SetLayout(ref field, value); } = true;
    public bool BlocksInput { get; set => SetLayout(ref field, value); } = true;

    /// <summary>Both at once: a group that does not take input lets the pointer through and switches its controls off.</summary>
    public bool TakesInput
    {
        get => Interactable && BlocksInput;
        set
        {
            Interactable = value;
            BlocksInput = value;
        }
    }

    /// <summary>The combined effect of every enabled group on the object and its ancestors.</summary>
    public static FadeState Resolve(GameObject obj)
    {
        var state = FadeState.Open;
        for (var o = obj; o != null; o = o.Parent)
        {
            var components = o.ComponentList;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is FadeGroup { IsDestroyed: false, Enabled: true } g) state = state.Under(g);
        }
        return state;
    }

    public Component CloneComponent() => new FadeGroup { Alpha = Alpha, Interactable = Interactable, BlocksInput = BlocksInput };
}

/// <summary>What the fade groups above a widget leave it: opacity, whether its controls work, whether it stops the pointer.</summary>
public readonly record struct FadeState(float Alpha, bool Interactable, bool BlocksInput)
{
    public static readonly FadeState Open = new(1f, true, true);

    public FadeState Under(FadeGroup group) => new(Alpha * group.Alpha, Interactable && group.Interactable, BlocksInput && group.BlocksInput);
}
