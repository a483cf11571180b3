/*
 * Runs the simulate command through the command line and checks its report, its save file and its
 * refusals. Each run gets a folder of its own, because the command declines one that already holds
 * a save. The results are read back from the output and from SaveData.json, and a second class
 * checks that an existing save is left alone.
 */
using Touchline.Game;

namespace Touchline.App.Tests;

public class SimulateCommandTests
{
    [Fact]
    public void A_simulated_season_prints_its_report_checks_every_day_and_leaves_a_loadable_save()
    {
        using var data = new TempFolder();

        var run = AppRun.Start(["simulate", "--seasons", "1", "--seed", "3", "--data-dir", data.Path]);

        // Uses Assert.True instead of Equal so that a failure shows the command's error text.
        Assert.True(run.ExitCode == 0, run.Error);
        foreach (var part in new[] { "Season 1", "Final table, League tier 5", "Winners:", "Elite League of", "Promoted (", "Relegated (", "wages", "Off-screen results:", "1 seasons, 336 days" })
            Assert.Contains(part, run.Output, StringComparison.Ordinal);
        var save = SaveFileFormat.Decode(File.ReadAllText(Path.Combine(data.Path, "SaveData.json")), 0);
        Assert.Equal(8, save.currentDate.month);
        Assert.Equal(1, save.currentDate.day);
        // One simulated season leaves two entries, so the save has already moved past the season
        // that was played.
        Assert.Equal(2, save.playerTeam.seasonData.Count);
        Assert.True(save.enemyTeams.Count > 100);
    }

    [Fact]
    public void The_same_seed_plays_the_same_career()
    {
        using var first = new TempFolder();
        using var second = new TempFolder();
        var a = AppRun.Start(["simulate", "--seed", "5", "--data-dir", first.Path]);
        var b = AppRun.Start(["simulate", "--seed", "5", "--data-dir", second.Path]);
        // Lines containing the first marker or starting with the second are left out of the
        // comparison; the remaining lines must match in content and order.
        static string Report(string output) => string.Join('\n', output.Split('\n').Where(l => !l.Contains(" s; the save", StringComparison.Ordinal) && !l.StartsWith("A new career", StringComparison.Ordinal)));
        Assert.Equal(Report(a.Output), Report(b.Output));
    }

    /// <summary>
    /// The rows are a count below one, a value that is no number and an unknown option; each must
    /// be refused before a save is written.
    /// </summary>
    [Theory]
    [InlineData("--seasons", "0")]
    [InlineData("--seasons", "many")]
    [InlineData("--weeks", "3")]
    public void Bad_options_are_refused_with_a_message(string option, string value)
    {
        using var data = new TempFolder();
        var run = AppRun.Start(["simulate", option, value, "--data-dir", data.Path]);
        Assert.NotEqual(0, run.ExitCode);
        Assert.NotEmpty(run.Error);
        Assert.False(File.Exists(Path.Combine(data.Path, "SaveData.json")));
    }
}

public class SimulateSafetyTests
{
    [Fact]
    public void A_folder_that_holds_a_saved_game_is_refused_and_the_save_is_left_as_it_was()
    {
        using var data = new TempFolder();
        var save = Path.Combine(data.Path, "SaveData.json");
        // A single field is enough: the refusal does not need a complete career, and comparing the
        // text afterwards shows that nothing was rewritten.
        File.WriteAllText(save, "{\"apkName\":\"Touchline\"}");
        var run = AppRun.Start(["simulate", "--seed", "1", "--data-dir", data.Path]);
        Assert.Equal(1, run.ExitCode);
        Assert.Contains("already holds a saved game", run.Error, StringComparison.Ordinal);
        Assert.Equal("{\"apkName\":\"Touchline\"}", File.ReadAllText(save));
    }
}
