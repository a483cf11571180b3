/*
 * Checks how a ScrollView moves its content by dragging, wheel, flick and direct setting, and how
 * it keeps the content inside its bounds. The fixture builds a masked 400x300 viewport with
 * content hung from the top left; tests play the pointer, step frames and read the content's
 * AnchoredPosition. Scrolling down raises Y from 0 to content height - 300, and scrolling right
 * lowers X from 0 to 400 - content width. The normalized position runs the other way vertically: 1
 * is the top and 0 the end.
 */
using System.Numerics;
using Touchline.Engine.UI;

namespace Touchline.Engine.Tests.UI;

public sealed class ScrollViewTests
{
    // A 400x300 viewport centred on the canvas (x 760..1160, y 390..690) over content hung from its top-left.
    private sealed class Fixture
    {
        public Fixture(float contentWidth, float contentHeight, bool horizontal = false, bool vertical = true, int screenW = 1920, int screenH = 1080)
        {
            Ui = new UiScene(screenW, screenH);
            Viewport = Ui.Box("Scroll", 960, 540, 400, 300);
            // The content has no graphic, so this invisible image is what the pointer hits in
            // empty parts of the viewport.
            Ui.AddTo<Image>(Viewport).Color = Color.Clear;
            Ui.AddTo<RectMask>(Viewport);
            Content = Ui.Add("Content", new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero, new Vector2(contentWidth, contentHeight), Viewport.GameObject);
            Scroll = Viewport.GameObject.AddComponent<ScrollView>();
            Scroll.Content = Content;
            Scroll.Horizontal = horizontal;
            Scroll.Vertical = vertical;
            // Listens before the first Step, so a change raised while settling would be recorded
            // too.
            Scroll.Changed += p => Positions.Add(p);
            Ui.Step();
        }

        public UiScene Ui { get; }
        public RectTransform Viewport { get; }
        public RectTransform Content { get; }
        public ScrollView Scroll { get; }
        public List<Vector2> Positions { get; } = [];

        public Vector2 Centre => Ui.Screen(960, 540);

        /// <summary>Drags from the centre by a screen offset and holds still before letting go, so nothing glides.</summary>
        public void DragBy(Vector2 screenOffset)
        {
            Ui.Drag(Centre, Centre + screenOffset, 4, release: false);
            // The 30 still frames let the speed of the drag die away before the release. Tests
            // that want a glide call Ui.Drag directly instead.
            Ui.Step(30);
            Ui.Release(Centre + screenOffset);
        }
    }

    [Theory]
    // Dragging up 200 px shows rows further down: the content rises 200 of its 700 spare units.
    [InlineData(-200f, 200f, 0.7142857f)]
    // Far past the end: the content's bottom stops at the viewport's bottom.
    [InlineData(-2000f, 700f, 0f)]
    // Dragging down at the top does nothing.
    [InlineData(300f, 0f, 1f)]
    public void Dragging_moves_the_content_within_its_bounds(float screenDy, float contentY, float position)
    {
        var f = new Fixture(400, 1000);
        // The 50 pixels sideways must have no effect, since the fixture scrolls only vertically
        // unless told otherwise.
        f.DragBy(new Vector2(50, screenDy));
        Assert.Equal(new Vector2(0, contentY), f.Content.AnchoredPosition);
        Assert.Equal(position, f.Scroll.VerticalNormalizedPosition, 4);
        // Checks only whether a change was reported at all: a drag that cannot move the content
        // must raise no event.
        Assert.Equal(contentY == 0 ? 0 : 1, f.Positions.Count > 0 ? 1 : 0);
    }

    [Fact]
    public void Only_the_axes_that_scroll_move_and_each_is_clamped()
    {
        var f = new Fixture(1000, 300, horizontal: true, vertical: false);
        f.DragBy(new Vector2(-250, -250));
        Assert.Equal(new Vector2(-250, 0), f.Content.AnchoredPosition);
        // The content is 600 units wider than the viewport, and 250 of them are scrolled past.
        Assert.Equal(250f / 600f, f.Scroll.HorizontalNormalizedPosition, 4);
        f.DragBy(new Vector2(-1000, 0));
        Assert.Equal(-600, f.Content.AnchoredPosition.X);
        Assert.Equal(1, f.Scroll.HorizontalNormalizedPosition);
        f.DragBy(new Vector2(1000, 0));
        Assert.Equal(0, f.Content.AnchoredPosition.X);
    }

