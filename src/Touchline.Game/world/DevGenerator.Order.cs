namespace Touchline.Game.World;

public sealed partial class DevGenerator
{
    /// <summary>
    /// Sorts mixed-country source documents into the three by-country tables: 65 slots with empty
    /// lists, every entry appended to the slot its country code names. Entries with an unknown code
    /// are left out.
    /// </summary>
    public static (FirstNameDataByCountry[] first, LastNameDataByCountry[] last, TeamDataByCountry[] teams) Order(
        FirstNameData firstNames, LastNameData lastNames, TeamData teams)
    {
        var first = new FirstNameDataByCountry[CountrySlots];
        var last = new LastNameDataByCountry[CountrySlots];
        var club = new TeamDataByCountry[CountrySlots];
        for (int k = 0; k < CountrySlots; k++)
        {
            first[k] = new FirstNameDataByCountry { countryCodeString = "", countryCode = (SaveData.CountryCode)k, firstNames = [] };
            last[k] = new LastNameDataByCountry { countryCodeString = "", countryCode = (SaveData.CountryCode)k, lastNames = [] };
            club[k] = new TeamDataByCountry { countryCodeString = "", countryCode = (SaveData.CountryCode)k, teams = [] };
        }
        foreach (var entry in firstNames.firstNames ?? [])
            if (TrySlot(entry.countryCode, out int k))
            {
                first[k].countryCodeString = ((SaveData.CountryCode)k).ToString();
                first[k].firstNames.Add(entry);
            }
        foreach (var entry in lastNames.lastNames ?? [])
            if (TrySlot(entry.countryCode, out int k))
            {
                last[k].countryCodeString = ((SaveData.CountryCode)k).ToString();
                last[k].lastNames.Add(entry);
            }
        foreach (var entry in teams.teams ?? [])
            if (TrySlot(entry.countryCode, out int k))
            {
                club[k].countryCodeString = ((SaveData.CountryCode)k).ToString();
                club[k].teams.Add(entry);
            }
        return (first, last, club);
    }

    /// <summary>The slot of a three-letter country code such as "DEU"; false for anything that is no real country.</summary>
    public static bool TrySlot(string? code, out int slot)
    {
        slot = -1;
        if (string.IsNullOrEmpty(code) || !char.IsLetter(code[0])) return false;
        if (!Enum.TryParse<SaveData.CountryCode>(code, ignoreCase: false, out var parsed) || parsed == SaveData.CountryCode.NumberOfAll) return false;
        slot = (int)parsed;
        return true;
    }
}
