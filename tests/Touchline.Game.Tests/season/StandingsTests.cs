/*
 * Tests how results become standings and prizes. TeamStats.SetDetails adds one result to a club's
 * record, OrderAsTable and GetTeamPosition turn points into an order, and SetPrize with its
 * readers gives the money for a place. Rules that need no clubs run on an empty world with
 * hand-made tables; the friendly needs a small career with real opponents.
 */
using Touchline.Game.Tests.World;
using static Touchline.Game.SaveData;

namespace Touchline.Game.Tests.Season;

public class StandingsTests
{
    [Fact]
    public void The_form_list_keeps_the_last_five_results()
    {
        var stats = new TeamStats();
        void Play(params (int f, int a)[] results)
        {
            foreach (var (f, a) in results) stats.SetDetails(f, a);
        }
        Play((2, 1), (1, 1), (3, 0));
        // The list has five slots, oldest result first, with None filling the unused ones at the
        // end.
        Assert.Equal([TeamWinStreak.Win, TeamWinStreak.Draw, TeamWinStreak.Win, TeamWinStreak.None, TeamWinStreak.None], stats.winsOrLoses);
        Play((0, 1), (0, 2), (1, 4));
        // After six results the opening win has dropped out and the rest have moved one slot
        // forward.
        Assert.Equal([TeamWinStreak.Draw, TeamWinStreak.Win, TeamWinStreak.Lose, TeamWinStreak.Lose, TeamWinStreak.Lose], stats.winsOrLoses);
        Play((0, 1), (0, 1), (0, 1), (0, 1), (0, 1));
        Assert.All(stats.winsOrLoses, r => Assert.Equal(TeamWinStreak.Lose, r));
        // The totals cover all 11 matches, not just the last five: 2 wins and 1 draw give 2 * 3 +
        // 1 = 7 points, and 7 goals for against 14 give -7.
        Assert.Equal((11, 2, 1, 8, 7, 14, -7, 7), (stats.matches, stats.wins, stats.draws, stats.loses, stats.goalsFor, stats.goalsAgainst, stats.gaolsDiff, stats.points));
    }

    [Fact]
    public void A_level_score_gives_both_a_point_and_leaves_the_difference()
    {
        var stats = new TeamStats();
        stats.SetDetails(2, 2);
        Assert.Equal((1, 2, 2, 0), (stats.points, stats.goalsFor, stats.goalsAgainst, stats.gaolsDiff));
    }

    [Fact]
    public void Clubs_level_on_points_rank_by_their_place_in_the_list_later_first()
    {
        // Each pair is a team id and its points.
        var teams = new[] { (1, 3), (2, 6), (3, 3), (4, 0) }
            .Select(t => new TeamLeague { teamId = t.Item1, teamStats = new TeamStats { points = t.Item2 } }).ToList();
        // Clubs 1 and 3 both have 3 points, and 3 comes first because it stands later in the list.
        Assert.Equal([2, 3, 1, 4], OrderAsTable(teams).Select(t => t.teamId));
    }

    /// <summary>
    /// In the first row the third place would get 500 * 0.5 = 250 and is raised to the floor of
    /// 300. In the second, 750 * 0.75 = 562.5 becomes 562.
    /// </summary>
    [Theory]
    [InlineData(1000, 0.5f, 300, new[] { 1000, 500, 300 })]
    [InlineData(1000, 0.75f, 100, new[] { 1000, 750, 562 })]
    public void A_prize_falls_by_the_factor_per_place_rounded_each_step_and_never_below_the_floor(int main, float factor, int min, int[] expected)
    {
        var sd = TestWorlds.Empty().State;
        sd.leagues.SetPrize(4, main, factor, min);
        Assert.Equal(expected, Enumerable.Range(1, 3).Select(p => sd.GetRealPrice(new Int2(4, 0), p)));
        // Place 0, the position before anyone has a point, is given the main prize.
        Assert.Equal(main, sd.GetRealPrice(new Int2(4, 0), 0));
    }

