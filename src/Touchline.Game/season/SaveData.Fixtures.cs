namespace Touchline.Game;

public partial class SaveData
{
    /// <summary>Schedules longer than this many rounds get their short rounds spread in.</summary>
    private const int SpreadFromRounds = 23;

    /// <summary>Every pair of the list, in list order: for each club, one pair with each later club.</summary>
    public static List<Int2> GenerateCombination(List<TeamLeague> teamsAvailable, List<Int2> result)
    {
        for (var i = 0; i < teamsAvailable.Count; i++)
            for (var j = i + 1; j < teamsAvailable.Count; j++)
                result.Add(new Int2(teamsAvailable[i].teamId, teamsAvailable[j].teamId));
        return result;
    }

    /// <summary>
    /// Reorders the pairs into round order: passes alternately ascending and descending over the
    /// clubs' first-seen order each take, for every club in turn, the first pair it can still play
    /// without meeting a club already taken in that pass.
    /// </summary>
    public static List<Int2> OrderCombination(List<Int2> result)
    {
        if (result.Count == 0) return [];
        var index = new Dictionary<int, int>();
        var ids = new List<int>();
        int IndexOf(int teamId)
        {
            if (!index.TryGetValue(teamId, out var i))
            {
                i = ids.Count;
                index[teamId] = i;
                ids.Add(teamId);
            }
            return i;
        }
        var remaining = new List<Int2>();
        foreach (var pair in result)
        {
            var a = IndexOf(pair.x);
            remaining.Add(new Int2(a, IndexOf(pair.y)));
        }
        var c = remaining[0].x;
        var d = remaining[^1].x;
        var output = new List<Int2>();
        var ascending = true;
        while (remaining.Count > 0)
        {
            // Each pass sorts what the last pass left, in the order it left it.
            var sorted = remaining.OrderBy(p => p.x).ToList();
            if (!ascending) sorted.Reverse();
            remaining = sorted;
            var used = new HashSet<int>();
            var taken = 0;
            for (var j = c; j <= d + 1; j++)
            {
                if (used.Contains(j)) continue;
                var pick = sorted.FindIndex(p => (p.x == j || p.y == j) && !used.Contains(p.x) && !used.Contains(p.y));
                if (pick < 0) continue;
                var pair = sorted[pick];
                sorted.RemoveAt(pick);
                used.Add(pair.x);
                used.Add(pair.y);
                output.Add(pair);
                taken++;
            }
            // Pairs outside the clubs' index range cannot be placed; keep them in input order.
            if (taken == 0)
            {
                output.AddRange(remaining);
                remaining.Clear();
            }
            ascending = !ascending;
        }
        return output.ConvertAll(p => new Int2(ids[p.x], ids[p.y]));
    }

    /// <summary>Groups pairs into rounds, first fit: each pair joins the first round in which neither club plays yet.</summary>
    public static List<List<Int2>> GroupIntoRounds(List<Int2> pairs)
    {
        var rounds = new List<List<Int2>>();
        var playing = new List<HashSet<int>>();
        foreach (var pair in pairs)
        {
            var r = playing.FindIndex(s => !s.Contains(pair.x) && !s.Contains(pair.y));
            if (r < 0)
            {
                rounds.Add([]);
                playing.Add([]);
                r = rounds.Count - 1;
            }
            rounds[r].Add(pair);
            playing[r].Add(pair.x);
            playing[r].Add(pair.y);
        }
        return rounds;
    }

    /// <summary>Spreads a long schedule's short last rounds in: the last round moves to positions 3, 7, 11, 15, 19 and 23 in turn.</summary>
    public static List<List<Int2>> OrderRounds(List<List<Int2>> currentRounds)
    {
        for (var k = 3; k <= 23; k += 4)
        {
            if (k >= currentRounds.Count) break;
            var last = currentRounds[^1];
            currentRounds.RemoveAt(currentRounds.Count - 1);
            currentRounds.Insert(k, last);
        }
        return currentRounds;
    }

    /// <summary>
    /// Writes every fixture of one round robin, round after round from <paramref name="dateOfMatch"/>,
    /// and returns their ids. The player's club is always team A and alternates home and away from
    /// a random start; other clubs are at home in even rounds.
    /// </summary>
    public List<int> PreCreateMatches(Date dateOfMatch, List<TeamLeague> teamsAvailable, Int2 leagueType)
    {
        var ids = new List<int>();
        var rounds = GroupIntoRounds(OrderCombination(GenerateCombination(teamsAvailable, [])));
        if (rounds.Count >= SpreadFromRounds) rounds = OrderRounds(rounds);
        var playerHome = Dice.R(0, 1) == 0;
        for (var r = 0; r < rounds.Count; r++)
        {
            foreach (var pair in rounds[r])
            {
                var (a, b) = pair.y == PlayerTeamId ? (pair.y, pair.x) : (pair.x, pair.y);
                var dayAvailable = GetDayByDate(dateOfMatch) != null;
                bool home;
                if (a == PlayerTeamId)
                {
                    home = !playerHome;
                    playerHome = !playerHome;
                }
                else home = r % 2 == 0;
                ids.Add(CreateMatchForLeague(dateOfMatch, a, b, leagueType, false, dayAvailable, home, false));
            }
            dateOfMatch += RoundSpacing(leagueType.x);
        }
        return ids;
    }

    /// <summary>Days from one round-robin round to the next: a week in the Winners Cup and the League, a month in the group stages.</summary>
    private int RoundSpacing(int league) => league switch
    {
        WinnersCup or League => daysInWeek,
        EliteLeague or LeagueCup => daysInWeek * weeksInMonth,
        _ => 0,
    };
}
