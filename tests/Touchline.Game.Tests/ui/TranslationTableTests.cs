/*
 * Checks the shipped translation table against the keys the game uses, and checks that a damaged
 * table stops the localisation from being built. The first class reads the table once into static
 * fields and compares it with keys gathered from a fixed list, the source code, the design-time
 * lists and enum names. The second class points the shared ContentPaths.Root at a temporary copy,
 * damages the table there, and puts the root back when it is disposed.
 */
using System.Text.RegularExpressions;
using Touchline.Game.Content;

namespace Touchline.Game.Tests.UI;

/// <summary>The shipped translation table holds every key the game asks for, in all seven languages.</summary>
public partial class TranslationTableTests
{
    // The keys the game's rules and screens pass by name; the design-time lists and the value-built
    // keys (day types, weather, upgrades) are collected separately below.
    private static readonly string[] KeysPassedByCode =
    [
        "AcademyKey", "AwayKey", "BallviewKey", "CapacityXpeopleKey", "ContractactiveKey", "CurrentCupKey", "CustomKey",
        "DayKey", "DifferenceKey", "DrawsKey", "EndsinKey", "FormationKey", "FriendlyMatchKey", "GameviewKey",
        "GoalBonusKey", "GoalKey", "GoalsAgainstKey", "GoalsForKey", "GroupXKey", "HalftimeKey", "HomeKey",
        "InjurechanceKey", "InjuredKey", "KnockoutRoundXKey", "KnockoutsKey", "LevelKey", "LossesKey", "MainPriceXYKey",
        "MatchbeginsKey", "MatchesKey", "MaxLevelKey", "NegotiationXKey", "NextCupKey", "NextDayKey", "NotrophywonKey",
        "OKKey", "OpensinKey", "OpensinXdayKey", "OpensinXdaysKey", "OvertimeKey", "ParticipatebrstartsinKey", "PlaceKey",
        "PositionKey", "RefusedKey", "ReleaseKey", "ReleaseavailableinKey", "RoundXKey", "SeasonKey", "SellKey",
        "StadiumKey", "StartedKey", "SuccesKey", "ThisMonthKey", "ThisWeekKey", "TicketsIncomeKey", "TodayKey",
        "ToomanyplayersonteamKey", "TransfersKey", "TrophyKey", "UnknownKey", "UpgradeacademycentretolevelXKey",
        "UpgradetoKey", "VSKey", "WarningEnoughPlayersKey", "WarningMoneyKey", "WeatherKey", "WeekKey", "WeeklyKey",
        "WinbonusKey", "WinsKey", "WonXtrophyKey", "XContractsendsoonKey", "XEnergyKey", "XOverallKey",
        "XPlayersInjuredKey", "XTeamEnergyKey", "XdayKey", "XdaysKey", "XdealsavailableKey", "XweekKey", "XweekdealKey",
        "XweeksKey", "XweeksdealKey", "YContractsendedKey", "YoufinishedtheXinYplaceKey",
    ];

    /// <summary>
    /// Static fields are initialised in the order they are written, so Table has to stay above
    /// ById, which is built from it.
    /// </summary>
    private static readonly Location.Word[] Table = ReadTable();
    /// <summary>
    /// Grouping first keeps a repeated id from throwing while the class is initialised, which would
    /// fail every test here. The test for duplicates reads Table instead, where repeats are still
    /// visible.
    /// </summary>
    private static readonly Dictionary<string, Location.Word> ById = Table.GroupBy(w => w.id).ToDictionary(g => g.Key, g => g.First());

    private static Location.Word[] ReadTable() =>
        [.. ContentFile.Load<Location.LangData>(Location.DefaultDocument).stringresources.strings.word];

