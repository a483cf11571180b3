/*
 * Holds a career to a set of consistency rules by comparing its live state with a baseline
 * captured in the constructor: starting money, calendar length, today's place in the calendar and
 * the size of each league tier. The baseline is taken as correct, so construct this before playing
 * the days to be checked. Check then runs the rules in a fixed order and returns the first
 * message, or null when all hold. Closed editions already examined are remembered between calls,
 * while the id sets are refilled by each one.
 */
using System.Globalization;

namespace Touchline.Game.Season;

/// <summary>
/// What must hold after every day of a career; <see cref="Check"/> names the first thing that
/// does not. Money is followed from the start: it must always equal the start money plus every
/// season's incomes less its expenses.
/// </summary>
public sealed class CareerChecks
{
    private readonly Career career;
    private readonly long startCoins;
    private readonly int windowLength;
    private readonly int todayIndex;
    private readonly Dictionary<Int2, int> tierSizes;
    private readonly HashSet<SaveData.LeagueInfo> checkedEditions = [];

    public CareerChecks(Career career)
    {
        this.career = career;
        var sd = career.State;
        // Takes out what the books already hold, so a career with earlier bookings still balances:
        // 500 coins with a net 120 booked gives 380, and when the net reaches 150 the club must
        // have 530.
        startCoins = sd.Coins - Booked(sd);
        windowLength = sd.calendarDays.Count;
        // Today must be in the window at this point, because Window uses the index directly.
        todayIndex = sd.calendarDays.FindIndex(d => d.date == sd.currentDate);
        tierSizes = TierSizes(sd);
    }

    /// <summary>The first broken rule, or none.</summary>
    public string? Check()
    {
        var sd = career.State;
        // A message stops the chain, so later rules are not evaluated on that call.
        return Ids(sd) ?? Window(sd) ?? Editions(sd) ?? Tiers(sd) ?? Money(sd) ?? Unplayed(sd) ?? Errors(sd);
    }

    // Filled afresh every day; kept so a long career does not build thousands of new sets.
    private readonly HashSet<int> players = [];
    private readonly HashSet<int> clubs = [];
    private readonly HashSet<int> matches = [];

    private string? Ids(SaveData sd)
    {
        players.Clear();
        clubs.Clear();
        matches.Clear();
        // Seeded first, so a rival club carrying the player's club id counts as a duplicate.
        clubs.Add(SaveData.PlayerTeamId);
        foreach (var list in (List<SaveData.Player>[])[sd.playerTeam.players, sd.playersForTransfers, sd.playersForAcademy])
            foreach (var p in list)
                if (!players.Add(p.playerId)) return $"player id {p.playerId} is used twice";
        foreach (var team in sd.Registry.GetAllEnemyTeams())
        {
            if (!clubs.Add(team.teamId)) return $"club id {team.teamId} is used twice";
            foreach (var p in team.players)
                if (!players.Add(p.playerId)) return $"player id {p.playerId} is used twice";
        }
        foreach (var m in sd.GetListOfMatchData())
            if (!matches.Add(m.id)) return $"match id {m.id} is used twice";
        return null;
    }

    private string? Window(SaveData sd)
    {
        var days = sd.calendarDays;
        // Checked before the lookup by todayIndex below, which relies on the length being
        // unchanged.
        if (days.Count != windowLength) return $"the calendar window holds {days.Count} days instead of {windowLength}";
        for (var i = 1; i < days.Count; i++)
            if (days[i].date != days[i - 1].date + 1) return $"the calendar window jumps from {days[i - 1].date} to {days[i].date}";
        if (days[todayIndex].date != sd.currentDate) return $"today {sd.currentDate} is not at place {todayIndex} of the calendar window";
        return null;
    }

    private string? Editions(SaveData sd)
    {
        for (var x = 1; x <= 5; x++)
            foreach (var edition in sd.leagues.GetClosed(x)!)
            {
                // Add returns false for an edition already examined, so a long career does not
                // recheck its whole history every day.
                if (!checkedEditions.Add(edition)) continue;
                // Unset places are caught first; otherwise two clubs without one would be reported
                // as sharing a place.
                var missing = edition.teams.Find(t => t.place < 1);
                if (missing != null) return $"competition {x} of {edition.startDate} closed without a place for club {missing.teamId}";
                var places = edition.teams.Select(t => t.place).ToList();
                if (places.Distinct().Count() != places.Count) return $"competition {x} of {edition.startDate} gave one place twice";
            }
        return null;
    }

    private string? Tiers(SaveData sd)
    {
        // Promotion and relegation settle between one season start and the next.
        if (sd.currentDate.day != 1 || sd.currentDate.month != SaveData.SeasonStartMonth) return null;
        var now = TierSizes(sd);
        foreach (var (tier, size) in tierSizes)
        {
            // A tier that has lost all its clubs is missing from the new count and reads as 0, so
            // it is still reported.
            var count = now.GetValueOrDefault(tier);
            if (count != size) return $"{TierName(tier)} holds {count} clubs instead of {size}";
        }
        return null;
    }

    private string? Money(SaveData sd)
    {
        var expected = startCoins + Booked(sd);
        return sd.Coins == expected ? null
            : string.Format(CultureInfo.InvariantCulture, "the club has {0} coins but its books say {1}", sd.Coins, expected);
    }

    private string? Unplayed(SaveData sd)
    {
        // Matches dated today or later are ignored. ResolvedIds grows through the career's
        // MatchResolved handler, so a result recorded without that event counts as unplayed.
        foreach (var m in sd.GetListOfMatchData())
            if (m.date < sd.currentDate && !career.ResolvedIds.Contains(m.id)) return $"match {m} of a past day was never played";
        return null;
    }

    private static string? Errors(SaveData sd) =>
        sd.Runtime.Log.ErrorCount > 0 ? $"{sd.Runtime.Log.ErrorCount} error(s) were logged" : null;

    /// <summary>Every season's incomes less its expenses.</summary>
    public static long Booked(SaveData sd)
    {
        long sum = 0;
        // A new money category must be added to this array, or Money reports a mismatch as soon as
        // it is booked.
        foreach (var s in sd.playerTeam.seasonData)
            foreach (var f in new[] { s.tickets, s.sposors, s.awards, s.wages, s.transfers, s.constructions })
                sum += f.incomes - f.expenses;
        return sum;
    }

    /// <summary>Clubs holding each League tier and the Elite League, the player's club included.</summary>
    public static Dictionary<Int2, int> TierSizes(SaveData sd)
    {
        var sizes = new Dictionary<Int2, int>();
        // Distinct counts a club once per tier even if its list repeats the id; cup ids are
        // filtered out below.
        foreach (var ids in sd.Registry.GetAllEnemyTeams().Select(t => t.leagueIds).Append(sd.playerTeam.leagueIds))
            foreach (var id in ids.Distinct())
                if (id.x == SaveData.EliteLeague || id.x == SaveData.League) sizes[id] = sizes.GetValueOrDefault(id) + 1;
        return sizes;
    }

    public static string TierName(Int2 tier) => tier.x == SaveData.EliteLeague ? "the Elite League" : $"League tier {tier.y}";
}
