namespace Touchline.Engine;

/// <summary>
/// A named state of an <see cref="Animator"/>: how long one pass takes, whether it repeats, and
/// the tracks it drives, each a curve over the state's seconds. An optional <see cref="Ease"/>
/// reshapes the pass (0..1 of it in, 0..1 of it out); a state that does not loop can lead on to
/// <see cref="Next"/> when it ends, as an enlarging figure goes on to stand still.
/// </summary>
public sealed class AnimationState
{
    private readonly Dictionary<AnimatedProperty, Curve> tracks = [];

    public AnimationState(string name, float duration)
    {
        if (string.IsNullOrWhiteSpace(name)) throw new ArgumentException("An animation state needs a name.", nameof(name));
        if (!(duration > 0f) || !float.IsFinite(duration))
            throw new ArgumentException($"Animation state '{name}' cannot last {duration} seconds.", nameof(duration));
        Name = name;
        Duration = duration;
    }

    public string Name { get; }

    /// <summary>Seconds of one pass at speed 1.</summary>
    public float Duration { get; }

    public bool Loop { get; init; }

    /// <summary>Maps the share of the pass gone (0..1) to the share of the tracks shown; none keeps it straight.</summary>
    public Curve? Ease { get; init; }

    /// <summary>The state played when this one ends (never for a looping state).</summary>
    public string? Next { get; init; }

    /// <summary>Cross-fade seconds into <see cref="Next"/>.</summary>
    public float NextFade { get; init; }

    public IReadOnlyDictionary<AnimatedProperty, Curve> Tracks => tracks;

    /// <summary>Sets the curve of one property, keyed in seconds of the state.</summary>
    public AnimationState With(AnimatedProperty property, Curve curve)
    {
        ArgumentNullException.ThrowIfNull(curve);
        tracks[property] = curve;
        return this;
    }

    /// <summary>Sets a property's curve through the given (seconds, value) keys with smooth slopes.</summary>
    public AnimationState With(AnimatedProperty property, params ReadOnlySpan<(float Time, float Value)> keys) =>
        With(property, Curve.Through(keys));

    /// <summary>The track's value a number of seconds into the pass; the property's resting value when the state has no track for it.</summary>
    public float Sample(AnimatedProperty property, float seconds)
    {
        if (!tracks.TryGetValue(property, out var curve)) return Resting(property);
        var share = Duration > 0f ? Math.Clamp(seconds / Duration, 0f, 1f) : 1f;
        if (Ease != null) share = Ease.Evaluate(share);
        return curve.Evaluate(share * Duration);
    }

    /// <summary>The value that leaves a property as it rests: no offset, no turn, scale and opacity times 1.</summary>
    public static float Resting(AnimatedProperty property) => property is AnimatedProperty.ScaleX or AnimatedProperty.ScaleY or AnimatedProperty.Alpha ? 1f : 0f;
}
