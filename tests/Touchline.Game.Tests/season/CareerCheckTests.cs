/*
 * Shows that CareerChecks notices each kind of damage to a career and says which it is. Every case
 * plays one day, confirms that the checks pass, breaks one thing in the state and looks for the
 * matching words in the message. The first string of a Faults row selects the damage in the
 * switch, so a new row needs a new case there.
 */
using Touchline.Game.Season;
using Touchline.Game.Tests.World;
using static Touchline.Game.SaveData;

namespace Touchline.Game.Tests.Season;

public class CareerCheckTests
{
    public static TheoryData<string, string> Faults => new()
    {
        { "player id", "is used twice" },
        { "window", "calendar window" },
        { "money", "coins but its books say" },
        { "unplayed", "was never played" },
        { "error", "error(s) were logged" },
        { "place", "without a place" },
        { "tier", "holds" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void Each_broken_rule_is_named(string fault, string named)
    {
        var career = TestWorlds.SmallCareer();
        var sd = career.State;
        var checks = new CareerChecks(career);
        career.PlayDay();
        // The clean result ties the later message to the damage done below.
        Assert.Null(checks.Check());
        switch (fault)
        {
            case "player id":
                sd.playersForTransfers.Add(sd.playerTeam.players[0]);
                break;
            case "window":
                // Taking out a day near the front leaves a gap in the run of dates.
                sd.calendarDays.RemoveAt(3);
                break;
            case "money":
                // The coin is added without an entry in the books, so the two no longer agree.
                sd.Coins += 1;
                break;
            case "unplayed":
                sd.AddToMatches(new MatchData { id = 99999, date = sd.currentDate - 1, teamA = 5, teamB = 6 });
                break;
            case "error":
                sd.Runtime.Log.Error("broken");
                break;
            case "place":
                // The edition is filed as closed although its only club was never given a place.
                sd.leagues.closedCup05.Add(new LeagueInfo { startDate = sd.currentDate, teams = [new TeamLeague { teamId = 5 }] });
                break;
            case "tier":
                // A club outside the League slips into a tier; it shows at the next season's start.
                sd.GetTeam(FirstFriendlyTeamId).leagueIds.Add(new Int2(3, 4));
                while (sd.currentDate.day != 1 || sd.currentDate.month != SeasonStartMonth) career.PlayDay();
                break;
        }
        // Contains also fails on a null message, so damage that goes unnoticed cannot pass.
        Assert.Contains(named, checks.Check(), StringComparison.Ordinal);
    }
}
