/*
 * Tests how matches that are not played live get their result. The first tests call OffScreenScore
 * directly, with fixed strengths or seeded random numbers; the later ones run PlayMatchOffScreen
 * and CalculateNotPlayableMatches on a small career and inspect scores, statistics and highlights.
 * The worked cases use the local Tuning, so a change to the shipped tuning affects just the test
 * that reads OffScreenMatchContent.Default. A second class covers the naming of scorer and
 * assistant for a live goal.
 */
using Touchline.Engine;
using Touchline.Game.Content;
using Touchline.Game.Season;
using Touchline.Game.Tests.World;
using static Touchline.Game.SaveData;

namespace Touchline.Game.Tests.Season;

public class OffScreenMatchTests
{
    // The worked cases below are those of the score model with the weaker club giving a quarter of its
    // share to the draw and a winner's margin of 1 + floor(10 t) from a draw of 0..14, whatever the
    // shipped tuning is.
    private static readonly OffScreenMatchContent Tuning = new()
    {
        drawShareOfWeaker = 0.25f, weakerKeeps = 0.75f, equalDrawShare = 0.125f, equalSpreadShare = 0.25f,
        marginExtraMax = 14, goalSpan = 10, drawGoalsSpan = 3,
    };

    [Fact]
    public void A_club_three_times_as_strong_wins_three_quarters_of_the_range_and_the_draw_takes_a_quarter_of_the_weaker_share()
    {
        // The range is 300 + 100 = 400. The weaker club gives 0.25 * 100 = 25 to the draw, so A
        // wins up to 300, the draw takes 300 to 325, and B keeps the last 75.
        var bands = OffScreenScore.BandsFor(300f, 100f, Tuning);
        Assert.Equal((300f, 25f, 400f, 225f), (bands.WinA, bands.Draw, bands.Total, bands.SpreadTop));
        // With the sides swapped the weaker club stands first and its win band shrinks to 0.75 *
        // 100 = 75, the same 75 that a weaker B keeps above.
        var weakA = OffScreenScore.BandsFor(100f, 300f, Tuning);
        Assert.Equal((75f, 25f), (weakA.WinA, weakA.Draw));
    }

    [Fact]
    public void The_shipped_tuning_favours_neither_side_and_gives_a_football_mix_between_clubs_of_one_tier()
    {
        var shipped = OffScreenMatchContent.Default;
        // The equal-strength bands are the limit of the unequal ones, and a weaker team A keeps what a weaker team B keeps.
        Assert.Equal(1f, shipped.drawShareOfWeaker + shipped.weakerKeeps, 4);
        // With equal strengths S the range is 2S and the draw takes drawShareOfWeaker * S, which
        // is half that share of the whole range. A different equalDrawShare would make the odds
        // jump as two clubs become level.
        Assert.Equal(shipped.drawShareOfWeaker / 2f, shipped.equalDrawShare, 4);
        Assert.Equal(shipped.drawShareOfWeaker, shipped.equalSpreadShare, 4);

        // The fixed seed makes the sample repeatable, so the ranges below cannot fail by chance
        // from run to run.
        var random = new GameRandom(3);
        const int Matches = 20000;
        int winsA = 0, draws = 0, winsB = 0, goals = 0;
        for (var i = 0; i < Matches; i++)
        {
            // Strengths of clubs of one League tier: sums of twelve picks from squads rated alike.
            var (a, b) = OffScreenScore.Draw(random.Rf(2400f, 3000f), random.Rf(2400f, 3000f), knockout: false, random, shipped);
            goals += a + b;
            if (a > b) winsA++;
            else if (a == b) draws++;
            else winsB++;
        }
        // Draws must make up 22 to 32 per cent and goals average 2.2 to 3.0 a match. The wins of
        // the two sides may differ by at most 3 per cent, which is 600 of the 20000 matches.
        Assert.InRange(draws / (double)Matches, 0.22, 0.32);
        Assert.InRange(goals / (double)Matches, 2.2, 3.0);
        Assert.InRange(Math.Abs(winsA - winsB) / (double)Matches, 0.0, 0.03);
    }

