using System.Text.Json;

namespace Touchline.Game.Content;

/// <summary>A design-time file that is missing or does not parse; the message names the file.</summary>
public sealed class ContentException(string file, string reason, Exception? inner = null)
    : Exception($"Content file '{file}' {reason}", inner)
{
    public string File { get; } = file;
}

/// <summary>Reads design-time JSON files from the content folder into typed records.</summary>
public static class ContentFile
{
    /// <summary>Options for content records: public fields, comments and trailing commas allowed, enums as numbers or names.</summary>
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        PropertyNameCaseInsensitive = false,
        Converters = { new System.Text.Json.Serialization.JsonStringEnumConverter() },
    };

    /// <summary>Loads content/<paramref name="relativePath"/>; throws <see cref="ContentException"/> naming the file when it is missing or damaged.</summary>
    public static T Load<T>(string relativePath)
    {
        var path = Path.Combine(ContentPaths.Root, relativePath);
        if (!System.IO.File.Exists(path)) throw new ContentException(relativePath, "is missing.");
        try
        {
            return JsonSerializer.Deserialize<T>(System.IO.File.ReadAllText(path), Options)
                ?? throw new ContentException(relativePath, "is empty.");
        }
        catch (JsonException e)
        {
            throw Unparsable(relativePath, e);
        }
    }

    /// <summary>The failure of a file the reader rejected, naming it with where and what went wrong.</summary>
    public static ContentException Unparsable(string relativePath, JsonException e) =>
        new(relativePath, $"does not parse{Engine.JsonProblem.Where(e)}: {Engine.JsonProblem.What(e)}", e);
}
