using System.Text.Json;

namespace Touchline.Engine.Raylib;

/// <summary>The faces listed in the fonts folder's faces.json: a name and the regular and bold files of each.</summary>
public sealed record FontFaces(IReadOnlyList<FontFaces.Entry> Faces)
{
    public const string File = "faces.json";

    public sealed record Entry(string Name, string Regular, string Bold);

    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>Reads the list; a list that is missing, does not parse or names a face twice stops with a message naming the file.</summary>
    public static FontFaces Load(string fontsFolder)
    {
        var path = Path.Combine(fontsFolder, File);
        if (!System.IO.File.Exists(path)) throw new FileNotFoundException($"The font list '{path}' is missing.", path);
        FontFaces? faces;
        try
        {
            faces = JsonSerializer.Deserialize<FontFaces>(System.IO.File.ReadAllText(path), Options);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"The font list '{path}' could not be read{JsonProblem.Where(e)}: {JsonProblem.What(e)}", e);
        }
        if (faces?.Faces is not { Count: > 0 } list) throw new InvalidDataException($"The font list '{path}' names no face.");
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var face in list)
        {
            if (face is null || string.IsNullOrWhiteSpace(face.Name) || string.IsNullOrWhiteSpace(face.Regular) || string.IsNullOrWhiteSpace(face.Bold))
                throw new InvalidDataException($"The font list '{path}' has a face without a name, a regular or a bold file.");
            if (!names.Add(face.Name)) throw new InvalidDataException($"The font list '{path}' names the face '{face.Name}' twice.");
        }
        return faces;
    }
}
