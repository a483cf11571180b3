/*
 * Starts games through TestGame and checks the footballers, contracts, formations and facilities
 * that the new state receives. Some tests read the state built from the default content, others
 * hand in prepared content through the NewGameContent setting before the start. Where academy
 * youths are needed, a DevGenerator is attached to the game's scene, pointed at the state and
 * asked to generate them, because the academy is empty until then. The last tests skip the game
 * and call NewGameContent.CheckIds on small documents to pin down which ids and counter values it
 * accepts.
 */
using Touchline.Game.Content;
using Touchline.Game.World;

namespace Touchline.Game.Tests;

public class NewGameContentTests
{
    /// <summary>
    /// Joins the squad, the market, the academy and the rivals' squads lazily, so a caller that
    /// needs a stable result has to materialise it. A footballer held in two of these places comes
    /// out twice, which is what lets the id test notice a clash between them.
    /// </summary>
    private static IEnumerable<SaveData.Player> AllPlayers(SaveData state) =>
        state.playerTeam.players.Concat(state.playersForTransfers).Concat(state.playersForAcademy)
            .Concat(state.Rivals.AllTeams().SelectMany(t => t.players));

    /// <summary>A generator in the game's scene, as the game scene has one beside the state.</summary>
    private static DevGenerator Generator(TestGame game)
    {
        var generator = game.Scene.CreateObject("DevGenerator").AddComponent<DevGenerator>();
        // The generator works on the game through sd, so it has to be set before
        // GeneratePlayerByNationality is called.
        generator.sd = game.State;
        return generator;
    }

    [Fact]
    public void A_new_game_starts_with_a_full_squad_of_the_club()
    {
        using var game = TestGame.Start();
        var squad = game.State.playerTeam.players;

        Assert.Equal(24, squad.Count);
        Assert.Equal(24, squad.Select(p => p.playerId).Distinct().Count());
        Assert.Equal(24, squad.Select(p => p.playerNumber).Distinct().Count());
        Assert.All(squad, p => Assert.InRange(p.playerNumber, 1, 99));
        Assert.All(squad, p => Assert.Equal(SaveData.PlayerTeamId, p.playerStats.contract.team));
        Assert.All(squad, p => Assert.Equal(SaveData.PositionType.None, p.currentType));
        Assert.Single(squad, p => p.isLeader);
        // Two goalkeepers and every outfield position covered.
        Assert.Equal(2, squad.Count(p => p.playerType == SaveData.PositionType.GoalMan));
        // Walks the enum by number, so the check depends on the declared order: a position
        // inserted between LB and AM becomes required in the squad, and one placed outside the
        // range is not looked for here.
        for (var position = SaveData.PositionType.LB; position <= SaveData.PositionType.AM; position++)
            Assert.Contains(squad, p => p.playerType == position);
        // Rated like a club of the League's bottom tier, where a new club starts.
        foreach (var player in squad)
        {
            var stats = player.playerStats;
            float[] ratings = [stats.attackStat.shooting, stats.attackStat.passing, stats.attackStat.evading,
                stats.defenseStat.catching, stats.defenseStat.interurupting, stats.defenseStat.blocking,
                stats.physicalStat.stamina.max, stats.physicalStat.regeneration];
            Assert.All(ratings, r => Assert.InRange(r, 10f, 40f));
        }
    }

    [Fact]
    public void The_market_players_belong_to_rivals_and_their_contracts_start_today()
    {
        var content = NewGameContent.Load();
        // Two ordinary clubs plus the reserved first friendly opponent. The market may name only
        // 40 and 41 as owners, so the third club is there to prove that the reserved one is not
        // picked.
        content.enemyTeams.AddRange([new SaveData.Team { teamId = 40 }, new SaveData.Team { teamId = 41 }, new SaveData.Team { teamId = SaveData.FirstFriendlyTeamId }]);
        using var game = TestGame.Start(s => s.NewGameContent = content);
        var state = game.State;
        var market = state.playersForTransfers;

        Assert.Equal(20, market.Count);
        Assert.All(market, p => Assert.Contains(p.playerStats.contract.team, new[] { 40, 41 }));
        Assert.All(market, p => Assert.Equal(state.currentDate, p.playerStats.contract.contractStartDate));
        // The | operator on two dates gives the days between them, so each contract has 60 to 120
        // days left on the first day.
        Assert.All(market, p => Assert.InRange(state.currentDate | p.playerStats.contract.contractEndDate, 60, 120));
        Assert.All(market, p => Assert.InRange(p.age.currentAge, 25, 33));
        Assert.All(market, p => Assert.InRange(p.maxNegotiations, 1, 3));
        // The content itself keeps the day it was made on.
        Assert.Equal(new SaveData.Date(1, 8, 2026), content.playersForTransfers[0].playerStats.contract.contractStartDate);
    }

