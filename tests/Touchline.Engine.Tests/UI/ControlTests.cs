/*
 * Exercises the button, toggle, toggle group, slider and input field through a `UiScene`, which
 * places boxes in canvas units and plays pointer and frame steps. The helpers `MakeButton`, `Tabs`
 * and `MakeSlider` assemble the controls. The tests then press, drag or click at positions turned
 * into screen points by `ui.Screen`, or set properties from code. They check the control's state,
 * the events it raised and the graphics it drives, such as tint, checkmark, fill and handle.
 */
using System.Numerics;
using Touchline.Engine.UI;

namespace Touchline.Engine.Tests.UI;

public sealed class ControlTests
{
    /// <summary>
    /// The box is centred on (960, 540) and measures 300 by 100, so (100, 100) lies well outside
    /// it. The button gets no explicit target graphic and tints the image on its own object.
    /// </summary>
    private static (UiScene Ui, Button Button, Image Image) MakeButton()
    {
        var ui = new UiScene();
        var rt = ui.Box("Continue", 960, 540, 300, 100);
        var image = ui.AddTo<Image>(rt);
        var button = rt.GameObject.AddComponent<Button>();
        return (ui, button, image);
    }

    [Fact]
    public void A_button_tints_its_graphic_by_state_and_eases_into_it()
    {
        var (ui, button, image) = MakeButton();
        button.Colors = SelectableColors.Default with { FadeSeconds = 0.1f };
        var centre = ui.Screen(960, 540);
        ui.Step();
        Assert.Equal(Color.White, image.Tint);

        // The pointer has to go through hover, press, release and leave in this order, because
        // each state depends on where the pointer is and whether it is held down.
        ui.MoveTo(centre);
        Assert.Equal(SelectionState.Highlighted, button.State);
        ui.Press(centre);
        Assert.Equal(SelectionState.Pressed, button.State);
        // 0.1 s fade at 60 frames a second: done after six frames.
        ui.Step(6);
        Assert.Equal(SelectableColors.Default.Pressed, image.Tint);
        ui.Release(centre);
        ui.MoveTo(ui.Screen(100, 100));
        Assert.Equal(SelectionState.Normal, button.State);

        button.Interactable = false;
        // One frame more than the six that the 0.1 s fade needs, so the disabled tint has fully
        // arrived.
        ui.Step(7);
        Assert.Equal(SelectionState.Disabled, button.State);
        Assert.Equal(SelectableColors.Default.Disabled, image.Tint);
        // The tint shows in the drawn colour.
        Assert.Equal(SelectableColors.Default.Disabled, ui.Layout().Find(image)!.Color);
    }

