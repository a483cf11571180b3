namespace Touchline.Engine;

/// <summary>A range of reals a value is drawn from, both ends possible (Rf(a..b)).</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static FloatRange Constant(float value) => new(value, value);

    public float Draw(GameRandom random) => Min == Max ? Min : random.Rf(Min, Max);

    public bool Contains(float value) => value >= MathF.Min(Min, Max) && value <= MathF.Max(Min, Max);
}
