/*
 * Checks how raw window input becomes the game's input state. Each test builds a RawInput with
 * Frame and passes it to Step, which maps it through the letterbox and then opens a new input
 * frame; the assertions read that frame. The same InputState is kept between steps, so deltas,
 * held buttons and lost releases depend on the frames before.
 */
using System.Numerics;

namespace Touchline.Engine.Raylib.Tests;

public sealed class InputMapperTests
{
    // A 1280x720 window shows the 1920x1080 screen at two thirds, with no bars.
    private static readonly Letterbox Window = Letterbox.Fit(new Vector2(1280, 720), new Vector2(1920, 1080));

    private static RawInput Frame(Vector2 mouse, bool pressed = false, bool released = false, bool down = false, float wheel = 0,
        bool escape = false, int[]? typed = null, EditKey[]? keys = null) =>
        new(mouse, pressed, released, down, wheel, escape, typed ?? [], keys ?? []);

    private static void Step(InputState input, RawInput raw)
    {
        // Apply must come before BeginFrame, which makes the collected events readable as the
        // current frame.
        InputMapper.Apply(raw, Window, input);
        input.BeginFrame();
    }

    [Fact]
    public void A_click_and_a_drag_reach_the_game_in_virtual_screen_pixels()
    {
        var input = new InputState();

        Step(input, Frame(new Vector2(640, 360), pressed: true, down: true));
        Assert.True(input.PointerPressed);
        Assert.True(input.PointerHeld);
        // Window pixels are divided by the scale of two thirds: 640 becomes 960 and 360 becomes
        // 540.
        Assert.Equal(new Vector2(960, 540), input.PointerPosition);

        Step(input, Frame(new Vector2(650, 360), down: true));
        Assert.False(input.PointerPressed);
        // Ten window pixels are fifteen virtual ones.
        Assert.Equal(15f, input.PointerDelta.X, 3);

        Step(input, Frame(new Vector2(650, 360), released: true));
        Assert.True(input.PointerReleased);
        Assert.False(input.PointerHeld);
    }

    [Fact]
    public void A_quick_tap_within_one_frame_is_a_press_and_a_release_and_a_lost_release_still_ends_the_press()
    {
        var input = new InputState();
        Step(input, Frame(new Vector2(10, 10), pressed: true, released: true));
        Assert.True(input.PointerPressed);
        Assert.True(input.PointerReleased);
        Assert.False(input.PointerHeld);

        Step(input, Frame(new Vector2(10, 10), pressed: true, down: true));
        // The button went up outside the window; the window never said "released".
        Step(input, Frame(new Vector2(-50, 10)));
        // Neither flag is set in the last raw frame, so the release has to follow from the button
        // having been held before.
        Assert.True(input.PointerReleased);
        Assert.False(input.PointerHeld);
    }

    [Fact]
    public void Wheel_escape_typed_text_and_editing_keys_arrive_in_order()
    {
        var input = new InputState();
        Step(input, Frame(Vector2.Zero, wheel: -1.5f, escape: true, typed: ['Ž', 'a', 0xD800, 0x1F600, 0], keys: [EditKey.Backspace, EditKey.Left, EditKey.Enter]));

        Assert.Equal(-1.5f, input.WheelDelta);
        Assert.True(input.BackPressed);
        // The lone surrogate 0xD800 and the zero are dropped, while 0x1F600 arrives as a surrogate
        // pair.
        Assert.Equal("Ža\U0001F600", input.TypedText);
        Assert.Equal([EditKey.Backspace, EditKey.Left, EditKey.Enter], input.KeysPressed);

        Step(input, Frame(Vector2.Zero, wheel: float.NaN));
        // NaN must read as no movement, and the text, keys and back press last one frame only.
        Assert.Equal(0f, input.WheelDelta);
        Assert.False(input.BackPressed);
        Assert.Equal("", input.TypedText);
        Assert.Empty(input.KeysPressed);
    }
}