    [Fact]
    public void Content_smaller_than_the_viewport_rests_at_its_top_left()
    {
        // Both axes scroll, but there is no spare room on either, so an outside move and a drag
        // must both end at zero.
        var f = new Fixture(300, 200, horizontal: true);
        f.Content.AnchoredPosition = new Vector2(40, -30);
        f.Ui.Step();
        Assert.Equal(Vector2.Zero, f.Content.AnchoredPosition);
        f.DragBy(new Vector2(-100, -100));
        Assert.Equal(Vector2.Zero, f.Content.AnchoredPosition);
        Assert.Equal(new Vector2(0, 1), f.Scroll.NormalizedPosition);
    }

    [Fact]
    public void Content_that_shrinks_under_a_scrolled_view_is_pulled_back_in()
    {
        var f = new Fixture(400, 1000);
        f.Scroll.VerticalNormalizedPosition = 0;
        Assert.Equal(700, f.Content.AnchoredPosition.Y, 3);
        // The spare height falls from 700 to 500 - 300 = 200, so the old position lies past the
        // end until the next frame clamps it.
        f.Content.SizeDelta = new Vector2(400, 500);
        f.Ui.Step();
        Assert.Equal(200, f.Content.AnchoredPosition.Y, 3);
        Assert.Equal(0, f.Scroll.VerticalNormalizedPosition, 4);
    }

