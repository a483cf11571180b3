/*
 * Runs whole competitions through their life: creation, group or League matches, bracket, closing,
 * and the promotions, entries and prizes that follow. Competitions are named by an Int2 whose x is
 * the competition and y the tier; the tests use 1 for the Winners Cup, 2 for the Elite League, 3
 * for the League and 4 for the League Cup. Play drives most of them: each match gets a score, then
 * SetTeamStatsByMatchData, then SetWinnerToLeagueMatch, and that last step can seed a bracket or
 * close the edition. Closing moves the edition from its current slot to the closed list, so tests
 * keep their own reference to it.
 */
using Touchline.Engine;
using Touchline.Game.Season;
using Touchline.Game.Tests.World;
using static Touchline.Game.SaveData;

namespace Touchline.Game.Tests.Season;

public class CompetitionTests
{
    /// <summary>Plays a list of matches off screen in date order, each through the result steps.</summary>
    private static void Play(SaveData sd, IEnumerable<int> ids, Func<MatchData, bool>? until = null)
    {
        // ToList looks up every match before the first is played, because closing an edition takes
        // matches out of the store. Ties on date are broken by id to keep the order fixed.
        foreach (var match in ids.Select(id => sd.GetMatchById(id)!).OrderBy(m => m.date).ThenBy(m => m.id).ToList())
        {
            // Stops before the match that meets the condition, leaving it and all later ones
            // unplayed.
            if (until?.Invoke(match) == true) return;
            // The score has to exist before the stats and the winner can be taken from it.
            sd.PlayMatchOffScreen(match);
            sd.SetTeamStatsByMatchData(match);
            sd.SetWinnerToLeagueMatch(match);
        }
    }

    [Fact]
    public void A_League_Cup_made_without_the_club_gets_its_32_clubs_and_no_fixtures()
    {
        var sd = TestWorlds.SmallCareer().State;
        // An empty edition clears the slot, so what is counted below comes from this CreateLeague
        // call.
        sd.leagues.currentCup04 = new LeagueInfo();
        sd.CreateLeague(new Int2(4, 0), sd.currentDate, false);
        var edition = sd.leagues.currentCup04;
        Assert.Equal(32, edition.teams.Count);
        Assert.Equal(32, edition.teams.Select(t => t.teamId).Distinct().Count());
        Assert.False(HasFixtures(edition));
        // Entry is also recorded on the clubs themselves, so the registry must find the same
        // number as the edition holds.
        Assert.Equal(32, sd.Registry.GetTeamsWithLeague(new Int2(4, 0)).Count);
    }

    [Fact]
    public void A_draw_from_tiers_that_run_out_makes_the_edition_with_the_clubs_there_are()
    {
        var career = TestWorlds.SmallCareer(clubsPerTier: 3);
        var sd = career.State;
        var warnings = new List<string>();
        // Collects warnings from here on, so those logged while the world was built are not
        // counted.
        sd.Runtime.Log.MessageLogged += e => { if (e.Kind == LogKind.Warning) warnings.Add(e.Message); };
        sd.playerTeam.leagueIds.Add(new Int2(4, 0));
        sd.leagues.currentCup04 = new LeagueInfo();
        sd.CreateLeague(new Int2(4, 0), sd.currentDate + 8, false);
        var teams = sd.leagues.currentCup04.teams;
        // The club and every League club of the world (3 in four tiers, 2 besides the club in the fifth).
        Assert.Equal(1 + 3 * 4 + 2, teams.Count);
        Assert.Equal(teams.Count, teams.Select(t => t.teamId).Distinct().Count());
        // Running short of clubs is reported once, as a warning and not as an error, and the cup
        // goes ahead with 15 clubs.
        Assert.Single(warnings);
        Assert.Equal(0, sd.Runtime.Log.ErrorCount);
    }

