using Touchline.Engine;
using Touchline.Game.Scenes;

namespace Touchline.Game.Tests.UI;

/// <summary>The game's two scenes in a runtime without a window, stepped at 60 frames a second.</summary>
internal sealed class GameStart
{
    public const float Frame = 1f / 60f;

    /// <param name="saveText">The save file found at start; none starts a new game.</param>
    public GameStart(string? saveText = null)
    {
        App = TestApps.InNewFolder("touchline-game-test");
        if (saveText != null) File.WriteAllText(SavePath, saveText);
        Runtime = new Runtime(App, 1);
        GameScenes.Register(Runtime.Scenes);
        Runtime.Scenes.LoadScene(GameScenes.Loading);
    }

    public string SavePath => SaveFile.PathIn(App.PersistentDataPath);

    /// <summary>Saves put aside because they could not be loaded.</summary>
    public string[] SavesKeptAside => Directory.GetFiles(App.PersistentDataPath, "SaveData.unreadable-*.json");

    public HeadlessApplication App { get; }
    public Runtime Runtime { get; }
    public string SceneName => Runtime.Scenes.Active?.Name ?? "";
    public double Seconds => Runtime.Time.UnscaledTimeSinceStart;

    public T? Find<T>() where T : class => Runtime.Scenes.Active?.FindComponent<T>();

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Runtime.Step(Frame);
    }

    /// <summary>Steps until the condition holds; fails after <paramref name="maxSeconds"/>.</summary>
    public void StepUntil(Func<bool> condition, float maxSeconds = 30f)
    {
        var frames = (int)(maxSeconds / Frame);
        for (var i = 0; i < frames && !condition(); i++) Step();
        Assert.True(condition(), $"not reached within {maxSeconds} s");
    }
}
