/*
 * Checks the parts of a new state that depend on rival clubs, competitions and sponsors. Rival
 * clubs are added to the loaded content before the start, and the resulting player and club
 * counters are compared with the ids in use. Other tests compare the state with the default
 * competition and sponsor content, and change one game to see that a second is unaffected. The
 * last test writes a rivals file to disk, loads it into a registry and checks it against the
 * new-game content, expecting a ContentException.
 */
using Touchline.Game.Content;

namespace Touchline.Game.Tests;

/// <summary>What a new game takes beyond its own footballers: the competitions, the sponsorship tables and counters past the rivals.</summary>
public class NewGameWorldTests
{
    private static SaveData.Team Club(int id, params int[] players) => new()
    {
        teamId = id,
        players = [.. players.Select(p => new SaveData.Player { playerId = p, playerStats = new SaveData.Stats() })],
        seasonData = [],
    };

    /// <summary>
    /// Each counter ends one past the highest id in use, wherever that id stands: clubs 118 and 7
    /// give 119. The first friendly club is left out of the club counter but its players still
    /// count, so its player 60 alone gives 61 and leaves the club counter at 1.
    /// </summary>
    public static TheoryData<string, SaveData.Team[], int, int> Rivals => new()
    {
        // rival clubs, expected player counter, expected club counter (the content's footballers are 1–44, its club counter 1)
        { "no rivals", [], 45, 1 },
        { "rivals numbered after the footballers", [Club(1, 45, 46), Club(2, 47), Club(SaveData.FirstFriendlyTeamId, 48)], 49, 3 },
        { "the first-match opponent alone", [Club(SaveData.FirstFriendlyTeamId, 60)], 61, 1 },
        { "ids far apart", [Club(118, 2924), Club(7, 50)], 2925, 119 },
    };

    [Theory]
    [MemberData(nameof(Rivals))]
    public void A_new_games_counters_stand_past_every_id_its_footballers_and_rivals_use(string what, SaveData.Team[] rivals, int players, int clubs)
    {
        var content = NewGameContent.Load();
        content.enemyTeams.AddRange(rivals);
        using var game = TestGame.Start(s => s.NewGameContent = content);
        var state = game.State;

        Assert.True(players == state.currentPlayerId, $"{what}: player counter {state.currentPlayerId}");
        Assert.True(clubs == state.currentTeamId, $"{what}: club counter {state.currentTeamId}");
        Assert.Equal(1, state.currentMatchId);
    }

    [Fact]
    public void A_new_game_takes_the_competitions_the_sponsorship_tables_and_the_clubs_entry_from_their_content()
    {
        using var game = TestGame.Start();
        var state = game.State;
        var competitions = CompetitionContent.Default;
        var sponsors = SponsorContent.Default;

        // Dates are compared by day and month only, and in list order.
        Assert.Equal(competitions.startDateCup05.Select(d => (d.day, d.month)), state.leagues.startDateCup05.Select(d => (d.day, d.month)));
        Assert.Equal((competitions.startDateCup02.day, competitions.startDateCup02.month), (state.leagues.startDateCup02.day, state.leagues.startDateCup02.month));
        Assert.Equal(competitions.startDateCup05Index, state.leagues.startDateCup05Index);
        Assert.Equal(competitions.playerLeagueIds.Select(e => new Int2(e.x, e.y)), state.playerTeam.leagueIds);
        Assert.Equal(sponsors.weeklyLengths, state.sponsors.weeklyLengths);
        Assert.Equal(sponsors.lengthMul, state.sponsors.lengthMul);
        Assert.Equal(sponsors.baseWeekly, state.sponsors.baseWeekly);
        // The state holds x as a real number and the content as a whole one, so it is cast to make
        // the two tuples the same type.
        Assert.Equal(sponsors.leagueMul.Select(f => (f.x, f.y)), state.sponsors.leagueMul.Select(f => ((int)f.x, f.y)));
    }

