/*
 * Checks the window's pure arithmetic, which needs no open window: fitting the virtual screen,
 * mapping the pointer back, rounding clips, turning code points into text and choosing a scale for
 * vector art. The cases are independent and share no state, so each expected value can be worked
 * out from its own inline data.
 */
using System.Numerics;

namespace Touchline.Engine.Raylib.Tests;

public sealed class WindowMathsTests
{
    /// <summary>
    /// The scale is the smaller of the two side ratios, and the spare room is halved. For 800 by
    /// 800 it is 800 / 1920 = 0.4167, the screen is 450 high, and (800 - 450) / 2 leaves 175 above.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0.6667f, 0, 0)] // the same shape: no bars
    [InlineData(1920, 1200, 1f, 0, 60)] // taller: bars above and below
    [InlineData(2560, 1080, 1f, 320, 0)] // wider: bars at the sides
    [InlineData(800, 800, 0.4167f, 0, 175)]
    public void The_virtual_screen_fits_whole_and_centred(int w, int h, float scale, float x, float y)
    {
        var box = Letterbox.Fit(new Vector2(w, h), new Vector2(1920, 1080));

        Assert.Equal(scale, box.Scale, 3);
        Assert.Equal(x, box.Offset.X, 1);
        Assert.Equal(y, box.Offset.Y, 1);
    }

    [Theory]
    [InlineData(640, 360, 960, 540)] // the middle of the window is the middle of the screen
    [InlineData(0, 0, 0, 0)]
    [InlineData(1280, 720, 1920, 1080)]
    public void The_pointer_reaches_the_virtual_screen_through_the_letterbox(float wx, float wy, float vx, float vy)
    {
        var box = Letterbox.Fit(new Vector2(1280, 720), new Vector2(1920, 1080));
        var p = box.WindowToVirtual(new Vector2(wx, wy));
        Assert.Equal(vx, p.X, 2);
        Assert.Equal(vy, p.Y, 2);
    }

    [Fact]
    public void A_pointer_on_the_bars_falls_outside_the_screen_and_a_closed_window_maps_nowhere()
    {
        var box = Letterbox.Fit(new Vector2(2560, 1080), new Vector2(1920, 1080));
        // The scale is 1 and the side bars are 320 wide, so 100 maps to -220 and 2500 to 2180.
        // Points on the bars are not clamped to the edge.
        Assert.True(box.WindowToVirtual(new Vector2(100, 500)).X < 0);
        Assert.True(box.WindowToVirtual(new Vector2(2500, 500)).X > 1920);
        var none = Letterbox.Fit(Vector2.Zero, new Vector2(1920, 1080));
        // A window without size has no usable scale, yet the result must be a plain zero and not
        // NaN or infinity.
        Assert.Equal(Vector2.Zero, none.WindowToVirtual(new Vector2(10, 10)));
    }

    /// <summary>
    /// The near edges round down and the far edges round up, and the size is their difference. From
    /// -5.5 with width 10 the far edge is 4.5, so pixels -6 to 5 give 11; rounding the width alone
    /// would give 10.
    /// </summary>
    [Theory]
    [InlineData(10.2f, 20.7f, 100.1f, 50.2f, 10, 20, 101, 51)]
    [InlineData(0f, 0f, 1920f, 1080f, 0, 0, 1920, 1080)]
    [InlineData(-5.5f, 3f, 10f, 0f, -6, 3, 11, 0)]
    public void A_clip_covers_every_pixel_its_rectangle_touches(float x, float y, float w, float h, int px, int py, int pw, int ph)
    {
        Assert.Equal((px, py, pw, ph), Scissor.Pixels(new Rect(x, y, w, h)));
    }

    [Theory]
    [InlineData(0x41, "A")]
    [InlineData(0x416, "Ж")]
    [InlineData(0x1F600, "\U0001F600")]
    [InlineData(0, null)]
    [InlineData(0xD800, null)]
    [InlineData(0x110000, null)]
    [InlineData(-3, null)]
    public void Typed_codepoints_become_text_and_non_characters_nothing(int codepoint, string? text)
    {
        Assert.Equal(text, InputMapper.TextOf(codepoint));
    }

    /// <summary>
    /// For the 128 square, 129 needs just over one times the size and gets 2, while 1000 needs 7.8
    /// and gets 8. Art without a size falls back to 1.
    /// </summary>
    [Theory]
    [InlineData(128, 128, 64, 1)]
    [InlineData(128, 128, 129, 2)]
    [InlineData(128, 128, 1000, 8)]
    [InlineData(1920, 1080, 3000, 2)] // never past the largest texture side
    [InlineData(0, 0, 500, 1)]
    public void Vector_art_is_rendered_at_the_power_of_two_that_covers_its_drawn_size(float w, float h, float drawn, int scale)
    {
        Assert.Equal(scale, TextureLibrary.ScaleFor(new Vector2(w, h), drawn));
    }
}
