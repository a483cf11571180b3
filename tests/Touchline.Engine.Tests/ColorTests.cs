/*
 * Checks Color's text format, its float conversions and blending, and the ColorGradient built on
 * top of it. Fractions are clamped to 0 to 1 and rounded to the nearest byte, which is why one
 * half appears as 128 in the expected values.
 */
namespace Touchline.Engine.Tests;

public sealed class ColorTests
{
    [Theory]
    [InlineData("#fc6f03", 0xfc, 0x6f, 0x03, 255)]
    [InlineData("#FC6F0380", 0xfc, 0x6f, 0x03, 0x80)]
    [InlineData(" #000000 ", 0, 0, 0, 255)]
    public void Hex_colours_parse(string text, int r, int g, int b, int a) =>
        Assert.Equal(new Color((byte)r, (byte)g, (byte)b, (byte)a), Color.Parse(text));

    /// <summary>
    /// The hash is required, and only six or eight digits are accepted. The plus sign is listed
    /// because some number parsers would take it as part of a number.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("fc6f03")]
    [InlineData("#fc6f0")]
    [InlineData("#fc6f03a")]
    [InlineData("#gg0000")]
    [InlineData("#+c6f03")]
    public void Anything_else_is_refused_with_a_clear_message(string? text)
    {
        Assert.False(Color.TryParse(text, out _));
        if (text != null) Assert.Contains("#RRGGBB", Assert.Throws<FormatException>(() => Color.Parse(text)).Message);
    }

    [Fact]
    public void Hex_text_round_trips_and_float_helpers_round_to_bytes()
    {
        Assert.Equal("#FC6F03", new Color(0xfc, 0x6f, 0x03).ToHex());
        Assert.Equal("#FC6F0380", Color.Parse("#fc6f0380").ToHex());
        Assert.Equal(128, Color.White.WithAlpha(0.5f).A);
        Assert.Equal(255, Color.White.WithAlpha(7f).A);
        // 0.5 · 255 = 127.5 rounds to 128, -1 clamps to 0 and 0.25 · 255 = 63.75 rounds to 64.
        Assert.Equal(new Color(128, 0, 255, 64), Color.FromFloats(0.5f, -1f, 1f, 0.25f));
        Assert.Equal(new Color(0, 0, 255, 128), new Color(0, 0, 255).Fade(0.5f));
    }

    [Fact]
    public void Blends_clamp_and_tints_multiply()
    {
        var red = new Color(255, 0, 0);
        var blue = new Color(0, 0, 255);
        Assert.Equal(new Color(128, 0, 128), Color.Lerp(red, blue, 0.5f));
        Assert.Equal(blue, Color.Lerp(red, blue, 3f));
        Assert.Equal(new Color(255, 0, 0, 128), Color.White.WithAlpha(0.5f) * red);
    }

    [Fact]
    public void A_gradient_blends_between_its_stops_and_holds_its_ends()
    {
        // The stops are given out of order on purpose; the gradient has to sort them by time
        // before it can find neighbours.
        var g = new ColorGradient(new ColorStop(1f, Color.Black), new ColorStop(0f, Color.White), new ColorStop(0.5f, new Color(255, 0, 0)));
        Assert.Equal([0f, 0.5f, 1f], g.Stops.Select(s => s.Time));
        // Halfway between white at 0 and red at 0.5, so green and blue are 127.5, rounded to 128.
        Assert.Equal(new Color(255, 128, 128), g.Evaluate(0.25f));
        Assert.Equal(Color.White, g.Evaluate(-1f));
        Assert.Equal(Color.Black, g.Evaluate(2f));
        Assert.Equal(Color.White, new ColorGradient().Evaluate(0.3f));
    }
}
