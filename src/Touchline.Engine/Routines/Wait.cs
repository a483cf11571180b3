namespace Touchline.Engine;

public enum WaitKind
{
    NextFrame,
    EndOfFrame,
    Seconds,
    RealSeconds,
    Until,
    Routine,
}

/// <summary>
/// What a routine waits for before it goes on. Every wait lasts at least until the next frame,
/// except waiting for a routine that is already over. <c>default</c> is the next frame.
/// </summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float duration = 0, Func<bool>? condition = null, Routine? other = null, IEnumerator<Wait>? nested = null)
    {
        Kind = kind;
        Duration = duration;
        Condition = condition;
        Other = other;
        Nested = nested;
    }

    public WaitKind Kind { get; }

    /// <summary>Seconds of a <see cref="Seconds"/> or <see cref="RealSeconds"/> wait.</summary>
    public float Duration { get; }

    public Func<bool>? Condition { get; }

    internal Routine? Other { get; }

    internal IEnumerator<Wait>? Nested { get; }

    /// <summary>Resume in the next frame.</summary>
    public static Wait NextFrame => default;

    /// <summary>Resume at the end of this frame, after every late update.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    /// <summary>Resume once this many scaled seconds have passed (frozen while the time scale is 0).</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);

    /// <summary>Resume once this many real seconds have passed, whatever the time scale.</summary>
    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);

    /// <summary>Resume in the first frame after this one in which the condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, condition: condition);

    /// <summary>Resume in the first frame after this one in which the condition no longer holds.</summary>
    public static Wait While(Func<bool> condition) => new(WaitKind.Until, condition: () => !condition());

    /// <summary>Resume once the other routine is over, however it ended; at once when it already is.</summary>
    public static Wait For(Routine routine) => new(WaitKind.Routine, other: routine);

    /// <summary>Run the steps as a routine of the same component and resume when they are done.
    /// Stopping the waiting routine stops them too.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(WaitKind.Routine, nested: steps);
}
