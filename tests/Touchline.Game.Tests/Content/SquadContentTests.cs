/*
 * Checks that the shipped content tables load and that a damaged one raises a ContentException
 * naming the file and the reason. The damaged cases point the static ContentPaths.Root at a
 * temporary folder holding just the bad file, then call the matching loader.
 */
using Touchline.Game.Content;

namespace Touchline.Game.Tests.Content;

public class SquadContentTests
{
    [Fact]
    public void The_shipped_tables_load()
    {
        var world = SquadWorld.Create();
        world.State.LoadSquadContent();
        Assert.Equal(14, world.State.positionMul.Count);
        Assert.Equal(65, world.State.americanCountries.Count + world.State.europeanCountries.Count + world.State.otherCountries.Count);
        Assert.NotNull(GeneratorSettings.Load());
        Assert.NotEmpty(FormationCatalogue.Load().formations);
    }

    /// <summary>
    /// The injury row fails on typeChance, which sums to 95, while its sizeChance is a correct 100.
    /// The formation row has a single slot, and the facilities row has no cards at all, so the
    /// first one missed is Stadion.
    /// </summary>
    [Theory]
    [InlineData("squad/injuries.json", """{ "typeChance": [0, 50, 30, 10, 5], "sizeChance": [0, 50, 30, 15, 5], "potentialPunishment": [], "dayPunishmentMin": [], "dayPunishmentMax": [] }""", "must add up to 100")]
    [InlineData("squad/positions.json", """{ "positionMul": [1, 1], "positionMulForWage": [] }""", "one per position")]
    [InlineData("tactics/formations.json", """{ "lines": { "defence": ["CB"], "midfield": ["CM"], "attack": ["CF"] }, "maxCustomFormations": 2, "formations": [{ "slots": [{ "area": "LB" }] }] }""", "1 slots")]
    [InlineData("club/facilities.json", """{ "cards": [], "newGameBuildings": [], "academyPlaceEveryLevels": 5 }""", "no card for Stadion")]
    public void A_damaged_table_is_reported_by_name(string file, string text, string reason)
    {
        var root = Directory.CreateTempSubdirectory("touchline-content").FullName;
        var path = Path.Combine(root, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        // The root is static, so it is put back in the finally block even when an assertion fails;
        // otherwise later tests would read the temporary folder.
        var shipped = ContentPaths.Root;
        ContentPaths.Root = root;
        try
        {
            Action load = file switch
            {
                "squad/injuries.json" => () => InjuryTables.Load(),
                "squad/positions.json" => () => PositionTables.Load(),
                "tactics/formations.json" => () => FormationCatalogue.Load(),
                _ => () => FacilityCatalogue.Load(),
            };
            var error = Assert.Throws<ContentException>(load);
            Assert.Equal(file, error.File);
            Assert.Contains(reason, error.Message);
        }
        finally
        {
            ContentPaths.Root = shipped;
        }
    }
}
