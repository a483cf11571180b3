using System.Globalization;
using System.Text;
using System.Text.Json;
using Touchline.Game;
using Touchline.Game.World;

namespace Touchline.DataTool;

/// <summary>
/// The footballers a new game starts with (content/state/new-game-players.json): the starting squad,
/// the transfer market and the academy, in the save file's shape, with the date they were made on and
/// the id counter past them. One player a line, so a new draw reads well in a diff.
/// </summary>
internal static class NewGamePlayers
{
    /// <summary>Content is dated on a fixed day, so a seed always gives the same file; a new game moves the dates to its own today.</summary>
    public const int ContentYear = 2026;

    /// <summary>The market holds as many players as the weekly refill keeps it at.</summary>
    public const int MarketPlayers = 20;

    /// <summary>
    /// The squad takes ids from <paramref name="firstId"/>, the market the next ones. The academy stays empty: choosing the
    /// nationality fills its places with youth players of the club's own country.
    /// </summary>
    public static string Json(DevGenerator generator, int tier, int seed, int firstId)
    {
        var state = generator.sd;
        state.currentPlayerId = firstId;
        state.playersForTransfers = [];
        state.playersForAcademy = [];
        var club = StartingSquad.Make(generator, tier);
        generator.GeneratePlayerToTransfers(MarketPlayers);

        var document = new SaveData.GameData
        {
            currentDate = state.currentDate,
            currentPlayerId = state.currentPlayerId,
            playerTeam = club,
            playersForTransfers = state.playersForTransfers,
            playersForAcademy = state.playersForAcademy,
        };
        using var parsed = JsonDocument.Parse(SaveFileFormat.ToJson(document));
        var root = parsed.RootElement;
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"// Made by the data tool: new-game-players <file> {tier} --seed {seed}{(firstId == 1 ? "" : $" --first-id {firstId}")}. Run it again rather than editing by hand.\n");
        text.Append("{\n");
        text.Append("  \"currentDate\": ").Append(root.GetProperty("currentDate").GetRawText()).Append(",\n");
        text.Append("  \"currentPlayerId\": ").Append(root.GetProperty("currentPlayerId").GetRawText()).Append(",\n");
        text.Append("  \"playerTeam\": { \"players\": ");
        List(text, root.GetProperty("playerTeam").GetProperty("players"), "  ");
        text.Append(" },\n");
        text.Append("  \"playersForTransfers\": ");
        List(text, root.GetProperty("playersForTransfers"), "  ");
        text.Append(",\n");
        text.Append("  \"playersForAcademy\": ");
        List(text, root.GetProperty("playersForAcademy"), "  ");
        text.Append('\n');
        text.Append("}\n");
        return text.ToString();
    }

    private static void List(StringBuilder text, JsonElement list, string indent)
    {
        if (list.GetArrayLength() == 0)
        {
            text.Append("[]");
            return;
        }
        text.Append("[\n");
        bool first = true;
        foreach (var item in list.EnumerateArray())
        {
            if (!first) text.Append(",\n");
            first = false;
            text.Append(indent).Append("  ").Append(item.GetRawText());
        }
        text.Append('\n').Append(indent).Append(']');
    }
}
