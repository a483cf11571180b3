/*
 * Gives each test its own copy of the game's content, points ContentPaths.Root at it and damages
 * one file there. Tests then either run the whole program through AppRun and read its exit code,
 * error output and log file, or step a GameSession themselves to look at the error screen. The
 * root is static state shared by the test process, so Dispose has to put it back, and the tests
 * rely on the assembly's ban on parallel runs.
 */
using Touchline.App.Startup;
using Touchline.Game.Content;
using Touchline.Game.Scenes;

namespace Touchline.App.Tests;

/// <summary>A damaged or missing content file stops start-up with one message naming it.</summary>
public sealed class ContentErrorTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor's body, so this holds the root as it was
    /// before the copy replaced it.
    /// </summary>
    private readonly string originalRoot = ContentPaths.Root;
    private readonly TempFolder content = new();
    private readonly TempFolder data = new();

    public ContentErrorTests()
    {
        CopyFolder(originalRoot, content.Path);
        ContentPaths.Root = content.Path;
    }

    public void Dispose()
    {
        // Restored before the copy is deleted, so the root does not point at a folder that is
        // gone.
        ContentPaths.Root = originalRoot;
        content.Dispose();
        data.Dispose();
    }

    /// <summary>
    /// A null text stands for a deleted file. The second text breaks at the doubled comma on its
    /// second line; the third parses, but holds a value the settings refuse.
    /// </summary>
    public static TheoryData<string, string?> Damages => new()
    {
        { "is missing.", null },
        { "does not parse at line 2", "{\n  \"menuSpeed\": 0.8,,\n}" },
        { "has menuSpeed 0", "{ \"time\": { \"x\": 0.6, \"y\": 1, \"z\": 1 }, \"menuSpeed\": 0, \"resetCheckSeconds\": 2.5 }" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void The_headless_run_stops_with_one_message_naming_the_file(string reason, string? text)
    {
        Damage(LoadingSettings.File, text);

        var run = AppRun.Start(["--data-dir", data.Path, "headless", "--frames", "30"]);

        Assert.Equal(1, run.ExitCode);
        var expected = $"Content file '{LoadingSettings.File}' {reason}";
        Assert.Contains($"Touchline could not start: {expected}", run.Error, StringComparison.Ordinal);
        // "[error]" is the mark LogFormat puts on error lines. Exactly one is expected, although
        // the fault is both logged and shown on the error screen.
        var errors = File.ReadAllLines(Path.Combine(data.Path, "Touchline.log")).Where(l => l.Contains("[error]", StringComparison.Ordinal)).ToList();
        Assert.Single(errors);
        Assert.Contains(expected, errors[0], StringComparison.Ordinal);
        // A content fault passes on its message alone; other exceptions are reported with their
        // type name, which would show up here.
        Assert.DoesNotContain("Exception", run.Error, StringComparison.Ordinal);
    }

    // Every JSON file the game ships, the name tables standing in by their first, a middle and their last.
    public static TheoryData<string, string?> ShippedFileDamages()
    {
        var root = ContentPaths.Root;
        // Paths are made relative with forward slashes, as content files are named in messages,
        // and sorted ordinally, since the order GetFiles returns is not guaranteed and the picks
        // below go by position.
        var files = Directory.GetFiles(root, "*.json", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(root, f).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)
            .ToList();
        var names = files.Where(f => f.StartsWith("names/", StringComparison.Ordinal)).ToList();
        // With five name tables this takes positions 0, 2 and 4. At least one table has to exist,
        // or the indexing throws.
        var chosen = files.Except(names).Concat([names[0], names[names.Count / 2], names[^1]]);
        var data = new TheoryData<string, string?>();
        foreach (var file in chosen)
        {
            data.Add(file, null);
            data.Add(file, "{ \"cut\": [1, 2");
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(ShippedFileDamages))]
    public void Every_shipped_file_that_is_missing_or_does_not_parse_stops_start_up_naming_it(string file, string? text)
    {
        Damage(file, text);

        var run = AppRun.Start(["--data-dir", data.Path, "headless", "--frames", "300"]);

        Assert.Equal(1, run.ExitCode);
        Assert.Contains("Touchline could not start: ", run.Error, StringComparison.Ordinal);
        Assert.Contains(file, run.Error, StringComparison.Ordinal);
        Assert.Contains(text == null ? "is missing" : "line 1", run.Error, StringComparison.Ordinal);
        var errors = File.ReadAllLines(Path.Combine(data.Path, "Touchline.log")).Where(l => l.Contains("[error]", StringComparison.Ordinal)).ToList();
        Assert.Single(errors);
        Assert.Contains(file, errors[0], StringComparison.Ordinal);
        Assert.DoesNotContain("Exception", run.Error, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("tactics/formations.json")]
    [InlineData("squad/injuries.json")]
    [InlineData("names/DEU.json")]
    public void A_file_the_rules_need_only_later_is_named_on_the_error_screen_before_the_game_starts(string file)
    {
        Damage(file, null);
        using var session = HeadlessSessions.Start(data, seed: 1);

        // Step returns as soon as Failure is set, so 300 is only an upper limit.
        HeadlessRun.Step(session, 300);
        // The frame that fails only asks for the error scene; one more is needed to make it
        // active, and HeadlessRun.Step no longer runs any after a failure.
        session.Step(1f / 60);

        Assert.Equal(GameScenes.Error, session.ActiveSceneName);
        Assert.Equal($"Content file '{file}' is missing.", session.Failure);
        var shown = session.Runtime.Scenes.Active!.Find("Error/Message")!.GetComponent<Touchline.Engine.UI.Label>()!;
        // The label breaks the message into lines to fit, so line breaks are turned back into
        // spaces before comparing.
        Assert.Equal(session.Failure, shown.VisibleText.Replace('\n', ' '));
        Assert.Equal(1, session.Runtime.Log.ErrorCount);
    }

    /// <summary>
    /// GameSession.Start checks the sounds before it asks for the loading scene and stops with the
    /// message it gets, so no exception is involved.
    /// </summary>
    [Fact]
    public void A_sound_file_that_does_not_decode_stops_start_up_naming_it()
    {
        Damage("audio/whistle.wav", "not a sound");

        var run = AppRun.Start(["--data-dir", data.Path, "headless", "--frames", "30"]);

        Assert.Equal(1, run.ExitCode);
        Assert.Contains("Touchline could not start: Sound 'whistle' cannot be played: audio/whistle.wav does not decode.", run.Error, StringComparison.Ordinal);
        Assert.Single(File.ReadAllLines(Path.Combine(data.Path, "Touchline.log")), l => l.Contains("[error]", StringComparison.Ordinal));
    }

    [Fact]
    public void The_error_screen_replaces_the_game_and_stays()
    {
        Damage(LoadingSettings.File, "not json");
        using var session = HeadlessSessions.Start(data, seed: 1);

        // Steps the session directly, since HeadlessRun.Step would return at the failure; the
        // frames after it show that the error screen stays and does not fail itself.
        for (var i = 0; i < 30; i++) session.Step(1f / 60);

        Assert.Equal(GameScenes.Error, session.ActiveSceneName);
        Assert.StartsWith($"Content file '{LoadingSettings.File}' does not parse", session.Failure, StringComparison.Ordinal);
        Assert.False(session.ErrorScreenFailed);
        Assert.Equal(1, session.Runtime.Log.ErrorCount);
        var shown = session.Runtime.Scenes.Active!.Find("Error/Message")!.GetComponent<Touchline.Engine.UI.Label>()!;
        Assert.Equal(session.Failure, shown.VisibleText.Replace('\n', ' '));
        Assert.False(shown.Layout.Cut);

        // Back closes the game from here, since nothing else can be done.
        Assert.False(session.Runtime.App.QuitRequested);
        // Input reported here takes effect in the next step. The check before it shows that the
        // error screen alone had not asked to quit.
        session.Runtime.Input.ReportBack();
        session.Step(1f / 60);
        Assert.True(session.Runtime.App.QuitRequested);
    }

    [Fact]
    public void A_fault_the_window_finds_stops_the_game_once_with_the_first_message_logged_once()
    {
        using var session = HeadlessSessions.Start(data, seed: 1);
        // Lets the loading scene become active, so that the fault interrupts a running game.
        session.Step(1f / 60);
        const string first = "Art 'logo' is missing: neither art/logo.svg nor art/logo.png exists.";
        // The art library logs what it finds; the session must not log it again.
        session.Runtime.Log.Error(first);

        // With logged set, Stop adds no entry of its own, and the second call returns at once
        // because Failure is already set. The error count therefore stays at the one entry written
        // above.
        session.Stop(first, logged: true);
        session.Stop("a later fault");
        for (var i = 0; i < 5; i++) session.Step(1f / 60);

        Assert.Equal(first, session.Failure);
        Assert.Equal(GameScenes.Error, session.ActiveSceneName);
        Assert.Equal(1, session.Runtime.Log.ErrorCount);
        var shown = session.Runtime.Scenes.Active!.Find("Error/Message")!.GetComponent<Touchline.Engine.UI.Label>()!;
        Assert.Equal(first, shown.VisibleText.Replace('\n', ' '));
    }

    [Fact]
    public void Without_fonts_the_game_stops_before_any_screen_and_the_frames_do_nothing()
    {
        using var session = HeadlessSessions.Start(data, seed: 1);
        var frame = session.Runtime.Time.FrameCount;

        // Sets ErrorScreenFailed as well as Failure, which makes Step return before it reaches the
        // runtime; the unchanged frame count proves it.
        session.StopWithoutScreens("The font 'x.ttf' is missing.");
        session.Step(1f / 60);

        Assert.True(session.ErrorScreenFailed);
        Assert.Equal("The font 'x.ttf' is missing.", session.Failure);
        Assert.Equal(frame, session.Runtime.Time.FrameCount);
        Assert.Equal(1, session.Runtime.Log.ErrorCount);
    }

    [Fact]
    public void A_translation_table_that_does_not_parse_stops_start_up_naming_it()
    {
        const string table = "localisation/translations.json";
        Damage(table, "{\"stringresources\":{\"strings\":{\"word\":[{\"id\": \"OKKey\"");

        var run = AppRun.Start(["--data-dir", data.Path, "headless", "--frames", "120"]);

        Assert.Equal(1, run.ExitCode);
        Assert.Contains($"Touchline could not start: Content file '{table}' does not parse", run.Error, StringComparison.Ordinal);
    }

    /// <summary>
    /// Each text breaks one rule only. In the second row the counter 3 is past both ids, so the
    /// shared id 1 is the fault; in the third the ids are unique, but the counter 2 is behind id 7,
    /// which stands in the transfer list and not in a team.
    /// </summary>
    public static TheoryData<string, string?> FootballerDamages => new()
    {
        { "is missing.", null },
        { "gives the id 1 to two footballers.", "{ \"currentPlayerId\": 3, \"playerTeam\": { \"players\": [{ \"playerId\": 1 }, { \"playerId\": 1 }] } }" },
        { "sets currentPlayerId to 2, not past the id 7 in use.", "{ \"currentPlayerId\": 2, \"playersForTransfers\": [{ \"playerId\": 7 }] }" },
    };

    [Theory]
    [MemberData(nameof(FootballerDamages))]
    public void A_damaged_file_of_the_new_games_footballers_stops_start_up_naming_it(string reason, string? text)
    {
        Damage(NewGameContent.PlayersFile, text);

        var run = AppRun.Start(["--data-dir", data.Path, "headless", "--frames", "120"]);

        Assert.Equal(1, run.ExitCode);
        Assert.Contains($"Touchline could not start: Content file '{NewGameContent.PlayersFile}' {reason}", run.Error, StringComparison.Ordinal);
    }

    /// <summary>
    /// Changes only the test's copy. A null text deletes the file and any other text replaces all
    /// of it. File.Delete does not complain about a file that is absent, so a misspelt name with
    /// null would leave the content whole.
    /// </summary>
    private void Damage(string relativePath, string? text)
    {
        var path = Path.Combine(content.Path, relativePath);
        if (text == null) File.Delete(path);
        else File.WriteAllText(path, text);
    }

    /// <summary>
    /// Folders come first because File.Copy does not create them. It does not overwrite either, so
    /// the target must exist and hold none of these files yet.
    /// </summary>
    private static void CopyFolder(string from, string to)
    {
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }
}