    /// <summary>
    /// A contract keeps its distance from the content's day. One signed on 25 July 2026 lies 7 days
    /// before 1 August 2026, so it lands on 25 July 2030, 7 days before the game's first day. The
    /// shift can also go backwards, as from 2034 to 2030. With a default content day there is
    /// nothing to measure from, and the dates stay as written.
    /// </summary>
    public static TheoryData<string, SaveData.Date, SaveData.Date, SaveData.Date> MarketDates => new()
    {
        // content day, contract start and end in the content, expected start and end on 01.08.2030
        { "signed on the content's day", new(1, 8, 2026), new(1, 8, 2026), new(1, 8, 2030) },
        { "signed a week before it", new(1, 8, 2026), new(25, 7, 2026), new(25, 7, 2030) },
        { "content of a later year", new(1, 8, 2034), new(1, 8, 2034), new(1, 8, 2030) },
        { "content with no day of its own", default, new(3, 3, 2026), new(3, 3, 2026) },
    };

    [Theory]
    [MemberData(nameof(MarketDates))]
    public void Market_contracts_move_from_the_contents_day_to_today(string what, SaveData.Date contentDay, SaveData.Date start, SaveData.Date expected)
    {
        var content = new SaveData.GameData { currentDate = contentDay };
        var player = new SaveData.Player { playerId = 1 };
        player.playerStats.contract.contractStartDate = start;
        // The end is tied to the start, so the check for 90 days below proves that both dates were
        // moved by the same amount.
        player.playerStats.contract.contractEndDate = start + 90;
        content.playersForTransfers.Add(player);
        using var game = TestGame.Start(s => s.NewGameContent = content);

        var contract = game.State.playersForTransfers[0].playerStats.contract;
        // Assert.True is used for its message, which names the failing row.
        Assert.True(expected == contract.contractStartDate, $"{what}: starts {contract.contractStartDate}");
        Assert.Equal(90, contract.contractStartDate | contract.contractEndDate);
        // The leaving date was unset in the content and must stay unset: shifting a default date
        // would produce a made-up one.
        Assert.Equal(default, contract.playerLeavingDate);
    }

    [Fact]
    public void Without_rivals_the_market_players_have_no_club_yet()
    {
        using var game = TestGame.Start();

        Assert.Equal(20, game.State.playersForTransfers.Count);
        // The default content brings no rival clubs, so there is no owner to assign and the
        // contracts carry NoTeamId.
        Assert.All(game.State.playersForTransfers, p => Assert.Equal(SaveData.NoTeamId, p.playerStats.contract.team));
    }

    [Fact]
    public void The_academy_is_filled_with_youth_of_the_chosen_country()
    {
        using var game = TestGame.Start();
        var state = game.State;
        Assert.Empty(state.playersForAcademy);
        Assert.Equal(2, state.maxPlayersInAcademy);

        var nationality = new Int2(1, 3);
        // One call has several effects, checked below: it fills the academy up to
        // maxPlayersInAcademy, leaves the existing squad with the chosen country too, and leaves
        // canSave true.
        Generator(game).GeneratePlayerByNationality(nationality);

        Assert.Equal(2, state.playersForAcademy.Count);
        Assert.All(state.playersForAcademy, p => Assert.Equal(SaveData.NoTeamId, p.playerStats.contract.team));
        Assert.All(state.playersForAcademy, p => Assert.Equal(nationality, p.countryCode));
        Assert.All(state.playerTeam.players, p => Assert.Equal(nationality, p.countryCode));
        Assert.True(state.canSave);
    }

    [Fact]
    public void A_new_game_has_the_catalogues_formations_and_facilities()
    {
        using var game = TestGame.Start();
        var state = game.State;
        var catalogue = FormationCatalogue.Load();

        Assert.Equal(catalogue.formations.Count, state.definedFormations.formations.Count);
        Assert.Equal(catalogue.defaultIndex, state.definedFormations.defaultIndex);
        Assert.Equal(catalogue.maxCustomFormations, state.definedFormations.maxCustomFormations);
        Assert.Empty(state.definedFormations.customFormations);
        // Buildings are compared as type and level pairs in sequence, so their order counts as
        // well.
        Assert.Equal(
            FacilityCatalogue.Load().newGameBuildings.Select(b => (b.type, b.level)),
            state.playersBuildings.Select(b => (b.type, b.level)));
    }

