using Touchline.Engine;
using Touchline.Game.Content;

namespace Touchline.Game.Scenes;

/// <summary>
/// The game scene: the localisation, the game state, which loads the save or builds a new game,
/// and in front of everything until the game is ready, the loading screens.
/// </summary>
public static class GameSceneBuilder
{
    public static IEnumerable<float> Build(Scene scene)
    {
        var settings = LoadingSettings.Load();
        var location = LocalisationBuilder.Build(scene);
        yield return 0.5f;
        scene.CreateObject("Game");
        // The state starts the game when it is switched on, so its owners are placed first.
        var data = scene.CreateObject("SaveData");
        data.SetActive(false);
        data.AddComponent<SaveData>().localisation = location;
        data.SetActive(true);
        yield return 0.9f;
        MenuLoadingBuilder.Build(scene, settings);
    }
}
