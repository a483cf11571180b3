using System.Text.Json;
using Touchline.Game;
using Touchline.Game.World;

namespace Touchline.DataTool;

/// <summary>
/// A starting squad for the new-game content: a full squad of a League club of the given tier,
/// printed as the save file's list of players. The nationality choice later gives every player his
/// name, number, ages, contract and wage; ratings and positions stay as made here.
/// </summary>
internal static class StartingSquad
{
    // Two players for most places, three in the centre of defence and midfield: 24 in all.
    private static readonly SaveData.PositionType[] Places =
    [
        SaveData.PositionType.GoalMan, SaveData.PositionType.GoalMan,
        SaveData.PositionType.LB, SaveData.PositionType.LB, SaveData.PositionType.CB, SaveData.PositionType.CB, SaveData.PositionType.CB,
        SaveData.PositionType.RB, SaveData.PositionType.RB,
        SaveData.PositionType.DM, SaveData.PositionType.DM, SaveData.PositionType.CM, SaveData.PositionType.CM, SaveData.PositionType.CM,
        SaveData.PositionType.LM, SaveData.PositionType.RM, SaveData.PositionType.AM, SaveData.PositionType.AM,
        SaveData.PositionType.LW, SaveData.PositionType.LW, SaveData.PositionType.RW, SaveData.PositionType.RW,
        SaveData.PositionType.CF, SaveData.PositionType.CF,
    ];

    public static string Json(DevGenerator generator, int tier)
    {
        var club = Make(generator, tier);
        var document = new SaveData.GameData { playerTeam = club };
        using var parsed = JsonDocument.Parse(SaveFileFormat.ToJson(document));
        var players = parsed.RootElement.GetProperty("playerTeam").GetProperty("players");
        return JsonSerializer.Serialize(players, new JsonSerializerOptions { WriteIndented = true });
    }

    /// <summary>The club with its 24 players, their ids taken from the game state's counter in squad order.</summary>
    public static SaveData.Team Make(DevGenerator generator, int tier)
    {
        var state = generator.sd;
        var club = new SaveData.Team { teamId = SaveData.PlayerTeamId, countryCode = state.playerTeam.countryCode, leagueIds = [new Int2(3, tier)] };
        foreach (var place in Places)
        {
            var player = generator.GetPlayerToReplaceOldOne(-1, club);
            player.playerType = place;
            player.currentType = SaveData.PositionType.None;
            player.isLeader = club.players.Count == Places.Length / 2;
            player.playerStats.contract = new SaveData.Contract { team = SaveData.PlayerTeamId };
            club.players.Add(player);
        }
        return club;
    }
}
