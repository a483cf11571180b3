using System.Globalization;

namespace Touchline.Game;

public partial class SaveData
{
    public partial struct LeagueLadder
    {
        /// <summary>
        /// The competition's last match: the bracket entry leading nowhere, or in a competition
        /// without a bracket the last round-robin fixture.
        /// </summary>
        public readonly bool IsMatchFinal(int matchId)
        {
            if (roundMatchesIds.Count > 0)
            {
                var entry = roundMatchesIds.FindIndex(e => e.y == matchId);
                return entry >= 0 && roundMatchesIds[entry].z == -1;
            }
            return everyOneWithEveryOneMatchesIds.Count > 0 && everyOneWithEveryOneMatchesIds[^1] == matchId;
        }

        /// <summary>
        /// The round-robin match that closes the group stage: the player's club's last one, or the
        /// last fixture when the club does not play. Worked out once and kept.
        /// </summary>
        public int GetLastNonSpiderMatchId(SaveData sd)
        {
            if (lastNonSpiderMatchId > 0) return lastNonSpiderMatchId;
            if (everyOneWithEveryOneMatchesIds.Count == 0) return 0;
            var answer = everyOneWithEveryOneMatchesIds[^1];
            for (var i = everyOneWithEveryOneMatchesIds.Count - 1; i >= 0; i--)
            {
                var match = sd.GetMatchById(everyOneWithEveryOneMatchesIds[i]);
                if (match != null && (match.teamA == PlayerTeamId || match.teamB == PlayerTeamId))
                {
                    answer = match.id;
                    break;
                }
            }
            lastNonSpiderMatchId = answer;
            return answer;
        }

        /// <summary>Where the winner of a bracket match goes: the next match id, −1 after the final, or null when the match is not in the bracket.</summary>
        public readonly int? NextMatchOf(int matchId)
        {
            var entry = roundMatchesIds.FindIndex(e => e.y == matchId);
            return entry < 0 ? null : roundMatchesIds[entry].z;
        }
    }

    /// <summary>Matches per round of a bracket of <paramref name="limit"/> clubs: 16 gives 8, 4, 2, 1.</summary>
    public static List<int> BracketRoundSizes(int limit)
    {
        var sizes = new List<int>();
        var a = limit;
        if (a < 2) return sizes;
        int remembered;
        do
        {
            sizes.Add(a / 2);
            remembered = a;
            a /= 2;
        }
        while (remembered >= 4);
        return sizes;
    }

    /// <summary>
    /// Writes a whole knockout bracket and returns its entries (round, match, next match). With
    /// <paramref name="startEmpty"/> every slot waits for the group stage; otherwise the first
    /// round pairs the entrants first against last, the player's club moved to the front. Slots
    /// the entrants cannot fill stay empty (−1) and are walkovers.
    /// </summary>
    public List<Int3> PreCreateLadder(Date dateOfMatch, List<TeamLeague>? teamsAvailable, Int2 leagueType, int limit, bool startEmpty, bool debug)
    {
        List<TeamLeague>? entrants = null;
        if (teamsAvailable != null)
        {
            if (teamsAvailable.Count >= limit)
            {
                entrants = [];
                var own = teamsAvailable.FindIndex(t => t.teamId == PlayerTeamId);
                if (own >= 0)
                {
                    entrants.Add(teamsAvailable[own]);
                    teamsAvailable.RemoveAt(own);
                }
                while (entrants.Count < limit)
                {
                    var pick = Dice.RandomInt(0, teamsAvailable.Count);
                    entrants.Add(teamsAvailable[pick]);
                    teamsAvailable.RemoveAt(pick);
                }
            }
            else entrants = teamsAvailable;
        }

        var sizes = BracketRoundSizes(limit);
        var entries = new List<Int3>();
        int? next = null;
        var toggle = false;
        var date = dateOfMatch;
        for (var k = 0; k < sizes.Count; k++)
        {
            for (var slot = 0; slot < sizes[k]; slot++)
            {
                int a = -1, b = -1;
                if (k == 0 && !startEmpty && entrants != null)
                {
                    if (entrants.Count > 0)
                    {
                        a = entrants[0].teamId;
                        entrants.RemoveAt(0);
                    }
                    if (entrants.Count > 0)
                    {
                        b = entrants[^1].teamId;
                        entrants.RemoveAt(entrants.Count - 1);
                    }
                    if (b == PlayerTeamId) (a, b) = (b, a);
                }
                var home = Dice.R(0, 1) == 0;
                var dayAvailable = GetDayByDate(date) != null;
                var id = CreateMatchForLeague(date, a, b, leagueType, true, dayAvailable, home, debug);
                if (debug)
                    Runtime.Log.Info(string.Format(CultureInfo.InvariantCulture, "[{0}] - ({1}) -> {2} VS {3}, league - {4}, spider - {5}", id, date, a, b, leagueType, true));
                next ??= id + sizes[k];
                entries.Add(new Int3(k, id, sizes[k] == 1 ? -1 : next.Value));
                if (toggle) next++;
                toggle = !toggle;
            }
            date += BracketRoundSpacing(leagueType.x, date);
        }
        return entries;
    }

