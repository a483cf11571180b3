namespace Touchline.Game;

public sealed partial class EnemyTeamData
{
    /// <summary>
    /// Ages the next batch of ten rival clubs: every player grows a year older, and one past his
    /// retirement age is replaced in his squad place by a successor. The cursor
    /// (<see cref="SaveData.lastCheckedTeam"/>, pack × 35 + club) then moves on past the batch, so
    /// every club ages in turn. A batch that runs off the end of a pack goes on with the first club
    /// of the next pack, and one that runs off the last pack goes on from the first club of all.
    /// </summary>
    public void ReloadPlayersInPack()
    {
        if (enemyTeamPacks.Count == 0 || enemyTeamPacks.TrueForAll(p => p.enemyTeams.Count == 0)) return;
        var pack = sd.lastCheckedTeam / CursorPackSize;
        var index = sd.lastCheckedTeam % CursorPackSize;
        if (pack >= enemyTeamPacks.Count) (pack, index) = (0, 0);
        for (var step = 0; step < ClubsPerReload; step++)
        {
            while (index >= enemyTeamPacks[pack].enemyTeams.Count)
            {
                index = 0;
                pack++;
                if (pack >= enemyTeamPacks.Count) pack = 0;
            }
            var team = enemyTeamPacks[pack].enemyTeams[index];
            // A copy of the club: its squad list is the stored one, so replacements land in the registry.
            foreach (var player in team.players.ToArray()) player.AddOneYear(team);
            index++;
        }
        sd.lastCheckedTeam = pack * CursorPackSize + index;
    }
}
