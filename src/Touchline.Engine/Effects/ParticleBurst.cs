namespace Touchline.Engine;

/// <summary>A number of particles born at once, <see cref="Time"/> seconds into each run of an effect.</summary>
public readonly record struct ParticleBurst(float Time, int Count);
