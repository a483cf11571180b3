/*
 * A mutable integer pair compared by value, so it can serve as a dictionary or set key.
 */
using System.Globalization;

namespace Touchline.Game;

/// <summary>A pair of whole numbers: competition ids (number, tier), nationalities (region, index).</summary>
public partial struct Int2 : IEquatable<Int2>
{
    public int x;
    public int y;

    public Int2(int x, int y)
    {
        this.x = x;
        this.y = y;
    }

    public readonly bool Equals(Int2 other) => x == other.x && y == other.y;

    public override readonly bool Equals(object? obj) => obj is Int2 other && Equals(other);

    /// <summary>
    /// Must cover the same fields as Equals. Changing x or y while the pair is a key in a hash
    /// table makes the entry unfindable.
    /// </summary>
    public override readonly int GetHashCode() => HashCode.Combine(x, y);

    public static bool operator ==(Int2 a, Int2 b) => a.Equals(b);

    public static bool operator !=(Int2 a, Int2 b) => !a.Equals(b);

    public override readonly string ToString() => string.Create(CultureInfo.InvariantCulture, $"({x}, {y})");
}
