using System.Numerics;
using Touchline.Engine;
using Touchline.Engine.UI;
using Touchline.Game.Content;

namespace Touchline.Game.Scenes;

/// <summary>
/// The game scene: the design-time content, the localisation, the game state with the rival clubs and the
/// player generator, which loads the save or builds a new game,
/// the title backdrop (the pitch with the crest and the name over it) and, in front of everything
/// until the game is ready, the loading screens.
/// </summary>
public static class GameSceneBuilder
{
    private static readonly Color NameColor = Color.Parse("#F5F1E0");
    private static readonly Color ShadowColor = Color.Parse("#03110A8C");
    private static readonly Color AccentColor = Color.Parse("#E2B94B");
    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    private const float CrestSize = 380f;
    private const float CrestY = 95f;
    private const float NameSize = 132f;
    private const float NameY = -205f;
    private const float AccentY = -292f;
    private static readonly Vector2 AccentSize = new(240f, 6f);
    private static readonly Vector2 ShadowOffset = new(7f, -9f);

    public static IEnumerable<float> Build(Scene scene)
    {
        // Every design-time file is read before anything is built, so a broken one stops start-up with its name.
        StartupContent.Load();
        var settings = LoadingSettings.Current;
        var location = LocalisationBuilder.Build(scene);
        yield return 0.3f;
        var root = scene.CreateObject("Game");
        // The game state, the rival clubs and the player generator, wired as every career is; the state
        // reads the save or makes a new game only once the shipped rivals and the localisation are in place.
        var world = World.GameWorld.Build(scene);
        world.State.localisation = location;
        world.LoadShippedRivals();
        world.StartUp();
        yield return 0.6f;
        root.AddComponent<Canvas>();

        Picture(scene, root, "Background", "background").RectTransform.Stretch();
        // Darkens the pitch round the title so the name reads against the lines.
        Picture(scene, root, "TitleShade", "title-shade").RectTransform.Stretch();

        var crestShadow = Picture(scene, root, "LogoShadow", "logo", ShadowColor);
        crestShadow.PreserveAspect = true;
        crestShadow.RectTransform.Place(Middle, new Vector2(0, CrestY) + ShadowOffset, new Vector2(CrestSize, CrestSize));
        var crest = Picture(scene, root, "Logo", "logo");
        crest.PreserveAspect = true;
        crest.RectTransform.Place(Middle, new Vector2(0, CrestY), new Vector2(CrestSize, CrestSize));

        Name(scene, root, "NameShadow", ShadowColor, new Vector2(0, NameY) + ShadowOffset * 0.8f);
        Name(scene, root, "Name", NameColor, new Vector2(0, NameY));

        var accent = Picture(scene, root, "Accent", null, AccentColor);
        accent.RectTransform.Place(Middle, new Vector2(0, AccentY), AccentSize);
        yield return 0.9f;
        MenuLoadingBuilder.Build(scene, settings);
    }

    private static Image Picture(Scene scene, GameObject root, string objectName, string? sprite, Color? color = null)
    {
        var image = scene.CreateObject(objectName, root).AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color ?? Color.White;
        image.RaycastTarget = false;
        return image;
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
        label.RectTransform.Place(Middle, position, new Vector2(1400, NameSize * 1.4f));
    }
}
