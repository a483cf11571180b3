using Touchline.Engine;
using Touchline.Game.Content;

namespace Touchline.Game.Scenes;

/// <summary>The localisation object of the game scene, with its table read at once so a damaged one stops start-up naming the file.</summary>
public static class LocalisationBuilder
{
    public static Location Build(Scene scene)
    {
        var fonts = LocalisationFonts.Current;
        var o = scene.CreateObject("Localisation");
        o.SetActive(false);
        o.Tag = Location.ObjectTag;
        var location = o.AddComponent<Location>();
        location.otherFont = fonts.otherFont;
        location.fontInRussian = fonts.fontInRussian;
        location.Read();
        o.SetActive(true);
        return location;
    }
}