    [Fact]
    public void A_button_clicks_only_while_interactable()
    {
        var (ui, button, _) = MakeButton();
        var clicks = 0;
        button.Clicked += () => clicks++;
        ui.Click(ui.Screen(960, 540));
        Assert.Equal(1, clicks);
        button.Interactable = false;
        ui.Click(ui.Screen(960, 540));
        // A click made from code obeys the same rule as the pointer: it returns false and raises
        // no event while the button is not interactable.
        Assert.False(button.Click());
        Assert.Equal(1, clicks);
        button.Interactable = true;
        Assert.True(button.Click());
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void A_copy_of_a_button_template_tints_its_own_graphic()
    {
        var ui = new UiScene();
        var template = ui.Box("Row", 960, 540, 300, 100);
        var background = ui.AddTo<Image>(template);
        var icon = ui.AddTo<Image>(ui.Child("Icon", 0, 0, 40, 40, template.GameObject));
        var button = template.GameObject.AddComponent<Button>();
        // Points at a child instead of the image on the button's own object, so the copy has a
        // reference inside the template that must be redirected to its own "Icon".
        button.TargetGraphic = icon;
        var outside = ui.AddTo<Image>(ui.Box("Outside", 100, 100, 10, 10));
        var copy = ui.Scene.Instantiate(template.GameObject, ui.CanvasObject).GetComponent<Button>()!;
        Assert.Same(copy.GameObject.Find("Icon")!.GetComponent<Image>(), copy.TargetGraphic);
        button.TargetGraphic = outside;
        var second = ui.Scene.Instantiate(template.GameObject, ui.CanvasObject).GetComponent<Button>()!;
        // A graphic outside the template is shared, not copied.
        Assert.Same(outside, second.TargetGraphic);
        _ = background;
    }

    /// <summary>
    /// Checks references of both kinds: checkmark and text label lie inside the template and must
    /// lead to each copy's own parts, while the group lies outside and must be shared.
    /// </summary>
    [Fact]
    public void Copies_of_a_template_point_at_their_own_parts_and_join_the_group_outside_it()
    {
        var ui = new UiScene();
        var bar = ui.Box("Tabs", 960, 540, 600, 100);
        var group = bar.GameObject.AddComponent<ToggleGroup>();
        var template = ui.Box("Tab", 0, 0, 200, 100);
        ui.AddTo<Image>(template);
        var mark = ui.AddTo<Image>(ui.Child("Mark", 0, 0, 20, 20, template.GameObject));
        var toggle = template.GameObject.AddComponent<Toggle>();
        toggle.Checkmark = mark;
        toggle.Group = group;
        toggle.IsOn = true;
        var nameRt = ui.Child("Name", 0, -80, 200, 60, template.GameObject);
        ui.AddTo<Image>(nameRt);
        var label = ui.AddTo<Label>(ui.Child("Text", 0, 0, 200, 60, nameRt.GameObject));
        var field = nameRt.GameObject.AddComponent<InputField>();
        field.TextLabel = label;
        field.Text = "Dynamo";
        template.GameObject.SetActive(false);
        // The switched-off template is no member of the group.
        Assert.Empty(group.Toggles);

        var copies = Enumerable.Range(0, 3).Select(_ => ui.Scene.Instantiate(template.GameObject, bar.GameObject)).ToList();
        // The copies join the group as they are switched on, in this order. All three carry over
        // `IsOn = true`, and the group lets the first keep it and turns the other two off,
        // checkmarks included.
        foreach (var c in copies) c.SetActive(true);
        var toggles = copies.Select(c => c.GetComponent<Toggle>()!).ToList();
        Assert.Equal(toggles, group.Toggles);
        // Only one copy of a toggle that was on stays on.
        Assert.Equal([true, false, false], toggles.Select(t => t.IsOn));
        Assert.Equal([true, false, false], copies.Select(c => c.Find("Mark")!.GetComponent<Image>()!.Enabled));
        // The template's own checkmark must be untouched by what the group did to the copies.
        Assert.True(mark.Enabled);
        var fields = copies.Select(c => c.Find("Name")!.GetComponent<InputField>()!).ToList();
        // Only the second copy's label may change. Had the copies shared a label, the others or
        // the template would show the new text too.
        fields[1].Text = "Spartak";
        Assert.Equal(["Dynamo", "Spartak", "Dynamo"], copies.Select(c => c.Find("Name/Text")!.GetComponent<Label>()!.Text));
        Assert.Equal("Dynamo", label.Text);
    }

    /// <summary>
    /// Builds three tabs centred on canvas x 760, 960 and 1160, each with its own checkmark, all in
    /// one group. The log collects each change in the order it is raised.
    /// </summary>
    private static (UiScene Ui, Toggle[] Toggles, ToggleGroup Group, List<string> Log) Tabs(bool allowSwitchOff)
    {
        var ui = new UiScene();
        var bar = ui.Box("Tabs", 960, 540, 600, 100);
        var group = bar.GameObject.AddComponent<ToggleGroup>();
        group.AllowSwitchOff = allowSwitchOff;
        var log = new List<string>();
        var toggles = new Toggle[3];
        for (var i = 0; i < 3; i++)
        {
            var rt = ui.Child("Tab" + i, -200 + 200 * i, 0, 200, 100, bar.GameObject);
            ui.AddTo<Image>(rt);
            var mark = ui.AddTo<Image>(ui.Child("Mark", 0, 0, 20, 20, rt.GameObject));
            var t = rt.GameObject.AddComponent<Toggle>();
            t.Checkmark = mark;
            t.Group = group;
            // The event passes only the new state, so the handler captures the name to tell the
            // tabs apart in the shared log.
            var name = rt.GameObject.Name;
            t.Changed += on => log.Add(name + (on ? " on" : " off"));
            toggles[i] = t;
        }
        // Gives the group a frame to settle, so the log returned by this helper may already hold
        // the tab that was switched on by default.
        ui.Step();
        return (ui, toggles, group, log);
    }

    [Fact]
    public void A_toggle_group_keeps_one_tab_on_and_clicks_switch_between_them()
    {
        var (ui, t, group, log) = Tabs(false);
        // A group that must keep one on starts with the first.
        Assert.Equal(t[0], group.ActiveToggle);
        Assert.Equal(["Tab0 on"], log);
        // Canvas x 1160 is the centre of the third tab. The log shows that the old tab reports off
        // before the new one reports on.
        ui.Click(ui.Screen(960 + 200, 540));
        Assert.Equal(t[2], group.ActiveToggle);
        Assert.Equal(["Tab0 on", "Tab0 off", "Tab2 on"], log);
        // Clicking the tab that is on keeps it on.
        ui.Click(ui.Screen(960 + 200, 540));
        Assert.True(t[2].IsOn);
        Assert.Equal(3, log.Count);
        Assert.Equal([false, false, true], t.Select(x => x.Checkmark!.Enabled));
        // Set from code, quietly.
        t[1].SetIsOnWithoutNotify(true);
        Assert.Equal([false, true, false], t.Select(x => x.IsOn));
        Assert.Equal(["Tab0 on", "Tab0 off", "Tab2 on", "Tab2 off"], log);
    }

    [Fact]
    public void A_group_that_allows_switching_off_can_be_left_empty()
    {
        var (ui, t, group, log) = Tabs(true);
        Assert.Null(group.ActiveToggle);
        // Both clicks hit the first tab: the first turns it on, the second turns it off again,
        // which leaves the group empty as it was at the start.
        ui.Click(ui.Screen(960 - 200, 540));
        ui.Click(ui.Screen(960 - 200, 540));
        Assert.Null(group.ActiveToggle);
        Assert.Equal(["Tab0 on", "Tab0 off"], log);
        Assert.False(t[0].Checkmark!.Enabled);
    }

    [Fact]
    public void A_toggle_alone_flips_on_each_click()
    {
        var ui = new UiScene();
        var rt = ui.Box("Music", 960, 540, 100, 100);
        ui.AddTo<Image>(rt);
        var toggle = rt.GameObject.AddComponent<Toggle>();
        var seen = new List<bool>();
        toggle.Changed += seen.Add;
        ui.Click(rt);
        ui.Click(rt);
        // The toggle is already off after two clicks, so setting the same value must not raise a
        // third event.
        toggle.IsOn = false;
        Assert.Equal([true, false], seen);
    }

    /// <summary>
    /// Fill and handle sit in areas stretched over the whole track. The slider places them by
    /// moving their anchors, so a value 80% along the range puts the end of the fill at anchor 0.8.
    /// </summary>
    private static (UiScene Ui, Slider Slider, RectTransform Fill, RectTransform Handle) MakeSlider(SliderDirection direction = SliderDirection.LeftToRight)
    {
        // A 400x40 track from canvas x 760 to 1160; the handle slides in the same rectangle.
        var ui = new UiScene();
        var rt = ui.Box("Volume", 960, 540, 400, 40);
        ui.AddTo<Image>(rt);
        var fillArea = ui.Add("FillArea", Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, rt.GameObject);
        var fill = ui.Add("Fill", Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, fillArea.GameObject);
        ui.AddTo<Image>(fill);
        var handleArea = ui.Add("HandleArea", Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, rt.GameObject);
        var handle = ui.Add("Handle", Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(30, 0), handleArea.GameObject);
        ui.AddTo<Image>(handle);
        var slider = rt.GameObject.AddComponent<Slider>();
        slider.Direction = direction;
        slider.FillRect = fill;
        slider.HandleRect = handle;
        return (ui, slider, fill, handle);
    }

    /// <summary>
    /// Whole numbers round halves to the even neighbour: 2.5 gives 2 and 3.5 gives 4. NaN falls
    /// back to the minimum. In the row where minimum and maximum are both 3, the normalized value
    /// must still come out between 0 and 1, although the width of the range is zero.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, false, 4f, 4f)]
    [InlineData(0f, 10f, false, -3f, 0f)]
    [InlineData(0f, 10f, false, 12f, 10f)]
    [InlineData(0f, 10f, true, 2.5f, 2f)]
    [InlineData(0f, 10f, true, 3.5f, 4f)]
    [InlineData(0f, 10f, true, 7.4f, 7f)]
    [InlineData(-5f, 5f, false, float.NaN, -5f)]
    [InlineData(3f, 3f, false, 8f, 3f)]
    public void Slider_values_are_clamped_and_rounded_to_even(float min, float max, bool whole, float set, float expected)
    {
        var (_, slider, _, _) = MakeSlider();
        slider.MaxValue = max;
        slider.MinValue = min;
        slider.WholeNumbers = whole;
        slider.Value = set;
        Assert.Equal(expected, slider.Value);
        Assert.InRange(slider.NormalizedValue, 0f, 1f);
    }

    [Fact]
    public void Changing_the_range_pulls_the_value_in_and_the_fill_and_handle_follow()
    {
        var (_, slider, fill, handle) = MakeSlider();
        slider.MaxValue = 100;
        slider.Value = 80;
        Assert.Equal(new Vector2(0.8f, 1), fill.AnchorMax);
        Assert.Equal(new Vector2(0.8f, 0), handle.AnchorMin);
        var seen = new List<float>();
        // Subscribed after the value was set to 80, so the list could only catch an event caused
        // by the range change.
        slider.Changed += seen.Add;
        slider.MaxValue = 50;
        Assert.Equal(50, slider.Value);
        Assert.Equal(Vector2.One, fill.AnchorMax);
        // The range change is no edit of the user's.
        Assert.Empty(seen);
    }

    /// <summary>
    /// The track runs from 760 to 1160, so pressing at 860 is (860 - 760) / 400 = 0.25 along it.
    /// That gives 25 from left to right and 75 from right to left. Dragging to 1060 gives 0.75 and
    /// the mirrored 25.
    /// </summary>
    [Theory]
    // Pressing a quarter of the way along the track, then dragging to three quarters and past the end.
    [InlineData(SliderDirection.LeftToRight, 860f, 1060f, 25f, 75f)]
    [InlineData(SliderDirection.RightToLeft, 860f, 1060f, 75f, 25f)]
    public void Pressing_and_dragging_along_the_track_sets_the_value(SliderDirection direction, float pressX, float dragX, float afterPress, float afterDrag)
    {
        var (ui, slider, _, _) = MakeSlider(direction);
        slider.MaxValue = 100;
        slider.WholeNumbers = true;
        var seen = new List<float>();
        slider.Changed += seen.Add;
        ui.Press(ui.Screen(pressX, 540));
        Assert.Equal(afterPress, slider.Value);
        // Steps of 50 land exactly on `dragX`: 860, 910, 960, 1010, 1060. The first move repeats
        // the press position and must not raise a change.
        for (var x = pressX; x <= dragX; x += 50) ui.MoveTo(ui.Screen(x, 540));
        Assert.Equal(afterDrag, slider.Value);
        // Far beyond the right end of the track, so the value must stop at the end of the range:
        // 100, or 0 when the direction is reversed.
        ui.MoveTo(ui.Screen(1500, 540));
        Assert.Equal(direction == SliderDirection.LeftToRight ? 100 : 0, slider.Value);
        ui.Release(ui.Screen(1500, 540));
        // The values run in one direction only, so a repeated value would mean an event was raised
        // without a change.
        Assert.Equal(seen.Distinct().Count(), seen.Count);
    }

    [Fact]
    public void Grabbing_the_handle_off_centre_does_not_make_it_jump()
    {
        var (ui, slider, _, handle) = MakeSlider();
        slider.MaxValue = 100;
        slider.Value = 50;
        // The handle is centred on canvas x 960; it is taken 10 units right of its centre.
        ui.Press(ui.Screen(970, 540));
        Assert.Equal(50, slider.Value);
        ui.MoveTo(ui.Screen(1000, 540));
        // The 10 units between pointer and handle centre are kept during the drag: pointer 1070
        // puts the centre at 1060, and (1060 - 760) / 400 = 0.75 gives 75.
        ui.MoveTo(ui.Screen(1070, 540));
        Assert.Equal(75, slider.Value, 3);
        Assert.Equal(1060, handle.CanvasRect.Center.X, 2);
    }

    [Fact]
    public void A_vertical_slider_shown_only_for_display_ignores_the_pointer()
    {
        var (ui, slider, fill, _) = MakeSlider(SliderDirection.BottomToTop);
        slider.NormalizedValue = 0.3f;
        // On a vertical slider the value moves the fill's upper anchor in y, while x stays at the
        // full width.
        Assert.Equal(new Vector2(1, 0.3f), fill.AnchorMax);
        // Turning off interaction blocks only the pointer; the value set from code stays in place
        // through the drag.
        slider.Interactable = false;
        ui.Drag(ui.Screen(960, 540), ui.Screen(1100, 540));
        Assert.Equal(0.3f, slider.Value, 5);
    }
}
