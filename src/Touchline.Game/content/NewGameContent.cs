using System.Text.Json;

namespace Touchline.Game.Content;

/// <summary>
/// The content a new game starts from (content/state/new-game.json), written in the save file's own
/// shape so a new game and a loaded one fill the same records. Keys left out keep their creation defaults.
/// </summary>
public static class NewGameContent
{
    public const string File = "state/new-game.json";

    private static readonly SaveJsonContext Reader = new(new JsonSerializerOptions(SaveJsonContext.Default.Options)
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    });

    public static SaveData.GameData Load()
    {
        var path = ContentPaths.Get(File);
        if (!System.IO.File.Exists(path)) throw new ContentException(File, "is missing.");
        try
        {
            var document = JsonSerializer.Deserialize(System.IO.File.ReadAllText(path), Reader.GameData);
            AbsentRecords.Fill(ref document);
            return document;
        }
        catch (JsonException e)
        {
            var where = e.LineNumber is { } line ? $" at line {line + 1}" : "";
            throw new ContentException(File, $"does not parse{where}: {e.Message}", e);
        }
    }
}