    [Fact]
    public void The_Elite_League_is_made_once_and_its_bracket_is_untouched_by_group_matches_played_after_it_was_seeded()
    {
        var sd = TestWorlds.SmallCareer(seed: 6).State;
        // Replaces the club's League tier instead of adding to it, so the club counts as an Elite
        // League club.
        sd.playerTeam.leagueIds[0] = new Int2(2, 0);
        sd.leagues.currentCup02 = new LeagueInfo();
        sd.ParticipateCup(new Int2(2, 0));
        var edition = sd.leagues.currentCup02;
        // This second call must find the edition already there; a new object in the slot would
        // drop the fixtures just made.
        sd.UnlockLeagueIfAvailable(2);
        Assert.Same(edition, sd.leagues.currentCup02);
        Assert.Equal(20, edition.teams.Count);
        // Four groups of five clubs play 5 × 4 / 2 = 10 matches each, and the eight clubs that go
        // through need 4 + 2 + 1 = 7 bracket matches.
        Assert.Equal(4 * 10, edition.ladder.everyOneWithEveryOneMatchesIds.Count);
        Assert.Equal(7, edition.ladder.roundMatchesIds.Count);

        // The bracket is seeded when the last group match in this sense is played, and that is one
        // of the club's own. Rival matches on later dates are still open then.
        var closing = edition.ladder.GetLastNonSpiderMatchId(sd);
        var own = sd.GetMatchById(closing)!;
        Assert.Equal(PlayerTeamId, own.teamA);
        // Plays everything up to and including the date of the club's closing match, then stops.
        Play(sd, edition.ladder.everyOneWithEveryOneMatchesIds, m => m.date > own.date);
        Assert.True(sd.leagues.startedLadderInCup02);
        // Copies the pairs out as values, since the match objects themselves could be changed by
        // later results.
        var seeded = edition.ladder.roundMatchesIds.Select(e => (sd.GetMatchById(e.y)!.teamA, sd.GetMatchById(e.y)!.teamB)).ToList();
        // The first four entries are the quarter-finals: eight different clubs and no empty side.
        Assert.Equal(8, seeded.Take(4).SelectMany(p => new[] { p.teamA, p.teamB }).Distinct().Count(id => id != -1));
        var late = edition.ladder.everyOneWithEveryOneMatchesIds.Where(id => sd.GetMatchById(id)!.date > own.date).ToList();
        Play(sd, late);
        // All seven entries are compared, so a second seeding would show up in any round.
        Assert.Equal(seeded, edition.ladder.roundMatchesIds.Select(e => (sd.GetMatchById(e.y)!.teamA, sd.GetMatchById(e.y)!.teamB)));
        // The clubs out in the groups already hold places 20 to 9.
        Assert.Equal(Enumerable.Range(9, 12), edition.teams.Where(t => t.place > 0).Select(t => t.place).Order());
    }

    [Fact]
    public void The_Elite_League_final_settles_every_place_relegates_each_groups_last_and_sends_both_finalists_to_the_Winners_Cup()
    {
        // A new game makes the coming Elite League at once, since its entry month has come.
        var sd = TestWorlds.SmallCareer(seed: 8).State;
        var edition = sd.leagues.currentCup02;
        Assert.False(IsEmptyEdition(edition));
        // The groups must finish first, because the bracket matches have no clubs until the
        // results seed them.
        Play(sd, edition.ladder.everyOneWithEveryOneMatchesIds);
        Play(sd, edition.ladder.roundMatchesIds.Select(e => e.y));
        Assert.Same(edition, sd.leagues.closedCup02.Single());
        // Every place from 1 to 20 is given out exactly once.
        Assert.Equal(Enumerable.Range(1, 20), edition.teams.Select(t => t.place).Order());
        // Only the last club of each of the four groups drops to League tier 1, so exactly four
        // carry it.
        Assert.Equal(4, edition.teams.Count(t => sd.GetTeam(t.teamId).leagueIds.Contains(new Int2(3, 1))));
        var finalists = edition.teams.Where(t => t.place <= 2).Select(t => t.teamId).ToList();
        Assert.All(finalists, id => Assert.Contains(new Int2(1, 0), sd.GetTeam(id).leagueIds));
        Assert.True(sd.leagues.startCup01);
        Assert.Equal(sd.currentDate + sd.daysInWeek, sd.leagues.startDateCup01);
        // The slot is emptied on closing, which leaves room for the next edition.
        Assert.True(IsEmptyEdition(sd.leagues.currentCup02));
        // Rival-only matches have left the store.
        Assert.DoesNotContain(sd.GetListOfMatchData(), m => m.league.x == 2);
    }

