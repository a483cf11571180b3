using System.Text.Json;
using Touchline.Game.Content;

namespace Touchline.Game.World;

// What the offline data tool asks of the generator: name tables sorted by country, lists of full
// names, and preview players and clubs. None of this runs in the game.
public sealed partial class DevGenerator
{
    /// <summary>The file under the data folder that generated name lists are appended to.</summary>
    public const string NamesFile = "Names.json";

    private static readonly JsonSerializerOptions ToolJson = new() { IncludeFields = true, WriteIndented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>Full names "first last", each part from a country slot drawn anew; a slot without names is drawn again.</summary>
    public Names GenerateNames(int numberOfNames)
    {
        var names = new Names { names = [] };
        bool anyFirst = orderedFirstNamesToUse.Any(t => t.firstNames is { Count: > 0 });
        bool anyLast = orderedlastNamesToUse.Any(t => t.lastNames is { Count: > 0 });
        if (!anyFirst || !anyLast) return names;
        var rng = Rng;
        for (int i = 0; i < numberOfNames; i++)
        {
            var first = DrawFilledSlot(orderedFirstNamesToUse, t => t.firstNames);
            var last = DrawFilledSlot(orderedlastNamesToUse, t => t.lastNames);
            names.names.Add(first[rng.R(0, first.Count - 1)].name + " " + last[rng.R(0, last.Count - 1)].surname);
        }
        return names;
    }

    private List<T> DrawFilledSlot<TSlot, T>(TSlot[] table, Func<TSlot, List<T>?> list)
    {
        while (true)
        {
            int slot = Rng.R(0, CountrySlots - 1);
            if (slot < table.Length && list(table[slot]) is { Count: > 0 } names) return names;
        }
    }

    /// <summary>Appends a name list's JSON text to Names.json in the data folder.</summary>
    public static string AppendNames(string dataFolder, Names names)
    {
        var path = Path.Combine(dataFolder, NamesFile);
        File.AppendAllText(path, JsonSerializer.Serialize(names, ToolJson));
        return path;
    }

    /// <summary>A preview market player of a country; a position of None draws one.</summary>
    public SaveData.Player GeneratePreviewPlayer(SaveData.CountryCode country, SaveData.PositionType position)
    {
        var player = MakeMarketPlayer(country, position);
        generatedPlayer = player;
        return player;
    }

    /// <summary>Writes the by-country tables as one name file per country that has any entry, in the content's format.</summary>
    public static List<string> WriteNameFiles(string folder, FirstNameDataByCountry[] firsts, LastNameDataByCountry[] lasts, TeamDataByCountry[] teams)
    {
        Directory.CreateDirectory(folder);
        var written = new List<string>();
        for (int k = 0; k < CountrySlots; k++)
        {
            var file = new NameTableFile
            {
                countryCodeString = ((SaveData.CountryCode)k).ToString(),
                countryCode = ((SaveData.CountryCode)k).ToString(),
                firstNames = firsts[k].firstNames ?? [],
                lastNames = lasts[k].lastNames ?? [],
                teams = teams[k].teams ?? [],
            };
            if (file.firstNames.Count == 0 && file.lastNames.Count == 0 && file.teams.Count == 0) continue;
            var path = Path.Combine(folder, file.countryCode + ".json");
            File.WriteAllText(path, JsonSerializer.Serialize(file, ToolJson) + "\n");
            written.Add(path);
        }
        return written;
    }

    /// <summary>Reads a mixed-country source document of the tool.</summary>
    public static T ReadSource<T>(string path) =>
        JsonSerializer.Deserialize<T>(File.ReadAllText(path), ToolJson) ?? throw new InvalidDataException($"{path} is empty.");
}