    /// <summary>
    /// Merges the sources into one sorted set, so a key found in several places gives a single test
    /// case and the cases keep a stable order.
    /// </summary>
    public static TheoryData<string> UsedKeys()
    {
        var keys = new SortedSet<string>(KeysPassedByCode, StringComparer.Ordinal);
        foreach (var literal in KeyLiteralsInGameCode()) keys.Add(literal);
        // Entries that IsNoKey recognises mark a place without a key and must not be looked up.
        foreach (var (_, list) in LocalisationKeyLists.Load().All())
            foreach (var key in list)
                if (!Location.IsNoKey(key)) keys.Add(key);
        // Each enum forms its keys differently: a day type's name is the key itself, a weather
        // name gets "Key" appended, and an upgrade type counts only if its name already ends in
        // "Key".
        foreach (var name in Enum.GetNames<SaveData.DayType>()) keys.Add(name);
        foreach (var name in Enum.GetNames<SaveData.WeatherType>()) keys.Add(name + "Key");
        foreach (var name in Enum.GetNames<SaveData.BuildingUpgradeType>())
            if (name.EndsWith("Key", StringComparison.Ordinal)) keys.Add(name);
        var data = new TheoryData<string>();
        foreach (var key in keys) data.Add(key);
        return data;
    }

    /// <summary>Every string literal of the game's source that is a whole key ("NextDayKey").</summary>
    private static IEnumerable<string> KeyLiteralsInGameCode()
    {
        var source = Path.Combine(RepoRoot(), "src", "Touchline.Game");
        foreach (var file in Directory.EnumerateFiles(source, "*.cs", SearchOption.AllDirectories))
        {
            // Skips build output under obj, whose generated sources are not the game's own code.
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)) continue;
            foreach (Match m in KeyLiteral().Matches(File.ReadAllText(file))) yield return m.Groups[1].Value;
        }
    }

    /// <summary>
    /// Climbs from the test binaries' folder until a folder holds the solution file. Parent is null
    /// above the drive's root, which ends the loop and leads to the exception.
    /// </summary>
    private static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Touchline.slnx"))) return dir.FullName;
        throw new InvalidOperationException("The repository root was not found above " + AppContext.BaseDirectory);
    }

    /// <summary>
    /// The quotes must enclose the whole key, so "NextDayKey" matches and yields NextDayKey, while
    /// a text with a space or a bracket does not. The bare suffix "Key" does not match either,
    /// because a capital must come before it, so keys built by appending it have to be collected
    /// from their enums.
    /// </summary>
    [GeneratedRegex("\"([A-Z][A-Za-z0-9]*Key)\"")]
    private static partial Regex KeyLiteral();

    [Theory]
    [MemberData(nameof(UsedKeys))]
    public void A_key_the_game_uses_has_a_text_in_every_language(string key)
    {
        Assert.True(ById.TryGetValue(key, out var word), $"'{key}' is not in the translation table.");
        // Column numbers and Languages.Columns share one index, so the message can name the
        // language whose text is missing.
        for (var i = 0; i < Languages.Count; i++)
            Assert.False(string.IsNullOrWhiteSpace(word!.Column(i)), $"'{key}' has no text in '{Languages.Columns[i]}'.");
    }

    [Fact]
    public void The_source_scan_finds_the_keys_the_screens_pass()
    {
        // The fixed list already holds these two keys, so the theory above would still pass if the
        // scan found nothing. Asking the scan alone reveals a wrong folder or pattern.
        var found = KeyLiteralsInGameCode().ToHashSet();
        Assert.Contains("WarningMoneyKey", found);
        Assert.Contains("WarningEnoughPlayersKey", found);
    }

    [Fact]
    public void Every_key_appears_once_and_every_entry_is_complete()
    {
        var duplicates = Table.GroupBy(w => w.id).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
        Assert.Empty(duplicates);
        var incomplete = Table.Where(w => Enumerable.Range(0, Languages.Count).Any(i => string.IsNullOrWhiteSpace(w.Column(i))))
            .Select(w => w.id).ToList();
        Assert.Empty(incomplete);
        // The key pattern and the upgrade filter recognise keys by this ending, so an id without
        // it would escape the collection.
        Assert.All(Table, w => Assert.EndsWith("Key", w.id, StringComparison.Ordinal));
    }

    [Fact]
    public void Every_language_keeps_the_placeholders_of_the_english_text()
    {
        var faults = new List<string>();
        foreach (var w in Table)
            foreach (var placeholder in (string[])["[X]", "[Y]"])
            {
                var inEnglish = w.en.Contains(placeholder, StringComparison.Ordinal);
                // Column 0 is skipped as the English text the others are compared with. The test
                // for inequality catches a placeholder that was lost as well as one that was
                // added. Only presence counts, so a text that uses [X] twice matches one that uses
                // it once.
                for (var i = 1; i < Languages.Count; i++)
                    if (w.Column(i).Contains(placeholder, StringComparison.Ordinal) != inEnglish)
                        faults.Add($"{w.id} {Languages.Columns[i]} {placeholder}");
            }
        Assert.Empty(faults);
    }

    [Theory]
    [InlineData(Languages.German)]
    [InlineData(Languages.Spanish)]
    [InlineData(Languages.French)]
    [InlineData(Languages.Italian)]
    [InlineData(Languages.Portuguese)]
    [InlineData(Languages.Russian)]
    public void A_language_is_translated_not_copied_from_english(int language)
    {
        // Language names are written in their own language for the picker, and football shares a
        // few words across languages ("Training", "Pause", "Sponsor"); anything more is a copy.
        var endonyms = LocalisationKeyLists.Load().languages.ToHashSet();
        // Texts of up to four characters are left out, since short words and abbreviations often
        // coincide between languages.
        var copies = Table.Where(w => !endonyms.Contains(w.id) && w.en.Length > 4 && w.Column(language) == w.en).Select(w => w.id).ToList();
        // The allowance is a whole-number division: a table of 240 entries tolerates 20 equal
        // texts, and the 21st fails.
        Assert.True(copies.Count <= Table.Length / 12, $"{Languages.Columns[language]} copies English in: {string.Join(", ", copies)}");
    }

    [Fact]
    public void Russian_texts_are_written_in_cyrillic()
    {
        // The range from А to я does not include ё and Ё, which have code points outside it, so
        // they are named separately. One Cyrillic letter is enough for a text to pass.
        var latinOnly = Table.Where(w => w.ru.Length > 4 && !w.ru.Any(c => c is >= 'А' and <= 'я' or 'ё' or 'Ё')).Select(w => w.id).ToList();
        Assert.True(latinOnly.Count <= Table.Length / 50, "Russian without Cyrillic: " + string.Join(", ", latinOnly));
    }
}

