/*
 * Pins down how fixtures are built and attached to days. Pairs come from GenerateCombination, are
 * ordered by OrderCombination and cut into rounds by GroupIntoRounds; OrderRounds then spreads the
 * short rounds over the season. PreCreateMatches is tested for the resulting League, with its
 * dates, ids, home turns and rest weeks. The last two tests cover single matches: one dated past
 * the calendar window, and a friendly.
 */
using Touchline.Game.Tests.World;

namespace Touchline.Game.Tests.Season;

public class FixtureTests
{
    private static List<SaveData.TeamLeague> Clubs(params int[] ids) => [.. ids.Select(id => new SaveData.TeamLeague { teamId = id })];

    /// <summary>
    /// Ids run from 0, so the pairs that come out can be read as positions in the club list.
    /// </summary>
    private static List<List<Int2>> Rounds(int clubs) =>
        SaveData.GroupIntoRounds(SaveData.OrderCombination(SaveData.GenerateCombination(Clubs([.. Enumerable.Range(0, clubs)]), [])));

    private static string Show(List<List<Int2>> rounds) =>
        string.Join(" / ", rounds.Select(r => string.Join(" ", r.Select(p => $"({p.x},{p.y})"))));

    /// <summary>
    /// Rounds are split by slashes, and no club appears twice in one. Five clubs have 10 pairs,
    /// which come out as four rounds of two and two of one.
    /// </summary>
    [Theory]
    [InlineData(2, "(0,1)")]
    [InlineData(4, "(0,1) (2,3) / (0,3) (1,2) / (0,2) (1,3)")]
    [InlineData(5, "(0,1) (2,3) / (0,4) (1,3) / (0,3) (1,4) / (0,2) (3,4) / (1,2) / (2,4)")]
    public void Small_round_robins_come_in_these_rounds(int clubs, string expected) => Assert.Equal(expected, Show(Rounds(clubs)));

    [Fact]
    public void Twenty_clubs_make_25_rounds_and_the_short_ones_are_spread_in()
    {
        var rounds = Rounds(20);
        // The counts add up to 190, which is 20 × 19 / 2, so no pair is lost.
        Assert.Equal([10, 10, 10, 10, 10, 8, 8, 8, 8, 8, 8, 10, 10, 8, 8, 8, 8, 8, 8, 4, 4, 4, 4, 4, 4], rounds.Select(r => r.Count));
        // The six rounds of four matches move from the end to positions 4, 8, 12, 16, 20 and 24.
        Assert.Equal([10, 10, 10, 4, 10, 10, 8, 4, 8, 8, 8, 4, 8, 8, 10, 4, 10, 8, 8, 4, 8, 8, 8, 4, 8], SaveData.OrderRounds(rounds).Select(r => r.Count));
    }

    [Fact]
    public void A_League_of_the_club_and_19_rivals_is_played_weekly_with_the_club_always_team_A_home_and_away_in_turn()
    {
        var career = TestWorlds.SmallCareer();
        var sd = career.State;
        var start = sd.currentDate + 8;
        // Read before the fixtures are made, so the new ids can be checked as one unbroken run
        // from here.
        var first = sd.currentMatchId;
        var ids = sd.PreCreateMatches(start, Clubs([SaveData.PlayerTeamId, .. Enumerable.Range(1, 19)]), new Int2(3, 5));

        Assert.Equal(190, ids.Count);
        Assert.Equal(Enumerable.Range(first, 190), ids);
        var matches = ids.Select(id => sd.GetMatchById(id)!).ToList();
        var dates = matches.Select(m => m.date).Distinct().ToList();
        Assert.Equal(25, dates.Count);
        // The | operator gives the days between two dates. The dates are in order of match id, so
        // this also shows that ids follow the calendar.
        Assert.All(dates.Zip(dates.Skip(1)), d => Assert.Equal(sd.daysInWeek, d.First | d.Second));
        var own = matches.Where(m => m.teamA == SaveData.PlayerTeamId || m.teamB == SaveData.PlayerTeamId).ToList();
        Assert.Equal(19, own.Count);
        Assert.All(own, m => Assert.Equal(SaveData.PlayerTeamId, m.teamA));
        var resting = Enumerable.Range(0, 25).Where(r => !own.Exists(m => m.date == dates[r])).Select(r => r + 1);
        // The club has 19 matches in 25 rounds, and its six free weeks are the short rounds that
        // OrderRounds spreads in.
        Assert.Equal([4, 8, 12, 16, 20, 24], resting);
        // Home and away alternate from one own match to the next, even across a free week.
        Assert.All(own.Zip(own.Skip(1)), p => Assert.NotEqual(p.First.home, p.Second.home));
        // Days already in the calendar window carry the match and become the club's match days.
        var day = sd.GetDayByDate(start)!;
        Assert.Contains(own[0].id, day.matchesId);
        Assert.Equal(SaveData.DayType.LeagueKey, day.dayType);
    }

    [Fact]
    public void A_fixture_beyond_the_calendar_window_is_attached_when_its_day_is_made()
    {
        var career = TestWorlds.SmallCareer();
        var sd = career.State;
        var later = sd.calendarDays[^1].date + 3;
        // No day exists yet on this date, so the match is stored without one and waits for its day
        // to be made.
        var id = sd.CreateMatchForLeague(later, SaveData.PlayerTeamId, 5, new Int2(4, 0), false, sd.GetDayByDate(later) != null, true, false);
        var day = sd.CreateNewDay(later);
        // The new day must find the waiting match by its date, take its type from the competition
        // and pass its weather on to the match.
        Assert.Equal([id], day.matchesId);
        Assert.Equal(SaveData.DayType.LeagueCupKey, day.dayType);
        Assert.Equal(day.weather, sd.GetMatchById(id)!.weather);
    }

    [Fact]
    public void A_friendly_against_the_first_match_opponent_is_a_home_match()
    {
        var career = TestWorlds.SmallCareer();
        var sd = career.State;
        // Repeated ten times, so that a home side picked by chance would be very unlikely to pass.
        for (var i = 0; i < 10; i++)
        {
            var match = sd.GetMatchById(sd.CreateMatch(sd.GetCurrentDay()!, SaveData.FirstFriendlyTeamId))!;
            Assert.True(match.home);
            // A friendly belongs to no competition, which is marked by -1 as its league.
            Assert.Equal(new Int2(-1, 0), match.league);
            Assert.Equal(SaveData.FirstFriendlyTeamId, match.teamB);
        }
    }
}
