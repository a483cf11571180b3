using System.Numerics;

namespace Touchline.Engine;

/// <summary>
/// The look and motion of a particle effect. A run lasts <see cref="Duration"/> seconds and repeats
/// while <see cref="Looping"/>; particles are born at <see cref="EmissionRate"/> per second and in
/// <see cref="Bursts"/>, somewhere in a box of <see cref="ShapeSize"/> around the emitter, and each
/// draws its start values from the ranges. Angles are degrees counter-clockwise from +x, distances
/// world units (canvas units for an effect on a widget). Treat an instance as a value: change it
/// with <c>with</c> and give the copy to the effect.
/// </summary>
public sealed record ParticleSettings
{
    /// <summary>Sprite drawn for each particle; none draws a plain rectangle, or a disc when <see cref="Round"/>.</summary>
    public string Sprite { get; init; } = "";

    /// <summary>Without a sprite, draw each particle as a disc of its size (a snowflake) rather than a rectangle.</summary>
    public bool Round { get; init; }

    /// <summary>No more than this many particles live at once; births beyond it are skipped.</summary>
    public int MaxParticles { get; init; } = 500;

    public float Duration { get; init; } = 5f;
    public bool Looping { get; init; } = true;

    /// <summary>A looping effect starts as if it had already run one whole run (rain already falling).</summary>
    public bool Prewarm { get; init; }

    public float EmissionRate { get; init; } = 10f;

    /// <summary>Births per unit the emitter moves, spread along its path: a trail behind a flying ball.</summary>
    public float EmissionPerUnit { get; init; }

    /// <summary>Times in 0..<see cref="Duration"/> of each run.</summary>
    public IReadOnlyList<ParticleBurst> Bursts { get; init; } = [];

    public FloatRange StartLifetime { get; init; } = FloatRange.Constant(2f);

    /// <summary>Speed along a direction within <see cref="Spread"/> degrees either side of <see cref="Direction"/>.</summary>
    public FloatRange StartSpeed { get; init; }

    public float Direction { get; init; } = 90f;
    public float Spread { get; init; }

    /// <summary>Velocity added on each axis, on top of the directed speed.</summary>
    public FloatRange StartVelocityX { get; init; }
    public FloatRange StartVelocityY { get; init; }

    public FloatRange StartSize { get; init; } = FloatRange.Constant(0.1f);
    public FloatRange StartRotation { get; init; }

    /// <summary>Degrees per second.</summary>
    public FloatRange AngularVelocity { get; init; }

    public ColorRange StartColor { get; init; } = ColorRange.Constant(Color.White);

    /// <summary>Multiplies the start colour over the particle's life 0..1; none keeps it.</summary>
    public ColorGradient? ColorOverLife { get; init; }

    /// <summary>Multiplies the start size over the particle's life 0..1; none keeps it.</summary>
    public Curve? SizeOverLife { get; init; }

    /// <summary>Acceleration of every particle, units per second squared.</summary>
    public Vector2 Gravity { get; init; }

    /// <summary>Share of its velocity a particle loses per second, as air slows a paper scrap (0 for none).</summary>
    public float Drag { get; init; }

    /// <summary>Size of the box particles are born in, centred at <see cref="ShapeOffset"/> from the emitter; zero for a point.</summary>
    public Vector2 ShapeSize { get; init; }
    public Vector2 ShapeOffset { get; init; }

    /// <summary>Length added per unit of speed, drawing the particle as a streak along its motion (a rain drop).</summary>
    public float Stretch { get; init; }

    /// <summary>Length along the particle's own x per unit of its size: above 1 a strip of paper rather than a square.</summary>
    public float Aspect { get; init; } = 1f;

    /// <summary>
    /// Share of its width a particle loses as it tumbles, 0..1: a paper scrap turning over in the air shows
    /// its face, then its edge, turning over at about the pace it spins.
    /// </summary>
    public float Flutter { get; init; }

    public ParticleSpace Space { get; init; } = ParticleSpace.World;

    /// <summary>Run on real time, unaffected by the time scale (an effect over a paused game).</summary>
    public bool UnscaledTime { get; init; }

    /// <summary>Throws with a clear message when a value cannot make an effect.</summary>
    public void Validate()
    {
        if (MaxParticles < 0) throw Bad($"at most {MaxParticles} particles");
        if (!(Duration > 0f) || !float.IsFinite(Duration)) throw Bad($"a run of {Duration} seconds");
        if (!(EmissionRate >= 0f) || !float.IsFinite(EmissionRate)) throw Bad($"{EmissionRate} particles per second");
        if (!(EmissionPerUnit >= 0f) || !float.IsFinite(EmissionPerUnit)) throw Bad($"{EmissionPerUnit} particles per unit moved");
        if (!(StartLifetime.Min >= 0f) || !(StartLifetime.Max >= 0f)) throw Bad($"a lifetime of {StartLifetime.Min}..{StartLifetime.Max} seconds");
        if (!(Drag >= 0f)) throw Bad($"a drag of {Drag}");
        if (!(Aspect > 0f) || !float.IsFinite(Aspect)) throw Bad($"particles {Aspect} times as long as wide");
        if (!(Flutter >= 0f && Flutter <= 1f)) throw Bad($"a flutter of {Flutter}");
        foreach (var b in Bursts)
            if (b.Count < 0 || !float.IsFinite(b.Time)) throw Bad($"a burst of {b.Count} at {b.Time} seconds");
    }

    private static ArgumentException Bad(string what) => new($"A particle effect cannot have {what}.");
}
