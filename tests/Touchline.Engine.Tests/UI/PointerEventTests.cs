/*
 * Plays pointer input into a UiScene and checks which graphic lies under a point and which
 * components then hear the press, release, click, drag or wheel. Hit tests go through HitAt; event
 * tests put a ClickLog, PointerLog or Button on a widget, move the pointer with the scene's
 * helpers and compare what was heard. The logs are joined into one string, so the order of events
 * is checked as well as their number. Most positions are canvas units turned into window pixels by
 * Screen; canvas y grows upward, window y downward.
 */
using System.Numerics;
using Touchline.Engine.UI;

namespace Touchline.Engine.Tests.UI;

public sealed class PointerEventTests
{
    // Two overlapping 200x200 panels at the middle of the screen, Back drawn first.
    private static (UiScene Ui, Image Back, Image Front) Overlap(int w = 1920, int h = 1080)
    {
        // Back covers canvas x 860..1060 and Front 900..1100, both y 440..640. They share x
        // 900..1060, so a point at 870 can reach Back alone.
        var ui = new UiScene(w, h);
        var back = ui.AddTo<Image>(ui.Box("Back", 960, 540, 200, 200));
        var front = ui.AddTo<Image>(ui.Box("Front", 1000, 540, 200, 200));
        return (ui, back, front);
    }

    /// <summary>
    /// Lays the scene out on each call, so a test may change sorting, masks or groups between two
    /// calls without stepping a frame. Null means no graphic took the point.
    /// </summary>
    private static GameObject? HitAt(UiScene ui, Vector2 screen) => UIHitTest.Topmost(ui.Layout(), screen)?.Graphic.GameObject;

    [Theory]
    // Inside both: the later sibling is on top.
    [InlineData(960, 540, "Front")]
    // Only the back one reaches there.
    [InlineData(870, 540, "Back")]
    // Right edge of Front is exclusive, left edge inclusive.
    [InlineData(1100, 540, null)]
    [InlineData(900, 540, "Front")]
    [InlineData(1500, 540, null)]
    public void The_topmost_graphic_under_the_pointer_is_hit(float x, float y, string? expected)
    {
        var (ui, _, _) = Overlap();
        Assert.Equal(expected, HitAt(ui, ui.Screen(x, y))?.Name);
    }

    [Fact]
    public void Sort_order_beats_sibling_order_and_children_cover_their_parent()
    {
        var (ui, back, front) = Overlap();
        var p = ui.Screen(960, 540);
        var popupObject = ui.Scene.CreateObject("Popups");
        // At its default SortOrder the second canvas comes out in front of the one holding Back
        // and Front.
        var popups = popupObject.AddComponent<Canvas>();
        var dialog = ui.AddTo<Image>(ui.Box("Dialog", 960, 540, 50, 50, popupObject));
        Assert.Equal("Dialog", HitAt(ui, p)?.Name);
        // The order applies to the whole canvas, so Dialog drops behind Front although it still
        // lies under the pointer.
        popups.SortOrder = -1;
        Assert.Equal("Front", HitAt(ui, p)?.Name);
        // Within one canvas the last sibling is on top, so this alone swaps Back and Front.
        back.GameObject.SetAsLastSibling();
        Assert.Equal("Back", HitAt(ui, p)?.Name);
        // A child is drawn after its parent, so Badge covers the middle of Back without any
        // sorting of its own.
        var badge = ui.AddTo<Image>(ui.Child("Badge", 0, 0, 20, 20, back.GameObject));
        Assert.Equal("Badge", HitAt(ui, p)?.Name);
        _ = (front, dialog, badge);
    }

    [Fact]
    public void Graphics_that_are_no_raycast_target_labels_and_clipped_parts_let_the_pointer_through()
    {
        var (ui, back, front) = Overlap();
        var p = ui.Screen(960, 540);
        front.RaycastTarget = false;
        Assert.Equal("Back", HitAt(ui, p)?.Name);
        // The label is added last and lies over both panels, so only its being a label lets the
        // pointer reach Back.
        var caption = ui.AddTo<Label>(ui.Box("Caption", 960, 540, 200, 50));
        caption.Text = "Continue";
        Assert.Equal("Back", HitAt(ui, p)?.Name);

        // A masked child sticking out of its mask is hit only inside the mask.
        var viewport = ui.Box("Viewport", 400, 540, 100, 100);
        ui.AddTo<RectMask>(viewport);
        ui.AddTo<Image>(ui.Child("Row", 0, 0, 300, 40, viewport.GameObject));
        // The mask spans x 350..450 and Row 250..550: 420 is inside both, 500 inside Row alone.
        // The viewport has no graphic of its own, so a clipped point finds nothing.
        Assert.Equal("Row", HitAt(ui, ui.Screen(420, 540))?.Name);
        Assert.Null(HitAt(ui, ui.Screen(500, 540)));
        _ = back;
    }

