namespace Touchline.Game;

public partial class SaveData
{
    /// <summary>
    /// The League Cup: the club's last group match closes the group stage and seeds the bracket
    /// with the group winners; the final settles the places, ends the edition and takes the
    /// competition's entry back from every club of it.
    /// </summary>
    private void LeagueCupProgress(MatchData match)
    {
        var edition = leagues.currentCup04;
        if (leagues.startedLadderInCup04)
        {
            if (!match.spider) return;
            if (edition.ladder.NextMatchOf(match.id) != -1)
            {
                AdvanceWinner(edition, match, DayType.LeagueCupKey);
                return;
            }
            SetPlaceTeamsSpider(match.league, edition.ladder.roundMatchesIds, edition.teams);
            PanelForPlayer(match.league, edition.teams);
            leagues.startedCup04 = false;
            leagues.startedLadderInCup04 = false;
            leagues.playerParticipateCup04 = false;
            leagues.participatingStartedCup04 = false;
            var entry = PlayerEntry(LeagueCup) ?? new Int2(LeagueCup, 0);
            CloseEdition(LeagueCup);
            RemoveEntryOnce(edition.teams, entry);
            return;
        }

        if (match.spider || match.id != edition.ladder.GetLastNonSpiderMatchId(this)) return;
        var qualified = new List<TeamLeague>();
        foreach (var group in Groups(edition.teams))
        {
            var winner = OrderAsTable(group).FirstOrDefault();
            if (winner == null) continue;
            if (winner.teamId == PlayerTeamId) qualified.Insert(0, winner);
            else qualified.Add(winner);
        }
        SetPlaceToTeamsPointsBeforeSpider(match.league, edition.teams, qualified);
        SeedFirstRound(edition, qualified, DayType.LeagueCupKey);
        leagues.startedLadderInCup04 = true;
    }

    /// <summary>
    /// The Special Cup: every match sends its winner on; the final settles the places, ends the
    /// edition, takes the entry back from its clubs when the player's club played it, and moves on
    /// to the year's next Special Cup date.
    /// </summary>
    private void SpecialCupProgress(MatchData match)
    {
        var edition = leagues.currentCup05;
        var next = edition.ladder.NextMatchOf(match.id);
        if (next == null) return;
        if (next != -1)
        {
            AdvanceWinner(edition, match, DayType.SpecialCupKey);
            return;
        }
        SetPlaceTeamsSpider(match.league, edition.ladder.roundMatchesIds, edition.teams);
        PanelForPlayer(match.league, edition.teams);
        leagues.startedCup05 = false;
        leagues.playerParticipateCup05 = false;
        leagues.participatingStartedCup05 = false;
        var entry = PlayerEntry(SpecialCup);
        CloseEdition(SpecialCup);
        if (entry is { } own) RemoveEntryOnce(edition.teams, own);
        leagues.startDateCup05Index++;
        if (leagues.startDateCup05Index >= leagues.startDateCup05.Count) leagues.startDateCup05Index = 0;
    }
}
