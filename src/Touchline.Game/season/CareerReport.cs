/*
 * Builds a plain text report of a career, season by season, in memory. The constructor hooks two
 * events of the career and takes a baseline: each club's tier, the number of closed editions and
 * the balance. While the season runs, the Resolved handler tallies scores and the DayPlayed
 * handler tracks the lowest balance. EndSeason sets the state against that baseline, appends the
 * season's text and takes the next baseline itself, so a caller needs only EndSeason at each
 * season's end and ToString to read the result.
 */
using System.Globalization;
using System.Text;

namespace Touchline.Game.Season;

/// <summary>
/// What a headless career reports for each season: the final table of the club's competition,
/// the winners of every competition, the clubs promoted and relegated, the club's money by kind,
/// and the shape of the off-screen results.
/// </summary>
public sealed class CareerReport
{
    private readonly Career career;
    private readonly StringBuilder text = new();
    private Dictionary<int, Int2> tiersAtStart = [];
    /// <summary>
    /// Indexed directly by competition number, 1 to 5, hence six slots.
    /// </summary>
    private readonly int[] closedAtStart = new int[6];
    private int matches, goals, homeWins, draws, awayWins;
    private long lowestCoins;
    private SaveData.Date lowestOn;

    /// <summary>
    /// The career's state must already hold its clubs, leagues and coins, because the first
    /// baseline is read here.
    /// </summary>
    public CareerReport(Career career)
    {
        this.career = career;
        career.Resolved += Count;
        career.DayPlayed += NoteCoins;
        BeginSeason();
    }

    public int SeasonsReported { get; private set; }

    /// <summary>The report so far.</summary>
    public override string ToString() => text.ToString();

    /// <summary>Starts counting a new season.</summary>
    public void BeginSeason()
    {
        var sd = career.State;
        tiersAtStart = Tiers(sd);
        for (var x = 1; x <= 5; x++) closedAtStart[x] = sd.leagues.GetClosed(x)!.Count;
        matches = goals = homeWins = draws = awayWins = 0;
        lowestCoins = sd.Coins;
        lowestOn = sd.currentDate - 1;
    }

    // The lowest balance of the season shows whether the club ran short of money between its paydays.
    private void NoteCoins()
    {
        var sd = career.State;
        // Only a strictly lower balance replaces the record, so on a tie the earliest day stays.
        if (sd.Coins >= lowestCoins) return;
        lowestCoins = sd.Coins;
        lowestOn = sd.currentDate - 1;
    }

    /// <summary>Writes the season that has just ended.</summary>
    public void EndSeason()
    {
        var sd = career.State;
        SeasonsReported++;
        // With two or more season records the last is taken as the new season already opened, so
        // the finished one is second from the end.
        var season = sd.playerTeam.seasonData.Count >= 2 ? sd.playerTeam.seasonData[^2] : sd.CurrentSeason;
        Line($"Season {SeasonsReported} (to {sd.currentDate - 1})");

        // The league is tried first and the Elite League only when no league edition with the club
        // has closed since the baseline.
        var own = LastClosedWithClub(sd, SaveData.League) ?? LastClosedWithClub(sd, SaveData.EliteLeague);
        if (own is var (league, edition))
        {
            Line($"  Final table, {Competition(league, edition)}:");
            foreach (var t in edition.teams.OrderBy(t => t.place))
            {
                var s = t.teamStats;
                Line(string.Format(CultureInfo.InvariantCulture, "    {0,2}. {1,-34} {2,2} {3,2}-{4,2}-{5,2} {6,3}:{7,-3} {8,3} pts",
                    t.place, Name(sd, t.teamId), s.matches, s.wins, s.draws, s.loses, s.goalsFor, s.goalsAgainst, s.points));
            }
        }
        else Line("  The club finished no league this season.");

        Line("  Winners:");
        for (var x = 1; x <= 5; x++)
        {
            var closed = sd.leagues.GetClosed(x)!;
            // Editions closed this season are those past the baseline count: with 3 at the start
            // and 5 now, indexes 3 and 4 are reported. This relies on closed editions being added
            // at the end of the list.
            for (var i = closedAtStart[x]; i < closed.Count; i++)
            {
                var winner = closed[i].teams.Find(t => t.place == 1);
                var id = MatchLeague(sd, closed[i]);
                // No match of the edition could be found, so the competition number comes from the
                // loop and the tier is lost: the line says "League" without a tier.
                if (id.x == 0) id = new Int2(x, 0);
                Line($"    {Competition(id, closed[i])}: {(winner == null ? "none" : Name(sd, winner.teamId))}");
            }
        }

        var tiers = Tiers(sd);
        var up = new List<string>();
        var down = new List<string>();
        foreach (var (id, from) in tiersAtStart)
        {
            // A club without a tier in both snapshots is left out, as is one that stayed put.
            if (!tiers.TryGetValue(id, out var to) || to == from) continue;
            var entry = $"{Name(sd, id)} ({Tier(from)} -> {Tier(to)})";
            // A smaller rank is a higher level: tier 2 to tier 1 is a promotion, and so is tier 1
            // to Elite (1 to 0).
            if (Rank(to) < Rank(from)) up.Add(entry);
            else down.Add(entry);
        }
        Line($"  Promoted ({up.Count}): {string.Join(", ", up)}");
        Line($"  Relegated ({down.Count}): {string.Join(", ", down)}");

        Line("  Club finances (incomes / expenses):");
        foreach (var (name, f) in new[] { ("tickets", season.tickets), ("sponsors", season.sposors), ("awards", season.awards),
                     ("wages", season.wages), ("transfers", season.transfers), ("constructions", season.constructions) })
            Line(string.Format(CultureInfo.InvariantCulture, "    {0,-14} {1,12} / {2,12}", name, f.incomes, f.expenses));
        Line(string.Format(CultureInfo.InvariantCulture, "    {0,-14} {1,12}", "coins now", sd.Coins));
        Line(string.Format(CultureInfo.InvariantCulture, "    {0,-14} {1,12} on {2}", "lowest", lowestCoins, lowestOn));

        // Without a counted match the averages would divide zero by zero, so the line is dropped.
        if (matches > 0)
            Line(string.Format(CultureInfo.InvariantCulture,
                "  Off-screen results: {0} matches, {1:F2} goals a match, home wins {2:P1}, draws {3:P1}, away wins {4:P1}",
                matches, goals / (double)matches, homeWins / (double)matches, draws / (double)matches, awayWins / (double)matches));
        Line("");
        // Must come last, since it overwrites the tallies and baselines read above.
        BeginSeason();
    }