    [Fact]
    public void A_level_Winners_Cup_adds_a_replay_a_week_later_with_the_club_as_team_A_and_the_replay_decides_it()
    {
        var sd = TestWorlds.SmallCareer().State;
        var rival = sd.Registry.GetAllTeamsWithLeague(2, 0)[0].teamId;
        // Sets up by hand what an Elite League final leaves behind: both clubs entered and the
        // start flag raised.
        sd.playerTeam.leagueIds.Add(new Int2(1, 0));
        sd.GetTeam(rival).leagueIds.Add(new Int2(1, 0));
        sd.leagues.startCup01 = true;
        sd.UnlockParticipatingIfAvailable();
        var edition = sd.leagues.currentCup01;
        Assert.True(sd.leagues.playerParticipateCup01);
        // Single also proves that no replay exists before the first match is level.
        var first = sd.GetMatchById(Assert.Single(edition.ladder.everyOneWithEveryOneMatchesIds))!;
        Assert.Equal((PlayerTeamId, rival), (first.teamA, first.teamB));

        (first.scoreA, first.scoreB) = (1, 1);
        sd.SetTeamStatsByMatchData(first);
        sd.SetWinnerToLeagueMatch(first);
        // The replay is added to the end of the same list. Without the check on the ids, the first
        // match would pass for it if none had been made.
        var replay = sd.GetMatchById(edition.ladder.everyOneWithEveryOneMatchesIds[^1])!;
        Assert.NotEqual(first.id, replay.id);
        Assert.Equal(sd.currentDate + sd.daysInWeek, replay.date);
        Assert.Equal(PlayerTeamId, replay.teamA);

        (replay.scoreA, replay.scoreB) = (2, 0);
        sd.SetTeamStatsByMatchData(replay);
        sd.SetWinnerToLeagueMatch(replay);
        Assert.Same(edition, sd.leagues.closedCup01.Single());
        // The prize is only noted when the cup closes; the coins arrive when the end panel is
        // closed.
        Assert.Equal(new PendingPrize(1, 1, sd.leagues.GetMainPriceByPlace(new Int2(1, 0))), Assert.Single(sd.pendingPrizes));
        Assert.DoesNotContain(new Int2(1, 0), sd.playerTeam.leagueIds);
        Assert.Equal(default, sd.leagues.startDateCup01);
        // Read after the cup has closed, so the difference below is the panel's payment alone.
        var coins = sd.Coins;
        Assert.True(sd.CloseEndLeaguePanel());
        Assert.Equal(coins + sd.leagues.GetMainPriceByPlace(new Int2(1, 0)), sd.Coins);
    }

    [Fact]
    public void The_clubs_League_tier_promotes_its_top_four_and_relegates_its_bottom_four_with_the_end_panel_prize()
    {
        var sd = TestWorlds.SmallCareer(seed: 12).State;
        sd.playerTeam.leagueIds[0] = new Int2(3, 3);
        // Seven rivals and the club make eight, so the top four and bottom four cover the whole
        // edition and nobody stays in tier 3.
        var rivals = sd.Registry.GetAllTeamsWithLeague(3, 3).Take(7).Select(t => new TeamLeague { teamId = t.teamId });
        var edition = new LeagueInfo { startDate = sd.currentDate, teams = [new TeamLeague { teamId = PlayerTeamId }, .. rivals] };
        edition.ladder.everyOneWithEveryOneMatchesIds = sd.PreCreateMatches(sd.currentDate + 4, edition.teams, new Int2(3, 3));
        sd.leagues.currentCup03 = edition;
        // Must be taken before play, since closing the edition moves clubs between tiers.
        var sizes = CareerChecks.TierSizes(sd);
        Play(sd, edition.ladder.everyOneWithEveryOneMatchesIds);
        Assert.Same(edition, sd.leagues.closedCup03.Single());
        // Not sorted here, because closing leaves the list in order of place; the Take and Skip
        // below rely on that.
        Assert.Equal(Enumerable.Range(1, 8), edition.teams.Select(t => t.place));
        Assert.All(edition.teams.Take(4), t => Assert.Contains(new Int2(3, 2), sd.GetTeam(t.teamId).leagueIds));
        Assert.All(edition.teams.Skip(4), t => Assert.Contains(new Int2(3, 4), sd.GetTeam(t.teamId).leagueIds));
        var own = edition.teams.Find(t => t.teamId == PlayerTeamId)!;
        Assert.Equal(new PendingPrize(3, own.place, sd.GetRealPrice(new Int2(3, 3), own.place)), Assert.Single(sd.pendingPrizes));
        // Clubs change tier, so single sizes may differ, but the total shows that none was lost or
        // counted in two tiers.
        Assert.Equal(sizes.Values.Sum(), CareerChecks.TierSizes(sd).Values.Sum());
    }

    [Fact]
    public void The_nearest_competition_of_a_League_club_is_its_League_before_the_League_Cup()
    {
        var sd = TestWorlds.SmallCareer().State;
        Assert.Equal(new Int3(3, 5, 1), sd.GetTheEarlistLeagueToCurrentDate(-1));
        // Once the club's first entry is the Elite League, that competition must come out nearest.
        sd.playerTeam.leagueIds[0] = new Int2(2, 0);
        var elite = sd.GetTheEarlistLeagueToCurrentDate(-1);
        Assert.Equal(2, elite.x);
    }
}
