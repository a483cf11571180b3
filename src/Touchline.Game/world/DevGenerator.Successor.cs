namespace Touchline.Game.World;

public sealed partial class DevGenerator
{
    /// <summary>Competition numbers of the entries that grade a rival's successors.</summary>
    private const int EliteLeague = 2;
    private const int League = 3;

    /// <summary>
    /// The young successor of a retiring rival player: of the club's nationality, rated by the club's
    /// competition, in the retiring player's positions and captaincy, under a contract that never ends.
    /// The caller puts him in the retiring player's place.
    /// </summary>
    public SaveData.Player GetPlayerToReplaceOldOne(int playerId, SaveData.Team team)
    {
        var rng = Rng;
        var s = Settings;
        var today = sd.currentDate;
        var squad = team.players ?? [];
        var player = NewPlayer();
        ref var stats = ref player.playerStats;

        TryGetCountry(team.countryCode, out var code);
        (player.playerName, player.playerSurname) = DrawUniqueName(code, squad);
        player.playerNumber = DrawUniqueNumber(squad);

        player.age.zeroAge = rng.R(s.zeroAge.x, s.zeroAge.y);
        player.age.peakAge = rng.R(s.peakAge.x, s.peakAge.y);
        player.age.currentAge = rng.R(s.successor.minAge, player.age.zeroAge - 1);
        stats.potential = DrawPotential(player.age.currentAge);

        var bounds = SuccessorBounds(team.leagueIds);
        statsMin = bounds.x;
        statsMax = bounds.y;
        DrawRatings(ref stats, statsMin, statsMax);

        stats.contract.team = 0;
        stats.contract.contractStartDate = today;
        stats.contract.contractEndDate = new SaveData.Date(1, 1, 99999);

        var retiring = squad.Find(p => p.playerId == playerId);
        if (retiring != null)
        {
            player.playerType = retiring.playerType;
            player.currentType = retiring.currentType;
            player.isLeader = retiring.isLeader;
        }
        else player.playerType = DrawPosition();
        player.playerId = NextPlayerId();
        player.countryCode = team.countryCode;
        generatedPlayer = player;
        return player;
    }

    /// <summary>Rating bounds by the club's first Elite League or League entry; the weakest without one.</summary>
    public Int2 SuccessorBounds(IReadOnlyList<Int2>? leagueIds)
    {
        var table = Settings.successor;
        var entry = leagueIds?.FirstOrDefault(id => id.x is EliteLeague or League) ?? default;
        if (entry.x == EliteLeague) return table.eliteLeague;
        if (entry.x == League && entry.y >= 1 && entry.y <= table.leagueTiers.Count) return table.leagueTiers[entry.y - 1];
        return table.noLeague;
    }
}
