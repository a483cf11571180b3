namespace Touchline.Engine;

/// <summary>
/// The one seedable random source. Its helpers follow the game's notation:
/// <see cref="R"/> is R(a..b), a whole number with both ends possible;
/// <see cref="RandomInt"/> is random int [a, b), up to b − 1;
/// <see cref="Rf"/> is Rf(a..b), a real in [a, b] with both ends possible.
/// </summary>
public sealed class GameRandom
{
    private Random source;

    public GameRandom(int seed)
    {
        Seed = seed;
        source = new Random(seed);
    }

    public int Seed { get; private set; }

    public void Reseed(int seed)
    {
        Seed = seed;
        source = new Random(seed);
    }

    /// <summary>R(a..b): a whole number from a to b, both included. Reversed bounds are swapped.</summary>
    public int R(int a, int b)
    {
        if (a > b) (a, b) = (b, a);
        return (int)source.NextInt64(a, (long)b + 1);
    }

    /// <summary>random int [a, b): a whole number from a up to b − 1; a when the range is empty.</summary>
    public int RandomInt(int a, int b) => b <= a ? a : source.Next(a, b);

    /// <summary>Rf(a..b): a real in [a, b], both ends possible.</summary>
    public float Rf(float a, float b)
    {
        if (a > b) (a, b) = (b, a);
        // Drawing over 2^24 + 1 equally spaced steps lets both ends occur.
        const int steps = 1 << 24;
        var t = source.Next(steps + 1) / (float)steps;
        // Rounding of a + (b − a)·t can step a hair past b; the range is closed, so clamp.
        return t >= 1f ? b : Math.Min(a + (b - a) * t, b);
    }

    /// <summary>A real in [0, 1).</summary>
    // A double just below 1 rounds up to 1f; drawing 2^24 float steps keeps 1 out.
    public float Value() => source.Next(1 << 24) / (float)(1 << 24);

    /// <summary>True with the given chance in 0..1.</summary>
    public bool Chance(float probability) => Value() < probability;
}
