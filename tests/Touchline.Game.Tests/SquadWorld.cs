using Touchline.Engine;
using Touchline.Game.World;

namespace Touchline.Game.Tests;

/// <summary>
/// A game state and a player generator in a scene of their own, with the shipped content, a fixed
/// seed and a German club on 10.08.2026 with every facility at level 1, no players yet, and an
/// empty transfer market and academy.
/// </summary>
internal sealed class SquadWorld
{
    public Runtime Runtime { get; }
    public SaveData State { get; }
    public DevGenerator Generator { get; }

    private SquadWorld(int seed)
    {
        Runtime = new Runtime(TestApps.In(EmptyDataFolder.Value), seed);
        Runtime.Scenes.Register("Test", static _ => []);
        Runtime.Scenes.LoadScene("Test");
        Runtime.Step(0);
        var scene = Runtime.Scenes.Active!;
        State = scene.CreateObject("SaveData").AddComponent<SaveData>();
        SaveData.instance = State;
        Generator = scene.CreateObject("DevGenerator").AddComponent<DevGenerator>();
        DevGenerator.instance = Generator;
        Generator.sd = State;

        State.daysInWeek = 4;
        State.weeksInMonth = 7;
        State.currentDate = new SaveData.Date(10, 8, 2026);
        State.playersBuildings = State.NewGameBuildings();
        State.maxPlayersInAcademy = 2;
        // The state started a new game from the shipped content; these tests build their own lists.
        State.playersForTransfers = [];
        State.playersForAcademy = [];
        State.EnsureCountryLists();
        State.playerTeam = new SaveData.Team
        {
            teamId = SaveData.PlayerTeamId,
            countryCode = Generator.FindNationality(SaveData.CountryCode.DEU),
            seasonData = [new SaveData.Season()],
        };
    }

    public static SquadWorld Create(int seed = 1) => new(seed);

    public SaveData.Date Today => State.currentDate;

    /// <summary>Today moved by a signed number of days.</summary>
    public SaveData.Date InDays(int days) => days >= 0 ? State.currentDate + days : State.currentDate - -days;

    /// <summary>A player with the same value in every rating (speed as the factor 1 + rating / 100) and full stamina.</summary>
    public static SaveData.Player Rated(float rating, SaveData.PositionType position = SaveData.PositionType.CM, float potential = 50f, int id = 1)
    {
        var player = new SaveData.Player { playerId = id, playerType = position, playerNumber = id };
        ref var stats = ref player.playerStats;
        stats.potential = potential;
        stats.attackStat = new SaveData.AttackStat { shooting = rating, passing = rating, evading = rating };
        stats.defenseStat = new SaveData.DefenceStat { catching = rating, interurupting = rating, blocking = rating };
        stats.physicalStat.speed.defSpeed = 1f + rating / 100f;
        stats.physicalStat.stamina.max = rating;
        stats.physicalStat.stamina.Current = rating;
        stats.physicalStat.regeneration = rating;
        return player;
    }

    /// <summary>Sets a facility's level.</summary>
    public void SetLevel(SaveData.BuildingType type, int level) => State.playersBuildings.Find(b => b.type == type)!.level = level;

    // An empty folder of the test run's own: the game state never finds a save there.
    private static readonly Lazy<string> EmptyDataFolder = new(() => Directory.CreateTempSubdirectory("touchline-squad").FullName);
}
