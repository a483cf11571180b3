using System.Globalization;
using Touchline.Game.World;

namespace Touchline.Game;

public sealed partial class EnemyTeamData
{
    /// <summary>Offline corrections of the shipped clubs, run by the rivals tool when set.</summary>
    public bool setCorrectIds;
    public bool correctAge;
    public bool correctStats;
    public bool correctPlayerStats;
    public bool correctLogo;

    /// <summary>The competition entry whose clubs <see cref="correctStats"/> rerates.</summary>
    public Int2 statsInLeague;

    /// <summary>Rating-sum bounds of the corrections; every rating is drawn within a third of them.</summary>
    public Int2 statsMinMax;

    /// <summary>
    /// Runs the switched-on corrections: fresh ids for every player and club, fresh ages for every
    /// rival player, fresh ratings for the clubs of one entry or for the player's own squad, and a
    /// line per club with its badge colours.
    /// </summary>
    public void RunCorrections(DevGenerator generator)
    {
        if (setCorrectIds)
            foreach (var pack in enemyTeamPacks) pack.SetCorrectId(sd);
        if (correctAge)
            foreach (var team in GetAllEnemyTeams())
                foreach (var player in team.players) generator.RedrawAges(player);
        float lo = statsMinMax.x / 3f, hi = statsMinMax.y / 3f;
        if (correctStats)
            foreach (var team in GetTeamsWithLeague(statsInLeague))
                foreach (var player in team.players) generator.Rerate(player, lo, hi, byLine: false);
        if (correctPlayerStats)
            foreach (var player in sd.playerTeam.players) generator.Rerate(player, lo, hi, byLine: true);
        if (correctLogo)
            for (var p = 0; p < enemyTeamPacks.Count; p++)
                for (var t = 0; t < enemyTeamPacks[p].enemyTeams.Count; t++)
                {
                    var logo = enemyTeamPacks[p].enemyTeams[t].logo;
                    Runtime.Log.Info(string.Format(CultureInfo.InvariantCulture, "[{0}][{1}] {2} {3}\n", p, t, logo.primaryColorIndex, logo.secondaryColorIndex));
                }
    }
}
