/*
 * Tests the registry of rival clubs: lookup, random choice, refilling the packs, contracts,
 * ageing, generated worlds and the correction run. Lookup and packing tests use tiny registries
 * from Club and Registry, where ids and pack borders are chosen by hand. Ageing, generation and
 * corrections need full squads and a generator, so they start from TestWorlds.Small. Each test
 * makes its own world, because most of the calls change the clubs.
 */
using static Touchline.Game.SaveData;

namespace Touchline.Game.Tests.World;

public class RivalRegistryTests
{
    /// <summary>
    /// The single player's id is derived from the club's, so club 7 gets player 700 and players of
    /// different clubs stay distinct.
    /// </summary>
    private static Team Club(int id, params Int2[] leagues) => new()
    {
        teamId = id,
        teamName = $"Club {id}",
        players = [TestWorlds.Player(id * 100, PositionType.CB)],
        leagueIds = [.. leagues],
    };

    /// <summary>
    /// Each array becomes one pack in the given order, which matters wherever the earlier pack wins
    /// or the packs are refilled.
    /// </summary>
    private static EnemyTeamData Registry(params Team[][] packs)
    {
        var world = TestWorlds.Empty();
        world.Rivals.enemyTeamPacks = [.. packs.Select(p => new EnemyTeamDataPack { enemyTeams = [.. p] })];
        return world.Rivals;
    }

    /// <summary>
    /// A -1 leaves that half of the league entry open, but leaving both open finds nothing. The
    /// pair (-1, 1) finds club 1 through (3, 1) and club 4 through (5, 1), while (2, 0) finds club
    /// 3 through its second entry.
    /// </summary>
    [Theory]
    [InlineData(-1, -1, new int[0])]
    [InlineData(3, -1, new[] { 1, 2, 3 })]
    [InlineData(-1, 1, new[] { 1, 4 })]
    [InlineData(3, 2, new[] { 2 })]
    [InlineData(2, 0, new[] { 3 })]
    public void Clubs_are_found_by_competition_number_by_tier_or_by_both(int x, int y, int[] expected)
    {
        var registry = Registry([Club(1, new Int2(3, 1)), Club(2, new Int2(3, 2))], [Club(3, new Int2(3, 4), new Int2(2, 0)), Club(4, new Int2(5, 1))]);
        Assert.Equal(expected, registry.GetAllTeamsWithLeague(x, y).Select(t => t.teamId));
    }

    [Fact]
    public void A_club_listed_in_two_packs_is_found_in_the_earlier_one_and_an_unknown_id_gives_the_empty_club()
    {
        var first = Club(7);
        var second = Club(7);
        second.teamName = "later";
        var registry = Registry([Club(1)], [first], [second]);
        Assert.Equal("Club 7", registry.GetTeam(7).teamName);
        // An unknown id yields a club object rather than null, so callers have to ask IsNoTeam.
        Assert.True(EnemyTeamData.IsNoTeam(registry.GetTeam(99)));
    }

    [Fact]
    public void The_random_club_is_never_the_first_match_opponent()
    {
        // The excluded club stands first in one pack and last in the other, so an error at either
        // end of the lists would show. With 400 draws, both remaining clubs are expected to turn
        // up.
        var registry = Registry([Club(FirstFriendlyTeamId), Club(5)], [Club(6), Club(FirstFriendlyTeamId)]);
        var drawn = Enumerable.Range(0, 400).Select(_ => registry.GetRandomTeamID()).ToHashSet();
        Assert.Equal([5, 6], drawn.Order());
    }

    /// <summary>
    /// A pack takes 35 clubs. Seventy fill two packs and leave the third with its old club 9003. Of
    /// 110 only 3 x 35 = 105 fit, so the last club placed is number 105.
    /// </summary>
    [Theory]
    [InlineData(70, new[] { 35, 35, 1 })]
    [InlineData(110, new[] { 35, 35, 35 })]
    public void Saved_clubs_are_poured_back_into_the_packs_in_order(int clubs, int[] sizes)
    {
        var registry = Registry([Club(9001)], [Club(9002)], [Club(9003)]);
        registry.SetTeamsIntoPacks([.. Enumerable.Range(1, clubs).Select(i => Club(i))]);
        Assert.Equal(sizes, registry.enemyTeamPacks.Select(p => p.enemyTeams.Count));
        Assert.Equal(1, registry.enemyTeamPacks[0].enemyTeams[0].teamId);
        if (clubs == 70) Assert.Equal(9003, registry.enemyTeamPacks[2].enemyTeams[0].teamId);
        else Assert.Equal(105, registry.enemyTeamPacks[2].enemyTeams[^1].teamId);
    }

    [Fact]
    public void A_season_for_every_club_and_every_player_tied_to_his_club()
    {
        var registry = Registry([Club(1), Club(2)], [Club(3)]);
        registry.AddNewSeassonDataToTeam();
        registry.InitializePlayersContractsToTeam();
        Assert.All(registry.GetAllEnemyTeams(), t => Assert.Single(t.seasonData));
        Assert.All(registry.GetAllEnemyTeams(), t => Assert.All(t.players, p => Assert.Equal(t.teamId, p.playerStats.contract.team)));
    }

