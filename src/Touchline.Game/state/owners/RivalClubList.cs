using Touchline.Engine;

namespace Touchline.Game;

/// <summary>
/// The rival clubs kept as one list in save order, for a game state without a registry in its
/// scene: the clubs of a save survive a load and a write unchanged, and look-ups find them.
/// </summary>
public sealed class RivalClubList(GameRandom random) : IRivalClubs
{
    private readonly List<SaveData.Team> teams = [];

    public IEnumerable<SaveData.Team> AllTeams() => teams;

    public void TakeTeams(List<SaveData.Team> loaded)
    {
        teams.Clear();
        teams.AddRange(loaded);
    }

    public SaveData.Team GetTeam(int teamId)
    {
        foreach (var team in teams)
            if (team.teamId == teamId) return team;
        return default;
    }

    public void AddNewSeason()
    {
        foreach (var team in teams) team.seasonData.Add(new SaveData.Season());
    }

    public int RandomTeamId()
    {
        var candidates = teams.Where(t => t.teamId != SaveData.FirstFriendlyTeamId).ToList();
        return candidates.Count == 0 ? SaveData.NoTeamId : candidates[random.R(0, candidates.Count - 1)].teamId;
    }

    public void SetUpContracts()
    {
        foreach (var team in teams)
            foreach (var player in team.players)
                player.playerStats.contract.team = team.teamId;
    }
}
