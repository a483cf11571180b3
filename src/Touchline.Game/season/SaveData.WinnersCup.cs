namespace Touchline.Game;

public partial class SaveData
{
    /// <summary>
    /// The Winners Cup's last match decides it; a level table adds a replay a week later, with the
    /// player's club as team A.
    /// </summary>
    private void WinnersCupProgress(MatchData match)
    {
        var edition = leagues.currentCup01;
        var fixtures = edition.ladder.everyOneWithEveryOneMatchesIds;
        if (fixtures.Count == 0 || match.id != fixtures[^1]) return;
        var teams = edition.teams;
        if (teams.Count >= 2 && teams[0].teamStats.points == teams[1].teamStats.points)
        {
            var (a, b) = teams[1].teamId == PlayerTeamId ? (teams[1].teamId, teams[0].teamId) : (teams[0].teamId, teams[1].teamId);
            var date = currentDate + daysInWeek;
            var replay = CreateMatchForLeague(date, a, b, new Int2(1, 0), false, GetDayByDate(date) != null, Dice.R(0, 1) == 0, false);
            fixtures.Add(replay);
            return;
        }

        var winner = WinnerOf(match);
        var loser = LoserOf(match);
        if (winner == PlayerTeamId) SetPlaceForEndPanel(match.league, 1, leagues.GetMainPriceByPlace(match.league));
        else if (loser == PlayerTeamId) SetPlaceForEndPanel(match.league, 2, GetRealPrice(match.league, 2));
        AddTrophy(winner, match.league, 1);
        AddTrophy(loser, match.league, 2);
        // The edition's own places, so the finished edition reads like every other.
        var place = 3;
        foreach (var team in OrderAsTable(teams))
            team.place = team.teamId == winner ? 1 : team.teamId == loser ? 2 : place++;
        var entry = new Int2(1, 0);
        GetTeam(winner).leagueIds.Remove(entry);
        GetTeam(loser).leagueIds.Remove(entry);

        leagues.startDateCup01 = default;
        leagues.startedCup01 = false;
        leagues.playerParticipateCup01 = false;
        CloseEdition(WinnersCup);
    }
}