    private void Count(SaveData.MatchData m)
    {
        // A match with an empty slot is a walkover and would distort the goal and result averages.
        if (m.teamA == SaveData.NoTeamId || m.teamB == SaveData.NoTeamId) return;
        if (m.teamAHighlights.Exists(h => h.type == SaveData.AbandonedHighlight)) return;
        matches++;
        goals += m.scoreA + m.scoreB;
        // Team A hosts only when home is set: a 1:3 score with home false counts as a home win for
        // team B.
        var (home, away) = m.home ? (m.scoreA, m.scoreB) : (m.scoreB, m.scoreA);
        if (home > away) homeWins++;
        else if (home < away) awayWins++;
        else draws++;
    }

    /// <summary>
    /// Searches from the newest edition back to the season's baseline, and gives null when the club
    /// is in none of them.
    /// </summary>
    private (Int2, SaveData.LeagueInfo)? LastClosedWithClub(SaveData sd, int x)
    {
        var closed = sd.leagues.GetClosed(x)!;
        for (var i = closed.Count - 1; i >= closedAtStart[x]; i--)
            if (closed[i].teams.Exists(t => t.teamId == SaveData.PlayerTeamId)) return (MatchLeague(sd, closed[i]), closed[i]);
        return null;
    }

    /// <summary>The competition id of an edition, read from one of the club's matches (rival-only ones are gone once it closes).</summary>
    private static Int2 MatchLeague(SaveData sd, SaveData.LeagueInfo edition)
    {
        foreach (var id in edition.ladder.everyOneWithEveryOneMatchesIds.Concat(edition.ladder.roundMatchesIds.Select(e => e.y)))
            if (sd.GetMatchById(id) is { } m) return m.league;
        // An x of 0 marks an unknown competition, which EndSeason tests for when listing winners.
        return default;
    }

    private static string Competition(Int2 id, SaveData.LeagueInfo edition) => id.x switch
    {
        SaveData.WinnersCup => "Winners Cup",
        SaveData.EliteLeague => "Elite League",
        SaveData.League => id.y > 0 ? $"League tier {id.y}" : "League",
        SaveData.LeagueCup => "League Cup",
        SaveData.SpecialCup => id.y > 0 ? $"Special Cup ({id.y})" : "Special Cup",
        _ => "competition",
    } + $" of {edition.startDate}";

    private static Dictionary<int, Int2> Tiers(SaveData sd)
    {
        var tiers = new Dictionary<int, Int2>();
        foreach (var team in sd.Registry.GetAllEnemyTeams().Append(sd.playerTeam))
        {
            // Cup entries are passed over. A club in neither league yields the default (0, 0) and
            // gets no entry.
            var entry = team.leagueIds.FirstOrDefault(l => l.x is SaveData.EliteLeague or SaveData.League);
            if (entry.x != 0) tiers[team.teamId] = entry;
        }
        return tiers;
    }

    /// <summary>
    /// Elite ranks 0, above tier 1, so ranks compare across both competitions.
    /// </summary>
    private static int Rank(Int2 tier) => tier.x == SaveData.EliteLeague ? 0 : tier.y;

    private static string Tier(Int2 tier) => tier.x == SaveData.EliteLeague ? "Elite" : $"tier {tier.y}";

    private static string Name(SaveData sd, int id)
    {
        var team = sd.GetTeam(id);
        var name = string.IsNullOrEmpty(team.teamName) ? $"club {id}" : team.teamName;
        return id == SaveData.PlayerTeamId ? name + " *" : name;
    }

    private void Line(string line) => text.AppendLine(line);
}
