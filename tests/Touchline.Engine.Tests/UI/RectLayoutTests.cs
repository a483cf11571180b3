/*
 * Checks how RectTransform turns anchors, pivot, offsets and size into rectangles, in canvas units
 * and in screen pixels. Each test builds widgets in a UiScene and compares ScreenRect, CanvasRect
 * or the transform with numbers worked out by hand. Canvas rectangles start at the bottom left
 * with y upward, screen rectangles at the top left with y downward, so the same box has a
 * different Y in each.
 */
using System.Numerics;
using Touchline.Engine.UI;

namespace Touchline.Engine.Tests.UI;

public sealed class RectLayoutTests
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    private static void AssertRect(Rect expected, Rect actual)
    {
        // Two decimals are compared because expected values such as 506.667 are themselves
        // rounded.
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Width, actual.Width, 2);
        Assert.Equal(expected.Height, actual.Height, 2);
    }

    // A panel 400x200 at the canvas centre holding a 50x50 box in its bottom-right corner, 5 units in,
    // and a strip stretched across its top quarter with 10-unit side margins.
    public static TheoryData<int, int, Rect, Rect, Rect> Windows => new()
    {
        // Same shape as the canvas: scale 1.
        { 1920, 1080, new Rect(760, 440, 400, 200), new Rect(1105, 585, 50, 50), new Rect(770, 440, 380, 50) },
        // The default window: scale 2/3.
        { 1280, 720, new Rect(506.667f, 293.333f, 266.667f, 133.333f), new Rect(736.667f, 390, 33.333f, 33.333f), new Rect(513.333f, 293.333f, 253.333f, 33.333f) },
        // A square window: scale 1000/1920, bars above and below of 218.75 px.
        { 1000, 1000, new Rect(395.833f, 447.917f, 208.333f, 104.167f), new Rect(575.521f, 523.438f, 26.042f, 26.042f), new Rect(401.042f, 447.917f, 197.917f, 26.042f) },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void Anchors_pivot_offsets_and_stretch_follow_the_scaled_canvas(int w, int h, Rect panel, Rect corner, Rect strip)
    {
        var ui = new UiScene(w, h);
        var p = ui.Add("Panel", Centre, Centre, Centre, Vector2.Zero, new Vector2(400, 200));
        // In canvas units the box spans x 1105..1155 and y 445..495. At scale 1 its top edge is
        // therefore at screen y 1080 - 495 = 585.
        var c = ui.Add("Corner", new Vector2(1, 0), new Vector2(1, 0), new Vector2(1, 0), new Vector2(-5, 5), new Vector2(50, 50), p.GameObject);
        // Anchors from 0.75 to 1 take the top 50 of the panel's 200 units. The offsets then pull
        // the sides in by 10 each: 400 - 20 = 380 wide.
        var s = ui.Add("Strip", new Vector2(0, 0.75f), Vector2.One, Centre, Vector2.Zero, Vector2.Zero, p.GameObject);
        s.OffsetMin = new Vector2(10, 0);
        s.OffsetMax = new Vector2(-10, 0);

        AssertRect(panel, p.ScreenRect);
        AssertRect(corner, c.ScreenRect);
        AssertRect(strip, s.ScreenRect);
        // The layout pass gives the backend the same rectangles.
        var frame = ui.Layout();
        // Plain rectangles draw nothing, so the frame is empty until the corner gets an image.
        Assert.Empty(frame.Items);
        ui.AddTo<Image>(c);
        AssertRect(corner, ui.Layout().Items.Single().ScreenRect);
    }

    [Fact]
    public void The_canvas_is_centred_with_bars_on_a_wider_screen()
    {
        var ui = new UiScene(2560, 1080);
        // Height limits the scale: 1080 / 1080 is 1, while 2560 / 1920 would be larger. The 640
        // pixels left over are split into two bars of 320.
        Assert.Equal(1f, ui.Canvas.ScaleFactor);
        AssertRect(new Rect(320, 0, 1920, 1080), ui.Canvas.ScreenArea);
        var topLeft = ui.Add("TopLeft", new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), new Vector2(10, -20), new Vector2(100, 50));
        AssertRect(new Rect(330, 20, 100, 50), topLeft.ScreenRect);
        // Screen (330, 20) loses the 320 bar, and y flips: 1080 - 20 = 1060.
        Assert.Equal(new Vector2(10, 1060), ui.Canvas.ScreenToCanvas(new Vector2(330, 20)));
    }

    [Fact]
    public void Offsets_and_size_describe_the_same_rectangle()
    {
        var ui = new UiScene();
        var r = ui.Add("R", new Vector2(0.2f, 0.1f), new Vector2(0.6f, 0.3f), new Vector2(0.25f, 0.75f), new Vector2(12, -8), new Vector2(30, 40));
        var before = r.CanvasRect;
        var min = r.OffsetMin;
        var max = r.OffsetMax;
        // Writing back the values just read must change nothing, whatever the anchors and the
        // off-centre pivot.
        r.OffsetMin = min;
        r.OffsetMax = max;
        AssertRect(before, r.CanvasRect);
        // Moving one edge leaves the other where it was.
        r.OffsetMax = max + new Vector2(100, 0);
        Assert.Equal(before.X, r.CanvasRect.X, 3);
        Assert.Equal(before.XMax + 100, r.CanvasRect.XMax, 3);
        // The stretched width is the anchors' share of the parent plus the size delta.
        Assert.Equal(0.4f * 1920 + 130, r.Size.X, 3);
    }

    [Fact]
    public void Scale_and_rotation_of_a_parent_carry_to_its_children()
    {
        var ui = new UiScene();
        var parent = ui.Box("Parent", 960, 540, 200, 200);
        var child = ui.Add("Child", new Vector2(1, 1), new Vector2(1, 1), new Vector2(1, 1), Vector2.Zero, new Vector2(50, 50), parent.GameObject);
        // Unscaled, the child spans x 1010..1060 and y 590..640. Doubling around the parent's
        // centre (960, 540) moves it to 1060..1160 and 640..740.
        parent.Transform.LocalScale = new Vector2(2, 2);
        AssertRect(new Rect(1060, 640, 100, 100), child.CanvasRect);
        parent.Transform.LocalScale = Vector2.One;
        // Half a turn carries the child from the parent's top right to its bottom left. The scale
        // is reset first so that only the rotation counts.
        parent.Transform.LocalRotation = 180;
        AssertRect(new Rect(860, 440, 50, 50), child.CanvasRect);
        Assert.True(child.ContainsScreenPoint(ui.Canvas.CanvasToScreen(new Vector2(880, 460))));
        // This point was inside the child before the turn, so it must no longer count.
        Assert.False(child.ContainsScreenPoint(ui.Canvas.CanvasToScreen(new Vector2(1040, 620))));
    }

    [Fact]
    public void Moving_the_transform_moves_the_widget_and_the_transform_sits_at_the_pivot()
    {
        var ui = new UiScene();
        var parent = ui.Box("Parent", 500, 300, 200, 100);
        var card = ui.Box("Card", 0, 0, 40, 40, parent.GameObject);
        card.Anchor = new Vector2(0.5f, 0.5f);
        // The layout pass brings the transform up to date with the rectangle, so it runs before
        // the transform is read.
        ui.Layout();
        Assert.Equal(new Vector2(500, 300), new Vector2(card.Transform.Position.X, card.Transform.Position.Y));

        card.Transform.Position = new Vector3(530, 320, 0);
        // The parent's centre is (500, 300), so the move to (530, 320) shows as an offset of (30,
        // 20), here without a layout pass.
        Assert.Equal(new Vector2(30, 20), card.AnchoredPosition);
        Assert.Equal(new Vector2(530, 320), card.Position);

        card.Position = new Vector2(400, 250);
        ui.Layout();
        Assert.Equal(new Vector2(-100, -50), card.AnchoredPosition);
        Assert.Equal(400, card.Transform.Position.X, 3);
    }
}
