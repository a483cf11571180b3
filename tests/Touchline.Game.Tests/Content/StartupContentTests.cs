/*
 * Runs StartupContent.Load against a private copy of the content, so that tests can damage or
 * delete files without touching the shipped ones. The constructor copies the JSON files and
 * redirects the static ContentPaths.Root; Dispose undoes both. xUnit builds a new instance for
 * each test case, so each starts from a complete copy.
 */
using Touchline.Game.Content;

namespace Touchline.Game.Tests.Content;

/// <summary>The content read at start-up: every country's name table is checked there, and the rules keep what was read.</summary>
public sealed class StartupContentTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the root as it was before
    /// the redirect.
    /// </summary>
    private readonly string originalRoot = ContentPaths.Root;
    private readonly string root = Directory.CreateTempSubdirectory("touchline-startup").FullName;

    public StartupContentTests()
    {
        foreach (var file in Directory.GetFiles(originalRoot, "*.json", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(root, Path.GetRelativePath(originalRoot, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        ContentPaths.Root = root;
    }

    public void Dispose()
    {
        // The root is restored first, so that it never points at a deleted folder.
        ContentPaths.Root = originalRoot;
        Directory.Delete(root, recursive: true);
    }

    /// <summary>
    /// The enclosing braces and the table's own countryCode are left out, so each case can supply,
    /// change or omit them.
    /// </summary>
    private const string OneEach = """
        "firstNames": [{ "name": "Jonas", "countryCode": "DEU" }],
        "lastNames": [{ "surname": "Berger", "countryCode": "DEU" }],
        "teams": [{ "teamCity": "Kassel", "teamName": "Adler", "countryCode": "DEU" }]
        """;

    /// <summary>
    /// A null text means the file is deleted. The Replace calls must match OneEach to the letter: a
    /// mismatch would leave the table sound and no exception would come. An empty list and a null
    /// one must give the same message.
    /// </summary>
    public static TheoryData<string?, string> NameTableDamages => new()
    {
        { null, "is missing." },
        { "{ \"countryCode\": \"AUT\", " + OneEach + " }", "gives the country code 'AUT'; it must hold the names of DEU." },
        { "{ " + OneEach + " }", "gives the country code ''" },
        { "{ \"countryCode\": \"DEU\", " + OneEach.Replace("[{ \"name\": \"Jonas\", \"countryCode\": \"DEU\" }]", "[]", StringComparison.Ordinal) + " }", "needs at least one first name, one surname and one club." },
        { "{ \"countryCode\": \"DEU\", " + OneEach.Replace("[{ \"teamCity\": \"Kassel\", \"teamName\": \"Adler\", \"countryCode\": \"DEU\" }]", "null", StringComparison.Ordinal) + " }", "needs at least one first name, one surname and one club." },
    };

    [Theory]
    [MemberData(nameof(NameTableDamages))]
    public void A_listed_country_without_a_sound_name_table_stops_start_up_naming_its_file(string? text, string reason)
    {
        var path = Path.Combine(root, "names", "DEU.json");
        if (text == null) File.Delete(path);
        else File.WriteAllText(path, text);

        var error = Assert.Throws<ContentException>(StartupContent.Load);

        Assert.Equal("names/DEU.json", error.File);
        Assert.StartsWith($"Content file 'names/DEU.json' {reason}", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_table_of_one_entry_each_is_enough()
    {
        // With one entry in each list a random draw has a single outcome, so exact names can be
        // expected. The "FC" is not in the table; it is added when the club name is drawn.
        File.WriteAllText(Path.Combine(root, "names", "DEU.json"), "{ \"countryCode\": \"DEU\", " + OneEach + " }");

        StartupContent.Load();

        var world = SquadWorld.Create();
        Assert.Equal(("Jonas", "Berger"), world.Generator.DrawName(SaveData.CountryCode.DEU));
        Assert.Equal("FC Kassel Adler", world.Generator.DrawClubName(SaveData.CountryCode.DEU));
    }

    [Fact]
    public void Once_read_at_start_up_the_rules_never_read_the_files_again()
    {
        // Loading has to come before the deletion. From then on the rules can only answer from
        // what they kept in memory, including the names of a country not drawn before.
        StartupContent.Load();
        foreach (var file in Directory.GetFiles(root, "*.json", SearchOption.AllDirectories)) File.Delete(file);

        using var game = TestGame.Start();
        Assert.True(game.State.Loaded);
        var world = SquadWorld.Create();
        world.State.LoadSquadContent();
        Assert.Equal(14, world.State.positionMul.Count);
        Assert.NotEqual("", world.Generator.DrawName(SaveData.CountryCode.BRA).first);
        Assert.NotEmpty(FormationCatalogue.Current.formations);
        Assert.NotEmpty(LocalisationKeyLists.Current.months);
        Assert.NotEmpty(Location.DefaultTable.Value.stringresources.strings.word);
    }
}
