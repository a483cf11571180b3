namespace Touchline.Engine;

/// <summary>One stop of a <see cref="ColorGradient"/>: a colour at a time in 0..1.</summary>
public readonly record struct ColorStop(float Time, Color Color);

/// <summary>
/// A colour over a span of 0..1 (a particle's life, an animation state): straight blends between
/// stops kept in time order, held at the first and last stop outside them. White when empty.
/// </summary>
public sealed class ColorGradient
{
    private readonly List<ColorStop> stops = [];

    public ColorGradient() { }

    public ColorGradient(params ReadOnlySpan<ColorStop> stops)
    {
        foreach (var s in stops) Add(s.Time, s.Color);
    }

    public static ColorGradient Between(Color from, Color to) => new(new ColorStop(0, from), new ColorStop(1, to));

    public IReadOnlyList<ColorStop> Stops => stops;

    /// <summary>Adds a stop in time order; a stop at a time already used replaces it.</summary>
    public void Add(float time, Color color)
    {
        var i = 0;
        while (i < stops.Count && stops[i].Time < time) i++;
        if (i < stops.Count && stops[i].Time == time) stops[i] = new ColorStop(time, color);
        else stops.Insert(i, new ColorStop(time, color));
    }

    public Color Evaluate(float t)
    {
        if (stops.Count == 0) return Color.White;
        if (float.IsNaN(t) || t <= stops[0].Time) return stops[0].Color;
        var last = stops[^1];
        if (t >= last.Time) return last.Color;
        var i = 1;
        while (stops[i].Time < t) i++;
        var a = stops[i - 1];
        var b = stops[i];
        return Color.Lerp(a.Color, b.Color, (t - a.Time) / (b.Time - a.Time));
    }
}
