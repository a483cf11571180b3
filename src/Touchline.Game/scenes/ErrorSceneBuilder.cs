using Touchline.Engine;

namespace Touchline.Game.Scenes;

/// <summary>The screen shown when the game cannot start: what went wrong, in one message.</summary>
public static class ErrorSceneBuilder
{
    public static IEnumerable<float> Build(Scene scene, string message)
    {
        var root = scene.CreateObject("Error");
        root.Tag = message.Length > 0 ? "Error" : "";
        yield break;
    }
}
