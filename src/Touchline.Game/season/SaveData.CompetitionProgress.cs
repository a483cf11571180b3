namespace Touchline.Game;

public partial class SaveData
{
    /// <summary>
    /// Moves a competition on after one of its matches: closes a group stage and fills the bracket,
    /// sends a knockout winner on, or ends the edition. Friendlies change nothing here.
    /// </summary>
    public void SetWinnerToLeagueMatch(MatchData match)
    {
        switch (match.league.x)
        {
            case WinnersCup: WinnersCupProgress(match); break;
            case EliteLeague: EliteLeagueProgress(match); break;
            case League: LeagueProgress(match); break;
            case LeagueCup: LeagueCupProgress(match); break;
            case SpecialCup: SpecialCupProgress(match); break;
        }
    }

    /// <summary>
    /// Ends the current edition of a competition: its flags are cleared by the caller, the edition
    /// is archived, its top-panel slot freed, its rival-only matches removed from the store, and a
    /// new empty edition becomes current.
    /// </summary>
    private void CloseEdition(int league)
    {
        var edition = leagues.GetCurrent(league);
        if (edition == null) return;
        leagues.GetClosed(league)!.Add(edition);
        FreeSlot(league);
        RemoveMatchIfThereIsNotPlayerTeam(edition.ladder.everyOneWithEveryOneMatchesIds);
        RemoveMatchIfThereIsNotPlayerTeam(edition.ladder.roundMatchesIds);
        leagues.SetCurrent(league, new LeagueInfo());
    }

    /// <summary>Opens the end-of-competition panel with the player's club's place and prize, when it played the edition.</summary>
    private void PanelForPlayer(Int2 league, List<TeamLeague> teams)
    {
        var own = teams.Find(t => t.teamId == PlayerTeamId);
        if (own != null && own.place > 0) SetPlaceForEndPanel(league, own.place, GetRealPrice(league, own.place));
    }

    /// <summary>The entries of an edition split into its groups (by group number, list order kept).</summary>
    private static List<List<TeamLeague>> Groups(List<TeamLeague> teams) =>
        teams.GroupBy(t => t.group).OrderBy(g => g.Key).Select(g => g.ToList()).ToList();

    /// <summary>Replaces a club's first entry of competition x by another entry.</summary>
    private void ReplaceFirstEntry(int teamId, Func<Int2, bool> which, Int2 replacement)
    {
        var ids = GetTeam(teamId).leagueIds;
        var i = ids.FindIndex(l => which(l));
        if (i >= 0) ids[i] = replacement;
    }

    /// <summary>Takes one entry away from every club of a finished edition.</summary>
    private void RemoveEntryOnce(List<TeamLeague> teams, Int2 entry)
    {
        foreach (var team in teams)
            if (team.teamId != -1) GetTeam(team.teamId).leagueIds.Remove(entry);
    }
}
