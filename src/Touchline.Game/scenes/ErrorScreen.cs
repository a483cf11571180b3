using Touchline.Engine;

namespace Touchline.Game.Scenes;

/// <summary>The error screen's only control: the back key closes the game, as nothing else can be done from here.</summary>
public sealed class ErrorScreen : Component
{
    protected override void Update()
    {
        if (Runtime.Input.ConsumeBack()) Runtime.App.Quit();
    }
}
