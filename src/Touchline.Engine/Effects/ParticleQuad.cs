using System.Numerics;

namespace Touchline.Engine;

/// <summary>
/// A particle as drawn: a rectangle of <see cref="Size"/> (along its own x, then y) centred on
/// <see cref="Center"/>, turned <see cref="Rotation"/> degrees counter-clockwise, in one colour.
/// World units for an effect in the world, screen pixels (y down, turning clockwise) for one on a canvas.
/// </summary>
public readonly record struct ParticleQuad(Vector2 Center, Vector2 Size, float Rotation, Color Color);
