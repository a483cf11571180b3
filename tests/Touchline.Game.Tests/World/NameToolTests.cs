/*
 * Covers the steps that turn raw name documents into the name files the game reads. Order sorts
 * mixed entries into arrays indexed by country code, and WriteNameFiles saves those arrays as one
 * JSON file per country. Separately, GenerateNames makes full names that AppendNames adds to a
 * single text file. The tests that write use new temporary folders.
 */
using Touchline.Game.Content;
using static Touchline.Game.World.DevGenerator;

namespace Touchline.Game.Tests.World;

public class NameToolTests
{
    /// <summary>
    /// Country and language group stay blank because the code alone decides the slot.
    /// </summary>
    private static FirstName First(string name, string code) => new() { name = name, country = "", countryCode = code, languageGroup = "" };

    private static LastName Last(string surname, string code) => new() { surname = surname, country = "", countryCode = code, languageGroup = "" };

    [Fact]
    public void Mixed_documents_are_sorted_into_country_slots()
    {
        var (firsts, lasts, teams) = Order(
            new FirstNameData { firstNames = [First("Jonas", "DEU"), First("Luca", "ITA"), First("Lars", "DEU"), First("Nobody", "XYZ"), First("All", "NumberOfAll")] },
            new LastNameData { lastNames = [Last("Rossi", "ITA")] },
            new TeamData { teams = [new Team { countryCode = "VEN", teamCity = "Caracas", teamName = "Deportivo" }] });

        Assert.Equal(CountrySlots, firsts.Length);
        Assert.Equal(["Jonas", "Lars"], firsts[(int)SaveData.CountryCode.DEU].firstNames.Select(f => f.name));
        Assert.Equal("DEU", firsts[(int)SaveData.CountryCode.DEU].countryCodeString);
        // A country without entries still has a slot, with an empty code and an empty list instead
        // of null.
        Assert.Equal("", firsts[(int)SaveData.CountryCode.FRA].countryCodeString);
        Assert.Empty(firsts[(int)SaveData.CountryCode.FRA].firstNames);
        // Of five entries Jonas, Luca and Lars remain; NumberOfAll is dropped just like XYZ.
        Assert.Equal(3, firsts.Sum(f => f.firstNames.Count)); // unknown codes are left out
        Assert.Equal("Rossi", Assert.Single(lasts[(int)SaveData.CountryCode.ITA].lastNames).surname);
        Assert.Equal("Caracas", Assert.Single(teams[(int)SaveData.CountryCode.VEN].teams).teamCity);
    }

    [Fact]
    public void Sorted_tables_are_written_as_name_files_the_game_reads()
    {
        var (firsts, lasts, teams) = Order(
            new FirstNameData { firstNames = [First("Jürgen", "DEU")] },
            new LastNameData { lastNames = [Last("Weiß", "DEU"), Last("Rossi", "ITA")] },
            new TeamData { teams = [] });
        var folder = Directory.CreateTempSubdirectory("touchline-names").FullName;

        var written = WriteNameFiles(folder, firsts, lasts, teams);

        // Only countries with entries get a file, and a single surname is enough, as for Italy.
        Assert.Equal(["DEU.json", "ITA.json"], written.Select(Path.GetFileName).Order());
        var file = ReadSource<NameTableFile>(Path.Combine(folder, "DEU.json"));
        Assert.Equal("DEU", file.countryCode);
        Assert.Equal("Jürgen", Assert.Single(file.firstNames).name);
        Assert.Equal("Weiß", Assert.Single(file.lastNames).surname);
        // Reading the file back would also succeed with an escaped "ü", so the raw text is
        // searched to make sure the name stays readable.
        Assert.Contains("Jürgen", File.ReadAllText(Path.Combine(folder, "DEU.json")));
    }

    [Fact]
    public void Name_lists_are_appended_to_the_names_file()
    {
        var world = SquadWorld.Create();
        var folder = Directory.CreateTempSubdirectory("touchline-names").FullName;

        var names = world.Generator.GenerateNames(12);
        AppendNames(folder, names);
        AppendNames(folder, world.Generator.GenerateNames(3));

        Assert.Equal(12, names.names.Count);
        // Splits at the first space only, so a surname may contain further spaces.
        Assert.All(names.names, n => Assert.Equal(2, n.Split(' ', 2).Length));
        var text = File.ReadAllText(Path.Combine(folder, NamesFile));
        // Splitting gives one piece more than there are matches; two matches mean that the second
        // call kept the first list and added its own.
        Assert.Equal(2, text.Split("\"names\"").Length - 1);
    }
}
