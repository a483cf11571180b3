/*
 * Drives a fading panel through opening, closing, blinking and canvas-only use, and checks its
 * flags, its alpha and whether its object is active. Each test builds its own runtime and closed
 * panel with the Panel helper, calls Open or Close, and moves time on with ui.Step, since the
 * fades advance only with frames. Assertions placed before a step therefore check what the call
 * itself did, and those after it check what the fade did. A step is 1/60 s, so the usual 120 steps
 * give a fade two seconds to finish.
 */
using Touchline.Engine.UI;

namespace Touchline.Game.Tests.UI;

public class ScreenScriptTests
{
    /// <summary>
    /// The object is switched off before ScreenScript is added and switched on last, so the first
    /// enabling already sees the group and the options set here. With active left false the panel
    /// is never enabled.
    /// </summary>
    private static (UiTestScene Ui, ScreenScript Panel) Panel(bool changeOnlyCanvas = false, bool blink = false, bool startsOnEnable = true, bool active = false)
    {
        var ui = new UiTestScene();
        var o = ui.Scene.CreateObject("Panel", ui.CanvasObject);
        o.SetActive(false);
        o.AddComponent<RectTransform>();
        var cg = o.AddComponent<FadeGroup>();
        cg.Alpha = 0f; // as a closed panel is designed
        var panel = o.AddComponent<ScreenScript>();
        panel.cg = cg;
        panel.changeOnlyCanvas = changeOnlyCanvas;
        panel.blinkingAfterItOpens = blink;
        panel.startsOnEnable = startsOnEnable;
        if (active) o.SetActive(true);
        return (ui, panel);
    }

    [Fact]
    public void Enabling_opens_with_a_smooth_rise_that_snaps_to_exactly_one()
    {
        var (ui, panel) = Panel(active: true);
        Assert.True(panel.hasToOpen);
        Assert.Equal(0f, panel.cg.Alpha);

        var previous = 0f;
        var frames = 0;
        // The limit of 300 frames ends the loop if the fade never finishes, and hasToOpen, still
        // true then, fails the check below. On success frames equals the number of steps taken.
        while (panel.hasToOpen && frames++ < 300)
        {
            ui.Step();
            Assert.True(panel.cg.Alpha >= previous, "the fade never goes back");
            previous = panel.cg.Alpha;
        }

        Assert.False(panel.hasToOpen);
        Assert.Equal(1f, panel.cg.Alpha);
        // A smoothing time of 0.1 s takes a few tenths of a second, not one frame and not seconds.
        Assert.InRange(frames, 10, 60);
    }

    [Fact]
    public void Closing_fades_out_snaps_to_zero_and_switches_the_object_off()
    {
        var (ui, panel) = Panel(active: true);
        ui.Step(120);
        panel.Close();
        Assert.True(panel.hasToClose);

        ui.Step(120);

        Assert.False(panel.hasToClose);
        Assert.Equal(0f, panel.cg.Alpha);
        Assert.False(panel.GameObject.ActiveSelf);
    }

    [Fact]
    public void Open_on_an_open_panel_and_close_on_a_closed_one_change_nothing()
    {
        var (ui, panel) = Panel(active: true);
        ui.Step(120);
        panel.Open();
        Assert.False(panel.hasToOpen);
        Assert.Equal(1f, panel.cg.Alpha);

        // The instant close needs no step, so the two further calls meet a panel that is already
        // closed and inactive, and the flag is read before any frame could clear it.
        panel.Close(insta: true);
        Assert.False(panel.GameObject.ActiveSelf);
        panel.Close();
        panel.Close(insta: false);
        Assert.False(panel.hasToClose);
        Assert.Equal(0f, panel.cg.Alpha);
    }

    [Fact]
    public void A_canvas_only_panel_stays_active_and_takes_no_input_until_fully_shown_again()
    {
        var (ui, panel) = Panel(changeOnlyCanvas: true, active: true);
        ui.Step(120);
        Assert.True(panel.cg.Interactable);

        panel.Close();
        Assert.False(panel.cg.Interactable);
        Assert.False(panel.cg.BlocksInput);
        ui.Step(120);
        Assert.True(panel.GameObject.ActiveSelf);
        Assert.Equal(0f, panel.cg.Alpha);

        panel.Open();
        // Five frames are fewer than the ten an opening takes at least, so the panel is caught in
        // mid-fade, where it must not take input yet.
        ui.Step(5);
        Assert.True(panel.hasToOpen);
        Assert.False(panel.cg.Interactable);
        ui.Step(120);
        Assert.True(panel.cg.Interactable);
        Assert.True(panel.cg.BlocksInput);
    }

    [Fact]
    public void A_blinking_panel_swings_between_about_a_third_and_full_until_closed()
    {
        var (ui, panel) = Panel(blink: true, active: true);
        ui.Step(60);
        Assert.True(panel.blinking);

        // The extremes start at the opposite ends, so the first sample replaces both. Sampling
        // each of 600 frames, ten seconds, catches the turning points that a few spot checks could
        // miss.
        float low = 1, high = 0;
        for (var i = 0; i < 600; i++)
        {
            ui.Step();
            low = MathF.Min(low, panel.cg.Alpha);
            high = MathF.Max(high, panel.cg.Alpha);
        }
        Assert.InRange(low, 0.25f, 0.35f);
        Assert.InRange(high, 0.95f, 1f);
        Assert.True(panel.blinking);

        panel.Close();
        Assert.False(panel.blinking);
        ui.Step(120);
        Assert.False(panel.GameObject.ActiveSelf);
    }

    [Fact]
    public void An_instant_close_hides_an_open_panel_in_the_same_frame()
    {
        var (ui, panel) = Panel(active: true);
        ui.Step(120);

        panel.Close(insta: true);

        Assert.Equal(0f, panel.cg.Alpha);
        Assert.False(panel.hasToClose);
        Assert.False(panel.GameObject.ActiveSelf);
    }

    [Fact]
    public void Closing_before_the_opening_fade_showed_anything_keeps_the_panel_closed()
    {
        var (ui, panel) = Panel(active: true);

        // No frame has run yet, so the alpha is still 0 while hasToOpen is already set. Close has
        // to cancel that request, or the next steps would fade the panel in.
        panel.Close();
        ui.Step(120);

        Assert.False(panel.hasToOpen);
        Assert.Equal(0f, panel.cg.Alpha);
        Assert.False(panel.GameObject.ActiveSelf);
    }

    [Fact]
    public void Disabling_the_object_mid_fade_leaves_it_closed_and_open_switches_it_back_on()
    {
        // With startsOnEnable off, enabling asks for no fade, so the opening that gets interrupted
        // below comes from the explicit Open alone.
        var (ui, panel) = Panel(startsOnEnable: false, active: true);
        Assert.False(panel.hasToOpen);
        panel.Open();
        ui.Step(3);
        panel.GameObject.SetActive(false);
        Assert.False(panel.hasToOpen);
        Assert.Equal(0f, panel.cg.Alpha);

        // The object is inactive here, so Open has to activate it itself before any frame can
        // advance the fade.
        panel.Open();
        Assert.True(panel.GameObject.ActiveSelf);
        ui.Step(120);
        Assert.Equal(1f, panel.cg.Alpha);
    }
}
