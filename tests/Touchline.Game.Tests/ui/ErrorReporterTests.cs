/*
 * Logs messages through the runtime of a UI test scene and checks which pop-ups the error reporter
 * makes of them, then tests three small helpers. In the first class the log is the input: the
 * reporter turns an entry into a new, moved or reused pop-up, and an error also sets a flag on the
 * save data. The fields are shared within a test only, since xUnit constructs the class anew for
 * each case. The second class builds a scene inside each test, because its helpers need different
 * objects around them.
 */
using System.Numerics;
using Touchline.Engine;
using Touchline.Game.Scenes;

namespace Touchline.Game.Tests.UI;

public class ErrorReporterTests
{
    private readonly UiTestScene ui = new();
    private readonly ErrorHandle reporter;
    private readonly SaveData state;

    /// <summary>
    /// Starts with errors reported and warnings muted; tests that need other switches change them
    /// before logging. The save data sits in the same scene, so that a test can see whether
    /// reporting has marked it.
    /// </summary>
    public ErrorReporterTests()
    {
        reporter = ErrorReporterBuilder.Build(ui.Scene);
        reporter.debug = true;
        reporter.showWarning = false;
        state = ui.Scene.CreateObject("Data").AddComponent<SaveData>();
    }

    private Log Log => ui.Runtime.Log;

    /// <summary>
    /// The expected width is the 1920 units of the screen less the margin. Only the start of the
    /// full text is compared, because the stack trace after the arrow depends on where the message
    /// was logged.
    /// </summary>
    [Fact]
    public void An_error_shows_as_a_pop_up_narrower_than_the_screen_and_marks_the_save()
    {
        Log.Error("The club could not be found");

        var popUp = Assert.Single(reporter.PopUps);
        Assert.Equal("The club could not be found", popUp.text.Text);
        Assert.Equal(ErrorPopUp.ErrorIcon, popUp.icon.Sprite);
        Assert.Equal(1920f - ErrorHandle.PopUpMargin, popUp.rt.Size.X);
        Assert.StartsWith("The club could not be found -> ", popUp.GetText(), StringComparison.Ordinal);
        Assert.True(state.changingOldToNew);
    }

    [Fact]
    public void The_same_message_twice_gives_one_pop_up_moved_to_the_end()
    {
        // Both repeats run the same logging statement, with another message between them, so the
        // first pop-up is no longer last when its message returns.
        void Same() => Log.Error("Same fault");
        Same();
        Log.Error("Another fault");
        Same();

        Assert.Equal(2, reporter.PopUps.Count);
        Assert.Equal("Same fault", reporter.PopUps[^1].Message);
        // The order of the child objects is checked as well as the list, since a pop-up moved only
        // in the list would still be displayed in its old place.
        Assert.Equal(reporter.PopUps[^1].GameObject, reporter.rt.GameObject.Children[^1]);
    }

    /// <summary>
    /// Each row isolates one reason for silence: an error with debug off even though warnings are
    /// on, a warning with warnings off, and an information line with both switches on.
    /// </summary>
    [Theory]
    [InlineData(false, true, LogKind.Error)]
    [InlineData(true, false, LogKind.Warning)]
    [InlineData(true, true, LogKind.Info)]
    public void What_is_not_reported_shows_nothing_and_leaves_the_save_alone(bool debug, bool showWarning, LogKind kind)
    {
        reporter.debug = debug;
        reporter.showWarning = showWarning;

        if (kind == LogKind.Error) Log.Error("x");
        else if (kind == LogKind.Warning) Log.Warning("x");
        else Log.Info("x");

        Assert.Empty(reporter.PopUps);
        Assert.False(state.changingOldToNew);
    }

    [Fact]
    public void A_warning_shown_by_request_has_the_warning_icon_and_leaves_the_save_alone()
    {
        reporter.showWarning = true;

        Log.Warning("Translation missing");

        Assert.Equal(ErrorPopUp.WarningIcon, Assert.Single(reporter.PopUps).icon.Sprite);
        Assert.False(state.changingOldToNew);
    }

    /// <summary>
    /// Reuse begins only once the list holds one more than MaxPopUps, so the loop has to log more
    /// than that. With a limit of 20, the 25 messages leave 21 pop-ups, from Fault 4 to Fault 24.
    /// </summary>
    [Fact]
    public void Beyond_twenty_pop_ups_the_oldest_is_reused_for_the_newest()
    {
        for (var i = 0; i < 25; i++) Log.Error($"Fault {i}");

        Assert.Equal(ErrorHandle.MaxPopUps + 1, reporter.PopUps.Count);
        Assert.Equal("Fault 24", reporter.PopUps[^1].Message);
        Assert.DoesNotContain(reporter.PopUps, p => p.Message == "Fault 0");
    }

    [Fact]
    public void A_long_list_scrolls_so_its_newest_pop_up_is_at_the_frame_bottom()
    {
        for (var i = 0; i < 3; i++) Log.Error($"Fault {i}");
        // Three pop-ups leave the list unscrolled however long it waits, so the movement seen
        // later comes from the fourth.
        ui.Step(10);
        Assert.Equal(0f, reporter.rt.AnchoredPosition.Y);

        Log.Error("Fault 3");
        // Scrolling is delayed: 0.01 s after the fourth message the list has not moved, and after
        // 0.06 s in total it has.
        ui.Step(1, 0.01f);
        Assert.Equal(0f, reporter.rt.AnchoredPosition.Y);
        ui.Step(1, 0.05f);

        // The offset is the list height less the frame height, which brings the two bottom edges
        // together. The check for more than zero makes sure that the list really is taller than
        // its frame.
        Assert.Equal(reporter.rt.Size.Y - reporter.parentRt.Size.Y, reporter.rt.AnchoredPosition.Y, 3);
        Assert.True(reporter.rt.AnchoredPosition.Y > 0);
    }

