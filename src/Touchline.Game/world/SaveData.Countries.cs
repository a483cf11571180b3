using Touchline.Game.Content;

namespace Touchline.Game;

public partial class SaveData
{
    /// <summary>
    /// Fills the three flag lists from the content folder when nothing has set them yet, so the
    /// generator also works in a game state that has not gone through start-up (tools, tests).
    /// </summary>
    public void EnsureCountryLists()
    {
        if (americanCountries.Count > 0 || europeanCountries.Count > 0 || otherCountries.Count > 0) return;
        var lists = CountryLists.Current;
        americanCountries = CountryLists.ToRecords(lists.americanCountries);
        europeanCountries = CountryLists.ToRecords(lists.europeanCountries);
        otherCountries = CountryLists.ToRecords(lists.otherCountries);
    }
}