    [Theory]
    // One notch toward the user scrolls down one step; away from the user at the top does nothing.
    [InlineData(-1f, 60f)]
    [InlineData(-3f, 180f)]
    [InlineData(2f, 0f)]
    [InlineData(-20f, 700f)]
    public void The_wheel_scrolls_by_steps(float notches, float contentY)
    {
        // One notch is 60 units, so 20 notches ask for 1200 and are held at the end, 700.
        var f = new Fixture(400, 1000);
        f.Ui.Input.ReportPointerPosition(f.Ui.Screen(1000, 600));
        f.Ui.Input.ReportWheel(notches);
        f.Ui.Step();
        Assert.Equal(contentY, f.Content.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void Setting_the_position_moves_the_content_and_tells_the_listeners()
    {
        var f = new Fixture(1000, 1000, horizontal: true);
        f.Scroll.NormalizedPosition = new Vector2(0.5f, 0.25f);
        // The spare room is 600 by 700: X is -0.5 x 600 = -300 and Y is (1 - 0.25) x 700 = 525.
        Assert.Equal(new Vector2(-300, 525), f.Content.AnchoredPosition);
        Assert.Equal(new Vector2(0.5f, 0.25f), f.Positions[^1]);
        // Values outside 0..1 are clamped, so 7 means the top. The content moves at once, without
        // a step.
        f.Scroll.VerticalNormalizedPosition = 7;
        Assert.Equal(0, f.Content.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void A_flick_glides_on_slowing_down_and_stops_at_the_edge()
    {
        var f = new Fixture(400, 3000);
        // 30 px a frame upward, let go while moving.
        f.Ui.Drag(f.Centre, f.Centre + new Vector2(0, -120), 4);
        var atRelease = f.Content.AnchoredPosition.Y;
        Assert.True(f.Scroll.Velocity.Y > 1000, $"speed {f.Scroll.Velocity.Y}");
        f.Ui.Step(10);
        var glided = f.Content.AnchoredPosition.Y;
        Assert.True(glided > atRelease + 100, $"{atRelease} -> {glided}");
        var speedBefore = f.Scroll.Velocity.Y;
        f.Ui.Step(10);
        Assert.True(f.Scroll.Velocity.Y < speedBefore);
        // Enough frames for the glide to run out, so the speed must be exactly zero and not merely
        // small.
        f.Ui.Step(600);
        Assert.Equal(Vector2.Zero, f.Scroll.Velocity);
        var rest = f.Content.AnchoredPosition.Y;
        // The content is 3000 high, so 2700 is the furthest it can go.
        Assert.InRange(rest, glided, 2700);

        // A hard flick toward the end stops exactly there.
        f.Ui.Drag(f.Centre, f.Centre + new Vector2(0, -400), 2);
        f.Ui.Step(600);
        Assert.Equal(2700, f.Content.AnchoredPosition.Y, 3);
        Assert.Equal(Vector2.Zero, f.Scroll.Velocity);
    }

    [Fact]
    public void A_tap_on_a_gliding_list_stops_it()
    {
        var f = new Fixture(400, 3000);
        f.Ui.Drag(f.Centre, f.Centre + new Vector2(0, -120), 4);
        f.Ui.Step(5);
        f.Ui.Press(f.Centre);
        // Read right after the press: holding and then letting go must neither resume the old
        // glide nor start a new one.
        var stopped = f.Content.AnchoredPosition.Y;
        f.Ui.Step(30);
        f.Ui.Release(f.Centre);
        f.Ui.Step(30);
        Assert.Equal(stopped, f.Content.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void A_list_laid_out_by_a_column_scrolls_to_the_end_of_its_rows()
    {
        var f = new Fixture(400, 10);
        var column = f.Content.GameObject.AddComponent<VerticalLayoutGroup>();
        // The column must control the row height, or the rows would keep the 10 units they are
        // created with instead of their preferred 60.
        column.ControlChildWidth = column.ChildForceExpandWidth = column.ControlChildHeight = true;
        column.Spacing = 10;
        f.Content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        for (var i = 0; i < 20; i++)
        {
            var row = f.Ui.Box("Day" + i, 0, 0, 10, 10, f.Content.GameObject);
            row.GameObject.AddComponent<LayoutElement>().PreferredHeight = 60;
            f.Ui.AddTo<Image>(row);
        }
        // The column and the fitter need a frame to set the content's height before the drag can
        // be clamped against it.
        f.Ui.Step();
        // 20 rows of 60 and 19 gaps of 10: 1390 units, 1090 more than the viewport shows.
        Assert.Equal(1390, f.Content.Size.Y, 3);
        f.DragBy(new Vector2(0, -5000));
        Assert.Equal(1090, f.Content.AnchoredPosition.Y, 3);
        var last = f.Content.GameObject.Find("Day19")!.GetComponent<RectTransform>()!;
        // The bottom of the last row meets the bottom of the viewport at canvas y 390.
        Assert.Equal(390, last.CanvasRect.Y, 3);
    }

    [Fact]
    public void Without_inertia_the_content_stops_with_the_finger()
    {
        var f = new Fixture(400, 3000);
        f.Scroll.Inertia = false;
        f.Ui.Drag(f.Centre, f.Centre + new Vector2(0, -120), 4);
        f.Ui.Step(10);
        // All 120 pixels of the drag count, and the ten frames after the release add nothing.
        Assert.Equal(120, f.Content.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void Drags_are_measured_in_canvas_units_on_a_scaled_window()
    {
        // At 1280x720 a pixel is 1.5 canvas units.
        var f = new Fixture(400, 1000, screenW: 1280, screenH: 720);
        f.DragBy(new Vector2(0, -100));
        Assert.Equal(150, f.Content.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void Rows_scroll_under_the_finger_without_clicking_and_are_clipped_to_the_viewport()
    {
        var f = new Fixture(400, 1000);
        var row = f.Ui.Add("Row", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, 100), f.Content.GameObject);
        var image = f.Ui.AddTo<Image>(row);
        var button = row.GameObject.AddComponent<Button>();
        var clicks = 0;
        button.Clicked += () => clicks++;
        // The row spans canvas y 590..690 at first, so 650 is on it.
        var onRow = f.Ui.Screen(960, 650);
        f.Ui.Click(onRow);
        Assert.Equal(1, clicks);
        f.Ui.Drag(onRow, onRow + new Vector2(0, -60), 3);
        Assert.Equal(1, clicks);
        // The row now spans canvas y 650..750; the viewport ends at 690.
        var item = f.Ui.Layout().Find(image)!;
        Assert.Equal(f.Viewport.ScreenRect, item.Clip);
        // Canvas y 720 is still inside the row but above the viewport's edge, so the clipped part
        // must not be hit.
        Assert.Null(UIHitTest.Topmost(f.Ui.Layout(), f.Ui.Screen(960, 720)));
    }
}
