using System.Numerics;
using Touchline.Engine;
using Touchline.Engine.UI;

namespace Touchline.Game.Scenes;

/// <summary>
/// The look of the loading screens, shared by the loading scene and the game scene's continued
/// bar so the hand-over between them cannot be seen: the stadium background, the badge, and the
/// bar with its label.
/// </summary>
public static class LoadingScreenBuilder
{
    public const string BarName = "Bar";
    public const string FillName = "Fill";
    public const string TextName = "Text";

    // The crest sits exactly where the title screen has it, so only the name appears as the screens fade.
    private static readonly Vector2 LogoSize = new(380, 380);
    private static readonly Vector2 LogoPosition = new(0, 95);
    private static readonly Vector2 BarSize = new(900, 34);
    private static readonly Vector2 BarPosition = new(0, 210);
    private static readonly Vector2 TextSize = new(900, 60);
    private static readonly Vector2 TextPosition = new(0, 140);
    private const float BarInset = 5f;
    private const float TextFontSize = 40f;

    private static readonly Color BarBack = new(8, 24, 14, 210);
    private static readonly Color BarFrame = new(245, 241, 224, 255);
    private static readonly Color BarFill = new(122, 214, 92, 255);
    private static readonly Color TextColour = new(245, 241, 224, 255);

    /// <summary>The stadium background filling the canvas.</summary>
    public static Image Background(Scene scene, GameObject canvas)
    {
        var bg = Widgets.Fill(scene, "Background", canvas);
        return Widgets.Image(bg, Color.White, "background");
    }

    /// <summary>The badge above the bar.</summary>
    public static Image Logo(Scene scene, GameObject canvas)
    {
        var logo = Widgets.Place(scene, "Logo", canvas, new Vector2(0.5f, 0.5f), LogoPosition, LogoSize);
        return Widgets.Image(logo, Color.White, "logo", preserveAspect: true);
    }

    /// <summary>The bar near the bottom of the canvas and its label; returns the fill image and the label.</summary>
    public static (Image Fill, Label Text) Bar(Scene scene, GameObject canvas)
    {
        var frame = Widgets.Place(scene, BarName, canvas, new Vector2(0.5f, 0f), BarPosition, BarSize + new Vector2(BarInset * 2));
        Widgets.Image(frame, BarFrame);
        var back = Widgets.Fill(scene, "Back", frame.GameObject, BarInset / 2, BarInset / 2, BarInset / 2, BarInset / 2);
        Widgets.Image(back, BarBack);
        var fill = Widgets.Fill(scene, FillName, frame.GameObject, BarInset, BarInset, BarInset, BarInset);
        var fillImage = Widgets.Image(fill, BarFill);
        fillImage.FillMethod = FillMethod.Horizontal;
        fillImage.FillOrigin = FillOrigin.Left;
        fillImage.FillAmount = 0f;

        var text = Widgets.Place(scene, TextName, canvas, new Vector2(0.5f, 0f), TextPosition, TextSize);
        var label = Widgets.Label(text, TextFontSize, TextColour, bold: true);
        label.Wrap = false;
        return (fillImage, label);
    }
}