    /// <summary>Days from one bracket round to the next: the Special Cup plays weekly in months 5 to 7 and fortnightly otherwise; the group competitions monthly.</summary>
    private int BracketRoundSpacing(int league, Date roundDate) => league switch
    {
        SpecialCup => roundDate.month is >= 5 and <= 7 ? daysInWeek : 2 * daysInWeek,
        EliteLeague or LeagueCup => daysInWeek * weeksInMonth,
        _ => 0,
    };

    /// <summary>The winner of a match: team A when it scored more, otherwise team B (a level score sends team B on).</summary>
    public static int WinnerOf(MatchData match) => match.scoreA > match.scoreB ? match.teamA : match.teamB;

    public static int LoserOf(MatchData match) => match.scoreA > match.scoreB ? match.teamB : match.teamA;

    /// <summary>
    /// Sends the winner of a finished bracket match into its next match: team A when it came from
    /// the first of the two feeding matches, team B from the second. The player's club plays the
    /// first match of every round, so it stays team A. A match of the player's club marks its day
    /// with the competition's day type. A match outside the bracket changes nothing.
    /// </summary>
    public void AdvanceWinner(LeagueInfo edition, MatchData match, DayType dayType)
    {
        var next = edition.ladder.NextMatchOf(match.id);
        if (next is null or -1) return;
        var firstFeeder = edition.ladder.roundMatchesIds.Find(e => e.z == next.Value);
        var target = GetMatchById(next.Value);
        if (target == null) return;
        var winner = WinnerOf(match);
        if (firstFeeder.y < match.id) target.teamB = winner;
        else target.teamA = winner;
        if (target.teamA == PlayerTeamId || target.teamB == PlayerTeamId)
        {
            var day = GetDayByDate(target.date);
            if (day != null)
            {
                day.dayType = dayType;
                if (dayType == DayType.LeagueCupKey) Runtime.Log.Info("Day index " + calendarDays.IndexOf(day).ToString(CultureInfo.InvariantCulture));
            }
        }
    }

    /// <summary>
    /// Fills the first bracket round from the qualified clubs, first against last: the first
    /// remaining club is team A, the last remaining club team B. Empty slots stay −1.
    /// </summary>
    public void SeedFirstRound(LeagueInfo edition, List<TeamLeague> qualified, DayType dayType)
    {
        var queue = new List<TeamLeague>(qualified);
        for (var k = 0; queue.Count > 0 && k < edition.ladder.roundMatchesIds.Count; k++)
        {
            var match = GetMatchById(edition.ladder.roundMatchesIds[k].y);
            if (match == null) continue;
            match.teamA = queue[0].teamId;
            if (match.teamA == PlayerTeamId)
            {
                var day = GetDayByDate(match.date);
                if (day != null) day.dayType = dayType;
            }
            queue.RemoveAt(0);
            if (queue.Count == 0) break;
            match.teamB = queue[^1].teamId;
            queue.RemoveAt(queue.Count - 1);
        }
    }

    /// <summary>
    /// After the final: every bracket match's loser takes the next place from the bottom (first
    /// round losers the lowest, in bracket order), the final's loser place 2 and its winner place 1,
    /// each with a trophy in its season. The bottom place is the number of clubs that entered the
    /// bracket, so a bracket with empty slots (walkovers) leaves no gap above the clubs out before it.
    /// </summary>
    public void SetPlaceTeamsSpider(Int2 league, List<Int3> matches, List<TeamLeague> teamLeague)
    {
        var entered = new HashSet<int>();
        foreach (var entry in matches)
            if (entry.x == 0 && GetMatchById(entry.y) is { } first)
            {
                if (first.teamA != NoTeamId) entered.Add(first.teamA);
                if (first.teamB != NoTeamId) entered.Add(first.teamB);
            }
        var n = entered.Count;
        foreach (var entry in matches)
        {
            var match = GetMatchById(entry.y);
            if (match == null) continue;
            var loser = LoserOf(match);
            if (loser != NoTeamId)
            {
                SetPlace(league, teamLeague, loser, n);
                n--;
            }
            if (entry.z == -1) SetPlace(league, teamLeague, WinnerOf(match), 1);
        }
    }

    /// <summary>Gives a club its final place in an edition and the trophy of that place; nothing for an empty slot.</summary>
    private void SetPlace(Int2 league, List<TeamLeague> teams, int teamId, int place)
    {
        if (teamId == -1) return;
        AddTrophy(teamId, league, place);
        var entry = teams.Find(t => t.teamId == teamId);
        if (entry != null) entry.place = place;
    }

    /// <summary>Adds a final place to the club's current season.</summary>
    public void AddTrophy(int teamId, Int2 league, int place)
    {
        var seasons = GetTeam(teamId).seasonData;
        if (seasons.Count > 0) seasons[^1].listOfTrophies.Add(new LeagueTrophy { league = league, place = place });
    }
}