    /// <summary>
    /// League rows fit a factor of 6 - y, so tier 1 pays five times tier 5; Special Cup rows fit a
    /// factor of y. The floor is multiplied in the same way as the main prize.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 1)]
    [InlineData(3, 1, 5)]
    [InlineData(5, 1, 1)]
    [InlineData(5, 2, 2)]
    public void League_prizes_grow_with_the_tier_and_Special_Cup_prizes_with_the_variant(int x, int y, int times)
    {
        var sd = TestWorlds.Empty().State;
        sd.leagues.SetPrize(x, 1000, 0.5f, 10);
        Assert.Equal(1000 * times, sd.leagues.GetMainPriceByPlace(new Int2(x, y)));
        Assert.Equal(10 * times, sd.leagues.GetMinPrice(new Int2(x, y)));
    }

    [Fact]
    public void The_club_ranks_first_among_clubs_level_with_it_and_everyone_is_0_before_a_point()
    {
        var sd = TestWorlds.Empty().State;
        var teams = new List<TeamLeague> { new() { teamId = 1 }, new() { teamId = PlayerTeamId }, new() { teamId = 2 }, new() { teamId = 3 } };
        sd.leagues.currentCup03 = new LeagueInfo { startDate = sd.currentDate, teams = teams };
        // With no points in the table there is no ranking yet, and the position is 0 instead of a
        // place from 1 up.
        Assert.Equal(0, sd.leagues.GetTeamPosition(3, PlayerTeamId));
        teams[0].teamStats.points = 4;
        teams[1].teamStats.points = 4;
        teams[2].teamStats.points = 4;
        teams[3].teamStats.points = 9;
        // Three clubs share 4 points behind club 3 with 9. The player's club gets place 2 although
        // one of its equals stands before it in the list and one after it.
        Assert.Equal(2, sd.leagues.GetTeamPosition(3, PlayerTeamId));
        Assert.Equal(1, sd.leagues.GetTeamPosition(3, 3));
    }

    [Fact]
    public void Clubs_out_before_the_bracket_take_the_places_from_the_bottom_by_points()
    {
        var sd = TestWorlds.Empty().State;
        // Four groups of five, with points equal to the id. The ids ending in 4, 5, 9 and 0 go on,
        // which is the top two of each group, eight clubs in all.
        var teams = Enumerable.Range(1, 20).Select(i => new TeamLeague { teamId = i, group = (i - 1) / 5, teamStats = new TeamStats { points = i } }).ToList();
        var continuing = teams.Where(t => t.teamId % 5 is 0 or 4).ToList();
        sd.SetPlaceToTeamsPointsBeforeSpider(new Int2(2, 0), teams, continuing);
        Assert.All(continuing, t => Assert.Equal(-1, t.place));
        var others = teams.Except(continuing).OrderBy(t => t.teamStats.points).Select(t => t.place);
        // The eight who go on will share places 1 to 8, so the other twelve get 9 to 20. Sorted by
        // rising points, their places must run from 20 down to 9, across the groups.
        Assert.Equal(Enumerable.Range(9, 12).Reverse(), others);
    }

    [Fact]
    public void A_friendly_counts_in_both_clubs_records_and_in_no_table()
    {
        var career = TestWorlds.SmallCareer();
        var sd = career.State;
        var rival = sd.Registry.GetAllTeamsWithLeague(3, 5)[0];
        // The table's match count is read before the friendly, so the last line can show that it
        // did not move.
        var tableBefore = sd.leagues.currentCup02.teams.Sum(t => t.teamStats.matches);
        var match = new MatchData { id = 999, teamA = PlayerTeamId, teamB = rival.teamId, scoreA = 3, scoreB = 1, league = new Int2(-1, 0) };
        sd.SetTeamStatsByMatchData(match);
        // Both steps that follow a match are run, since either one could wrongly write a friendly
        // into a table.
        sd.SetWinnerToLeagueMatch(match);
        Assert.Equal((1, 3), (sd.playerTeam.teamStats.wins, sd.playerTeam.teamStats.points));
        Assert.Equal(1, sd.GetTeam(rival.teamId).teamStats.loses);
        Assert.Equal(tableBefore, sd.leagues.currentCup02.teams.Sum(t => t.teamStats.matches));
    }
}
