namespace Touchline.Engine;

/// <summary>A colour drawn between two ends, channel by channel along one random step (a spread of confetti shades).</summary>
public readonly record struct ColorRange(Color From, Color To)
{
    public static ColorRange Constant(Color color) => new(color, color);

    public Color Draw(GameRandom random) => From == To ? From : Color.Lerp(From, To, random.Rf(0f, 1f));
}