    [Fact]
    public void Hits_follow_the_scaled_canvas_on_a_smaller_window()
    {
        // 1280x720: two thirds of the canvas; Front spans canvas x 900..1100, screen x 600..733.3.
        var (ui, _, _) = Overlap(1280, 720);
        // Back spans canvas x 860..1060, which is screen 573.3..706.7 here. So 590 is left of
        // Front but on Back, and 740 is past both; screen y 360 is canvas y 540.
        Assert.Equal("Front", HitAt(ui, new Vector2(610, 360))?.Name);
        Assert.Equal("Back", HitAt(ui, new Vector2(590, 360))?.Name);
        Assert.Null(HitAt(ui, new Vector2(740, 360)));
    }

    [Theory]
    // A group that takes no input lets the pointer through to what lies behind.
    [InlineData(false, false, "Back", "")]
    // Blocking but not interactable: the pointer stops on Front, but nothing there reacts.
    [InlineData(true, false, "Front", "")]
    [InlineData(true, true, "Front", "Front:press Front:release Front:click")]
    public void Fade_groups_decide_whether_their_subtree_takes_input(bool blocks, bool interactable, string hit, string events)
    {
        var (ui, back, front) = Overlap();
        var group = front.GameObject.AddComponent<FadeGroup>();
        group.BlocksInput = blocks;
        group.Interactable = interactable;
        var log = new List<string>();
        // Both widgets write to one list, so an event that reached the wrong one would show up in
        // the comparison.
        back.GameObject.AddComponent<ClickLog>().Events = log;
        // Inner covers Front fully but is no raycast target, so the hit must still be Front and
        // the events must carry Front's name.
        var inner = ui.AddTo<Image>(ui.Child("Inner", 0, 0, 200, 200, front.GameObject));
        inner.RaycastTarget = false;
        front.GameObject.AddComponent<ClickLog>().Events = log;
        var p = ui.Screen(960, 540);
        Assert.Equal(hit, HitAt(ui, p)?.Name);
        ui.Click(p);
        // When the hit falls through to Back, Back hears the full click, and the events argument
        // is not used for that row.
        Assert.Equal(hit == "Back" ? "Back:press Back:release Back:click" : events, string.Join(' ', log));
    }

