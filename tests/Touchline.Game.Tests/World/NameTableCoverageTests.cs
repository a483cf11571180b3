/*
 * Guards the shipped name tables: each country offered in the region lists must have at least 40
 * first names, 60 surnames and 10 clubs.
 */
namespace Touchline.Game.Tests.World;

public class NameTableCoverageTests
{
    [Fact]
    public void Every_listed_country_has_names_enough_for_a_squad_and_club_names()
    {
        var world = SquadWorld.Create();
        // Shortfalls are collected first, so one failing run lists each country that falls short
        // instead of stopping at the first.
        var missing = new List<string>();
        for (int region = 0; region < 3; region++)
            foreach (var country in world.Generator.CountryList(region))
            {
                int slot = (int)country.code;
                int firsts = world.Generator.orderedFirstNamesToUse[slot].firstNames.Count;
                int lasts = world.Generator.orderedlastNamesToUse[slot].lastNames.Count;
                int clubs = world.Generator.orderedTeamToUse[slot].teams.Count;
                if (firsts < 40 || lasts < 60 || clubs < 10) missing.Add($"{country.code}: {firsts} first names, {lasts} surnames, {clubs} clubs");
            }
        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }
}
