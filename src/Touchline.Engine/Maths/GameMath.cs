using System.Numerics;

namespace Touchline.Engine;

/// <summary>
/// The small maths the game's rules lean on. Interpolation clamps its parameter to 0..1 first,
/// and rounding goes to the nearest whole number with halves to the even neighbour.
/// </summary>
public static partial class GameMath
{
    public static float Clamp01(float value) => value < 0f ? 0f : value > 1f ? 1f : float.IsNaN(value) ? 0f : value;

    /// <summary>From a to b by t, with t clamped to 0..1.</summary>
    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);

    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;

    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + (b - a) * Clamp01(t);

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * Clamp01(t);

    /// <summary>Where value lies between a and b, clamped to 0..1; 0 when a equals b.</summary>
    public static float InverseLerp(float a, float b, float value) => a == b ? 0f : Clamp01((value - a) / (b - a));

    /// <summary>3t² − 2t³ of t clamped to 0..1: eases in and out.</summary>
    public static float SmoothStep(float t)
    {
        t = Clamp01(t);
        return t * t * (3f - 2f * t);
    }

    /// <summary>Moves towards the target by at most maxDelta, never past it.</summary>
    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;

    public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDistance)
    {
        var to = target - current;
        var distance = to.Length();
        return distance <= maxDistance || distance == 0f ? target : current + to / distance * maxDistance;
    }

    /// <summary>The nearest whole number, halves to the even one (67.5 gives 68, 62.5 gives 62).
    /// NaN gives 0; values beyond the int range give its ends.</summary>
    public static int RoundToEven(float value)
    {
        if (float.IsNaN(value)) return 0;
        var rounded = Math.Round((double)value, MidpointRounding.ToEven);
        return rounded >= int.MaxValue ? int.MaxValue : rounded <= int.MinValue ? int.MinValue : (int)rounded;
    }

    /// <summary>Equal up to float noise: a millionth of the larger size, or a few of the smallest steps near 0.</summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);
}
