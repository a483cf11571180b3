using System.Globalization;

namespace Touchline.Game;

public partial class SaveData
{
    public partial class TeamStats
    {
        /// <summary>Records one match: points, goals, difference, count, and the result in the form list.</summary>
        public void SetDetails(int goalsFor, int goalsAgainst)
        {
            points += goalsFor > goalsAgainst ? 3 : goalsFor == goalsAgainst ? 1 : 0;
            this.goalsFor += goalsFor;
            this.goalsAgainst += goalsAgainst;
            gaolsDiff = this.goalsFor - this.goalsAgainst;
            matches++;
            if (goalsFor < goalsAgainst) SetLose();
            else if (goalsFor > goalsAgainst) SetWin();
            else SetDraw();
        }

        public void SetWin()
        {
            wins++;
            PushForm(TeamWinStreak.Win);
        }

        public void SetDraw()
        {
            draws++;
            PushForm(TeamWinStreak.Draw);
        }

        public void SetLose()
        {
            loses++;
            PushForm(TeamWinStreak.Lose);
        }

        /// <summary>The form keeps five results: an unused slot is filled first, then the oldest drops out.</summary>
        private void PushForm(TeamWinStreak result)
        {
            var free = winsOrLoses.IndexOf(TeamWinStreak.None);
            if (free >= 0)
            {
                winsOrLoses[free] = result;
                return;
            }
            if (winsOrLoses.Count > 0) winsOrLoses.RemoveAt(0);
            winsOrLoses.Add(result);
        }
    }

    /// <summary>Records a finished match in its edition's table and in both clubs' records (friendlies in the records only).</summary>
    public void SetTeamStatsByMatchData(MatchData match)
    {
        if (leagues.GetCurrent(match.league.x) is { } edition)
        {
            edition.teams.Find(t => t.teamId == match.teamA)?.teamStats.SetDetails(match.scoreA, match.scoreB);
            edition.teams.Find(t => t.teamId == match.teamB)?.teamStats.SetDetails(match.scoreB, match.scoreA);
        }
        if (match.teamA != -1) GetTeam(match.teamA).teamStats.SetDetails(match.scoreA, match.scoreB);
        if (match.teamB != -1) GetTeam(match.teamB).teamStats.SetDetails(match.scoreB, match.scoreA);
    }

    /// <summary>Final places of a whole table by points, each with its trophy.</summary>
    public void SetPlaceToTeamsPoints(Int2 league, List<TeamLeague> allTeams)
    {
        var order = OrderAsTable(allTeams);
        for (var i = 0; i < order.Count; i++)
        {
            AddTrophy(order[i].teamId, league, i + 1);
            order[i].place = i + 1;
        }
    }

    /// <summary>
    /// Final places of the clubs that do not reach the bracket: from the bottom place up, fewest
    /// points first across all groups (earlier entries first among equal points).
    /// </summary>
    public void SetPlaceToTeamsPointsBeforeSpider(Int2 league, List<TeamLeague> allTeams, List<TeamLeague> teamsToContinue)
    {
        var n = allTeams.Count;
        var order = allTeams.OrderBy(t => t.teamStats.points).ToList();
        var log = Runtime.Log;
        foreach (var team in teamsToContinue) log.Info(string.Format(CultureInfo.InvariantCulture, "Spider team - {0}", team));
        foreach (var team in order)
        {
            var continues = teamsToContinue.Exists(t => t.teamId == team.teamId);
            log.Info(string.Format(CultureInfo.InvariantCulture, "Spider team [{0}] - {1}", continues, team));
            if (continues) continue;
            AddTrophy(team.teamId, league, n);
            team.place = n;
            n--;
        }
    }

    /// <summary>
    /// The club has finished a competition: its place and prize wait on the end-of-competition panel,
    /// which pays the prize when it is closed (<see cref="CloseEndLeaguePanel"/>).
    /// </summary>
    public void SetPlaceForEndPanel(Int2 league, int place, int value)
    {
        pendingPrizes.Add(new PendingPrize(league.x, place, value));
        seasonScreens.SetEndLeaguePanel?.Invoke(league.x, place, value);
    }

    /// <summary>
    /// Closes the oldest waiting end-of-competition panel: its prize goes to the season's awards and
    /// to the coins. Returns false when none is waiting.
    /// </summary>
    public bool CloseEndLeaguePanel()
    {
        if (pendingPrizes.Count == 0) return false;
        var prize = pendingPrizes[0];
        pendingPrizes.RemoveAt(0);
        CurrentSeason.awards.incomes += prize.Value;
        Coins += prize.Value;
        return true;
    }

    /// <summary>The club's current season, which receives every payment and trophy.</summary>
    public Season CurrentSeason
    {
        get
        {
            if (playerTeam.seasonData.Count == 0) playerTeam.seasonData.Add(new Season());
            return playerTeam.seasonData[^1];
        }
    }
}
