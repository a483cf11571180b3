using Touchline.Game.World;

namespace Touchline.Game.Content;

/// <summary>
/// The name tables in content/names/: one file per country named by its three-letter code, holding
/// the country's first names, surnames and club-name parts. Every country of the flag lists needs one.
/// </summary>
public static class NameTables
{
    public const string Folder = "names";

    public static ContentCache<NameTableFile?[]> Cache { get; } = new(Load);

    /// <summary>The file of a country's names, relative to the content folder.</summary>
    public static string FileOf(SaveData.CountryCode code) => $"{Folder}/{code}.json";

    /// <summary>
    /// Reads the table of every country the flag lists offer, by country slot. A missing file, one
    /// that holds another country's names or one with an empty list throws <see cref="ContentException"/> naming it.
    /// </summary>
    public static NameTableFile?[] Load()
    {
        var lists = CountryLists.Current;
        var files = new NameTableFile?[DevGenerator.CountrySlots];
        foreach (var code in lists.americanCountries.Concat(lists.europeanCountries).Concat(lists.otherCountries))
        {
            var relative = FileOf(code);
            var file = ContentFile.Load<NameTableFile>(relative);
            if (file.countryCode != code.ToString())
                throw new ContentException(relative, $"gives the country code '{file.countryCode}'; it must hold the names of {code}.");
            if (file.firstNames is not { Count: > 0 } || file.lastNames is not { Count: > 0 } || file.teams is not { Count: > 0 })
                throw new ContentException(relative, "needs at least one first name, one surname and one club.");
            files[(int)code] = file;
        }
        return files;
    }

    /// <summary>Fills the generator's three 65-slot tables from the tables read at start-up, each list its own copy.</summary>
    public static void LoadInto(DevGenerator generator)
    {
        var (firsts, lasts, teams) = DevGenerator.Order(new DevGenerator.FirstNameData { firstNames = [] },
            new DevGenerator.LastNameData { lastNames = [] }, new DevGenerator.TeamData { teams = [] });
        var files = Cache.Value;
        for (int slot = 0; slot < files.Length; slot++)
        {
            if (files[slot] is not { } file) continue;
            string code = ((SaveData.CountryCode)slot).ToString();
            firsts[slot].countryCodeString = code;
            firsts[slot].firstNames.AddRange(file.firstNames);
            lasts[slot].countryCodeString = code;
            lasts[slot].lastNames.AddRange(file.lastNames);
            teams[slot].countryCodeString = code;
            teams[slot].teams.AddRange(file.teams);
        }
        generator.orderedFirstNamesToUse = firsts;
        generator.orderedlastNamesToUse = lasts;
        generator.orderedTeamToUse = teams;
    }
}

/// <summary>One country's name file: the by-country records of the three tables share its code fields.</summary>
public sealed class NameTableFile
{
    public string countryCodeString = "";
    public string countryCode = "";
    public List<DevGenerator.FirstName> firstNames = [];
    public List<DevGenerator.LastName> lastNames = [];
    public List<DevGenerator.Team> teams = [];
}
