namespace Touchline.Game;

// The game state's way to the rival clubs.
public partial class SaveData
{
    /// <summary>The rival-club registry.</summary>
    public EnemyTeamData enemyTeamData = null!;

    /// <summary>The player's club for 9999, otherwise the registry's club with that id (the all-zero club when none has it).</summary>
    public Team GetTeam(int id) => id == PlayerTeamId ? playerTeam : enemyTeamData.GetTeam(id);
}
