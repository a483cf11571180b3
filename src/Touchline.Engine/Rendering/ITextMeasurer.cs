namespace Touchline.Engine;

/// <summary>
/// Font metrics for laying out text. Sizes are in the units the text is laid out in (canvas
/// units); a width is the advance of the whole string, so widths of pieces add up.
/// </summary>
public interface ITextMeasurer
{
    float MeasureWidth(ReadOnlySpan<char> text, float size, bool bold);

    /// <summary>Distance from one line's top to the next line's top at this size.</summary>
    float LineHeight(float size);
}
