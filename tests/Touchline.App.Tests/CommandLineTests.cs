/*
 * Checks how a command line becomes a command, its options and an exit code. The first tests call
 * OptionReader, GameOptions and CommandRegistry directly; the others go through AppRun, which runs
 * AppMain with captured output and only the environment variables a test gives it. Runs that write
 * files do so below a TempFolder.
 */
using Touchline.App.Commands;

namespace Touchline.App.Tests;

public class CommandLineTests
{
    /// <summary>
    /// No words at all select the command whose name is empty, and "-7" has to be read as the value
    /// of --seed although it starts with a dash.
    /// </summary>
    [Theory]
    [InlineData(new string[0], "", null, null)]
    [InlineData(new[] { "--seed", "42" }, "", null, 42)]
    [InlineData(new[] { "--data-dir", "saves", "headless", "--frames", "5" }, "headless", "saves", null)]
    [InlineData(new[] { "headless", "--seed", "-7", "--frames", "5" }, "headless", null, -7)]
    [InlineData(new[] { "screenshot", "--out", "a.png", "--data-dir", "d" }, "screenshot", "d", null)]
    public void Shared_options_are_read_wherever_they_stand(string[] args, string command, string? dataDir, int? seed)
    {
        var reader = new OptionReader(args);
        // Has to run before Remaining is read: it takes out the shared options, so that
        // "--data-dir saves headless --frames 5" leaves a list that starts with the command name.
        var options = GameOptions.Read(reader);
        var (found, _) = CommandRegistry.Find(reader.Remaining);

        Assert.Equal(command, found.Name);
        Assert.Equal(dataDir, options.DataDir);
        Assert.Equal(seed, options.Seed);
    }

    /// <summary>
    /// The words after the name must come back complete and in order, since the command reads its
    /// own options from them.
    /// </summary>
    [Fact]
    public void The_longest_command_name_wins_and_leaves_its_own_words()
    {
        var (found, words) = CommandRegistry.Find(["screenshot", "--out", "x.png", "--frames", "3"]);

        Assert.Equal("screenshot", found.Name);
        Assert.Equal(["--out", "x.png", "--frames", "3"], words);
    }

    /// <summary>
    /// The screenshot rows need no display, because that command checks its options before it opens
    /// a window. In "--data-dir --seed 1" the next option must not be swallowed as the folder's
    /// name.
    /// </summary>
    [Theory]
    [InlineData(new[] { "bogus" }, "Unknown command 'bogus'")]
    [InlineData(new[] { "--seed", "abc" }, "--seed needs a whole number, not 'abc'")]
    [InlineData(new[] { "--seed" }, "--seed needs a value")]
    [InlineData(new[] { "--data-dir", "--seed", "1" }, "--data-dir needs a value")]
    [InlineData(new[] { "--fullscreen" }, "Unknown option '--fullscreen'")]
    [InlineData(new[] { "screenshot" }, "screenshot needs --out FILE")]
    [InlineData(new[] { "screenshot", "--out", "shot.jpg" }, "--out needs a file ending in .png, not 'shot.jpg'")]
    [InlineData(new[] { "screenshot", "--out", "a.png", "--frames", "0" }, "--frames must be at least 1, not 0")]
    [InlineData(new[] { "screenshot", "--out", "a.png", "--loading-at", "1" }, "--loading-at needs a share between 0 and 1, such as 0.3, not '1'")]
    [InlineData(new[] { "screenshot", "--out", "a.png", "--loading-at", "half" }, "--loading-at needs a share between 0 and 1, such as 0.3, not 'half'")]
    [InlineData(new[] { "headless", "--frames", "ten" }, "--frames needs a whole number, not 'ten'")]
    [InlineData(new[] { "headless", "extra" }, "Unexpected 'extra'")]
    public void Bad_command_lines_say_what_is_wrong_and_exit_with_the_usage_code(string[] args, string message)
    {
        var run = AppRun.Start(args);

        Assert.Equal(AppMain.UsageError, run.ExitCode);
        Assert.Contains(message, run.Error, StringComparison.Ordinal);
        Assert.Contains("--help", run.Error, StringComparison.Ordinal);
    }

    [Fact]
    public void Help_lists_every_command_and_the_shared_options()
    {
        var run = AppRun.Start(["--help"]);

        Assert.Equal(0, run.ExitCode);
        // Goes through the registry itself, so a newly registered command is covered without a
        // change here.
        foreach (var command in CommandRegistry.All)
            Assert.Contains(command.Usage, run.Output, StringComparison.Ordinal);
        foreach (var option in new[] { "--data-dir", "--seed", "--help", GameOptions.DataDirVariable })
            Assert.Contains(option, run.Output, StringComparison.Ordinal);
    }

    /// <summary>
    /// The first row sets both folders and expects the option to win; each row names at least one,
    /// so no run falls back to the default folder.
    /// </summary>
    [Theory]
    [InlineData(true, true, "option")]
    [InlineData(true, false, "option")]
    [InlineData(false, true, "variable")]
    public void The_log_and_save_go_to_the_option_folder_else_the_variable_folder(bool option, bool variable, string expected)
    {
        using var root = new TempFolder();
        var env = new Dictionary<string, string>();
        if (variable) env[GameOptions.DataDirVariable] = Path.Combine(root.Path, "variable");
        string[] args = option ? ["--data-dir", Path.Combine(root.Path, "option"), "headless", "--frames", "2"] : ["headless", "--frames", "2"];

        var run = AppRun.Start(args, env);

        Assert.Equal(0, run.ExitCode);
        Assert.True(File.Exists(Path.Combine(root.Path, expected, "Touchline.log")));
        // Only the chosen folder may be created: with both set, a "variable" folder beside
        // "option" would make this fail.
        Assert.Single(Directory.GetDirectories(root.Path));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_stops_the_run_with_a_message()
    {
        using var root = new TempFolder();
        var blocker = Path.Combine(root.Path, "file");
        // A folder cannot be created below a plain file, so the failure does not depend on the
        // user's permissions.
        File.WriteAllText(blocker, "");

        var run = AppRun.Start(["--data-dir", Path.Combine(blocker, "saves"), "headless", "--frames", "2"]);

        Assert.Equal(1, run.ExitCode);
        Assert.StartsWith("The data folder cannot be used:", run.Error, StringComparison.Ordinal);
        // Stack trace lines in .NET start with "   at ", so this proves that only the message is
        // printed.
        Assert.DoesNotContain("   at ", run.Error, StringComparison.Ordinal);
    }

    [Fact]
    public void A_log_that_cannot_be_written_stops_the_run_with_a_message_naming_it()
    {
        using var data = new TempFolder();
        // A folder where the log file should be: writing it fails even for the administrator.
        Directory.CreateDirectory(Path.Combine(data.Path, "Touchline.log"));

        // Here the data folder itself resolves; it is FileLog's constructor that throws, and
        // GameSession turns that into a StartupException naming the log's path.
        var run = AppRun.Start(["--data-dir", data.Path, "headless", "--frames", "2"]);

        Assert.Equal(1, run.ExitCode);
        Assert.StartsWith($"The data folder cannot be used: the log '{Path.Combine(data.Path, "Touchline.log")}' cannot be written", run.Error, StringComparison.Ordinal);
        Assert.DoesNotContain("   at ", run.Error, StringComparison.Ordinal);
    }
}
