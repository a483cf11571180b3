namespace Touchline.Game;

public partial class SaveData
{
    /// <summary>Takes the next player id: gives the counter, then adds 1 to it.</summary>
    public int CurrentPlayerId => currentPlayerId++;

    /// <summary>Takes the next team id: gives the counter, then adds 1 to it.</summary>
    public int CurrentTeamId => currentTeamId++;
}
