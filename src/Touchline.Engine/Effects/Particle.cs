using System.Numerics;

namespace Touchline.Engine;

/// <summary>One live particle: where it is (in the effect's space), how it moves, and what it was born with.</summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float StartSize;
    public float Rotation;
    public float AngularVelocity;
    public Color StartColor;

    /// <summary>Share of its life gone, 0..1.</summary>
    public readonly float Life => Lifetime > 0f ? MathF.Min(1f, Age / Lifetime) : 1f;
}
