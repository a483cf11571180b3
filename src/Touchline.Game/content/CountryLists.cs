namespace Touchline.Game.Content;

/// <summary>The three region lists of nationalities (content/state/countries.json), with each country's flag images.</summary>
public sealed class CountryLists
{
    public const string File = "state/countries.json";

    public static ContentCache<CountryLists> Cache { get; } = new(Load);

    /// <summary>The lists shipped with the game, read once.</summary>
    public static CountryLists Current => Cache.Value;

    public List<SaveData.CountryCode> americanCountries = [];
    public List<SaveData.CountryCode> europeanCountries = [];
    public List<SaveData.CountryCode> otherCountries = [];

    /// <summary>The small flag's image of a country.</summary>
    public static string Flag(SaveData.CountryCode code) => "flags/" + code;

    /// <summary>The large flag's image of a country.</summary>
    public static string BigFlag(SaveData.CountryCode code) => "flags/" + code + "-big";

    /// <summary>Reads the lists; every real country must appear exactly once.</summary>
    public static CountryLists Load()
    {
        var lists = ContentFile.Load<CountryLists>(File);
        var all = lists.americanCountries.Concat(lists.europeanCountries).Concat(lists.otherCountries).ToList();
        var missing = Enum.GetValues<SaveData.CountryCode>().Where(c => c != SaveData.CountryCode.NumberOfAll && !all.Contains(c)).ToList();
        if (missing.Count > 0) throw new ContentException(File, $"leaves out {string.Join(", ", missing)}.");
        var twice = all.GroupBy(c => c).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
        if (twice.Count > 0) throw new ContentException(File, $"lists {string.Join(", ", twice)} more than once.");
        if (all.Contains(SaveData.CountryCode.NumberOfAll)) throw new ContentException(File, "lists NumberOfAll, which is a count, not a country.");
        return lists;
    }

    public static List<SaveData.CountryData> ToRecords(IEnumerable<SaveData.CountryCode> codes) =>
        [.. codes.Select(c => new SaveData.CountryData { code = c, sprite = Flag(c), spriteBig = BigFlag(c) })];
}
