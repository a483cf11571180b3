using Touchline.Engine;
using Touchline.Game.Content;

namespace Touchline.Game.Scenes;

/// <summary>The game scene: the localisation, the game and, in front of it until everything is ready, the loading screens.</summary>
public static class GameSceneBuilder
{
    public static IEnumerable<float> Build(Scene scene)
    {
        var settings = LoadingSettings.Load();
        LocalisationBuilder.Build(scene);
        yield return 0.5f;
        scene.CreateObject("Game");
        yield return 0.9f;
        MenuLoadingBuilder.Build(scene, settings);
    }
}