    [Fact]
    public void A_fade_group_that_stops_taking_input_blocks_its_whole_subtree()
    {
        var ui = new UiScene();
        var panel = ui.Box("Panel", 960, 540, 400, 400);
        var group = panel.GameObject.AddComponent<FadeGroup>();
        // The panel has no graphic, so the button's image is the only thing the pointer can hit
        // here.
        var button = ui.AddTo<Image>(ui.Child("Button", 0, 0, 100, 50, panel.GameObject)).GameObject.AddComponent<Button>();
        var clicks = 0;
        button.Clicked += () => clicks++;
        ui.Click(ui.Screen(960, 540));
        // The group sits on the parent, yet the button below it must lose both the hit and its
        // interactable state. The second click is therefore not counted: clicks stays at 1 until
        // TakesInput is set again.
        group.TakesInput = false;
        ui.Click(ui.Screen(960, 540));
        Assert.Equal(1, clicks);
        Assert.False(button.IsInteractable);
        Assert.Null(HitAt(ui, ui.Screen(960, 540)));
        group.TakesInput = true;
        ui.Click(ui.Screen(960, 540));
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void Fade_group_opacity_multiplies_into_drawn_colours()
    {
        var ui = new UiScene();
        var panel = ui.Box("Panel", 960, 540, 400, 400);
        // Nested groups multiply: 0.5 x 0.5 leaves a quarter of each colour's alpha.
        panel.GameObject.AddComponent<FadeGroup>().Alpha = 0.5f;
        var inner = ui.Child("Inner", 0, 0, 100, 100, panel.GameObject);
        inner.GameObject.AddComponent<FadeGroup>().Alpha = 0.5f;
        var image = ui.AddTo<Image>(inner);
        image.Color = new Color(255, 0, 0, 200);
        var label = ui.AddTo<Label>(ui.Child("Text", 0, 0, 300, 40, inner.GameObject));
        label.Text = "<color=#00FF00>Go</color>";

        var frame = ui.Layout();
        // The image's own alpha is part of the product: 200 x 0.25 = 50.
        Assert.Equal(new Color(255, 0, 0, 50), frame.Find(image)!.Color);
        // The colour tag replaces the label's colour but does not escape the fade: 255 x 0.25 =
        // 63.75, rounded to 64. The tag wraps the whole text, hence a single run.
        Assert.Equal(new Color(0, 255, 0, 64), frame.Find(label)!.TextRuns().Single().Color);
        // A fully faded panel still draws nothing but still catches the pointer (as a closing panel does).
        panel.GameObject.GetComponent<FadeGroup>()!.Alpha = 0;
        Assert.Equal(0, ui.Layout().Find(image)!.Color.A);
        Assert.Equal("Inner", HitAt(ui, ui.Screen(960, 540))?.Name);
    }

    [Fact]
    public void Press_release_and_click_go_to_the_nearest_handler_up_the_tree()
    {
        var ui = new UiScene();
        var row = ui.Box("Row", 960, 540, 400, 80);
        var log = new List<string>();
        row.GameObject.AddComponent<ClickLog>().Events = log;
        // The icon has no handler of its own, so its events go to the row.
        ui.AddTo<Image>(ui.Child("Icon", -150, 0, 60, 60, row.GameObject));
        // The icon's centre is 960 - 150 = 810. Row has no graphic, so the hit can only come from
        // the icon.
        ui.Click(ui.Screen(810, 540));
        Assert.Equal("Row:press Row:release Row:click", string.Join(' ', log));
    }

    [Fact]
    public void A_click_needs_the_release_over_the_widget_pressed()
    {
        var ui = new UiScene();
        var log = new List<string>();
        var a = ui.AddTo<Image>(ui.Box("A", 500, 540, 100, 100));
        a.GameObject.AddComponent<ClickLog>().Events = log;
        var b = ui.AddTo<Image>(ui.Box("B", 800, 540, 100, 100));
        b.GameObject.AddComponent<ClickLog>().Events = log;
        // Pressed on A, let go over B: A hears its release, nobody clicks.
        ui.Drag(ui.Screen(500, 540), ui.Screen(800, 540));
        Assert.Equal("A:press A:release", string.Join(' ', log));
        log.Clear();
        // Press and release inside one frame still clicks.
        ui.Input.ReportPointerDown(ui.Screen(800, 540));
        // Down and up are both reported before the one Step, so the event system has to handle the
        // pair within a single frame.
        ui.Input.ReportPointerUp(ui.Screen(800, 540));
        ui.Step();
        Assert.Equal("B:press B:release B:click", string.Join(' ', log));
    }

    [Fact]
    public void A_drag_starts_past_the_threshold_and_carries_the_whole_move()
    {
        var ui = new UiScene();
        var log = new List<string>();
        ui.AddTo<Image>(ui.Box("Card", 960, 540, 200, 200)).GameObject.AddComponent<PointerLog>().Events = log;
        var start = ui.Screen(960, 540);
        ui.Press(start);
        // Six pixels are not enough to start a drag, so only the press has been heard.
        ui.MoveTo(start + new Vector2(6, 0));
        Assert.Equal("Card:press", string.Join(' ', log));
        // This move is about 12.6 pixels from the press and starts the drag. The first drag event
        // carries the full 12,4, including the 6 pixels moved before the start, so dragged content
        // does not lag behind the pointer.
        ui.MoveTo(start + new Vector2(12, 4));
        ui.MoveTo(start + new Vector2(20, 4));
        // Repeating the same position must add no drag event; the log has nothing between drag8,0
        // and the release.
        ui.MoveTo(start + new Vector2(20, 4));
        ui.Release(start + new Vector2(20, 4));
        // A press that became a drag is no click, even on the widget that took the drag.
        Assert.Equal("Card:press Card:begin Card:drag12,4 Card:drag8,0 Card:release Card:end", string.Join(' ', log));
    }

    [Fact]
    public void A_drag_taken_by_a_parent_releases_the_pressed_child_without_a_click()
    {
        var ui = new UiScene();
        var log = new List<string>();
        var list = ui.AddTo<Image>(ui.Box("List", 960, 540, 400, 400));
        list.GameObject.AddComponent<PointerLog>().Events = log;
        // The button is the nearest press handler, so List does not log the press. The drag goes
        // past it to List, the nearest component that takes drags.
        var rowButton = ui.AddTo<Image>(ui.Child("Row", 0, 0, 400, 80, list.GameObject)).GameObject.AddComponent<Button>();
        var clicks = 0;
        rowButton.Clicked += () => clicks++;
        var start = ui.Screen(960, 540);
        ui.Press(start);
        Assert.True(rowButton.IsPressed);
        // Thirty pixels start the drag, and at that moment the button must let go of its pressed
        // state.
        ui.MoveTo(start + new Vector2(0, -30));
        Assert.False(rowButton.IsPressed);
        // Letting go back at the start is itself a move, which gives the second drag event of
        // 0,30. The pointer is over the row again, but the press has been given up, so no click
        // follows.
        ui.Release(start);
        Assert.Equal(0, clicks);
        Assert.Equal("List:begin List:drag0,-30 List:drag0,30 List:end", string.Join(' ', log));
    }

    [Fact]
    public void Cancelling_the_pointer_ends_the_drag_and_the_press_at_once()
    {
        var ui = new UiScene();
        var log = new List<string>();
        ui.AddTo<Image>(ui.Box("Card", 960, 540, 200, 200)).GameObject.AddComponent<PointerLog>().Events = log;
        var start = ui.Screen(960, 540);
        // Two moves of 20 pixels each, with the pointer left down so that a drag is running when
        // it is cancelled.
        ui.Drag(start, start + new Vector2(40, 0), 2, release: false);
        ui.Scene.GetSystem<UIEventSystem>().CancelPointer();
        Assert.False(ui.Scene.GetSystem<UIEventSystem>().IsDragging);
        // After the cancel the later move and release must reach nobody. Unlike a normal let-go,
        // cancelling reports the end of the drag before the release.
        ui.MoveTo(start + new Vector2(80, 0));
        ui.Release(start);
        Assert.Equal("Card:press Card:begin Card:drag20,0 Card:drag20,0 Card:end Card:release", string.Join(' ', log));
    }

    [Fact]
    public void A_canvas_that_survives_a_scene_change_still_takes_clicks_there()
    {
        var ui = new UiScene();
        ui.CanvasObject.SurvivesSceneChange = true;
        var button = ui.AddTo<Image>(ui.Box("Back", 960, 540, 100, 100)).GameObject.AddComponent<Button>();
        var clicks = 0;
        button.Clicked += () => clicks++;
        // The next scene is registered with no objects, so the button clicked later can only be
        // the one that was carried over.
        ui.Runtime.Scenes.Register("Next", _ => []);
        ui.Runtime.Scenes.LoadScene("Next");
        ui.Step();
        Assert.NotSame(ui.Scene, ui.Runtime.Scenes.Active);
        ui.Click(ui.Screen(960, 540));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_wheel_goes_to_the_handler_under_the_pointer()
    {
        var ui = new UiScene();
        var log = new List<string>();
        ui.AddTo<Image>(ui.Box("List", 400, 540, 200, 200)).GameObject.AddComponent<PointerLog>().Events = log;
        ui.AddTo<Image>(ui.Box("Other", 1400, 540, 200, 200));
        // Other has no wheel handler, and List is not under the pointer, so this turn of 2 must
        // leave no trace in the log.
        ui.Input.ReportPointerPosition(ui.Screen(1400, 540));
        ui.Input.ReportWheel(2);
        ui.Step();
        ui.Input.ReportPointerPosition(ui.Screen(400, 540));
        ui.Input.ReportWheel(-1);
        ui.Step();
        Assert.Equal("List:wheel-1", string.Join(' ', log));
    }

    [Fact]
    public void A_fault_in_a_handler_is_logged_and_the_frame_goes_on()
    {
        var ui = new UiScene();
        var button = ui.AddTo<Image>(ui.Box("Button", 960, 540, 100, 100)).GameObject.AddComponent<Button>();
        var logged = new List<string>();
        ui.Runtime.Log.MessageLogged += e => logged.Add(e.Message);
        var updates = 0;
        // The exception is thrown from the click itself, so the test also shows that the button
        // does not stay pressed when its listener fails.
        button.Clicked += () => throw new InvalidOperationException("broken screen");
        ui.Scene.CreateObject("Counter").AddComponent(new Counter(() => updates++));
        ui.Click(ui.Screen(960, 540));
        Assert.Contains(logged, m => m.Contains("broken screen", StringComparison.Ordinal));
        Assert.False(button.IsPressed);
        Assert.True(updates >= 1);
    }

    /// <summary>
    /// Turns the frame update into a callback, so a test can count updates in a local variable.
    /// </summary>
    private sealed class Counter(Action onUpdate) : Component
    {
        protected internal override void Update() => onUpdate();
    }
}
