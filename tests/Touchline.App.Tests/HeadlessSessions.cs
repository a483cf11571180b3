using Touchline.App.Commands;
using Touchline.App.Startup;
using Touchline.Game.Scenes;

namespace Touchline.App.Tests;

/// <summary>The game run without a window as the headless command runs it, on a test's own data folder.</summary>
internal static class HeadlessSessions
{
    /// <summary>A session started with the seed and not yet stepped.</summary>
    public static GameSession Start(TempFolder data, int seed)
    {
        var context = new CommandContext(new GameOptions(data.Path, seed, false), TextWriter.Null, TextWriter.Null, _ => null);
        return HeadlessRun.Start(context);
    }

    /// <summary>A session stepped two seconds, by when loading has handed over to the game scene.</summary>
    public static GameSession InGame(TempFolder data, int seed)
    {
        var session = Start(data, seed);
        HeadlessRun.Step(session, 120);
        Assert.Equal(GameScenes.Game, session.ActiveSceneName);
        return session;
    }
}
