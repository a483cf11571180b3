/*
 * Runs the save check command on files made for the purpose and compares its exit code, output and
 * error text. Career builds a small valid save, Check writes bytes to a temporary folder and runs
 * the command on them. Readable saves exit with 0 and are described on the output; unusable ones
 * exit with 1 and give their reason as an error only.
 */
using Touchline.Game;
using Touchline.Game.Scenes;

namespace Touchline.App.Tests;

public class SaveCheckTests
{
    /// <summary>
    /// A null version means the version of this build, so a test names only what it wants to
    /// differ. The lists filled here fix the counts expected in the report: 3 squad players, 2
    /// rivals, 1 match, and nobody on the market or in the academy.
    /// </summary>
    private static SaveData.GameData Career(string apkName = GameIdentity.ProductName, string? version = null)
    {
        var d = new SaveData.GameData
        {
            apkName = apkName,
            version = version ?? GameIdentity.Version,
            coins = 1_500,
            currentDate = new SaveData.Date(9, 8, 2031),
            canSave = true,
        };
        d.playerTeam.teamName = "Harbour Town";
        for (var i = 0; i < 3; i++) d.playerTeam.players.Add(new SaveData.Player { playerId = i });
        var rival = new SaveData.Team { teamId = 40 };
        rival.players.Add(new SaveData.Player());
        // Club 41 stays without players, so the report's rival player total is 1 while its club
        // count is 2.
        d.enemyTeams.AddRange([rival, new SaveData.Team { teamId = 41 }]);
        d.matchData.Add(new SaveData.MatchData { id = 1 });
        return d;
    }

    /// <summary>
    /// Takes raw bytes rather than a GameData, so that files which are no save at all can be
    /// checked too.
    /// </summary>
    private static AppRun Check(TempFolder folder, byte[] file)
    {
        var path = Path.Combine(folder.Path, "SaveData.json");
        File.WriteAllBytes(path, file);
        return AppRun.Start(["save", "check", path]);
    }

    [Fact]
    public void A_good_save_is_described()
    {
        using var folder = new TempFolder();

        var run = Check(folder, SaveFileFormat.Encode(Career(), 0));

        Assert.Equal(0, run.ExitCode);
        Assert.Equal("", run.Error);
        // The report reformats values: 1_500 coins become 1.50K with the exact sum behind it, and
        // the date is padded to two digits.
        foreach (var expected in new[]
        {
            "Product:   Touchline", $"Version:   {GameIdentity.Version} (this build: {GameIdentity.Version})", "Status:    Good",
            "Date:      09.08.2031", "Money:     1.50K (1500)", "Club:      Harbour Town",
            "3 squad players, 2 rival clubs with 1 players, 0 on the market, 0 in the academy, 1 matches",
        })
            Assert.Contains(expected, run.Output, StringComparison.Ordinal);
    }

    [Fact]
    public void A_save_of_another_version_is_readable_but_marked()
    {
        using var folder = new TempFolder();

        var run = Check(folder, SaveFileFormat.Encode(Career(version: "0.0.1"), 0));

        // A foreign version is only a warning in the status line, unlike a foreign product, which
        // is refused.
        Assert.Equal(0, run.ExitCode);
        Assert.Contains("Status:    May be corrupted.", run.Output, StringComparison.Ordinal);
    }

    /// <summary>
    /// The rows are JSON cut off in the middle, bytes that are not valid UTF-8, a save encoded with
    /// 7 instead of the plain 0, a save of another product, and valid JSON without a product name.
    /// The first two share one message.
    /// </summary>
    public static TheoryData<byte[], string> Unusable => new()
    {
        { "{\"apkName\":\"Touchline\",\"coins\":"u8.ToArray(), "is damaged" },
        { [0xFF, 0xFE, 0x00], "is damaged" },
        { SaveFileFormat.Encode(Career(), 7), "is scrambled, but this build reads plain saves" },
        { SaveFileFormat.Encode(Career(apkName: "Pitch Master"), 0), "was written by 'Pitch Master', not Touchline" },
        { "{}"u8.ToArray(), "names no product" },
    };

    [Theory]
    [MemberData(nameof(Unusable))]
    public void An_unusable_save_exits_1_with_one_line_saying_why(byte[] file, string reason)
    {
        using var folder = new TempFolder();

        var run = Check(folder, file);

        Assert.Equal(1, run.ExitCode);
        Assert.Contains(reason, run.Error, StringComparison.Ordinal);
        // Dropping empty pieces ignores the final line break, so a second line of text, such as a
        // stack trace, would fail here.
        Assert.Single(run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal("", run.Output);
    }

    [Fact]
    public void A_missing_file_exits_1_and_a_missing_argument_is_a_usage_error()
    {
        using var folder = new TempFolder();

        var missing = AppRun.Start(["save", "check", Path.Combine(folder.Path, "nothing.json")]);
        var noFile = AppRun.Start(["save", "check"]);

        // A well-formed command that finds no file fails with 1; a command without its argument
        // returns the separate usage code.
        Assert.Equal(1, missing.ExitCode);
        Assert.Contains("There is no save file at", missing.Error, StringComparison.Ordinal);
        Assert.Equal(AppMain.UsageError, noFile.ExitCode);
        Assert.Contains("save check needs the save FILE", noFile.Error, StringComparison.Ordinal);
    }
}
