namespace Touchline.Game;

public partial class SaveData
{
    public void AddToMatches(MatchData match) => matchData.Add(match);

    /// <summary>The first stored match with this id, or none.</summary>
    public MatchData? GetMatchById(int id)
    {
        foreach (var match in matchData)
            if (match.id == id) return match;
        return null;
    }

    public int GetMatchDataSize() => matchData.Count;

    /// <summary>The match store itself.</summary>
    public List<MatchData> GetListOfMatchData() => matchData;

    /// <summary>Removes every listed match in which the player's club plays neither side.</summary>
    public void RemoveMatchIfThereIsNotPlayerTeam(List<int> ids)
    {
        var listed = new HashSet<int>(ids);
        matchData.RemoveAll(m => listed.Contains(m.id) && m.teamA != PlayerTeamId && m.teamB != PlayerTeamId);
    }

    /// <summary>The same for bracket entries: their match ids (y) are taken.</summary>
    public void RemoveMatchIfThereIsNotPlayerTeam(List<Int3> entries) =>
        RemoveMatchIfThereIsNotPlayerTeam(entries.ConvertAll(e => e.y));

    /// <summary>
    /// Makes one competition match: the next id, attached to its day when the day is in the
    /// calendar window (which then becomes a match day of the club when it plays), and stored
    /// unless <paramref name="debug"/> asks only for the id.
    /// </summary>
    public int CreateMatchForLeague(Date date, int teamAId, int teamBId, Int2 league, bool spider, bool dayAvailable, bool home, bool debug)
    {
        var id = currentMatchId++;
        Day? day = null;
        if (dayAvailable)
        {
            SetMatchIdToDay(date, id);
            day = GetDayByDate(date);
        }
        var match = new MatchData
        {
            id = id,
            home = home,
            date = date,
            teamA = teamAId,
            teamB = teamBId,
            teamAHighlights = [],
            teamBHighlights = [],
            spider = spider,
            league = league,
            weather = day?.weather ?? WeatherType.Unknown,
        };
        if (debug) return id;
        AddToMatches(match);
        if ((teamAId == PlayerTeamId || teamBId == PlayerTeamId) && day != null) day.dayType = (DayType)(league.x + 3);
        return id;
    }

    /// <summary>
    /// Makes a friendly on <paramref name="matchDay"/> against a given club, or with −1 against a
    /// random club of the player's competitions (any rival when it has none). The first-match
    /// opponent is always met at home.
    /// </summary>
    public int CreateMatch(Day matchDay, int teamBId)
    {
        var id = currentMatchId++;
        GetCurrentDay()?.matchesId.Add(id);
        Team opponent;
        if (teamBId == -1)
        {
            var candidates = Registry.GetAllTeamsWithLeagues(playerTeam.leagueIds);
            opponent = candidates.Count > 0 ? candidates[Dice.RandomInt(0, candidates.Count)] : Registry.GetRandomTeam();
        }
        else opponent = Registry.GetTeam(teamBId);
        var match = new MatchData
        {
            id = id,
            home = teamBId == FirstFriendlyTeamId || Dice.R(0, 1) == 0,
            teamA = playerTeam.teamId,
            teamB = opponent.teamId,
            teamAHighlights = [],
            teamBHighlights = [],
            league = new Int2(-1, 0),
            weather = matchDay.weather,
        };
        AddToMatches(match);
        seasonScreens.RefreshDaysInWeek?.Invoke();
        return id;
    }
}
