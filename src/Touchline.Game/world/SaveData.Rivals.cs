namespace Touchline.Game;

// The season rules ask the rival-club registry for clubs by competition, tier and country.
public partial class SaveData
{
    private EnemyTeamData? emptyRegistry;

    /// <summary>The rival-club registry; an empty one when the game runs without it.</summary>
    internal EnemyTeamData Registry => enemyTeamData as EnemyTeamData ?? (emptyRegistry ??= new EnemyTeamData { sd = this });
}
