/*
 * A mutable pair of floats compared by value, which converts implicitly to and from Vector2 for
 * use with System.Numerics.
 */
using System.Globalization;
using System.Numerics;

namespace Touchline.Game;

/// <summary>A pair of reals as the records store them (anchors, positions, salary inputs).</summary>
public partial struct Vec2 : IEquatable<Vec2>
{
    public float x;
    public float y;

    public Vec2(float x, float y)
    {
        this.x = x;
        this.y = y;
    }

    /// <summary>
    /// Uses float.Equals, not ==, so NaN equals NaN and a pair holding NaN still equals its copy
    /// and can be found in a hash table.
    /// </summary>
    public readonly bool Equals(Vec2 other) => x.Equals(other.x) && y.Equals(other.y);

    public override readonly bool Equals(object? obj) => obj is Vec2 other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(x, y);

    public static bool operator ==(Vec2 a, Vec2 b) => a.Equals(b);

    public static bool operator !=(Vec2 a, Vec2 b) => !a.Equals(b);

    public static implicit operator Vector2(Vec2 v) => new(v.x, v.y);

    public static implicit operator Vec2(Vector2 v) => new(v.X, v.Y);

    public override readonly string ToString() => string.Create(CultureInfo.InvariantCulture, $"({x}, {y})");
}