    [Fact]
    public void Monthly_ageing_takes_ten_clubs_at_a_time_and_comes_round_to_every_club()
    {
        var world = TestWorlds.Small();
        var sd = world.State;
        var all = world.Rivals.GetAllEnemyTeams();
        // Age sums are recorded before the run because ageing changes the players in place.
        var ages = all.ToDictionary(t => t.teamId, t => t.players.Sum(p => p.age.currentAge));
        // Rounds up, so a last group of fewer than ten still gets its turn: 60 clubs need 6 calls
        // and 61 need 7.
        var batches = (all.Count + 9) / 10;
        for (var i = 0; i < batches; i++) world.Rivals.ReloadPlayersInPack();
        // Every club has been aged once: retired players were replaced, the rest are a year older.
        foreach (var team in world.Rivals.GetAllEnemyTeams())
            Assert.NotEqual(ages[team.teamId], team.players.Sum(p => p.age.currentAge));
        // The cursor lives in the saved state and carries the position from one call to the next,
        // so it has to stay within the packs.
        Assert.InRange(sd.lastCheckedTeam, 0, world.Rivals.enemyTeamPacks.Count * EnemyTeamData.CursorPackSize);
    }

    [Fact]
    public void A_rival_player_past_his_retirement_age_is_replaced_in_his_place_with_his_position_and_captaincy()
    {
        var world = TestWorlds.Small();
        var team = world.Rivals.GetAllTeamsWithLeague(3, 3)[0];
        var old = team.players[5];
        (old.age.currentAge, old.age.zeroAge, old.isLeader) = (34, 34, true);
        // Current age and retirement age were both set to 34, so this birthday takes him past the
        // limit. The team is passed so that the successor can take over slot 5, while the old
        // object stays at hand for comparison.
        old.AddOneYear(team);
        var successor = team.players[5];
        Assert.NotSame(old, successor);
        Assert.NotEqual(old.playerId, successor.playerId);
        Assert.Equal((old.playerType, true), (successor.playerType, successor.isLeader));
    }

    [Fact]
    public void Generated_clubs_have_unique_names_and_badges_and_two_players_for_every_position()
    {
        var world = TestWorlds.Small(seed: 4);
        var clubs = world.Rivals.GetAllEnemyTeams();
        Assert.Equal(clubs.Count, clubs.Select(c => c.teamName).Distinct().Count());
        // A badge is the combination of all four indices, so clubs may share a colour or a pattern
        // as long as one part differs.
        Assert.Equal(clubs.Count, clubs.Select(c => (c.logo.primaryColorIndex, c.logo.secondaryColorIndex, c.logo.patternIndex, c.logo.logoTypeIndex)).Distinct().Count());
        Assert.All(clubs, c => Assert.StartsWith("FC ", c.teamName));
        // The expected order is 1, 1, 2, 2 and so on up to 6, 6, so this checks the squad's size
        // and order as well as the pairs.
        Assert.All(clubs, c => Assert.Equal(Enumerable.Range(1, 6).SelectMany(p => new[] { p, p }), c.players.Select(p => (int)p.playerType)));
        Assert.All(clubs, c => Assert.Single(c.players, p => p.isLeader));
        Assert.Contains(clubs, c => c.teamId == FirstFriendlyTeamId && c.leagueIds.Count == 0);
        var ids = clubs.SelectMany(c => c.players).Select(p => p.playerId).ToList();
        Assert.Equal(ids.Count, ids.Distinct().Count());
    }
}

/// <summary>
/// Covers the correction run, which renumbers, re-ages and re-rates clubs that already exist.
/// </summary>
public class RivalCorrectionTests
{
    [Fact]
    public void Corrections_give_fresh_ids_ages_and_ratings_and_keep_the_first_match_opponent()
    {
        var world = TestWorlds.Small(seed: 2);
        var rivals = world.Rivals;
        // Sets both counters to known values, so the new ids can be predicted.
        world.State.currentTeamId = 500;
        world.State.currentPlayerId = 70000;
        (rivals.setCorrectIds, rivals.correctAge, rivals.correctStats) = (true, true, true);
        // Limits the new ratings to one league entry, and only the clubs holding it are checked
        // for them below.
        rivals.statsInLeague = new Int2(3, 5);
        rivals.statsMinMax = new Int2(30, 60);
        rivals.RunCorrections(world.Generator);

        var clubs = rivals.GetAllEnemyTeams();
        Assert.Contains(clubs, c => c.teamId == SaveData.FirstFriendlyTeamId);
        // The first-match opponent is left out because it keeps its fixed id, by which other code
        // finds it.
        Assert.All(clubs.Where(c => c.teamId != SaveData.FirstFriendlyTeamId), c => Assert.InRange(c.teamId, 500, 500 + clubs.Count));
        var players = clubs.SelectMany(c => c.players).ToList();
        // Comparing whole sequences proves that the ids start at the counter, have no gaps and
        // follow the order of clubs and squads.
        Assert.Equal(Enumerable.Range(70000, players.Count), players.Select(p => p.playerId));
        // The upper end lies one below the retirement age, so nobody starts out already due for
        // replacement.
        Assert.All(players, p => Assert.InRange(p.age.currentAge, 18, p.age.zeroAge - 1));
        var rerated = rivals.GetTeamsWithLeague(new Int2(3, 5)).SelectMany(c => c.players);
        // The bounds 10 and 20 are a third of the 30 and 60 set in statsMinMax.
        Assert.All(rerated, p => Assert.InRange(p.playerStats.attackStat.shooting, 10f, 20f));
    }
}
