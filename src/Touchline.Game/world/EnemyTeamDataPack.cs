namespace Touchline.Game;

/// <summary>
/// One pack of rival clubs, in order. Queries return copies of the clubs (a club is a value record),
/// whose squads, seasons, entries, records, badges and kits are still the stored ones.
/// </summary>
public sealed class EnemyTeamDataPack
{
    public List<SaveData.Team> enemyTeams = [];

    /// <summary>The first club with this id, or the all-zero club.</summary>
    public SaveData.Team GetTeam(int id)
    {
        foreach (var team in enemyTeams)
            if (team.teamId == id) return team;
        return EnemyTeamData.NoTeam;
    }

    /// <summary>Clubs with an entry equal to <paramref name="league"/> in both parts.</summary>
    public List<SaveData.Team> GetTeamsWithLeague(Int2 league) =>
        enemyTeams.Where(t => t.leagueIds.Contains(league)).ToList();

    /// <summary>Both −1: none; x −1: any entry with that y; y −1: any entry with that x; otherwise the exact entry.</summary>
    public List<SaveData.Team> GetAllTeamsWithLeague(int leagueX, int leagueY)
    {
        if (leagueX == -1 && leagueY == -1) return [];
        if (leagueX == -1) return enemyTeams.Where(t => t.leagueIds.Exists(l => l.y == leagueY)).ToList();
        if (leagueY == -1) return enemyTeams.Where(t => t.leagueIds.Exists(l => l.x == leagueX)).ToList();
        return GetTeamsWithLeague(new Int2(leagueX, leagueY));
    }

    /// <summary>Clubs holding at least one of the given entries.</summary>
    public List<SaveData.Team> GetAllTeamsWithLeagues(List<Int2> eligibleLeagues) =>
        enemyTeams.Where(t => t.leagueIds.Exists(eligibleLeagues.Contains)).ToList();

    public List<SaveData.Team> GetTeamsWithCountryCode(Int2 countryCode) =>
        enemyTeams.Where(t => t.countryCode == countryCode).ToList();

    /// <summary>A random club other than the first-match opponent; the all-zero club when the pack has none.</summary>
    public SaveData.Team GetRandomTeam(Touchline.Engine.GameRandom random)
    {
        // Drawing among the eligible clubs is the same as drawing again on 9998, and cannot loop.
        var eligible = enemyTeams.Where(t => t.teamId != SaveData.FirstFriendlyTeamId).ToList();
        return eligible.Count == 0 ? EnemyTeamData.NoTeam : eligible[random.RandomInt(0, eligible.Count)];
    }

    public int GetRandomTeamID(Touchline.Engine.GameRandom random) => GetRandomTeam(random).teamId;

    public void AddNewSeassonDataToTeam()
    {
        foreach (var team in enemyTeams) team.seasonData.Add(new SaveData.Season());
    }

    public void InitializePlayersContractsToTeam()
    {
        foreach (var team in enemyTeams)
            foreach (var player in team.players) player.playerStats.contract.team = team.teamId;
    }

    public bool HasAnyTeamSameTeamName(string teamName) => enemyTeams.Exists(t => t.teamName == teamName);

    /// <summary>A club already wears this very badge record.</summary>
    public bool HasAnyTeamSameTeamLogo(SaveData.Logo teamLogo) => enemyTeams.Exists(t => ReferenceEquals(t.logo, teamLogo));

    /// <summary>A club already wears this very kit record.</summary>
    public bool HasAnyTeamSameTeamDress(SaveData.Dress teamDress) => enemyTeams.Exists(t => ReferenceEquals(t.dress, teamDress));

    /// <summary>
    /// Fresh ids for every player of the pack, then for every club, from the game state's counters.
    /// The first-match opponent keeps its reserved id.
    /// </summary>
    public void SetCorrectId(SaveData sd)
    {
        foreach (var team in enemyTeams)
            foreach (var player in team.players) player.playerId = sd.currentPlayerId++;
        for (var i = 0; i < enemyTeams.Count; i++)
        {
            var team = enemyTeams[i];
            if (team.teamId == SaveData.FirstFriendlyTeamId) continue;
            team.teamId = sd.CurrentTeamId;
            enemyTeams[i] = team;
        }
    }
}
