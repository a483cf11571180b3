/*
 * Checks the name table of each country code for wrong codes, blanks, repeats, shortage and
 * characters the fonts lack. The theories run once per code from CountryCodes: Load reads
 * names/<code>.json into a CountryFile and the assertions work on its three lists.
 * Every_table_file_belongs_to_a_country_of_the_game goes the other way, from the files on disk to
 * the codes, so a leftover file fails as surely as a missing one. The tests share no mutable state
 * and can run in any order.
 */
using Touchline.Game.Content;

namespace Touchline.Game.Tests.Names;

/// <summary>
/// The name tables in content/names: one file per country code, read by the player generator to name
/// footballers and clubs of every nationality the flag lists can offer.
/// </summary>
public sealed class NameTablesTests
{
    // Every nationality of the three flag lists is one of the game's country codes.
    private static readonly string[] CountryCodes =
        [.. Enum.GetValues<SaveData.CountryCode>().Where(c => c != SaveData.CountryCode.NumberOfAll).Select(c => c.ToString())];

    // A squad holds fewer than 99 players, and renaming one needs a free first name and surname pair.
    private const int LargestSquad = 98;

    /// <summary>
    /// One theory case per code, so a failing run names the country and the other countries are
    /// still checked.
    /// </summary>
    public static TheoryData<string> Countries() => [.. CountryCodes];

    /// <summary>
    /// The strings start empty rather than null, so a value left out of a row fails an assertion as
    /// blank text instead of causing a null error.
    /// </summary>
    private sealed class FirstNameRow
    {
        public string name = "";
        public string country = "";
        public string countryCode = "";
        public string languageGroup = "";
    }

    private sealed class LastNameRow
    {
        public string surname = "";
        public string country = "";
        public string countryCode = "";
        public string languageGroup = "";
    }

    private sealed class TeamRow
    {
        public string country = "";
        public string countryCode = "";
        public string teamCity = "";
        public string teamName = "";
    }

    private sealed class CountryFile
    {
        public string countryCodeString = "";
        public string countryCode = "";
        public List<FirstNameRow> firstNames = [];
        public List<LastNameRow> lastNames = [];
        public List<TeamRow> teams = [];
    }

    /// <summary>
    /// The enum member's name doubles as the file name, so renaming a country code means renaming
    /// its file and the codes inside it.
    /// </summary>
    private static CountryFile Load(string code) => ContentFile.Load<CountryFile>(Path.Combine("names", code + ".json"));

    /// <summary>
    /// Flattens the three lists into labelled texts, so a bad character can be reported with the
    /// kind of entry it sits in. Country codes are left out because they are compared with the enum
    /// name elsewhere.
    /// </summary>
    private static IEnumerable<(string where, string text)> Texts(CountryFile file) =>
        file.firstNames.SelectMany(f => new[] { ("first name", f.name), ("country", f.country), ("language group", f.languageGroup) })
            .Concat(file.lastNames.SelectMany(l => new[] { ("surname", l.surname), ("country", l.country), ("language group", l.languageGroup) }))
            .Concat(file.teams.SelectMany(t => new[] { ("club city", t.teamCity), ("club name", t.teamName), ("country", t.country) }));

    [Theory]
    [MemberData(nameof(Countries))]
    public void Every_country_has_a_table_whose_entries_all_name_it(string code)
    {
        var file = Load(code);
        Assert.Equal(code, file.countryCodeString);
        Assert.Equal(code, file.countryCode);
        Assert.All(file.firstNames, f => Assert.Equal(code, f.countryCode));
        Assert.All(file.lastNames, l => Assert.Equal(code, l.countryCode));
        Assert.All(file.teams, t => Assert.Equal(code, t.countryCode));
        // One country name throughout, so a table copied from a neighbour cannot slip through half-edited.
        var countries = file.firstNames.Select(f => f.country).Concat(file.lastNames.Select(l => l.country))
            .Concat(file.teams.Select(t => t.country)).Distinct().ToList();
        // Single fails on none as well as on two or more. The comparison is exact, so two
        // spellings of one country count as two names.
        Assert.Single(countries);
    }

    [Theory]
    [MemberData(nameof(Countries))]
    public void No_list_is_empty_blank_or_repeated(string code)
    {
        var file = Load(code);
        // Cities are held to the same rule as names, so two clubs of one country cannot share a
        // city.
        var lists = new (string what, List<string> items)[]
        {
            ("first names", file.firstNames.ConvertAll(f => f.name)),
            ("surnames", file.lastNames.ConvertAll(l => l.surname)),
            ("club cities", file.teams.ConvertAll(t => t.teamCity)),
            ("club names", file.teams.ConvertAll(t => t.teamName)),
        };
        foreach (var (what, items) in lists)
        {
            Assert.True(items.Count > 0, $"{code} has no {what}.");
            // The null or blank test comes first, which keeps Trim and Contains from running on
            // null. After it, " Ann" fails on the trim and "Ann  Lee" on the double space.
            var blank = items.Where(s => string.IsNullOrWhiteSpace(s) || s.Trim() != s || s.Contains("  ", StringComparison.Ordinal)).ToList();
            Assert.True(blank.Count == 0, $"{code} {what} with stray spaces or blanks: {string.Join(", ", blank.Select(s => $"'{s}'"))}");
            // Ordinal grouping treats texts that differ only in case or accent as different
            // entries.
            var repeated = items.GroupBy(s => s, StringComparer.Ordinal).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
            Assert.True(repeated.Count == 0, $"{code} {what} listed twice: {string.Join(", ", repeated)}");
        }
        // With repeats ruled out above, the product is the number of distinct pairs: 7 by 14 gives
        // 98 and fails, 9 by 11 gives 99 and passes.
        Assert.True(file.firstNames.Count * file.lastNames.Count > LargestSquad,
            $"{code} offers too few name pairs to rename a full squad.");
    }

    [Theory]
    [MemberData(nameof(Countries))]
    public void Every_character_is_one_the_shipped_fonts_draw(string code)
    {
        // The fonts cover Latin-1 and Latin Extended-A; the C1 control block inside Latin-1 has no glyphs.
        static bool Drawable(char c) => c is >= '\u0020' and <= '\u007E' or >= '\u00A0' and <= '\u017F';
        // Reports each offending character by its code: U+015F passes, while U+0219 lies above
        // U+017F and is listed. A character outside the basic plane shows up as two surrogate
        // values.
        var bad = Texts(Load(code))
            .SelectMany(t => t.text.Where(c => !Drawable(c)).Select(c => $"{t.where} '{t.text}' has U+{(int)c:X4}"))
            .ToList();
        Assert.True(bad.Count == 0, $"{code}: {string.Join("; ", bad)}");
    }

    [Fact]
    public void Every_table_file_belongs_to_a_country_of_the_game()
    {
        // The file system promises no order, so both sides are sorted ordinally before they are
        // compared as sequences.
        var files = Directory.EnumerateFiles(ContentPaths.Get("names"), "*.json")
            .Select(Path.GetFileNameWithoutExtension)
            .Order(StringComparer.Ordinal)
            .ToList();
        Assert.Equal(CountryCodes.Order(StringComparer.Ordinal), files);
    }
}
