using Touchline.Engine;

namespace Touchline.Game.Scenes;

/// <summary>The game scene: the game state first, which loads the save or builds a new game.</summary>
public static class GameSceneBuilder
{
    public static IEnumerable<float> Build(Scene scene)
    {
        scene.CreateObject("Game");
        var state = scene.CreateObject("SaveData");
        state.AddComponent<SaveData>();
        yield break;
    }
}
