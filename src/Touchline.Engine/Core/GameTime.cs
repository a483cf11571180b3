namespace Touchline.Engine;

/// <summary>
/// The clock of one runtime. It is advanced by the frame loop with the frame's real duration;
/// nothing reads the wall clock, so a headless run with a fixed step is exact.
/// </summary>
public sealed class GameTime
{
    /// <summary>Scaled seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds of the current frame, unaffected by <see cref="TimeScale"/>.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the runtime started.</summary>
    public double TimeSinceStart { get; private set; }

    /// <summary>Real seconds since the runtime started.</summary>
    public double UnscaledTimeSinceStart { get; private set; }

    public long FrameCount { get; private set; }

    /// <summary>Multiplier of scaled time; 0 freezes scaled waits and motion.</summary>
    public float TimeScale
    {
        get => timeScale;
        // Time never runs backwards; a broken speed setting freezes it instead.
        set => timeScale = value >= 0 ? value : 0f;
    }

    private float timeScale = 1f;

    public void Advance(float realSeconds)
    {
        if (realSeconds < 0 || float.IsNaN(realSeconds)) realSeconds = 0;
        UnscaledDeltaTime = realSeconds;
        DeltaTime = realSeconds * TimeScale;
        UnscaledTimeSinceStart += realSeconds;
        TimeSinceStart += DeltaTime;
        FrameCount++;
    }
}
