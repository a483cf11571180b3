namespace Touchline.Game;

/// <summary>
/// The rival-club registry as the game state uses it: it owns the rival clubs (in its packs) and
/// hands them over as one list when the game is saved.
/// </summary>
public interface IRivalClubs
{
    /// <summary>Every rival club, pack after pack; the order the save file keeps.</summary>
    IEnumerable<SaveData.Team> AllTeams();

    /// <summary>Takes the rival clubs of a loaded save and sorts them back into the packs.</summary>
    void TakeTeams(List<SaveData.Team> teams);

    /// <summary>The rival club with the id, or a club record whose fields are all zero.</summary>
    SaveData.Team GetTeam(int teamId);

    /// <summary>Opens a new season for every rival club.</summary>
    void AddNewSeason();

    /// <summary>The id of a random rival club (never the first friendly's opponent), or −1 when there is none.</summary>
    int RandomTeamId();

    /// <summary>Sets up the contracts of the rival clubs' players in a new game.</summary>
    void SetUpContracts();
}
