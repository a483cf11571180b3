using Touchline.Engine;
using Touchline.Game.Scenes;

namespace Touchline.Game.Tests.UI;

/// <summary>The game's two scenes in a runtime without a window, stepped at 60 frames a second.</summary>
internal sealed class GameStart
{
    public const float Frame = 1f / 60f;

    /// <param name="gameState">Adds a game state to the game scene, loaded or never loading; none leaves it out.</param>
    public GameStart(bool? gameState = null)
    {
        App = new UiTestScene.TestApp("en");
        Runtime = new Runtime(App, 1);
        GameScenes.Register(Runtime.Scenes);
        if (gameState is { } loads)
            Runtime.Scenes.Register(GameScenes.Game, scene => WithState(scene, loads));
        Runtime.Scenes.LoadScene(GameScenes.Loading);
    }

    public UiTestScene.TestApp App { get; }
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

    private static IEnumerable<float> WithState(Scene scene, bool loads)
    {
        foreach (var p in GameSceneBuilder.Build(scene)) yield return p;
        var state = scene.CreateObject("Data").AddComponent<SaveData>();
        state.Loaded = loads;
    }
}
