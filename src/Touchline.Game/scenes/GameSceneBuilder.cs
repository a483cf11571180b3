using System.Numerics;
using Touchline.Engine;
using Touchline.Engine.UI;

namespace Touchline.Game.Scenes;

/// <summary>The game scene: for now the game's background with its crest and name.</summary>
public static class GameSceneBuilder
{
    private static readonly Color NameColor = Color.Parse("#F5F1E0");
    private static readonly Color ShadowColor = Color.Parse("#06140B99");
    private const float CrestSize = 360f;
    private const float CrestY = 80f;
    private const float NameSize = 136f;
    private const float NameY = -250f;
    private const float ShadowOffset = 6f;

    public static IEnumerable<float> Build(Scene scene)
    {
        var root = scene.CreateObject("Game");
        root.AddComponent<Canvas>();

        var background = scene.CreateObject("Background", root).AddComponent<Image>();
        background.Sprite = "background";
        background.RaycastTarget = false;
        background.RectTransform.Stretch();

        var crest = scene.CreateObject("Logo", root).AddComponent<Image>();
        crest.Sprite = "logo";
        crest.PreserveAspect = true;
        crest.RaycastTarget = false;
        crest.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, CrestY), new Vector2(CrestSize, CrestSize));

        Name(scene, root, "NameShadow", ShadowColor, new Vector2(ShadowOffset, NameY - ShadowOffset));
        Name(scene, root, "Name", NameColor, new Vector2(0, NameY));
        yield break;
    }

    private static void Name(Scene scene, GameObject root, string objectName, Color color, Vector2 position)
    {
        var label = scene.CreateObject(objectName, root).AddComponent<Label>();
        label.Text = GameIdentity.ProductName;
        label.RichText = false;
        label.FontSize = NameSize;
        label.Bold = true;
        label.Color = color;
        label.Wrap = false;
        label.HorizontalAlign = HorizontalAlign.Center;
        label.VerticalAlign = VerticalAlign.Middle;
        label.RectTransform.Place(new Vector2(0.5f, 0.5f), position, new Vector2(1400, NameSize * 1.4f));
    }
}
