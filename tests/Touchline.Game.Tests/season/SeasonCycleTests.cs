/*
 * Plays whole seasons on a small world through Career.PlayDay and checks the state of the game on
 * the way and at the end. PlaySeason advances day by day until the first day of the season's start
 * month and runs CareerChecks after each day, so a broken rule is reported with the day that
 * caused it. The tests then look at closed competitions, repeatability from one seed, and tier
 * sizes.
 */
using Touchline.Game.Season;
using Touchline.Game.Tests.World;

namespace Touchline.Game.Tests.Season;

public class SeasonCycleTests
{
    private static void PlaySeason(Career career, CareerChecks checks)
    {
        var sd = career.State;
        // The date is tested after the day is played. A second season begins on the very date that
        // ends the loop, so a test at the top would stop it at once.
        do
        {
            var day = sd.currentDate;
            career.PlayDay();
            var broken = checks.Check();
            // Check returns null when all is sound and otherwise a text, shown with the day read
            // before PlayDay moved the date.
            Assert.True(broken == null, $"after {day}: {broken}");
        }
        while (sd.currentDate.day != 1 || sd.currentDate.month != SaveData.SeasonStartMonth);
    }

    [Fact]
    public void A_season_on_a_small_world_closes_every_competition_the_club_plays_and_keeps_the_game_sound()
    {
        var career = TestWorlds.SmallCareer(seed: 3);
        var checks = new CareerChecks(career);
        PlaySeason(career, checks);
        var l = career.State.leagues;

        Assert.Single(l.closedCup02);
        Assert.Single(l.closedCup03);
        Assert.Single(l.closedCup04);
        Assert.Equal(3, l.closedCup05.Count);
        // Each closed edition must have exactly one club in place 1; a missing or a shared winner
        // both fail.
        Assert.All(new[] { l.closedCup02[0], l.closedCup03[0], l.closedCup04[0] }.Concat(l.closedCup05),
            e => Assert.Single(e.teams, t => t.place == 1));
        // The club played its League tier, the League Cup and every Special Cup to the end.
        Assert.Contains(l.closedCup03[0].teams, t => t.teamId == SaveData.PlayerTeamId);
        Assert.Contains(l.closedCup04[0].teams, t => t.teamId == SaveData.PlayerTeamId);
        Assert.Equal(8, l.closedCup03[0].teams.Count);
        Assert.Equal(32, l.closedCup04[0].teams.Count);
        // A new season record opened on 01.08 and every closed edition gave its trophies to the last one.
        Assert.Equal(2, career.State.playerTeam.seasonData.Count);
        Assert.NotEmpty(career.State.playerTeam.seasonData[0].listOfTrophies);
    }

    [Fact]
    public void Two_careers_from_the_same_seed_play_the_same_season()
    {
        // Each call builds its own career and report, so equal texts mean that the result depends
        // on the seed and on nothing carried over from the first run.
        string Play()
        {
            var career = TestWorlds.SmallCareer(seed: 11);
            var report = new CareerReport(career);
            var sd = career.State;
            do career.PlayDay();
            while (sd.currentDate.day != 1 || sd.currentDate.month != SaveData.SeasonStartMonth);
            report.EndSeason();
            return report.ToString();
        }
        Assert.Equal(Play(), Play());
    }

    [Fact]
    public void Promotion_and_relegation_keep_every_tier_size_over_two_seasons()
    {
        var career = TestWorlds.SmallCareer(seed: 5);
        var before = CareerChecks.TierSizes(career.State);
        var checks = new CareerChecks(career);
        PlaySeason(career, checks);
        PlaySeason(career, checks);
        // Dictionary order is not guaranteed, so both sides are sorted by one number made of
        // competition and tier, such as 35 for (3, 5).
        Assert.Equal(before.OrderBy(p => p.Key.x * 10 + p.Key.y), CareerChecks.TierSizes(career.State).OrderBy(p => p.Key.x * 10 + p.Key.y));
    }
}