    [Fact]
    public void Ids_given_after_the_start_are_past_every_id_in_use()
    {
        using var game = TestGame.Start();
        var state = game.State;
        // Generating first brings the academy youths into the comparison, so ids handed out after
        // the start are checked along with those from the content.
        Generator(game).GeneratePlayerByNationality(new Int2(1, 3));

        var ids = AllPlayers(state).Select(p => p.playerId).ToList();
        Assert.Equal(ids.Count, ids.Distinct().Count());
        // The comparison is strict because the counter holds the next id to give out. An id equal
        // to it would be given a second time.
        Assert.All(ids, id => Assert.True(id < state.currentPlayerId, $"id {id} is not below the counter {state.currentPlayerId}"));
    }

    [Fact]
    public void The_new_game_written_and_read_back_keeps_its_footballers_and_formations()
    {
        using var game = TestGame.Start(s => s.menuController = new FakeMenu());
        var state = game.State;
        Generator(game).GeneratePlayerByNationality(new Int2(1, 3));
        state.WriteFile();

        // The relaunched game reads the file written above. Both games live until the end of the
        // test, and the newer one is disposed first.
        using var next = game.Relaunch();
        var loaded = next.State;

        Assert.True(loaded.Loaded);
        Assert.Equal(state.currentPlayerId, loaded.currentPlayerId);
        Assert.Equal(state.playerTeam.players.Select(Key), loaded.playerTeam.players.Select(Key));
        Assert.Equal(state.playersForTransfers.Select(Key), loaded.playersForTransfers.Select(Key));
        Assert.Equal(state.playersForAcademy.Select(Key), loaded.playersForAcademy.Select(Key));
        Assert.Equal(state.definedFormations.formations.Count, loaded.definedFormations.formations.Count);
        Assert.Equal(state.playersBuildings.Select(b => (b.type, b.level)), loaded.playersBuildings.Select(b => (b.type, b.level)));

        // Loading creates new player objects, so the lists are compared through this tuple of
        // values rather than through the players themselves. A mismatch in order also fails.
        static (int, int, string, int, SaveData.Date) Key(SaveData.Player p) =>
            (p.playerId, p.playerNumber, p.playerName + " " + p.playerSurname, p.playerStats.contract.team, p.playerStats.contract.contractEndDate);
    }

    [Fact]
    public void Two_new_games_start_from_the_same_content()
    {
        using var first = TestGame.Start();
        // Both changes hit objects that would be shared if the start handed out the content's own
        // records: a player's field and the market list itself. The second game starts while the
        // first is still open.
        first.State.playerTeam.players[0].playerName = "Changed";
        first.State.playersForTransfers.Clear();

        using var second = TestGame.Start();

        Assert.NotEqual("Changed", second.State.playerTeam.players[0].playerName);
        Assert.Equal(20, second.State.playersForTransfers.Count);
    }

    /// <summary>
    /// Each row holds squad ids, market ids, the counter and the expected message. The first two
    /// rows set the counter to 10, well past the ids, so only the duplicate can be reported. The
    /// last two have distinct ids, so only the counter can. A counter of 3 with id 3 in use is
    /// refused because equality is not enough.
    /// </summary>
    public static TheoryData<string, int[], int[], int, string> DamagedIds => new()
    {
        { "two squad players share an id", [1, 2, 2], [], 10, "gives the id 2 to two footballers" },
        { "a market player takes a squad id", [1, 2], [2], 10, "gives the id 2 to two footballers" },
        { "the counter stands on an id in use", [1, 2], [3], 3, "sets currentPlayerId to 3, not past the id 3" },
        { "the counter stands below the ids", [5], [], 1, "sets currentPlayerId to 1, not past the id 5" },
    };

    [Theory]
    [MemberData(nameof(DamagedIds))]
    public void Content_whose_ids_clash_is_reported(string what, int[] squad, int[] market, int counter, string message)
    {
        var document = new SaveData.GameData { currentPlayerId = counter };
        document.playerTeam.players.AddRange(squad.Select(id => new SaveData.Player { playerId = id }));
        document.playersForTransfers.AddRange(market.Select(id => new SaveData.Player { playerId = id }));

        var error = Assert.Throws<ContentException>(() => NewGameContent.CheckIds(document));
        Assert.True(error.Message.Contains(message, StringComparison.Ordinal), $"{what}: {error.Message}");
    }

    [Fact]
    public void Content_with_own_ids_and_the_counter_past_them_is_accepted()
    {
        // With ids 1, 2 and 3 in use, 4 is the lowest counter that is past them all.
        var document = new SaveData.GameData { currentPlayerId = 4 };
        document.playerTeam.players.AddRange([new SaveData.Player { playerId = 1 }, new SaveData.Player { playerId = 2 }]);
        document.playersForAcademy.Add(new SaveData.Player { playerId = 3 });

        // There is no assertion because CheckIds reports a problem by throwing, which would fail
        // the test.
        NewGameContent.CheckIds(document);
    }
}
