/*
 * Exercises knockout brackets from creation to final places. PreCreateLadder returns entries that
 * hold a round (x), a match id (y) and the id of the match its winner moves to (z), with -1 after
 * the final. The longer tests then follow the order a competition needs: attach the entries to an
 * edition, seed the first round, score and advance the matches round by round, and only then set
 * the places. Each test builds its own small career, so nothing carries over between them.
 */
using Touchline.Game.Tests.World;

namespace Touchline.Game.Tests.Season;

public class BracketTests
{
    private static List<SaveData.TeamLeague> Clubs(IEnumerable<int> ids) => [.. ids.Select(id => new SaveData.TeamLeague { teamId = id })];

    /// <summary>
    /// Each item reads round:match&gt;next match, with ids counted from the first one created. A
    /// limit of 8 gives 4 + 2 + 1 = 7 matches, where 0 and 1 both lead to 4, and the final leads to
    /// -1.
    /// </summary>
    [Theory]
    [InlineData(16, "0:0>8 0:1>8 0:2>9 0:3>9 0:4>10 0:5>10 0:6>11 0:7>11 1:8>12 1:9>12 1:10>13 1:11>13 2:12>14 2:13>14 3:14>-1")]
    [InlineData(8, "0:0>4 0:1>4 0:2>5 0:3>5 1:4>6 1:5>6 2:6>-1")]
    [InlineData(2, "0:0>-1")]
    public void Bracket_entries_chain_each_pair_of_matches_into_the_next(int limit, string expected)
    {
        var sd = TestWorlds.SmallCareer().State;
        // Has to be read before the bracket is made, because creating matches uses up ids from
        // this one on.
        var m = sd.currentMatchId;
        var entries = sd.PreCreateLadder(sd.currentDate, null, new Int2(2, 0), limit, true, false);
        // The -1 end mark is kept as it is; subtracting the first id would turn it into a
        // meaningless number.
        string Id(int id) => id == -1 ? "-1" : (id - m).ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(expected, string.Join(" ", entries.Select(e => $"{e.x}:{Id(e.y)}>{Id(e.z)}")));
        Assert.All(entries, e => Assert.True(sd.GetMatchById(e.y)!.spider));
        // No clubs were passed in, so both sides of every match stay at -1 until seeding or an
        // earlier winner fills them.
        Assert.All(entries, e => Assert.Equal((-1, -1), (sd.GetMatchById(e.y)!.teamA, sd.GetMatchById(e.y)!.teamB)));
    }

    [Fact]
    public void A_Special_Cup_puts_the_club_against_the_last_entrant_and_every_round_two_weeks_apart_outside_summer()
    {
        var sd = TestWorlds.SmallCareer().State;
        // The player's club is last in the list, so finding it as team A of the first match shows
        // that list order alone does not decide the pairing.
        var clubs = Clubs([.. Enumerable.Range(1, 15), SaveData.PlayerTeamId]);
        var start = new SaveData.Date(2, 3, 2031);
        var entries = sd.PreCreateLadder(start, clubs, new Int2(5, 1), 16, false, false);
        var first = sd.GetMatchById(entries[0].y)!;
        Assert.Equal(SaveData.PlayerTeamId, first.teamA);
        var rounds = entries.GroupBy(e => e.x).Select(g => sd.GetMatchById(g.First().y)!.date).ToList();
        // Two weeks are eight days here, since a week has four, so four rounds fall on days 0, 8,
        // 16 and 24 from the start.
        Assert.Equal([start, start + 8, start + 16, start + 24], rounds);
        // Every entrant plays exactly one first-round match.
        var firstRound = entries.Where(e => e.x == 0).Select(e => sd.GetMatchById(e.y)!).SelectMany(x => new[] { x.teamA, x.teamB });
        // Eight matches have 16 sides, so 16 distinct ids leave no room for a club drawn twice.
        Assert.Equal(16, firstRound.Distinct().Count());
    }

