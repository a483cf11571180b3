using Touchline.Game.Content;

namespace Touchline.Game;

public partial class SaveData
{
    /// <summary>Fills the three flag lists from the content folder when the scene has not set them.</summary>
    public void EnsureCountryLists()
    {
        if (americanCountries.Count > 0 || europeanCountries.Count > 0 || otherCountries.Count > 0) return;
        var lists = CountryLists.Load();
        americanCountries = lists.americanCountries;
        europeanCountries = lists.europeanCountries;
        otherCountries = lists.otherCountries;
    }
}