    [Fact]
    public void Scores_follow_the_margin_and_a_knockout_match_never_ends_level()
    {
        var random = new GameRandom(4);
        for (var i = 0; i < 2000; i++)
        {
            var (a, b) = OffScreenScore.Draw(random.Rf(50f, 400f), random.Rf(50f, 400f), knockout: true, random, Tuning);
            Assert.NotEqual(a, b);
            // The winner has at least 1 goal and at most 1 + goalSpan = 11.
            Assert.InRange(Math.Max(a, b), 1, 11);
        }
    }

    [Theory]
    [InlineData(150f, false, 11, 0, 10)]
    [InlineData(100f / 3f - 14f, false, 4, 0, 0)]
    public void The_winner_scores_by_the_margin_and_the_loser_below(float s, bool quirk, int winner, int loserMin, int loserMax)
    {
        var random = new GameRandom(2);
        var max = 0;
        for (var i = 0; i < 500; i++)
        {
            var (w, l) = OffScreenScore.WinnerScore(s, random, Tuning, quirk);
            // From s = 100 up the margin is full and the winner's score is fixed at 11. Below that
            // the random extra moves it, so the second case is held just to the bounds that
            // follow.
            if (s >= 100f) Assert.Equal(winner, w);
            // The loser may come as close as one goal behind. For the second case loserMax is 0,
            // so the limit is w - 1 and moves with each draw.
            Assert.InRange(l, loserMin, Math.Max(loserMax, w - 1));
            Assert.True(l < w);
            max = Math.Max(max, w);
        }
        Assert.True(max <= 11);
    }

    [Fact]
    public void A_resolved_match_has_sound_statistics_and_events_only_of_players_on_the_pitch()
    {
        var career = TestWorlds.SmallCareer(seed: 9);
        var sd = career.State;
        var clubs = sd.Registry.GetAllTeamsWithLeague(3, 1);
        for (var i = 0; i < 300; i++)
        {
            // Neighbouring indexes modulo 8 differ, so no club meets itself; the tier must hold at
            // least eight clubs. Over 300 matches each pairing comes up many times.
            var match = new MatchData { id = 5000 + i, teamA = clubs[i % 8].teamId, teamB = clubs[(i + 1) % 8].teamId, league = new Int2(3, 1) };
            sd.PlayMatchOffScreen(match);
            Assert.True(match.teamACatchedShots >= 0 && match.teamBCatchedShots >= 0);
            // Goals are a part of the shots on goal, and those a part of all shots, so the three
            // counts must not fall in that order.
            Assert.True(match.teamAShotsOnGoal >= match.scoreA && match.teamAAllShots >= match.teamAShotsOnGoal);
            Assert.InRange(match.teamARightZoneAttack, 15f, 39f);
            Assert.Equal(match.scoreA, match.teamAHighlights.Count(h => h.type == GoalHighlight));
            foreach (var (list, squad) in new[] { (match.teamAHighlights, sd.GetTeam(match.teamA).players), (match.teamBHighlights, sd.GetTeam(match.teamB).players) })
                foreach (var h in list)
                {
                    var player = squad.Find(p => p.playerId == h.playerId)!;
                    Assert.NotEqual(PositionType.GoalMan, player.playerType);
                    Assert.Equal(ShortName(player), h.playerName);
                    // playerId2 is the assistant of a goal and is negative when there was none; a
                    // scorer cannot assist himself.
                    if (h.type == GoalHighlight && h.playerId2 >= 0) Assert.NotEqual(h.playerId, h.playerId2);
                }
            // The earliest minute at which each player was sent off or injured. Both clubs share
            // the dictionary, so player ids must be unique across clubs.
            var left = match.teamAHighlights.Concat(match.teamBHighlights).Where(h => h.type is RedCardHighlight or InjuryHighlight)
                .GroupBy(h => h.playerId).ToDictionary(g => g.Key, g => g.Min(h => h.minute));
            foreach (var h in match.teamAHighlights.Concat(match.teamBHighlights))
            {
                // The comparison allows equality because the red card or injury itself carries the
                // leaving minute.
                if (left.TryGetValue(h.playerId, out var minute)) Assert.True(h.minute <= minute, $"{h.playerName} acts at {h.minute} after leaving at {minute}");
                // The second player named in an event must still be on the pitch as well.
                if (h.playerId2 >= 0 && left.TryGetValue(h.playerId2, out var m2)) Assert.True(h.minute <= m2);
            }
        }
    }

