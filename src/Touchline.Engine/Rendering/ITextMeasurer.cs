namespace Touchline.Engine;

/// <summary>
/// Font metrics for laying out text. Sizes are in the units the text is laid out in (canvas
/// units); a width is the advance of the whole string, so widths of pieces add up.
/// </summary>
public interface ITextMeasurer
{
    /// <summary>The advance of <paramref name="text"/> in <paramref name="face"/>; an empty or unknown face is the default one.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float size, bool bold, string face = "");

    /// <summary>Distance from one line's top to the next line's top at this size.</summary>
    float LineHeight(float size);
}
