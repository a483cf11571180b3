/*
 * Checks the frame loop that drives the game without a window: how it reaches the game scene, how
 * long a frame lasts and how it stops. The first test goes through the command line and reads the
 * output and the log file; the others hold a session from HeadlessSessions and advance it with
 * HeadlessRun.Step. QuitAfter is a small component that asks to quit from inside a frame, so the
 * early end of a run can be counted.
 */
using Touchline.App.Startup;
using Touchline.Engine;
using Touchline.Game.Scenes;

namespace Touchline.App.Tests;

public class HeadlessRunTests
{
    [Fact]
    public void The_headless_command_runs_its_frames_and_reaches_the_game_scene()
    {
        using var data = new TempFolder();

        var run = AppRun.Start(["--data-dir", data.Path, "--seed", "1", "headless", "--frames", "60"]);

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("Ran 60 frames without a window; scene 'Game' is active.", run.Output, StringComparison.Ordinal);
        var log = File.ReadAllText(Path.Combine(data.Path, "Touchline.log"));
        Assert.Contains("seed 1", log, StringComparison.Ordinal);
        // The version is the build's own, without the source revision the build may append.
        Assert.Matches(@"^\d+\.\d+\.\d+$", GameIdentity.Version);
        Assert.Contains($"{GameIdentity.ProductName} {GameIdentity.Version}, seed 1, data folder {data.Path}", log, StringComparison.Ordinal);
        Assert.DoesNotContain("[error]", log, StringComparison.Ordinal);
    }

    [Fact]
    public void Loading_comes_first_and_hands_over_to_the_game_scene()
    {
        using var data = new TempFolder();
        using var session = HeadlessSessions.Start(data, seed: 5);

        HeadlessRun.Step(session, 1);
        Assert.Equal(GameScenes.Loading, session.ActiveSceneName);

        // One frame is still loading, and 120 more must be enough for the handover, the same
        // number InGame relies on.
        HeadlessRun.Step(session, 120);
        Assert.Equal(GameScenes.Game, session.ActiveSceneName);
        Assert.Null(session.Failure);
        Assert.Equal(0, session.Runtime.Log.ErrorCount);
    }

    /// <summary>
    /// Rates of zero and below name no usable length, so those rows expect the fallback of 1/60 s.
    /// </summary>
    [Theory]
    [InlineData(30, 1f / 30)]
    [InlineData(90, 1f / 90)]
    [InlineData(0, 1f / 60)]
    [InlineData(-1, 1f / 60)]
    public void Every_headless_frame_is_as_long_as_the_frame_rate_request_asks(int rate, float seconds)
    {
        using var data = new TempFolder();
        using var session = HeadlessSessions.InGame(data, seed: 5);
        var time = session.Runtime.Time;

        // Set only after InGame, because the game scene requests its own rate and would otherwise
        // decide the frame length.
        session.Runtime.App.TargetFrameRate = rate;
        var before = time.UnscaledTimeSinceStart;
        HeadlessRun.Step(session, 45);

        Assert.Equal(seconds, time.UnscaledDeltaTime, 6);
        // Loading has already advanced the clock, hence the difference: 45 frames make 1.5 s at
        // 30, 0.5 s at 90 and 0.75 s at the fallback. The tolerance is wider than for one frame,
        // since rounding adds up over the sum.
        Assert.Equal(45 * seconds, time.UnscaledTimeSinceStart - before, 4);
    }

    [Fact]
    public void The_game_scene_asks_for_its_own_frame_rate()
    {
        using var data = new TempFolder();
        using var session = HeadlessSessions.InGame(data, seed: 5);

        Assert.Equal(Touchline.Game.Content.GameStateSettings.Load().targetFrameRate, session.Runtime.App.TargetFrameRate);
    }

    [Fact]
    public void A_quit_request_ends_the_headless_run_after_that_frame()
    {
        using var data = new TempFolder();
        using var session = HeadlessSessions.InGame(data, seed: 5);
        var quitter = session.Runtime.Scenes.Active!.CreateObject("Quitter").AddComponent<QuitAfter>();
        quitter.frames = 3;

        // The counter goes 3, 2, 1, 0, so the third Update quits. Step returns 3 instead of 50:
        // the frame that asks to quit is finished and counted.
        var ran = HeadlessRun.Step(session, 50);

        Assert.Equal(3, ran);
        Assert.True(session.Runtime.App.QuitRequested);
        Assert.Equal(0, session.Runtime.Log.ErrorCount);
    }

    private sealed class QuitAfter : Component
    {
        public int frames;

        protected override void Update()
        {
            // The decrement comes before the test, so a value of 1 quits on the first Update.
            if (--frames == 0) Runtime.App.Quit();
        }
    }
}
