using Touchline.Engine;
using Touchline.Game.Content;

namespace Touchline.Game.Scenes;

/// <summary>The loading scene: the game's background and name with a progress bar.</summary>
public static class LoadingSceneBuilder
{
    public static IEnumerable<float> Build(Scene scene)
    {
        var settings = LoadingSettings.Load();
        var root = scene.CreateObject("Loading");
        var screen = root.AddComponent<LoadingScreen>();
        screen.Settings = settings;
        yield break;
    }
}
