using System.Globalization;

namespace Touchline.Game;

public partial class SaveData
{
    /// <summary>One edition of a competition.</summary>
    public partial class LeagueInfo
    {
        public Date startDate;
        public Date endDate;
        public List<TeamLeague> teams = [];
        public LeagueLadder ladder = new();
        public int winBonus;
        public int ticketIncome;
        public bool changedAnything = true;
    }

    /// <summary>A club's entry in an edition.</summary>
    public partial class TeamLeague
    {
        public int teamId = -1;
        public int group;
        public TeamStats teamStats = new();
        public int place = -1;

        public override string ToString() =>
            string.Format(CultureInfo.InvariantCulture, "ID: {0}, group: {1}, points: {2}, place: {3}", teamId, group, teamStats.points, place);
    }

    /// <summary>Results of a club: over all its matches, or within one edition.</summary>
    public partial class TeamStats
    {
        public int matches;
        public int wins;
        public int draws;
        public int loses;
        public int goalsFor;
        public int goalsAgainst;
        public int gaolsDiff;
        public int points;
        /// <summary>The recent form; five entries from the start.</summary>
        public List<TeamWinStreak> winsOrLoses =
            [TeamWinStreak.None, TeamWinStreak.None, TeamWinStreak.None, TeamWinStreak.None, TeamWinStreak.None];
    }

    /// <summary>The fixtures of an edition: its round-robin matches and its knockout entries (round, match, next match).</summary>
    public partial struct LeagueLadder
    {
        public List<int> everyOneWithEveryOneMatchesIds = [];
        public List<Int3> roundMatchesIds = [];
        public int lastNonSpiderMatchId;

        public LeagueLadder()
        {
        }
    }
}
