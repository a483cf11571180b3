using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Touchline.Game.Content;

/// <summary>
/// The rival clubs shipped with the game (content/world/rivals.json), made by the offline rivals
/// tool: the pack capacity and the packs in order, each club written as in the save file, one
/// club to a line.
/// </summary>
public static class RivalPacks
{
    public const string File = "world/rivals.json";

    /// <summary>The shipped file, read and checked once; every new game reads its own clubs from it, since play changes them.</summary>
    public static ContentCache<string> Cache { get; } = new(() =>
    {
        var text = Read(ContentPaths.Get(File), File);
        var registry = new EnemyTeamData();
        Fill(registry, text, File);
        CheckAgainstNewGame(registry, NewGameContent.Current);
        return text;
    });

    /// <summary>
    /// A new game holds these clubs together with its own footballers, so no rival player may carry
    /// an id the new game's squad, market or academy already uses.
    /// </summary>
    internal static void CheckAgainstNewGame(EnemyTeamData registry, in SaveData.GameData newGame)
    {
        var own = newGame.playerTeam.players.Concat(newGame.playersForTransfers).Concat(newGame.playersForAcademy)
            .Select(p => p.playerId).ToHashSet();
        foreach (var player in registry.GetAllEnemyTeams().SelectMany(t => t.players))
            if (own.Contains(player.playerId))
                throw new ContentException(File, $"gives the id {player.playerId} to a rival player, which a footballer of {NewGameContent.PlayersFile} already has.");
    }

    private static JsonTypeInfo<SaveData.Team> TeamInfo =>
        (JsonTypeInfo<SaveData.Team>)SaveJsonContext.Default.GetTypeInfo(typeof(SaveData.Team))!;

    /// <summary>Fills the registry's packs (and its pack capacity) from the shipped file.</summary>
    public static void LoadInto(EnemyTeamData registry) => Fill(registry, Cache.Value, File);

    public static void LoadInto(EnemyTeamData registry, string path, string name) => Fill(registry, Read(path, name), name);

    private static string Read(string path, string name) =>
        System.IO.File.Exists(path) ? System.IO.File.ReadAllText(path) : throw new ContentException(name, "is missing.");

    private static void Fill(EnemyTeamData registry, string text, string name)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            var root = document.RootElement;
            registry.maxTeamsPerPack = root.GetProperty("maxTeamsPerPack").GetInt32();
            registry.enemyTeamPacks = [];
            foreach (var pack in root.GetProperty("packs").EnumerateArray())
            {
                var loaded = new EnemyTeamDataPack();
                foreach (var club in pack.EnumerateArray())
                {
                    var team = club.Deserialize(TeamInfo);
                    AbsentRecords.Fill(ref team);
                    loaded.enemyTeams.Add(team);
                }
                registry.enemyTeamPacks.Add(loaded);
            }
        }
        catch (JsonException e)
        {
            throw ContentFile.Unparsable(name, e);
        }
        catch (Exception e) when (e is KeyNotFoundException or InvalidOperationException)
        {
            throw new ContentException(name, $"is not a list of rival packs: {e.Message}", e);
        }
        var ids = registry.GetAllEnemyTeams().Select(t => t.teamId).ToList();
        if (ids.Distinct().Count() != ids.Count) throw new ContentException(name, "gives two clubs the same id.");
        var players = registry.GetAllEnemyTeams().SelectMany(t => t.players).Select(p => p.playerId).ToList();
        if (players.Distinct().Count() != players.Count) throw new ContentException(name, "gives two players the same id.");
    }

    /// <summary>Writes the registry's packs, one club to a line.</summary>
    public static void Save(EnemyTeamData registry, string path)
    {
        var text = new StringBuilder();
        text.Append("{\"maxTeamsPerPack\":").Append(registry.maxTeamsPerPack).Append(",\"packs\":[\n");
        for (var p = 0; p < registry.enemyTeamPacks.Count; p++)
        {
            var teams = registry.enemyTeamPacks[p].enemyTeams;
            text.Append("[\n");
            for (var t = 0; t < teams.Count; t++)
                text.Append(JsonSerializer.Serialize(teams[t], TeamInfo)).Append(t + 1 < teams.Count ? ",\n" : "\n");
            text.Append(p + 1 < registry.enemyTeamPacks.Count ? "],\n" : "]\n");
        }
        text.Append("]}\n");
        System.IO.File.WriteAllText(path, text.ToString(), new UTF8Encoding(false));
    }
}