    [Fact]
    public void Two_new_games_never_share_their_competition_and_sponsor_records()
    {
        using var first = TestGame.Start();
        // Adds to one list and empties two others, so sharing any of the three with the next game
        // would show below.
        first.State.sponsors.weeklyLengths.Add(999);
        first.State.leagues.startDateCup05.Clear();
        first.State.playerTeam.leagueIds.Clear();

        using var second = TestGame.Start();

        Assert.DoesNotContain(999, second.State.sponsors.weeklyLengths);
        Assert.NotEmpty(second.State.leagues.startDateCup05);
        Assert.NotEmpty(second.State.playerTeam.leagueIds);
    }

    /// <summary>
    /// Ids 9998 and 9999 are skipped. From 9997 the first draw gives 9997 and the second jumps to
    /// 10000, and a counter already standing on a reserved club id jumps there on the first draw.
    /// </summary>
    public static TheoryData<int, int[]> TeamCounters => new()
    {
        // counter before, ids given by three draws
        { 5, [5, 6, 7] },
        { 9997, [9997, 10000, 10001] },
        { SaveData.FirstFriendlyTeamId, [10000, 10001, 10002] },
        { SaveData.PlayerTeamId, [10000, 10001, 10002] },
    };

    [Theory]
    [MemberData(nameof(TeamCounters))]
    public void The_club_counter_never_gives_out_a_reserved_id(int counter, int[] expected)
    {
        using var game = TestGame.Start();
        game.State.currentTeamId = counter;

        // Reading the CurrentTeamId property hands out an id and advances the lower-case field, so
        // the three reads give three different ids, in order from left to right.
        int[] drawn = [game.State.CurrentTeamId, game.State.CurrentTeamId, game.State.CurrentTeamId];
        Assert.Equal(expected, drawn);
        // After drawing 10000, 10001 and 10002 the field stands at 10003, the next candidate.
        Assert.Equal(expected[^1] + 1, game.State.currentTeamId);
    }

    /// <summary>
    /// The outer array holds packs and each inner one the clubs of a pack. The second row repeats
    /// id 50 across packs, so a check within a single pack would miss it. The third uses id 3,
    /// which belongs to one of the content's footballers.
    /// </summary>
    public static TheoryData<string, string, string> BrokenRivals => new()
    {
        { "two players of one club", """[[{"teamId":1,"players":[{"playerId":50},{"playerId":50}]}]]""", "gives two players the same id" },
        { "players of two packs", """[[{"teamId":1,"players":[{"playerId":50}]}],[{"teamId":2,"players":[{"playerId":50}]}]]""", "gives two players the same id" },
        { "a new-game footballer's id", """[[{"teamId":1,"players":[{"playerId":3}]}]]""", "gives the id 3 to a rival player" },
    };

    [Theory]
    [MemberData(nameof(BrokenRivals))]
    public void Rival_clubs_whose_player_ids_clash_are_refused_with_the_files_name(string what, string packs, string message)
    {
        // A fresh directory for each row keeps runs from overwriting each other's file.
        var path = Path.Combine(Directory.CreateTempSubdirectory("touchline-rivals").FullName, "rivals.json");
        File.WriteAllText(path, "{\"maxTeamsPerPack\":35,\"packs\":" + packs + "}");
        var registry = new EnemyTeamData();

        // Both steps sit inside the expectation because a clash may be found while loading or in
        // the later comparison with the new-game content.
        var error = Assert.Throws<ContentException>(() =>
        {
            RivalPacks.LoadInto(registry, path, RivalPacks.File);
            RivalPacks.CheckAgainstNewGame(registry, NewGameContent.Current);
        });
        Assert.True(error.Message.Contains(message, StringComparison.Ordinal), $"{what}: {error.Message}");
        // The message has to carry the name passed as the third argument, not just the problem.
        Assert.Contains(RivalPacks.File, error.Message, StringComparison.Ordinal);
    }
}
