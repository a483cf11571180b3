using Touchline.App.Commands;
using Touchline.App.Startup;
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
        Assert.DoesNotContain("[error]", log, StringComparison.Ordinal);
    }

    [Fact]
    public void Loading_comes_first_and_hands_over_to_the_game_scene()
    {
        using var data = new TempFolder();
        var context = new CommandContext(new GameOptions(data.Path, 5, false), TextWriter.Null, TextWriter.Null, _ => null);
        using var session = HeadlessRun.Start(context);

        HeadlessRun.Step(session, 1);
        Assert.Equal(GameScenes.Loading, session.ActiveSceneName);

        HeadlessRun.Step(session, 120);
        Assert.Equal(GameScenes.Game, session.ActiveSceneName);
        Assert.Null(session.Failure);
        Assert.Equal(0, session.Runtime.Log.ErrorCount);
    }
}
