/*
 * A mutable quadruple of floats compared by value, which converts implicitly to and from Vector4.
 */
using System.Globalization;
using System.Numerics;

namespace Touchline.Game;

/// <summary>A quadruple of reals as the records store them (the injury tables' rows).</summary>
public partial struct Vec4 : IEquatable<Vec4>
{
    public float x;
    public float y;
    public float z;
    public float w;

    public Vec4(float x, float y, float z, float w)
    {
        this.x = x;
        this.y = y;
        this.z = z;
        this.w = w;
    }

    /// <summary>
    /// All four parts must match exactly, with no tolerance, so results of different calculations
    /// may differ in the last digit; NaN matches NaN.
    /// </summary>
    public readonly bool Equals(Vec4 other) =>
        x.Equals(other.x) && y.Equals(other.y) && z.Equals(other.z) && w.Equals(other.w);

    public override readonly bool Equals(object? obj) => obj is Vec4 other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(x, y, z, w);

    public static bool operator ==(Vec4 a, Vec4 b) => a.Equals(b);

    public static bool operator !=(Vec4 a, Vec4 b) => !a.Equals(b);

    /// <summary>
    /// Copies part by part in x, y, z, w order; changing the resulting vector leaves this value
    /// untouched.
    /// </summary>
    public static implicit operator Vector4(Vec4 v) => new(v.x, v.y, v.z, v.w);

    public static implicit operator Vec4(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    public override readonly string ToString() => string.Create(CultureInfo.InvariantCulture, $"({x}, {y}, {z}, {w})");
}
