using Touchline.Engine;

namespace Touchline.Game.Scenes;

/// <summary>The game scene: for now the game's background and its name.</summary>
public static class GameSceneBuilder
{
    public static IEnumerable<float> Build(Scene scene)
    {
        scene.CreateObject("Game");
        yield break;
    }
}
