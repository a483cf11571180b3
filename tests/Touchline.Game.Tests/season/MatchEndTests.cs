/*
 * Tests what a finished match of the club leaves behind: the notes on its players, the ticket
 * price of a seat, and the money booked in the season and in the coins. Each test builds its own
 * small career and hand-makes the match. The tests of notes and income store it with AddToMatches
 * first, because SetResultsForMatch and SetOtherThings receive nothing but its id. The price test
 * passes the match straight to TicketPrice.
 */
using Touchline.Game.Tests.World;
using static Touchline.Game.SaveData;

namespace Touchline.Game.Tests.Season;

public class MatchEndTests
{
    [Fact]
    public void The_clubs_notes_name_injuries_cards_two_yellows_once_tired_players_ended_contracts_and_players_out_of_position()
    {
        var sd = TestWorlds.SmallCareer().State;
        var squad = sd.playerTeam.players;
        // A neutral baseline: rested, contract running on for 50 days, no position assigned.
        // Without it, a random player of the generated squad could add a note of his own and break
        // the exact list below.
        foreach (var p in squad)
        {
            p.playerStats.physicalStat.stamina.max = 100f;
            p.playerStats.physicalStat.stamina.Current = 90f;
            p.playerStats.contract.contractEndDate = sd.currentDate + 50;
            p.currentType = PositionType.None;
        }
        var (hurt, booked, twice, tired, expired, moved) = (squad[0], squad[1], squad[2], squad[3], squad[4], squad[5]);
        tired.playerStats.physicalStat.stamina.Current = 20f;
        expired.playerStats.contract.contractEndDate = sd.currentDate - 1;
        // The assigned position has to differ from the player's own, so a CF is put at LB and
        // anyone else at CF.
        moved.currentType = moved.playerType == PositionType.CF ? PositionType.LB : PositionType.CF;
        var match = new MatchData
        {
            id = 4242,
            teamA = PlayerTeamId,
            teamB = 5,
            teamAHighlights =
            [
                Highlight(InjuryHighlight, 10, hurt, null),
                Highlight(YellowCardHighlight, 20, twice, null),
                Highlight(YellowCardHighlight, 30, booked, null),
                Highlight(GoalHighlight, 35, booked, null),
                Highlight(YellowCardHighlight, 40, twice, null),
            ],
        };
        sd.AddToMatches(match);
        sd.SetResultsForMatch(match.id);
        var notes = match.teamAResults.Select(n => (n.playerName, n.type)).ToList();
        // The comparison covers order and completeness. The two yellows at 20 and 40 must merge
        // into one note, and the goal at 35 must add none.
        Assert.Equal(
        [
            (ShortName(hurt), InjuredNote), (ShortName(booked), YellowCardNote), (ShortName(twice), TwoYellowsNote),
            (ShortName(tired), TiredNote), (ShortName(expired), ContractOverNote), (ShortName(moved), OutOfPositionNote),
        ], notes);
    }

    [Theory]
    [InlineData(3, 2, false, false, 70)]
    [InlineData(1, 0, false, false, 320)]
    [InlineData(2, 0, true, false, 160)]
    [InlineData(4, 0, false, false, 200)]
    [InlineData(5, 1, true, false, 40)]
    [InlineData(2, 0, true, true, 300)]
    [InlineData(4, 0, true, true, 200)]
    [InlineData(5, 2, true, true, 60)]
    [InlineData(-1, 0, false, false, 15)]
    public void A_seat_costs_by_competition_and_stage(int x, int y, bool knockout, bool final, int price)
    {
        var sd = TestWorlds.SmallCareer().State;
        if (final)
        {
            // A final is recognised from the bracket of the current edition, so the match id is
            // placed in the last round entry. The same knockout match of competition 2 then costs
            // 300 instead of 160, while competition 4 stays at 200.
            var edition = new LeagueInfo { startDate = sd.currentDate };
            edition.ladder.roundMatchesIds = [new Int3(0, 77776, 77777), new Int3(1, 77777, -1)];
            sd.leagues.SetCurrent(x, edition);
        }
        Assert.Equal(price, sd.TicketPrice(new MatchData { id = 77777, league = new Int2(x, y), spider = knockout }));
    }

    [Fact]
    public void A_home_match_of_the_club_fills_the_stadium_and_books_the_ticket_money()
    {
        var sd = TestWorlds.SmallCareer().State;
        var coins = sd.Coins;
        var match = new MatchData { id = 4343, teamA = PlayerTeamId, teamB = 5, home = true, league = new Int2(3, 5), scoreA = 0, scoreB = 0 };
        sd.AddToMatches(match);
        sd.SetOtherThings(match.id);
        var capacity = (int)sd.GetUpgradeValue(BuildingType.Stadion);
        Assert.True(capacity > 0);
        // All seats are sold at the price of 40 for league (3, 5), so the income is capacity * 40,
        // counted as long.
        Assert.Equal((capacity, capacity, 40), (match.stadiumCapacity, match.allFansCount, match.ticketPrice));
        Assert.Equal(capacity * 40L, sd.CurrentSeason.tickets.incomes);
        Assert.Equal(coins + capacity * 40L, sd.Coins);
        // The same pairing with home = false must leave the coins where the home match put them.
        var away = new MatchData { id = 4344, teamA = PlayerTeamId, teamB = 5, home = false, league = new Int2(3, 5) };
        sd.AddToMatches(away);
        sd.SetOtherThings(away.id);
        Assert.Equal(coins + capacity * 40L, sd.Coins);
    }
}
