using Touchline.Game.World;

namespace Touchline.Game.Content;

/// <summary>
/// The name tables in content/names/: one file per country named by its three-letter code, holding
/// the country's first names, surnames and club-name parts.
/// </summary>
public static class NameTables
{
    public const string Folder = "names";

    /// <summary>Fills the generator's three 65-slot tables from the content folder; countries without a file get empty lists.</summary>
    public static void LoadInto(DevGenerator generator)
    {
        var (firsts, lasts, teams) = DevGenerator.Order(new DevGenerator.FirstNameData { firstNames = [] },
            new DevGenerator.LastNameData { lastNames = [] }, new DevGenerator.TeamData { teams = [] });
        var folder = ContentPaths.Get(Folder);
        if (Directory.Exists(folder))
        {
            foreach (var path in Directory.EnumerateFiles(folder, "*.json").Order(StringComparer.Ordinal))
            {
                var relative = Path.Combine(Folder, Path.GetFileName(path));
                var file = ContentFile.Load<NameTableFile>(relative);
                if (!DevGenerator.TrySlot(file.countryCode, out int slot))
                    throw new ContentException(relative, $"names no known country code ('{file.countryCode}').");
                string code = ((SaveData.CountryCode)slot).ToString();
                firsts[slot].countryCodeString = code;
                firsts[slot].firstNames.AddRange(file.firstNames ?? []);
                lasts[slot].countryCodeString = code;
                lasts[slot].lastNames.AddRange(file.lastNames ?? []);
                teams[slot].countryCodeString = code;
                teams[slot].teams.AddRange(file.teams ?? []);
            }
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