    [Fact]
    public void Copy_puts_the_message_and_its_stack_trace_on_the_clipboard_and_close_removes_it()
    {
        Log.Error("Copy me");
        var popUp = reporter.PopUps[0];
        Assert.Equal(ErrorPopUp.CopyIcon, popUp.copyIcon!.Sprite);

        popUp.CopyToClipboard();
        Assert.Equal(popUp.GetText(), ui.App.Clipboard);
        Assert.Equal(ErrorPopUp.CopiedIcon, popUp.copyIcon.Sprite);

        // The pop-up is looked for after a step, so it need not vanish within the call itself.
        // Both the list and the child objects must be empty, or a closed pop-up would linger in
        // one of them.
        popUp.DestroyThis();
        ui.Step();
        Assert.Empty(reporter.PopUps);
        Assert.Empty(reporter.rt.GameObject.Children);
    }

    [Fact]
    public void Tapping_the_copy_button_copies()
    {
        Log.Error("Tap me");
        // A frame runs before the button's rectangle is read. The press and the release then get a
        // frame each, so the input sees a pointer going down and later up at the same point.
        ui.Step();
        var popUp = reporter.PopUps[0];
        var rect = popUp.copyButton!.GameObject.GetComponent<Engine.UI.RectTransform>()!.ScreenRect;

        ui.Runtime.Input.ReportPointerDown(rect.Center);
        ui.Step();
        ui.Runtime.Input.ReportPointerUp(rect.Center);
        ui.Step();

        Assert.Equal(popUp.GetText(), ui.App.Clipboard);
    }

    /// <summary>
    /// The reporter is switched on again before the check, which shows that a message logged
    /// meanwhile is lost and not kept for later.
    /// </summary>
    [Fact]
    public void When_switched_off_the_reporter_stops_listening()
    {
        reporter.GameObject.SetActive(false);
        Log.Error("unheard");
        reporter.GameObject.SetActive(true);

        Assert.Empty(reporter.PopUps);
    }
}

public class SmallHelperTests
{
    /// <summary>
    /// The first row pins the literal English text, so that the marker is not only compared with
    /// the same translation table it reads. The rows with null rely on that comparison alone. The 7
    /// passed to the setter must come back as the sort order of the marker's canvas.
    /// </summary>
    [Theory]
    [InlineData(0, Warning.MoneyKey, "Not enough money!")]
    [InlineData(1, Warning.TooManyPlayersKey, null)]
    [InlineData(2, Warning.NotEnoughPlayersKey, null)]
    public void A_warning_marker_shows_its_text_at_the_position_above_its_layer(int kind, string key, string? english)
    {
        var ui = new UiTestScene();
        var location = ui.AddLocation();
        var marker = WarningMarkerBuilder.Build(ui.Scene);
        var at = new Vector2(600, 400);

        if (kind == 0) marker.SetWarnign(at, 7);
        else if (kind == 1) marker.SetWarnignPlayers(at, 7);
        else marker.SetWarningNotEnoughPlayers(at, 7);

        Assert.Equal(key, marker.gl.id);
        Assert.Equal(location.Translate(key), marker.gl.GetTMPComponent().Text);
        if (english != null) Assert.Equal(english, marker.gl.GetTMPComponent().Text);
        Assert.Equal(7, marker.GameObject.GetComponent<Engine.UI.Canvas>()!.SortOrder);
        Assert.Equal(at.X, marker.rt.Position.X, 2);
        Assert.Equal(at.Y, marker.rt.Position.Y, 2);
    }

    /// <summary>
    /// The marker is still there and above its starting height of 400 after 60 steps, and is
    /// destroyed by step 120.
    /// </summary>
    [Fact]
    public void A_warning_marker_drifts_up_fades_and_goes()
    {
        var ui = new UiTestScene();
        ui.AddLocation();
        var marker = WarningMarkerBuilder.Build(ui.Scene);
        marker.SetWarnign(new Vector2(600, 400), 3);

        ui.Step(60);
        Assert.True(marker.rt.Position.Y > 400);
        ui.Step(60);

        Assert.True(marker.GameObject.IsDestroyed);
    }

    /// <summary>
    /// Only the parent carries the component, so the child survives through its place in the
    /// subtree. The scene's own canvas is the counterpart: it has no such component and must be
    /// gone after the switch.
    /// </summary>
    [Fact]
    public void An_object_that_survives_scene_changes_keeps_its_subtree_and_others_go()
    {
        var ui = new UiTestScene();
        var keeper = ui.Scene.CreateObject("Keeper");
        keeper.AddComponent<DontDestroy>();
        ui.Scene.CreateObject("Child", keeper);
        ui.Runtime.Scenes.Register("Next", static _ => []);

        ui.Runtime.Scenes.LoadScene("Next");
        ui.Step();

        var next = ui.Runtime.Scenes.Active!;
        Assert.Equal("Next", next.Name);
        Assert.NotNull(next.Find("Keeper/Child"));
        Assert.Null(next.Find("Canvas"));
    }

    [Fact]
    public void Switching_off_a_watched_object_is_logged_with_its_name()
    {
        var ui = new UiTestScene();
        var lines = new List<string>();
        ui.Runtime.Log.MessageLogged += e => lines.Add(e.Message);
        var panel = ui.Scene.CreateObject("SettingsPanel", ui.CanvasObject);
        panel.AddComponent<WhatDisableMe>();

        // The parent is switched off, not the panel, so the helper has to react to becoming
        // inactive through its hierarchy too. The log listener is attached beforehand to catch the
        // line.
        ui.CanvasObject.SetActive(false);

        Assert.Contains("Object SettingsPanel disabled", lines);
    }
}
