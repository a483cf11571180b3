namespace Touchline.Game.Squad;

/// <summary>
/// A footballer's transfer value. Computed in 32-bit reals in a fixed order (the seventh power of
/// the rating sum, plus the potential term, times the position factor, divided by 10¹²) so that
/// the last digits of large fees are the same on every machine and in every save.
/// </summary>
public static class PriceFormula
{
    private const float PotentialScale = 1e16f;
    private const float Divisor = 1e12f;

    /// <param name="overAllSum">the rating sum</param>
    /// <param name="potential">the potential; anything below 1 counts as 1</param>
    /// <param name="positionFactor">the value factor of the player's natural position</param>
    public static int Compute(float overAllSum, float potential, float positionFactor)
    {
        float sum7 = MathF.Pow(overAllSum, 7f);
        float value = sum7 + MathF.Max(potential, 1f) * PotentialScale;
        value *= positionFactor;
        value /= Divisor;
        return RoundToInt(value);
    }

    /// <summary>Nearest whole number, halves to the even neighbour, clamped to the 32-bit range.</summary>
    public static int RoundToInt(float value)
    {
        if (float.IsNaN(value)) return 0;
        var rounded = Math.Round((double)value, MidpointRounding.ToEven);
        if (rounded >= int.MaxValue) return int.MaxValue;
        if (rounded <= int.MinValue) return int.MinValue;
        return (int)rounded;
    }
}
