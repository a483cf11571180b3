namespace Touchline.Game.World;

public sealed partial class DevGenerator
{
    /// <summary>The region's country list: 0 American, 1 European, any other value the rest of the world.</summary>
    public List<SaveData.CountryData> CountryList(int region)
    {
        var state = sd;
        state.EnsureCountryLists();
        return region switch
        {
            0 => state.americanCountries,
            1 => state.europeanCountries,
            _ => state.otherCountries,
        };
    }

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
        // Counted once per table: successors of retiring rivals ask for every draw.
        namePairCounts ??= new NamePairCount[CountrySlots];
        if (slot < namePairCounts.Length && namePairCounts[slot] is { } cached
            && ReferenceEquals(cached.firsts, firsts) && ReferenceEquals(cached.lasts, lasts)
            && cached.firstCount == firsts.Count && cached.lastCount == lasts.Count)
            return cached.pairs;
        int pairs = firsts.Select(f => f.name).Distinct().Count() * lasts.Select(l => l.surname).Distinct().Count();
        if (slot < namePairCounts.Length) namePairCounts[slot] = new NamePairCount(firsts, lasts, firsts.Count, lasts.Count, pairs);
        return pairs;
    }

    private sealed record NamePairCount(List<FirstName> firsts, List<LastName> lasts, int firstCount, int lastCount, int pairs);

    private NamePairCount?[]? namePairCounts;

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
        Span<bool> taken = stackalloc bool[numbers.y - numbers.x + 1];
        int free = taken.Length;
        foreach (var player in squad)
        {
            int n = player.playerNumber - numbers.x;
            if (n >= 0 && n < taken.Length && !taken[n])
            {
                taken[n] = true;
                free--;
            }
        }
        // A squad wearing every number would never find a free one; then a number is shared.
        while (true)
        {
            int number = DrawShirtNumber();
            if (free <= 0 || !taken[number - numbers.x]) return number;
        }
    }
}
