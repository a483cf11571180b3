using System.Numerics;
using Touchline.Engine;
using Touchline.Engine.UI;

namespace Touchline.Game.Scenes;

/// <summary>
/// A warning marker: a layer of its own holding a rounded tag with the warning's text. The game
/// state raises one where the player tapped (not enough money, too many or too few players).
/// </summary>
public static class WarningMarkerBuilder
{
    private static readonly Vector2 BodySize = new(520, 86);
    private const float FontSize = 32f;
    private static readonly Color Back = new(176, 32, 28, 240);
    private static readonly Color TextColour = new(255, 246, 230, 255);

    public static Warning Build(Scene scene, GameObject? parent = null)
    {
        var root = scene.CreateObject("Warning", parent);
        root.SetActive(false);
        root.AddComponent<Canvas>();
        root.AddComponent<FadeGroup>();
        var body = Widgets.Place(scene, Warning.BodyName, root, Vector2.Zero, Vector2.Zero, BodySize, new Vector2(0.5f, 0.5f));
        Widgets.Image(body, Back);
        var text = Widgets.Fill(scene, "Text", body.GameObject, 16, 6, 16, 6);
        var label = Widgets.Label(text, FontSize, TextColour, bold: true);
        label.AutoSize = true;
        label.MaxFontSize = FontSize;
        label.MinFontSize = 18f;
        text.GameObject.AddComponent<GetLocation>();
        var warning = root.AddComponent<Warning>();
        root.SetActive(true);
        return warning;
    }
}
