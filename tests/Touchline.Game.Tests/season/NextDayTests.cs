/*
 * Tests the overnight step SetNextDay, and PlayDay for a day on which the club cannot field a
 * side. Each test puts a fresh career just before the event it wants, by changing a date, a
 * stamina or a contract, then advances and compares with values read beforehand. Those values must
 * be taken before the step, since it changes the same state objects in place.
 */
using Touchline.Game.Tests.World;
using static Touchline.Game.SaveData;

namespace Touchline.Game.Tests.Season;

public class NextDayTests
{
    [Theory]
    [InlineData(DayType.TrainingKey, false)]
    [InlineData(DayType.RegenerationKey, false)]
    [InlineData(DayType.LeagueKey, true)]
    [InlineData(DayType.FriendlyMatchKey, true)]
    public void The_squad_recovers_overnight_except_after_training_or_rest(DayType today, bool recovers)
    {
        var sd = TestWorlds.SmallCareer().State;
        // Stamina starts at 1 for the whole squad, so any recovery shows as a value above 1.
        foreach (var p in sd.playerTeam.players) p.playerStats.physicalStat.stamina.Current = 1f;
        // The type of the day being left decides about recovery, so it is set before the step.
        sd.GetCurrentDay()!.dayType = today;
        sd.SetNextDay();
        Assert.Equal(recovers, sd.playerTeam.players.All(p => p.playerStats.physicalStat.stamina.Current > 1f));
    }

    [Fact]
    public void The_window_moves_with_today_and_keeps_its_length()
    {
        var sd = TestWorlds.SmallCareer().State;
        var length = sd.calendarDays.Count;
        // Today's index in the window is remembered, not its date: after 40 steps the new today
        // must sit at the same index, with the same number of days around it.
        var at = sd.calendarDays.FindIndex(d => d.date == sd.currentDate);
        for (var i = 0; i < 40; i++) sd.SetNextDay();
        Assert.Equal(length, sd.calendarDays.Count);
        Assert.Equal(sd.currentDate, sd.calendarDays[at].date);
        Assert.All(sd.calendarDays.Zip(sd.calendarDays.Skip(1)), p => Assert.Equal(p.First.date + 1, p.Second.date));
    }

    [Fact]
    public void The_weeks_turn_pays_the_wages_into_the_current_season()
    {
        var sd = TestWorlds.SmallCareer().State;
        var wages = sd.playerTeam.players.Sum(p => (long)p.currentSalary);
        Assert.True(wages > 0);
        var coins = sd.Coins;
        // One week of steps reaches the next week start, so the wages are due exactly once; a
        // second payment would break both sums below.
        for (var i = 0; i < sd.daysInWeek; i++) sd.SetNextDay();
        Assert.Equal(sd.currentDate, sd.weekStartDay);
        Assert.Equal(wages, sd.CurrentSeason.wages.expenses);
        Assert.Equal(coins - wages, sd.Coins);
    }

    [Fact]
    public void Day_one_of_month_eight_opens_a_season_for_the_club_and_every_rival()
    {
        var sd = TestWorlds.SmallCareer().State;
        // The last day of month 7, days per week times weeks per month, so that a single step
        // lands on 1.8.
        sd.currentDate = new Date(sd.daysInWeek * sd.weeksInMonth, 7, 2031);
        var rival = sd.Registry.GetAllEnemyTeams()[0];
        var (own, theirs) = (sd.playerTeam.seasonData.Count, rival.seasonData.Count);
        sd.SetNextDay();
        Assert.Equal(new Date(1, 8, 2031), sd.currentDate);
        Assert.Equal((own + 1, theirs + 1), (sd.playerTeam.seasonData.Count, rival.seasonData.Count));
    }

    [Fact]
    public void A_squad_player_whose_leaving_day_has_passed_goes_to_the_market()
    {
        var sd = TestWorlds.SmallCareer().State;
        var player = sd.playerTeam.players[0];
        player.playerStats.contract.playerLeavingDate = sd.currentDate - 1;
        sd.SetNextDay();
        Assert.DoesNotContain(player, sd.playerTeam.players);
        Assert.Contains(player, sd.playersForTransfers);
    }

    [Fact]
    public void A_forfeit_still_resolves_the_days_other_matches_and_loses_by_a_goal()
    {
        var career = TestWorlds.SmallCareer();
        var sd = career.State;
        // Both matches fall on today, so the forfeit of the first can be seen not to stop the
        // second.
        var own = sd.CreateMatchForLeague(sd.currentDate, PlayerTeamId, 5, new Int2(4, 0), false, true, true, false);
        var other = sd.CreateMatchForLeague(sd.currentDate, 6, 7, new Int2(4, 0), false, true, true, false);
        // A card ban on the whole squad leaves no playable line-up, which makes PlayDay forfeit
        // the match.
        foreach (var p in sd.playerTeam.players) p.playerStats.cards.cantPlayByCard = true;
        Assert.False(career.LineUpPlayable());
        career.PlayDay();
        Assert.Contains(other, career.ResolvedIds);
        var match = sd.GetMatchById(own)!;
        // The club is teamA, so a forfeit shows as teamB one goal ahead, with the abandonment as
        // the club's single highlight.
        Assert.Equal(match.scoreA + 1, match.scoreB);
        Assert.Equal(AbandonedHighlight, Assert.Single(match.teamAHighlights).type);
    }

    [Fact]
    public void The_new_year_ages_the_squad_and_the_month_ages_a_batch_of_rival_clubs()
    {
        var sd = TestWorlds.SmallCareer().State;
        sd.currentDate = new Date(sd.daysInWeek * sd.weeksInMonth, 12, 2030);
        // Ages are keyed by the player object, so a player who leaves the squad during the step
        // can still be checked.
        var ages = sd.playerTeam.players.ToDictionary(p => p, p => p.age.currentAge);
        var cursor = sd.lastCheckedTeam;
        sd.SetNextDay();
        Assert.Equal(new Date(1, 1, 2031), sd.currentDate);
        // Players whose contracts ran out meanwhile leave for the market, aged too.
        Assert.All(ages, a => Assert.Equal(a.Value + 1, a.Key.age.currentAge));
        Assert.Equal(cursor + EnemyTeamData.ClubsPerReload, sd.lastCheckedTeam);
    }
}