    [Fact]
    public void A_squad_of_goalkeepers_gives_goals_without_scorers_instead_of_drawing_for_ever()
    {
        var career = TestWorlds.SmallCareer();
        var sd = career.State;
        // Goalkeepers are not picked for events, so this squad offers no candidate. A pick that
        // repeats until it finds an outfield player would not return.
        var keepers = Enumerable.Range(1, 12).Select(i => TestWorlds.Player(80000 + i, PositionType.GoalMan)).ToList();
        var club = sd.Registry.GetAllTeamsWithLeague(3, 2)[0];
        club.players.Clear();
        club.players.AddRange(keepers);
        var other = sd.Registry.GetAllTeamsWithLeague(3, 2)[1];
        for (var i = 0; i < 50; i++)
        {
            var match = new MatchData { id = 7000 + i, teamA = club.teamId, teamB = other.teamId, league = new Int2(3, 2) };
            sd.PlayMatchOffScreen(match);
            Assert.DoesNotContain(match.teamAHighlights, h => h.type != GoalHighlight);
            // The club may still score, but with nobody to name its highlight list stays empty.
            Assert.Empty(match.teamAHighlights);
        }
    }

    [Fact]
    public void A_match_with_an_empty_bracket_slot_is_a_walkover_for_the_club_that_is_there()
    {
        var sd = TestWorlds.SmallCareer().State;
        // A team id of -1 marks the empty bracket slot. Both sides are tried, since the club
        // present must win as teamB and as teamA.
        var match = new MatchData { id = 1, teamA = -1, teamB = 42, spider = true };
        sd.PlayMatchOffScreen(match);
        Assert.Equal(42, WinnerOf(match));
        match = new MatchData { id = 2, teamA = 42, teamB = -1, spider = true };
        sd.PlayMatchOffScreen(match);
        Assert.Equal(42, WinnerOf(match));
    }

    [Fact]
    public void Resolving_a_day_leaves_the_clubs_own_match_alone()
    {
        var career = TestWorlds.SmallCareer();
        var sd = career.State;
        var today = sd.GetCurrentDay()!;
        var own = sd.CreateMatchForLeague(sd.currentDate, PlayerTeamId, 5, new Int2(4, 0), false, true, true, false);
        var rivals = sd.CreateMatchForLeague(sd.currentDate, 6, 7, new Int2(4, 0), false, true, true, false);
        var resolved = new List<int>();
        // The subscription must come before the call, because resolved matches are reported
        // through the event while the day is being worked through.
        sd.MatchResolved += m => resolved.Add(m.id);
        sd.CalculateNotPlayableMatches();
        // Both matches are on the same day, yet just the rivals' match is reported, and the club's
        // own stays in the day's list to be played.
        Assert.Equal([rivals], resolved);
        Assert.Contains(own, today.matchesId);
    }
}

/// <summary>
/// Covers GetRandomPlayerForGoalInHighLight, which turns a bare goal highlight into one with names
/// taken from the players on the pitch. The incoming playerId2 tells whether there was a pass: with
/// 5 an assistant is drawn, with -1 there is none.
/// </summary>
public class LiveGoalNameTests
{
    [Theory]
    [InlineData(5, true)]
    [InlineData(-1, false)]
    public void A_live_goal_names_a_scorer_on_the_pitch_and_another_player_as_assistant_when_there_was_a_pass(int passer, bool assisted)
    {
        var sd = TestWorlds.SmallCareer().State;
        var playing = Enumerable.Range(1, 4).Select(i => TestWorlds.Player(i, PositionType.CM)).ToList();
        // The players are drawn at random, so one call could satisfy the checks by luck; 50 calls
        // make a scorer who assists himself likely to show.
        for (var i = 0; i < 50; i++)
        {
            var goal = sd.GetRandomPlayerForGoalInHighLight(new MatchDataHighLight { minute = 33, playerId2 = passer }, playing);
            Assert.Equal((GoalHighlight, 33), (goal.type, goal.minute));
            Assert.Contains(playing, p => p.playerId == goal.playerId);
            if (assisted)
            {
                Assert.NotEqual(goal.playerId, goal.playerId2);
                Assert.Contains(playing, p => p.playerId == goal.playerId2);
            }
            else Assert.Equal((-1, "", 0), (goal.playerId2, goal.playerName2, goal.playerNumber2));
        }
    }
}
