using Touchline.Engine;
using Touchline.Game.Content;
using Touchline.Game.Season;
using Touchline.Game.World;

namespace Touchline.Game.Tests.World;

/// <summary>Worlds for tests: a runtime, the game state with its registry and generator, and small name tables.</summary>
internal static class TestWorlds
{
    /// <summary>Countries the fixture names cover, one or two per region.</summary>
    public static readonly SaveData.CountryCode[] NamedCountries =
        [SaveData.CountryCode.ARG, SaveData.CountryCode.BRA, SaveData.CountryCode.DEU, SaveData.CountryCode.FRA, SaveData.CountryCode.ITA, SaveData.CountryCode.JPN];

    /// <summary>An empty world on 01.08.2030 with fixture name tables.</summary>
    public static GameWorld Empty(int seed = 1)
    {
        var runtime = new Runtime(TestApps.InNewFolder("touchline-world-test", year: 2030), seed);
        var world = GameWorld.Create(runtime);
        FillNames(world.Generator);
        world.State.currentDate = new SaveData.Date(1, 8, 2030);
        return world;
    }

    /// <summary>
    /// A small world: the Elite League with its twenty clubs and every League tier with eight (the club's own
    /// tier with seven and the club), squads of twelve, the first-match opponent.
    /// </summary>
    public static GameWorld Small(int seed = 1, int clubsPerTier = 8)
    {
        var world = Empty(seed);
        var settings = SmallSettings(clubsPerTier);
        RivalWorld.Generate(world, settings, world.State.currentDate, NewGameContent.Load().currentPlayerId);
        return world;
    }

    /// <summary>A small world with a new game started in it.</summary>
    public static Career SmallCareer(int seed = 1, int clubsPerTier = 8)
    {
        var world = Small(seed, clubsPerTier);
        CareerStart.NewGame(world, new Int2(0, world.State.americanCountries.FindIndex(c => c.code == SaveData.CountryCode.ARG)));
        return new Career(world, saveDaily: false);
    }

    public static RivalGenerationSettings SmallSettings(int clubsPerTier) => new()
    {
        maxTeamsPerPack = 35,
        squadSize = 12,
        clubsPerCountry = 2,
        contractDays = new IntRange { x = 60, y = 120 },
        primaryColors = 20,
        secondaryColors = 20,
        badgePatterns = 10,
        badgeLogos = 12,
        dressPatterns = 8,
        formations = 8,
        tiers =
        [
            new RivalTier { league = new Int2(2, 0), clubs = 20, stats = new Int2(70, 100) },
            new RivalTier { league = new Int2(3, 1), clubs = clubsPerTier, stats = new Int2(60, 90) },
            new RivalTier { league = new Int2(3, 2), clubs = clubsPerTier, stats = new Int2(50, 70) },
            new RivalTier { league = new Int2(3, 3), clubs = clubsPerTier, stats = new Int2(30, 60) },
            new RivalTier { league = new Int2(3, 4), clubs = clubsPerTier, stats = new Int2(20, 50) },
            new RivalTier { league = new Int2(3, 5), clubs = clubsPerTier - 1, stats = new Int2(10, 40) },
        ],
        firstMatchOpponent = new RivalOpponent { stats = new Int2(10, 30) },
        playerSquadStats = new Int2(10, 40),
    };

    /// <summary>A player with plain ratings, of a given position.</summary>
    public static SaveData.Player Player(int id, SaveData.PositionType type, string first = "Ana", string last = "Lima") => new()
    {
        playerId = id,
        playerName = first,
        playerSurname = last + id,
        playerNumber = id % 99 + 1,
        playerType = type,
        playerStats = new SaveData.Stats(),
    };

    private static void FillNames(DevGenerator generator)
    {
        foreach (var code in NamedCountries)
        {
            var slot = (int)code;
            var tag = code.ToString();
            generator.orderedFirstNamesToUse[slot].firstNames =
                [.. Enumerable.Range(0, 15).Select(i => new DevGenerator.FirstName { name = $"{tag}First{i}", countryCode = tag })];
            generator.orderedlastNamesToUse[slot].lastNames =
                [.. Enumerable.Range(0, 15).Select(i => new DevGenerator.LastName { surname = $"{tag}Last{i}", countryCode = tag })];
            generator.orderedTeamToUse[slot].teams =
                [.. Enumerable.Range(0, 12).Select(i => new DevGenerator.Team { teamCity = $"{tag}City{i}", teamName = $"United{i}", countryCode = tag })];
        }
    }
}
