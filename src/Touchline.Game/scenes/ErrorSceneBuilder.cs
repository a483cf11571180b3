using Touchline.Engine;
using Touchline.Engine.UI;

namespace Touchline.Game.Scenes;

/// <summary>
/// The screen shown when the game cannot start: what went wrong, in one message. It uses no
/// art and no translations, since either may be what is broken.
/// </summary>
public static class ErrorSceneBuilder
{
    private static readonly Color Plate = Color.Parse("#0B1F12");
    private static readonly Color TextColor = Color.Parse("#F5F1E0");
    private const float TextSize = 38f;
    private const float Margin = 160f;

    public static IEnumerable<float> Build(Scene scene, string message)
    {
        var root = scene.CreateObject("Error");
        root.Tag = message.Length > 0 ? "Error" : "";
        root.AddComponent<Canvas>();
        root.AddComponent<ErrorScreen>();

        var plate = scene.CreateObject("Plate", root).AddComponent<Image>();
        plate.Color = Plate;
        plate.RectTransform.Stretch();

        var label = scene.CreateObject("Message", root).AddComponent<Label>();
        label.Text = message;
        // The message may quote a damaged file; it shows as written, never as markup.
        label.RichText = false;
        label.FontSize = TextSize;
        label.Color = TextColor;
        label.HorizontalAlign = HorizontalAlign.Center;
        label.VerticalAlign = VerticalAlign.Middle;
        label.AutoSize = true;
        label.MinFontSize = 16f;
        label.MaxFontSize = TextSize;
        label.Overflow = TextOverflow.Ellipsis;
        label.RectTransform.Stretch(Margin, Margin, Margin, Margin);
        yield break;
    }
}