    /// <summary>
    /// The last value names the winning side within the feeder match, not the side taken in the
    /// next one. With 0:3 in the second feeder, club 22 wins and the next match becomes (-1, 22).
    /// </summary>
    [Theory]
    [InlineData(2, 1, false, "A")]
    [InlineData(1, 1, false, "B")]
    [InlineData(0, 3, true, "B")]
    [InlineData(3, 0, true, "A")]
    public void A_winner_goes_to_team_A_from_the_first_feeder_and_to_team_B_from_the_second(int scoreA, int scoreB, bool secondFeeder, string winnerSide)
    {
        var sd = TestWorlds.SmallCareer().State;
        var entries = sd.PreCreateLadder(sd.currentDate, null, new Int2(4, 0), 8, true, false);
        var edition = new SaveData.LeagueInfo { startDate = sd.currentDate };
        edition.ladder.roundMatchesIds = entries;
        var match = sd.GetMatchById(entries[secondFeeder ? 1 : 0].y)!;
        (match.teamA, match.teamB, match.scoreA, match.scoreB) = (11, 22, scoreA, scoreB);
        sd.AdvanceWinner(edition, match, SaveData.DayType.LeagueCupKey);
        // Entries 0 to 3 are the first round of eight, so entry 4 is the match that both 0 and 1
        // feed.
        var next = sd.GetMatchById(entries[4].y)!;
        var winner = winnerSide == "A" ? 11 : 22;
        Assert.Equal(secondFeeder ? (-1, winner) : (winner, -1), (next.teamA, next.teamB));
    }

    [Fact]
    public void After_an_eight_club_final_the_places_run_from_eight_to_one_in_bracket_order()
    {
        var sd = TestWorlds.SmallCareer().State;
        var clubs = Clubs(Enumerable.Range(101, 8));
        var entries = sd.PreCreateLadder(sd.currentDate, null, new Int2(2, 0), 8, true, false);
        var edition = new SaveData.LeagueInfo { startDate = sd.currentDate, teams = clubs };
        edition.ladder.roundMatchesIds = entries;
        // Seeding gets a copy of the list holding the same club objects, so places set later can
        // still be read through clubs in the original order.
        sd.SeedFirstRound(edition, [.. clubs], SaveData.DayType.EliteLeagueKey);
        // Team A wins every match.
        foreach (var e in entries)
        {
            // Entries run round by round, so both feeders of a match have been advanced before
            // that match is scored.
            var m = sd.GetMatchById(e.y)!;
            (m.scoreA, m.scoreB) = (1, 0);
            sd.AdvanceWinner(edition, m, SaveData.DayType.EliteLeagueKey);
        }
        sd.SetPlaceTeamsSpider(new Int2(2, 0), entries, clubs);
        // First round q0-q7, q1-q6, q2-q5, q3-q4: losers q7..q4 take 8..5; then q0-q1 and q2-q3, whose
        // losers take 4 and 3; the final q0-q2 leaves q2 second.
        Assert.Equal([1, 4, 2, 3, 5, 6, 7, 8], clubs.Select(c => c.place));
    }

    [Fact]
    public void A_bracket_with_empty_slots_places_only_the_clubs_that_entered()
    {
        var sd = TestWorlds.SmallCareer().State;
        // Three clubs in a bracket of eight leave five first-round sides without a club, so some
        // matches are played with one side or both missing.
        var clubs = Clubs(Enumerable.Range(101, 3));
        var entries = sd.PreCreateLadder(sd.currentDate, null, new Int2(4, 0), 8, true, false);
        var edition = new SaveData.LeagueInfo { startDate = sd.currentDate, teams = clubs };
        edition.ladder.roundMatchesIds = entries;
        sd.SeedFirstRound(edition, [.. clubs], SaveData.DayType.LeagueCupKey);
        foreach (var e in entries)
        {
            var m = sd.GetMatchById(e.y)!;
            sd.PlayMatchOffScreen(m);
            sd.AdvanceWinner(edition, m, SaveData.DayType.LeagueCupKey);
        }
        sd.SetPlaceTeamsSpider(new Int2(4, 0), entries, clubs);
        // Which club wins is not fixed here, so the places are sorted first. They must be exactly
        // 1 to 3, with no number spent on an empty slot.
        Assert.Equal([1, 2, 3], clubs.Select(c => c.place).Order());
    }

    [Fact]
    public void The_final_of_a_competition_without_bracket_is_its_last_fixture()
    {
        // With no bracket entries, the last id in the list decides: 7 is the final, 5 and 6 are
        // not.
        var ladder = new SaveData.LeagueLadder { everyOneWithEveryOneMatchesIds = [5, 6, 7] };
        Assert.Equal([false, false, true], new[] { 5, 6, 7 }.Select(ladder.IsMatchFinal));
    }
}
