using Touchline.Engine;

namespace Touchline.Game.Scenes;

/// <summary>The game's scenes: "Loading" opens first and loads "Game" in the background.</summary>
public static class GameScenes
{
    public const string Loading = "Loading";
    public const string Game = "Game";

    /// <summary>Shown instead of the game when start-up fails, with the reason.</summary>
    public const string Error = "Error";

    public static void Register(SceneManager scenes)
    {
        scenes.Register(Loading, LoadingSceneBuilder.Build);
        scenes.Register(Game, GameSceneBuilder.Build);
    }

    /// <summary>Switches to the error screen showing <paramref name="message"/>.</summary>
    public static void ShowError(SceneManager scenes, string message)
    {
        scenes.Register(Error, scene => ErrorSceneBuilder.Build(scene, message));
        scenes.LoadScene(Error);
    }
}
