namespace Touchline.Game;

public sealed partial class Location
{
    /// <summary>
    /// Chooses the language from the device's language (a new game) and stores it in the game state.
    /// The labels already shown follow at once, so a first start never shows English to a German player.
    /// </summary>
    public void SetLanguageBySystem() => SetLanguage(Languages.ForDeviceLanguage(Runtime.App.SystemLanguage), start: false);

    /// <summary>
    /// Switches the language. Unless <paramref name="start"/> (the load path, which already holds the
    /// saved index) the game state stores it. Every label tagged "TextToChange" is filled again.
    /// </summary>
    public void SetLanguage(int index, bool start)
    {
        currentLocation = index;
        if (!start && (Scene.FindComponent<SaveData>() ?? SaveData.instance) is { } state) state.language = index;
        ReloadTaggedLabels();
    }
}
