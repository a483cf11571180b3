namespace Touchline.Game.Content;

/// <summary>The countries of the three regions, in flag-list order (content/world/countries.json).</summary>
public sealed class CountryLists
{
    public const string File = "world/countries.json";

    public List<SaveData.CountryCode> american = [];
    public List<SaveData.CountryCode> european = [];
    public List<SaveData.CountryCode> other = [];

    public static CountryLists Load()
    {
        var lists = ContentFile.Load<CountryLists>(File);
        if (lists.american.Count == 0 || lists.european.Count == 0 || lists.other.Count == 0)
            throw new ContentException(File, "needs at least one country in every region.");
        var all = lists.american.Concat(lists.european).Concat(lists.other).ToList();
        if (all.Distinct().Count() != all.Count) throw new ContentException(File, "lists a country twice.");
        return lists;
    }

    /// <summary>Fills the game state's three flag lists.</summary>
    public void ApplyTo(SaveData sd)
    {
        sd.americanCountries = american.ConvertAll(Country);
        sd.europeanCountries = european.ConvertAll(Country);
        sd.otherCountries = other.ConvertAll(Country);
    }

    private static SaveData.CountryData Country(SaveData.CountryCode code) => new() { code = code };
}
