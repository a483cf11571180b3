using Touchline.Engine;
using Touchline.Game.Content;

namespace Touchline.Game.Scenes;

/// <summary>The loading scene: the stadium, the badge and the bar that loads the game scene behind it.</summary>
public static class LoadingSceneBuilder
{
    public const int SortOrder = 0;

    public static IEnumerable<float> Build(Scene scene)
    {
        var settings = LoadingSettings.Current;
        // The reporter survives scene changes; a restart after a reset finds it already there.
        if (ErrorHandle.Of(scene.Runtime) == null) ErrorReporterBuilder.Build(scene);

        var canvas = Widgets.Canvas(scene, "Loading", SortOrder);
        canvas.GameObject.SetActive(false);
        LoadingScreenBuilder.Background(scene, canvas.GameObject);
        LoadingScreenBuilder.Logo(scene, canvas.GameObject);
        var (fill, text) = LoadingScreenBuilder.Bar(scene, canvas.GameObject);

        var manager = canvas.GameObject.AddComponent<LoadingManager>();
        manager.loadingSlider = fill;
        manager.loadingText = text;
        manager.time = settings.time;
        manager.firstPhase = settings.firstPhase;
        canvas.GameObject.SetActive(true);
        yield break;
    }
}
