namespace Touchline.Game;

// What the game state asks of the localisation at start-up.
public sealed partial class Location : ILocalisation
{
    public void ChooseFromDevice() => SetLanguageBySystem();

    public void Apply(int language) => SetLanguage(language, start: true);

    public string Get(string key) => Translate(key);
}
