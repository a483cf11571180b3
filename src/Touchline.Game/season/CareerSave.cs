using System.Buffers;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Touchline.Game.Season;

/// <summary>
/// Writes the game as the continue button does: the whole state as one save document, into
/// SaveData.json of the data folder, replacing the old file only once the new one is complete.
/// </summary>
public static class CareerSave
{
    public const string FileName = "SaveData.json";

    /// <summary>Save options with players written through a cache, one set per running game.</summary>
    private static readonly ConditionalWeakTable<SaveData, JsonTypeInfo<SaveData.GameData>> Writers = [];

    private static readonly ConditionalWeakTable<SaveData, ArrayBufferWriter<byte>> Buffers = [];

    /// <summary>Writes the save when the game may be saved; returns the bytes written (0 when skipped).</summary>
    public static long Write(SaveData sd, string folder)
    {
        if (!sd.canSave) return 0;
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, FileName);
        var part = path + ".part";
        // The text is made in a buffer kept from one save to the next: a career's save is
        // megabytes, and a fresh buffer of it every day would be garbage the size of the save.
        var buffer = Buffers.GetValue(sd, static _ => new ArrayBufferWriter<byte>(1 << 20));
        buffer.ResetWrittenCount();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            JsonSerializer.Serialize(writer, GetData(sd), Writer(sd));
        }
        var length = buffer.WrittenCount;
        using (var file = new FileStream(part, FileMode.Create, FileAccess.Write, FileShare.None, 1 << 16))
            file.Write(buffer.WrittenSpan);
        File.Move(part, path, overwrite: true);
        return length;
    }

    /// <summary>The save text of the state, exactly as the save file's format writes it.</summary>
    public static byte[] Encode(SaveData sd)
    {
        return JsonSerializer.SerializeToUtf8Bytes(GetData(sd), Writer(sd));
    }

    private static JsonTypeInfo<SaveData.GameData> Writer(SaveData sd) => Writers.GetValue(sd, static _ =>
        (JsonTypeInfo<SaveData.GameData>)CachedPlayerJson.Options().GetTypeInfo(typeof(SaveData.GameData)));

    /// <summary>The save document of the state, field by field in the file's order.</summary>
    public static SaveData.GameData GetData(SaveData sd)
    {
        var app = sd.Runtime.App;
        if (sd.loadedVersion != app.Version && sd.loadedVersion.Length > 0) sd.changingOldToNew = true;
        return new SaveData.GameData
        {
            apkName = app.ProductName,
            version = app.Version,
            changingOldToNew = sd.changingOldToNew,
            coins = sd.Coins,
            currentDate = sd.currentDate,
            weekStartDay = sd.weekStartDay,
            currentMatchId = sd.currentMatchId,
            currentPlayerId = sd.currentPlayerId,
            currentTeamId = sd.currentTeamId,
            playerTeam = sd.playerTeam,
            enemyTeams = sd.enemyTeamData.GetAllEnemyTeams(),
            sponsor = sd.sponsors,
            sponsors = sd.sponsors,
            calendarDays = sd.calendarDays,
            lastCheckedTeam = sd.lastCheckedTeam,
            instancesInPoint = sd.instancesInPoint,
            canSave = sd.canSave,
            defaultPlayerName = sd.defaultPlayerName,
            playersBuildings = sd.playersBuildings,
            definedFormations = sd.definedFormations,
            maxPlayersInAcademy = sd.maxPlayersInAcademy,
            playersForAcademy = sd.playersForAcademy,
            playersForTransfers = sd.playersForTransfers,
            matchData = sd.GetListOfMatchData(),
            leagues = sd.leagues,
            dontOpenActivityOnboarding = sd.dontOpenActivityOnboarding,
            language = sd.language,
            sound = sd.sound,
            music = sd.music,
        };
    }
}
