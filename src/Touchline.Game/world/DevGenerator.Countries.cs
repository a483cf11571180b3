namespace Touchline.Game.World;

public sealed partial class DevGenerator
{
    /// <summary>The region's country list: 0 American, 1 European, any other value the rest of the world.</summary>
    public List<SaveData.CountryData> CountryList(int region) => region switch
    {
        0 => sd.americanCountries,
        1 => sd.europeanCountries,
        _ => sd.otherCountries,
    };

    /// <summary>The country code of a nationality (region, index); false when the index is outside the list.</summary>
    public bool TryGetCountry(Int2 countryCode, out SaveData.CountryCode code)
    {
        var list = CountryList(countryCode.x);
        bool found = countryCode.x >= 0 && countryCode.y >= 0 && countryCode.y < list.Count;
        code = found ? list[countryCode.y].code : default;
        return found;
    }

    /// <summary>A uniformly drawn name pair of the country: first name and surname, empty when the country has no names.</summary>
    public (string first, string last) DrawName(SaveData.CountryCode code)
    {
        var rng = Rng;
        int slot = (int)code;
        var firsts = slot < orderedFirstNamesToUse.Length ? orderedFirstNamesToUse[slot].firstNames : null;
        var lasts = slot < orderedlastNamesToUse.Length ? orderedlastNamesToUse[slot].lastNames : null;
        string first = firsts is { Count: > 0 } ? firsts[rng.R(0, firsts.Count - 1)].name : "";
        string last = lasts is { Count: > 0 } ? lasts[rng.R(0, lasts.Count - 1)].surname : "";
        return (first, last);
    }

    /// <summary>"FC " + the city of one drawn entry + " " + the club name of another, both of the country.</summary>
    public string DrawClubName(SaveData.CountryCode code)
    {
        int slot = (int)code;
        var teams = slot < orderedTeamToUse.Length ? orderedTeamToUse[slot].teams : null;
        if (teams is not { Count: > 0 }) return "FC";
        var rng = Rng;
        var a = teams[rng.R(0, teams.Count - 1)];
        var b = teams[rng.R(0, teams.Count - 1)];
        return "FC " + a.teamCity + " " + b.teamName;
    }

    /// <summary>How many different name pairs the country offers; a squad renamed from it needs more than its size.</summary>
    public int DistinctNamePairs(SaveData.CountryCode code)
    {
        int slot = (int)code;
        var firsts = slot < orderedFirstNamesToUse.Length ? orderedFirstNamesToUse[slot].firstNames : null;
        var lasts = slot < orderedlastNamesToUse.Length ? orderedlastNamesToUse[slot].lastNames : null;
        if (firsts == null || lasts == null) return 0;
        return firsts.Select(f => f.name).Distinct().Count() * lasts.Select(l => l.surname).Distinct().Count();
    }

    /// <summary>A name pair no squad player carries (the player being renamed included, under his old name).</summary>
    private (string first, string last) DrawUniqueName(SaveData.CountryCode code, List<SaveData.Player> squad)
    {
        // With too few pairs to go round the draw would never end; then a repeated name is accepted.
        bool canBeUnique = DistinctNamePairs(code) > squad.Count;
        while (true)
        {
            var name = DrawName(code);
            if (!canBeUnique || !squad.Exists(p => p.playerName == name.first && p.playerSurname == name.last)) return name;
        }
    }

    /// <summary>A shirt number no squad player wears.</summary>
    private int DrawUniqueNumber(List<SaveData.Player> squad)
    {
        var numbers = Settings.shirtNumbers;
        int free = numbers.y - numbers.x + 1 - squad.Select(p => p.playerNumber).Where(n => n >= numbers.x && n <= numbers.y).Distinct().Count();
        while (true)
        {
            int number = DrawShirtNumber();
            if (free <= 0 || !squad.Exists(p => p.playerNumber == number)) return number;
        }
    }
}
