namespace Touchline.Game;

public partial class SaveData
{
    /// <summary>
    /// The Elite League: the player's club's last group match (or the last group match) closes the
    /// group stage and seeds the bracket with the group winners and runners-up; the final settles
    /// the places, sends each group's last club to League tier 1, qualifies both finalists for the
    /// Winners Cup a week later, and ends the edition. A group match played after the bracket was
    /// seeded only counts in the tables.
    /// </summary>
    private void EliteLeagueProgress(MatchData match)
    {
        var edition = leagues.currentCup02;
        if (leagues.startedLadderInCup02)
        {
            if (!match.spider) return;
            if (edition.ladder.NextMatchOf(match.id) != -1)
            {
                AdvanceWinner(edition, match, DayType.EliteLeagueKey);
                return;
            }
            SetPlaceTeamsSpider(match.league, edition.ladder.roundMatchesIds, edition.teams);
            PanelForPlayer(match.league, edition.teams);
            foreach (var group in Groups(edition.teams))
            {
                var table = OrderAsTable(group);
                if (table.Count >= 5) ReplaceFirstEntry(table[4].teamId, l => l.x == EliteLeague, new Int2(3, 1));
            }
            QualifyForWinnersCup(WinnerOf(match), LoserOf(match));
            leagues.startCup01 = true;
            leagues.startDateCup01 = currentDate + daysInWeek;
            leagues.startedCup02 = false;
            leagues.startedLadderInCup02 = false;
            leagues.playerParticipateCup02 = false;
            leagues.participatingStartedCup02 = false;
            CloseEdition(EliteLeague);
            return;
        }

        if (match.spider || match.id != edition.ladder.GetLastNonSpiderMatchId(this)) return;
        var qualified = new List<TeamLeague>();
        foreach (var group in Groups(edition.teams))
        {
            var table = OrderAsTable(group);
            foreach (var team in table.Take(2))
            {
                if (team.teamId == PlayerTeamId) qualified.Insert(0, team);
                else qualified.Add(team);
            }
        }
        SetPlaceToTeamsPointsBeforeSpider(match.league, edition.teams, qualified);
        SeedFirstRound(edition, qualified, DayType.EliteLeagueKey);
        leagues.startedLadderInCup02 = true;
    }

    /// <summary>
    /// Both finalists are entered in the next Winners Cup. Entries left from a final whose Winners
    /// Cup was never played (one without the player's club) are taken back first, so the cup is
    /// always between this year's finalists.
    /// </summary>
    private void QualifyForWinnersCup(int winner, int loser)
    {
        var entry = new Int2(1, 0);
        playerTeam.leagueIds.RemoveAll(l => l == entry);
        foreach (var team in Registry.GetAllTeamsWithLeague(WinnersCup, -1)) team.leagueIds.RemoveAll(l => l == entry);
        foreach (var finalist in new[] { winner, loser })
            if (finalist != -1) GetTeam(finalist).leagueIds.Add(entry);
    }
}
