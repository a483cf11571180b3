namespace Touchline.Game;

public partial class SaveData
{
    /// <summary>Takes the next player id: gives the counter, then adds 1 to it.</summary>
    public int CurrentPlayerId => currentPlayerId++;

    /// <summary>
    /// Takes the next team id: gives the counter, then adds 1 to it. The counter steps over the two
    /// reserved ids, so a club made late in a long career never takes the first-match opponent's or the club's own.
    /// </summary>
    public int CurrentTeamId
    {
        get
        {
            while (IsReservedTeamId(currentTeamId)) currentTeamId++;
            return currentTeamId++;
        }
    }

    /// <summary>The club's own id and the first-match opponent's, which no counter ever gives out.</summary>
    public static bool IsReservedTeamId(int teamId) => teamId is PlayerTeamId or FirstFriendlyTeamId;

    /// <summary>
    /// Raises the counters past every id a new game's footballers and clubs use, so the first player
    /// or club the game makes never takes one already held. The reserved club ids do not count:
    /// they stand far above the others and are never given out.
    /// </summary>
    private void MoveIdCountersPastUse()
    {
        var rivals = Rivals.AllTeams().ToList();
        var players = rivals.SelectMany(t => t.players).Concat(playerTeam.players).Concat(playersForTransfers).Concat(playersForAcademy);
        currentPlayerId = Math.Max(currentPlayerId, players.Select(p => p.playerId).DefaultIfEmpty(0).Max() + 1);
        var clubs = rivals.Select(t => t.teamId).Where(id => !IsReservedTeamId(id)).DefaultIfEmpty(0).Max();
        currentTeamId = Math.Max(currentTeamId, clubs + 1);
        // Match id 0 would read as "not worked out yet" where an edition keeps its closing match.
        currentMatchId = Math.Max(currentMatchId, 1);
    }
}
