using Touchline.Engine;
using Touchline.Game.Content;

namespace Touchline.Game.Scenes;

/// <summary>
/// The game scene's loading screens, in front of everything while the game state and the menus
/// come up: the background and badge on one canvas, the continued bar on another above it.
/// </summary>
public static class MenuLoadingBuilder
{
    public const int BackgroundOrder = 500;
    public const int BarOrder = 501;

    public static LoadingManagerMenu Build(Scene scene, LoadingSettings settings)
    {
        var bg = Widgets.Canvas(scene, "scrnCanvasBg", BackgroundOrder);
        bg.GameObject.SetActive(false);
        LoadingScreenBuilder.Background(scene, bg.GameObject);
        LoadingScreenBuilder.Logo(scene, bg.GameObject);
        var bgPanel = Widgets.Panel(bg.GameObject, shown: true);

        var front = Widgets.Canvas(scene, "scrnCavnas", BarOrder);
        front.GameObject.SetActive(false);
        var (fill, text) = LoadingScreenBuilder.Bar(scene, front.GameObject);
        var frontPanel = Widgets.Panel(front.GameObject, shown: true);

        var manager = front.GameObject.AddComponent<LoadingManagerMenu>();
        manager.scrnCanvasBg = bgPanel;
        manager.scrnCavnas = frontPanel;
        manager.loadingSlider = fill;
        manager.loadingText = text;
        manager.time = settings.menuSpeed;
        manager.resetCheckSeconds = settings.resetCheckSeconds;

        bg.GameObject.SetActive(true);
        front.GameObject.SetActive(true);
        return manager;
    }
}
