using Touchline.Engine;

namespace Touchline.Game;

/// <summary>
/// The rival-club registry: every club of the world except the player's own, held in an ordered
/// list of packs. It answers look-ups, opens the clubs' seasons, ties their players' contracts,
/// ages a batch of clubs each month, and hands its clubs to the save as one list.
/// </summary>
public sealed partial class EnemyTeamData : Component, IRivalClubs
{
    /// <summary>Clubs per pack assumed by the ageing cursor (pack index × 35 + club index).</summary>
    public const int CursorPackSize = 35;

    /// <summary>Clubs aged by one monthly batch.</summary>
    public const int ClubsPerReload = 10;

    /// <summary>The single registry, set when it is enabled.</summary>
    public static EnemyTeamData instance = null!;

    /// <summary>The club record returned when a look-up finds nothing: every field zero or empty.</summary>
    public static SaveData.Team NoTeam => new();

    public SaveData sd = null!;
    public List<EnemyTeamDataPack> enemyTeamPacks = [];
    public int maxTeamsPerPack = CursorPackSize;

    /// <summary>The random source: the game state's when it runs in a scene, or one given to a stand-alone registry.</summary>
    public GameRandom? random;

    private GameRandom Random => random ?? sd.Runtime.Random;

    protected override void OnEnable() => instance = this;

    /// <summary>True when a look-up answer is the all-zero club.</summary>
    public static bool IsNoTeam(SaveData.Team team) => team.teamId == 0 && team.players.Count == 0;

    public SaveData.Team GetTeam(int id)
    {
        foreach (var pack in enemyTeamPacks)
        {
            var team = pack.GetTeam(id);
            if (!IsNoTeam(team)) return team;
        }
        return NoTeam;
    }

    public List<SaveData.Team> GetTeamsWithLeague(Int2 league) => Collect(p => p.GetTeamsWithLeague(league));

    public List<SaveData.Team> GetAllTeamsWithLeague(int leagueX, int leagueY) => Collect(p => p.GetAllTeamsWithLeague(leagueX, leagueY));

    public List<SaveData.Team> GetAllTeamsWithLeagues(List<Int2> eligibleLeagues) => Collect(p => p.GetAllTeamsWithLeagues(eligibleLeagues));

    public List<SaveData.Team> GetTeamsWithCountryCode(Int2 countryCode) => Collect(p => p.GetTeamsWithCountryCode(countryCode));

    public List<SaveData.Team> GetAllEnemyTeams() => Collect(p => p.enemyTeams);

    /// <summary>
    /// A pack drawn uniformly, then a club of it, never the first-match opponent; packs weigh the
    /// same whatever their size. Packs holding no other club are passed over; the all-zero club when none has one.
    /// </summary>
    public SaveData.Team GetRandomTeam()
    {
        var packs = enemyTeamPacks.Where(p => p.enemyTeams.Exists(t => t.teamId != SaveData.FirstFriendlyTeamId)).ToList();
        return packs.Count == 0 ? NoTeam : packs[Random.RandomInt(0, packs.Count)].GetRandomTeam(Random);
    }

    public int GetRandomTeamID() => GetRandomTeam().teamId;

    public void AddNewSeassonDataToTeam()
    {
        foreach (var pack in enemyTeamPacks) pack.AddNewSeassonDataToTeam();
    }

    public void InitializePlayersContractsToTeam()
    {
        foreach (var pack in enemyTeamPacks) pack.InitializePlayersContractsToTeam();
    }

    /// <summary>
    /// Pours saved clubs back into the packs in order, each pack emptied and filled up to
    /// <see cref="maxTeamsPerPack"/>; packs after the last one used keep what they held, and clubs
    /// beyond the last pack are dropped.
    /// </summary>
    public void SetTeamsIntoPacks(List<SaveData.Team> teams)
    {
        var next = 0;
        foreach (var pack in enemyTeamPacks)
        {
            if (next >= teams.Count) return;
            pack.enemyTeams.Clear();
            while (pack.enemyTeams.Count < maxTeamsPerPack && next < teams.Count) pack.enemyTeams.Add(teams[next++]);
        }
    }

    /// <summary>Appends a club to the first pack with room; nothing when every pack is full.</summary>
    public void SetTeamIntoPacks(SaveData.Team team)
    {
        foreach (var pack in enemyTeamPacks)
        {
            if (pack.enemyTeams.Count >= maxTeamsPerPack) continue;
            pack.enemyTeams.Add(team);
            return;
        }
    }

    public bool HasAnyTeamSameTeamName(string teamName) => enemyTeamPacks.Exists(p => p.HasAnyTeamSameTeamName(teamName));

    public bool HasAnyTeamSameTeamLogo(SaveData.Logo teamLogo) => enemyTeamPacks.Exists(p => p.HasAnyTeamSameTeamLogo(teamLogo));

    public bool HasAnyTeamSameTeamDress(SaveData.Dress teamDress) => enemyTeamPacks.Exists(p => p.HasAnyTeamSameTeamDress(teamDress));

    IEnumerable<SaveData.Team> IRivalClubs.AllTeams() => GetAllEnemyTeams();

    void IRivalClubs.TakeTeams(List<SaveData.Team> teams) => SetTeamsIntoPacks(teams);

    void IRivalClubs.AddNewSeason() => AddNewSeassonDataToTeam();

    int IRivalClubs.RandomTeamId() => GetRandomTeamID();

    void IRivalClubs.SetUpContracts() => InitializePlayersContractsToTeam();

    private List<SaveData.Team> Collect(Func<EnemyTeamDataPack, IEnumerable<SaveData.Team>> query)
    {
        var all = new List<SaveData.Team>();
        foreach (var pack in enemyTeamPacks) all.AddRange(query(pack));
        return all;
    }
}
