using System.Globalization;

namespace Touchline.Engine;

/// <summary>
/// A colour as four bytes (red, green, blue, opacity), the form textures and the markup's
/// "#RRGGBB" tags use; the float helpers cover fades and tints.
/// </summary>
public readonly record struct Color(byte R, byte G, byte B, byte A = 255)
{
    public static Color White => new(255, 255, 255);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => new(0, 0, 0, 0);

    /// <summary>Opacity in 0..1.</summary>
    public float Alpha => A / 255f;

    /// <summary>The same colour with the given opacity in 0..1.</summary>
    public Color WithAlpha(float alpha) => this with { A = ToByte(alpha) };

    /// <summary>The same colour with its opacity multiplied by a factor in 0..1 (a fading panel over it).</summary>
    public Color Fade(float factor) => this with { A = ToByte(Alpha * factor) };

    public static Color FromFloats(float r, float g, float b, float a = 1f) => new(ToByte(r), ToByte(g), ToByte(b), ToByte(a));

    public (float R, float G, float B, float A) ToFloats() => (R / 255f, G / 255f, B / 255f, A / 255f);

    /// <summary>Channel by channel from a to b; t is clamped to 0..1.</summary>
    public static Color Lerp(Color a, Color b, float t)
    {
        t = GameMath.Clamp01(t);
        return new Color(Mix(a.R, b.R, t), Mix(a.G, b.G, t), Mix(a.B, b.B, t), Mix(a.A, b.A, t));
    }

    /// <summary>Tinting: each channel multiplied by the other's, as a white sprite tinted red turns red.</summary>
    public static Color operator *(Color a, Color b) =>
        new(Product(a.R, b.R), Product(a.G, b.G), Product(a.B, b.B), Product(a.A, b.A));

    public static Color Multiply(Color a, Color b) => a * b;

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA" (hex digits of either case).</summary>
    public static Color Parse(string text)
    {
        if (TryParse(text, out var color)) return color;
        throw new FormatException($"'{text}' is not a colour; write it as #RRGGBB or #RRGGBBAA.");
    }

    public static bool TryParse(string? text, out Color color)
    {
        color = default;
        if (text == null) return false;
        var s = text.AsSpan().Trim();
        if (s.Length is not (7 or 9) || s[0] != '#') return false;
        if (!uint.TryParse(s[1..], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var v)) return false;
        if (s.Length == 7) v = (v << 8) | 0xFF;
        color = new Color((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }

    /// <summary>"#RRGGBB" for an opaque colour, "#RRGGBBAA" otherwise.</summary>
    public string ToHex() => A == 255
        ? string.Create(CultureInfo.InvariantCulture, $"#{R:X2}{G:X2}{B:X2}")
        : string.Create(CultureInfo.InvariantCulture, $"#{R:X2}{G:X2}{B:X2}{A:X2}");

    public override string ToString() => ToHex();

    private static byte ToByte(float unit) => (byte)GameMath.RoundToEven(GameMath.Clamp01(unit) * 255f);

    private static byte Mix(byte a, byte b, float t) => (byte)GameMath.RoundToEven(a + (b - a) * t);

    private static byte Product(byte a, byte b) => (byte)GameMath.RoundToEven(a * b / 255f);
}
