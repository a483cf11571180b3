namespace Touchline.Engine;

/// <summary>
/// Metrics of an imaginary monospaced font, so text layout gives the same numbers on every
/// machine without a font file: each character is 0.55 of the size wide (0.6 in bold), a line 1.2,
/// in every face.
/// </summary>
public sealed class FixedTextMeasurer : ITextMeasurer
{
    public const float Advance = 0.55f;
    public const float BoldAdvance = 0.6f;
    public const float LineFactor = 1.2f;

    public float MeasureWidth(ReadOnlySpan<char> text, float size, bool bold, string face = "") => text.Length * size * (bold ? BoldAdvance : Advance);

    public float LineHeight(float size) => size * LineFactor;
}
