using System.Numerics;
using Touchline.Engine;
using Touchline.Engine.UI;

namespace Touchline.Game.Scenes;

/// <summary>
/// The screen shown when the game cannot start: what went wrong, in one message. It is shown as
/// it stands, untranslated, because the translation table may be the very file that failed.
/// </summary>
public static class ErrorSceneBuilder
{
    public const string MessageName = "Message";

    private static readonly Color Back = new(16, 20, 24, 255);
    private static readonly Color Accent = new(224, 51, 42, 255);
    private static readonly Color TextColour = new(245, 241, 224, 255);

    public static IEnumerable<float> Build(Scene scene, string message)
    {
        var canvas = Widgets.Canvas(scene, "Error", 0);
        canvas.GameObject.Tag = message.Length > 0 ? "Error" : "";
        Widgets.Image(Widgets.Fill(scene, "Back", canvas.GameObject), Back);
        var icon = Widgets.Place(scene, "Icon", canvas.GameObject, new Vector2(0.5f, 0.5f), new Vector2(0, 220), new Vector2(160, 160));
        Widgets.Image(icon, Color.White, ErrorPopUp.ErrorIcon, preserveAspect: true);
        var bar = Widgets.Place(scene, "Rule", canvas.GameObject, new Vector2(0.5f, 0.5f), new Vector2(0, 110), new Vector2(1200, 6));
        Widgets.Image(bar, Accent);
        var text = Widgets.Place(scene, MessageName, canvas.GameObject, new Vector2(0.5f, 0.5f), new Vector2(0, -100), new Vector2(1500, 380));
        var label = Widgets.Label(text, 38, TextColour);
        label.VerticalAlign = VerticalAlign.Top;
        label.RichText = false;
        label.Text = message;
        yield break;
    }
}
