namespace Touchline.Game.Content;

/// <summary>The three flag lists by region, from content/world/countries.json.</summary>
public sealed class CountryLists
{
    public const string File = "world/countries.json";

    public List<SaveData.CountryData> americanCountries = [];
    public List<SaveData.CountryData> europeanCountries = [];
    public List<SaveData.CountryData> otherCountries = [];

    /// <summary>Reads the lists; every region needs a country and no country may appear twice.</summary>
    public static CountryLists Load()
    {
        var lists = ContentFile.Load<CountryLists>(File);
        var seen = new HashSet<SaveData.CountryCode>();
        foreach (var (name, list) in new[] { ("americanCountries", lists.americanCountries), ("europeanCountries", lists.europeanCountries), ("otherCountries", lists.otherCountries) })
        {
            if (list == null || list.Count == 0) throw new ContentException(File, $"lists no countries in {name}.");
            foreach (var country in list)
            {
                if (country.code < 0 || country.code >= SaveData.CountryCode.NumberOfAll)
                    throw new ContentException(File, $"names an unknown country in {name}.");
                if (!seen.Add(country.code)) throw new ContentException(File, $"lists {country.code} twice.");
            }
        }
        return lists;
    }
}