/// <summary>
/// Works on a temporary copy of the localisation folder. xUnit creates and disposes an instance for
/// each theory row, so the damage done by one row does not reach the next.
/// </summary>
public sealed class DamagedTranslationTableTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor's body, so this keeps the root as it was
    /// before the swap.
    /// </summary>
    private readonly string originalRoot = ContentPaths.Root;
    private readonly DirectoryInfo content = Directory.CreateTempSubdirectory("touchline-content");

    public DamagedTranslationTableTests()
    {
        Directory.CreateDirectory(Path.Combine(content.FullName, "localisation"));
        foreach (var file in Directory.GetFiles(Path.Combine(originalRoot, "localisation")))
            File.Copy(file, Path.Combine(content.FullName, "localisation", Path.GetFileName(file)));
        // The root is switched only after the copying has succeeded, so a failed copy leaves the
        // shared setting unchanged.
        ContentPaths.Root = content.FullName;
    }

    public void Dispose()
    {
        // The root goes back before the folder is deleted, so it never names a deleted folder and
        // is restored even if the deletion throws.
        ContentPaths.Root = originalRoot;
        content.Delete(recursive: true);
    }

    [Theory]
    [InlineData("{\"stringresources\":{\"strings\":{\"word\":[{\"id\":\"OKKey\",]}}}", "does not parse")]
    [InlineData(null, "is missing")]
    public void Building_the_localisation_stops_with_a_message_naming_the_file(string? text, string reason)
    {
        var path = Path.Combine(content.FullName, Location.DefaultDocument);
        // A null text stands for the missing file. The other row overwrites the table with JSON
        // that breaks off inside an object after a comma.
        if (text == null) File.Delete(path);
        else File.WriteAllText(path, text);
        var ui = new UiTestScene();

        var e = Assert.Throws<ContentException>(() => Touchline.Game.Scenes.LocalisationBuilder.Build(ui.Scene));

        Assert.Equal(Location.DefaultDocument, e.File);
        Assert.Contains($"'{Location.DefaultDocument}' {reason}", e.Message, StringComparison.Ordinal);
    }
}
