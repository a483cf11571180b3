/*
 * Covers the life of a career in SaveData: first start, writing, loading, damaged files and reset.
 * TestGame.Start takes a callback that fills in owners, settings or content before start-up;
 * Relaunch starts again on the same save path and, without a callback, keeps the setup given to
 * Start. Writing depends on canSave, so tests that need a file set it first, often through
 * ChooseNationality. Many checks then compare the file on disk with the state of the next launch.
 * The smaller classes at the end cover a load that fails midway, the written JSON, the debug start
 * and a write that cannot finish.
 */
namespace Touchline.Game.Tests;

public class GameStateTests
{
    private static void Owners(SaveData s, FakeMenu? menu = null, FakeLiveMatch? match = null)
    {
        // Fakes are filled in even when a test passes none, so the state has an owner to call.
        // Line-up and competitions are not covered here and are set by the tests that need them.
        s.menuController = menu ?? new FakeMenu();
        s.gameController = match ?? new FakeLiveMatch();
    }

    /// <summary>What choosing the nationality does for the game state: the club gets its name and saving is allowed.</summary>
    private static void ChooseNationality(SaveData state)
    {
        state.defaultPlayerName = "Harbour Town";
        state.playerTeam.teamName = "Harbour Town";
        state.playerTeam.countryCode = new Int2(1, 0);
        // This flag opens the way to the disk: while it is false, WriteFile and the save points on
        // pause and quit leave no file.
        state.canSave = true;
    }

    [Fact]
    public void A_first_start_builds_a_new_game_and_writes_nothing_until_the_nationality_is_chosen()
    {
        var menu = new FakeMenu();
        var match = new FakeLiveMatch();
        var competitions = new FakeCompetitions();
        using var game = TestGame.Start(s =>
        {
            Owners(s, menu, match);
            s.competitions = competitions;
        });
        var state = game.State;

        Assert.True(state.Loaded);
        Assert.Same(state, SaveData.instance);
        Assert.Equal(1_000_000L, state.Coins);
        Assert.Equal(new SaveData.Date(1, 8, 2030), state.currentDate);
        Assert.Equal(new SaveData.Date(1, 8, 2030), state.weekStartDay);
        Assert.Equal(2, state.maxPlayersInAcademy);
        Assert.Equal(1, menu.NationalityChoicesOpened);
        Assert.Equal(1, match.SetUps);
        Assert.Equal(["participating", "league -1"], competitions.Calls);
        Assert.True(state.createFirstMatch);
        Assert.False(state.canSave);
        Assert.Single(state.playerTeam.seasonData);
        Assert.Equal(90, game.App.TargetFrameRate);
        Assert.Equal("Game version: 1.0.0 <br>Loaded save version: <color=#00F000>1.0.0</color> <br>Save status: <color=#00F000>Good</color>", match.Label);

        // The three ways to save are tried in turn while canSave is still false.
        state.WriteFile();
        game.Runtime.NotifyPause(true);
        game.Runtime.NotifyQuit();
        Assert.False(File.Exists(game.SavePath));

        using var next = game.Relaunch();
        // No file was written, so the second launch is a first start again. The count reaches 2
        // because the relaunch reuses the same menu fake.
        Assert.Equal(2, menu.NationalityChoicesOpened);
        Assert.False(next.State.canSave);
    }

    [Fact]
    public void A_saved_career_loads_on_the_next_launch()
    {
        var menu = new FakeMenu();
        var lineUp = new FakeLineUp(31, -1, 33);
        using var game = TestGame.Start(s =>
        {
            Owners(s, menu);
            s.formation = lineUp;
        });
        var state = game.State;
        ChooseNationality(state);
        state.Coins = 4321;
        state.playerTeam.players.Add(new SaveData.Player { playerId = 31, playerName = "Ada" });
        state.currentPlayerId = 40;
        state.SetMusicVolume(0.5f);
        state.WriteFile();
        // WriteFile pulls the slots from the line-up into instancesInPoint before saving, so the
        // state itself changes too.
        Assert.Equal([31, -1, 33], state.instancesInPoint);

        // Zeroing the shared slots makes sure that the values checked after the relaunch were put
        // back by the load and are not left over from the first launch.
        Array.Clear(lineUp.Slots);
        using var next = game.Relaunch();
        var loaded = next.State;

        Assert.True(loaded.Loaded);
        Assert.Equal(1, menu.Refreshes);
        Assert.Equal(4321L, loaded.Coins);
        Assert.Equal("Harbour Town", loaded.playerTeam.teamName);
        Assert.Equal(state.playerTeam.players.Select(p => p.playerId), loaded.playerTeam.players.Select(p => p.playerId));
        // Ada was added after the players of the new game, so she is found from the end of the
        // list.
        Assert.Equal("Ada", loaded.playerTeam.players[^1].playerName);
        // Reading the property gives 40 and moves the counter on, which is why the field holds 41
        // right after. Swapping these two checks would make the field check fail.
        Assert.Equal(40, loaded.CurrentPlayerId);
        Assert.Equal(41, loaded.currentPlayerId);
        Assert.Equal(0.5f, loaded.Music.volume);
        Assert.Equal(state.calendarDays.Count, loaded.calendarDays.Count);
        Assert.Equal([31, -1, 33], lineUp.Slots);
        Assert.Equal(SaveData.GoodStatus, loaded.SaveStatusText);
        Assert.Equal(1, menu.NationalityChoicesOpened);
    }

    /// <summary>
    /// Slots are copied over the list by index. Two slots over [1, 2, 3] replace the first two
    /// entries and leave the 3, giving [5, 6, 3]; over [9] the list grows to [5, 6].
    /// </summary>
    [Fact]
    public void The_line_up_slots_grow_the_saved_list_but_never_shorten_it()
    {
        var lineUp = new FakeLineUp(5, 6);
        using var game = TestGame.Start(s => s.formation = lineUp);
        ChooseNationality(game.State);
        game.State.instancesInPoint = [1, 2, 3];

        game.State.WriteFile();
        Assert.Equal([5, 6, 3], game.State.instancesInPoint);

        game.State.instancesInPoint = [9];
        game.State.WriteFile();
        Assert.Equal([5, 6], game.State.instancesInPoint);
    }

    [Fact]
    public void A_save_of_another_product_is_ignored_for_a_new_game()
    {
        using var game = TestGame.Start();
        // The version matches and canSave is true, so the product name is the one thing that can
        // make the game refuse this file.
        File.WriteAllText(game.SavePath, "{\"apkName\":\"Another Game\",\"version\":\"1.0.0\",\"coins\":5,\"canSave\":true}");

        using var next = game.Relaunch();

        Assert.True(next.State.Loaded);
        Assert.Equal(1_000_000L, next.State.Coins);
        Assert.False(next.State.canSave);
        // The foreign file stays on disk, because the new game may not write until a nationality
        // is chosen.
        Assert.Contains("Another Game", File.ReadAllText(game.SavePath), StringComparison.Ordinal);
    }

    /// <summary>
    /// Takes three launches: 0.9.0 writes the save, 1.0.0 loads it and writes it again, and a third
    /// launch on 1.0.0 reads the result. By then the version matches and shows green, but the mark
    /// stored in the file keeps the status at corrupted.
    /// </summary>
    [Fact]
    public void A_save_of_another_version_loads_marked_and_stays_marked()
    {
        var match = new FakeLiveMatch();
        using var game = TestGame.Start(version: "0.9.0");
        ChooseNationality(game.State);
        game.State.WriteFile();

        using var next = game.Relaunch(s => Owners(s, match: match), version: "1.0.0");
        var state = next.State;

        Assert.True(state.Loaded);
        Assert.Equal("<color=#F00000> 0.9.0</color>", state.LoadedVersionText);
        Assert.Equal(SaveData.CorruptedStatus, state.SaveStatusText);
        Assert.Contains("Loaded save version: <color=#F00000> 0.9.0</color> <br>Save status: <color=#F00000>May be corrupted.</color>", match.Label, StringComparison.Ordinal);
        // Loading an older save does not set the mark in memory; it turns up after the next write
        // and load.
        Assert.False(state.changingOldToNew);

        state.WriteFile();
        using var third = game.Relaunch(version: "1.0.0");
        Assert.True(third.State.changingOldToNew);
        Assert.Equal("<color=#00F000> 1.0.0</color>", third.State.LoadedVersionText);
        Assert.Equal(SaveData.CorruptedStatus, third.State.SaveStatusText);
    }

    /// <summary>
    /// The status is good when the loaded version equals the running one and no mark is set. The
    /// fourth row shows that the mark outweighs a matching version, and null and empty share one
    /// text for an unknown version.
    /// </summary>
    [Theory]
    [InlineData(null, false, SaveData.UnknownVersionText, SaveData.CorruptedStatus)]
    [InlineData("", false, SaveData.UnknownVersionText, SaveData.CorruptedStatus)]
    [InlineData("1.0.0", false, "<color=#00F000> 1.0.0</color>", SaveData.GoodStatus)]
    [InlineData("1.0.0", true, "<color=#00F000> 1.0.0</color>", SaveData.CorruptedStatus)]
    [InlineData("0.1", false, "<color=#F00000> 0.1</color>", SaveData.CorruptedStatus)]
    public void The_version_status_shows_the_loaded_version_and_its_health(string? loaded, bool marked, string text, string status)
    {
        using var game = TestGame.Start();
        game.State.changingOldToNew = marked;

        game.State.SetVersion(loaded);

        Assert.Equal((text, status), (game.State.LoadedVersionText, game.State.SaveStatusText));
    }

    [Fact]
    public void Pausing_saves_on_the_menu_but_never_during_a_live_match()
    {
        var match = new FakeLiveMatch { IsStartingOrRunning = true };
        using var game = TestGame.Start(s => Owners(s, match: match));
        ChooseNationality(game.State);

        game.Runtime.NotifyPause(true);
        // Quitting is held back by a running match just as pausing is, so a half-played match
        // never reaches the file.
        game.Runtime.NotifyQuit();
        Assert.False(File.Exists(game.SavePath));

        match.IsStartingOrRunning = false;
        // False means coming back from a pause, which is not a save point even though the match is
        // over.
        game.Runtime.NotifyPause(false);
        Assert.False(File.Exists(game.SavePath));
        game.Runtime.NotifyPause(true);
        Assert.True(File.Exists(game.SavePath));

        // The file from the pause is removed so that the next check can be met by the quit alone.
        File.Delete(game.SavePath);
        game.Runtime.NotifyQuit();
        Assert.True(File.Exists(game.SavePath));
    }

    [Fact]
    public void Writing_replaces_the_save_whole_and_leaves_no_temporary_file()
    {
        using var game = TestGame.Start();
        ChooseNationality(game.State);
        // The old content is long and is not JSON, so if part of it were left behind the new
        // document, the parsing below would fail.
        File.WriteAllText(game.SavePath, new string('x', 100_000));

        game.State.WriteFile();

        // Comparing the whole directory listing also catches a temporary file left next to the
        // save.
        Assert.Equal([game.SavePath], Directory.GetFiles(game.App.PersistentDataPath));
        var document = SaveFileFormat.FromJson(File.ReadAllText(game.SavePath));
        Assert.Equal(("Touchline", "1.0.0", true), (document.apkName, document.version, document.canSave));
        Assert.Equal(game.State.calendarDays.Count, document.calendarDays.Count);
    }

    /// <summary>
    /// The rows are a document cut off midway, plain text and an empty file; each must leave Loaded
    /// false instead of starting a new game over the player's data.
    /// </summary>
    [Theory]
    [InlineData("{\"apkName\":\"Touchline\",\"coins\":")]
    [InlineData("not a save at all")]
    [InlineData("")]
    public void A_damaged_save_is_not_loaded_and_the_reset_keeps_it_aside(string damaged)
    {
        using var game = TestGame.Start();
        File.WriteAllText(game.SavePath, damaged);
        var warnings = new List<string>();

        using var next = game.Relaunch();
        // Subscribed after the relaunch, so the list holds messages from here on, and before the
        // reset, whose message must name the kept file.
        next.Runtime.Log.MessageLogged += e => warnings.Add(e.Message);
        Assert.False(next.State.Loaded);

        next.Runtime.Log.Error("Corrupted Save -> Reseting save");
        // Loaded is false here, so the reset moves the file aside under a new name with its
        // content unchanged. After a successful load the reset deletes it instead.
        next.State.ResetProgress();
        // A step of zero seconds runs a frame without moving time on before the active scene is
        // checked.
        next.Runtime.Step(0);

        Assert.False(File.Exists(game.SavePath));
        var kept = Assert.Single(Directory.GetFiles(game.App.PersistentDataPath, "SaveData.unreadable-*.json"));
        Assert.Equal(damaged, File.ReadAllText(kept));
        Assert.Contains(warnings, w => w.Contains(kept, StringComparison.Ordinal));
        Assert.Equal("Loading", next.Runtime.Scenes.Active!.Name);

        // With the damaged file out of the way, the next launch finds no save and builds a new
        // game.
        using var fresh = game.Relaunch();
        Assert.True(fresh.State.Loaded);
        Assert.Equal(1_000_000L, fresh.State.Coins);
    }

    [Fact]
    public void A_damaged_save_is_never_overwritten_by_the_pause_save_point()
    {
        using var game = TestGame.Start();
        File.WriteAllText(game.SavePath, "{\"canSave\":true,");
        using var next = game.Relaunch();
        // Setting canSave removes the other reason not to write, so what protects the file here is
        // that loading never finished.
        next.State.canSave = true;

        next.Runtime.NotifyPause(true);
        next.Runtime.NotifyQuit();

        Assert.Equal("{\"canSave\":true,", File.ReadAllText(game.SavePath));
    }

    [Fact]
    public void Resetting_a_loaded_game_deletes_the_save()
    {
        using var game = TestGame.Start();
        ChooseNationality(game.State);
        game.State.WriteFile();

        game.State.ResetProgress();

        // An empty directory means that a readable save is dropped without a copy kept aside.
        Assert.Empty(Directory.GetFiles(game.App.PersistentDataPath));
    }

    [Fact]
    public void A_scrambled_save_loads_only_with_scrambling_on()
    {
        using var game = TestGame.Start(s => s.Settings = TestGame.Settings(crypt: true));
        ChooseNationality(game.State);
        game.State.Coins = 777;
        game.State.WriteFile();
        Assert.DoesNotContain("apkName", File.ReadAllText(game.SavePath), StringComparison.Ordinal);

        // The using block ends this launch before the next one starts. A failed load must leave
        // the scrambled file as it was, or the last launch could not read it.
        using (var plain = game.Relaunch(s => s.Settings = TestGame.Settings(crypt: false)))
            Assert.False(plain.State.Loaded);
        using var scrambled = game.Relaunch(s => s.Settings = TestGame.Settings(crypt: true));
        Assert.True(scrambled.State.Loaded);
        Assert.Equal(777L, scrambled.State.Coins);
    }

    [Fact]
    public void The_always_new_switch_ignores_an_existing_save()
    {
        using var game = TestGame.Start();
        ChooseNationality(game.State);
        // Five coins stand apart from the 1,000,000 of a new game, so the final check shows which
        // of the two was used.
        game.State.Coins = 5;
        game.State.WriteFile();

        using var next = game.Relaunch(s => s.Settings = TestGame.Settings(resetSaveAfterStarts: true));

        Assert.Equal(1_000_000L, next.State.Coins);
    }

    /// <summary>
    /// Contracts follow where a player is listed: the club's own players get its id, academy
    /// players get -1, and the player up for transfer gets rival 40, not team 9998.
    /// </summary>
    [Fact]
    public void A_new_game_sets_contracts_and_academy_times()
    {
        var content = new SaveData.GameData();
        content.playerTeam.teamId = 9999;
        content.playerTeam.players.Add(new SaveData.Player { playerId = 1 });
        content.playersForAcademy.AddRange([new SaveData.Player { playerId = 2 }, new SaveData.Player { playerId = 3 }]);
        content.playersForTransfers.Add(new SaveData.Player { playerId = 4 });
        var rival = new SaveData.Team { teamId = 40 };
        rival.players.Add(new SaveData.Player { playerId = 5 });
        content.enemyTeams.AddRange([rival, new SaveData.Team { teamId = 9998 }]);
        using var game = TestGame.Start(s => s.NewGameContent = content);
        var state = game.State;

        Assert.Equal(9999, state.playerTeam.players[0].playerStats.contract.team);
        Assert.All(state.playersForAcademy, p => Assert.Equal(-1, p.playerStats.contract.team));
        Assert.Equal(40, state.playersForTransfers[0].playerStats.contract.team);
        Assert.Equal(40, state.GetTeam(40).players[0].playerStats.contract.team);
        Assert.Single(state.GetTeam(40).seasonData);
        foreach (var player in state.playersForAcademy)
        {
            // The bar operator gives the days from now until the academy date. They must lie
            // between 40 and 156, both included, and divide by four, which makes 10 to 39 whole
            // weeks.
            var days = state.currentDate | player.academyReadyAtDate;
            Assert.InRange(days, 4 * 10, 4 * 39);
            Assert.Equal(0, days % 4);
        }
        // The teams of the state gain a season record, but the content passed in must not.
        // Otherwise a second start from the same content would begin with leftovers.
        Assert.Empty(content.playerTeam.seasonData);
    }

    [Fact]
    public void Team_look_up_finds_the_club_a_rival_or_a_zero_club()
    {
        var content = new SaveData.GameData();
        content.playerTeam.teamId = 9999;
        content.enemyTeams.Add(new SaveData.Team { teamId = 41, teamName = "Rival" });
        using var game = TestGame.Start(s => s.NewGameContent = content);

        Assert.Equal(9999, game.State.GetTeam(9999).teamId);
        Assert.Equal("Rival", game.State.GetTeam(41).teamName);
        // An unknown id gives a team with id 0 and no name, not null and no exception, so callers
        // have to check teamId to notice a miss.
        var none = game.State.GetTeam(12345);
        Assert.Equal((0, null), (none.teamId, none.teamName));
    }

    [Fact]
    public void Id_counters_give_the_value_then_move_on()
    {
        using var game = TestGame.Start();
        game.State.currentPlayerId = 10;
        game.State.currentTeamId = 300;

        // Each read uses up an id: three reads give 10, 11 and 12 and leave the field at 13. Code
        // that just wants to look at the next id must read the lower-case field.
        Assert.Equal([10, 11, 12], [game.State.CurrentPlayerId, game.State.CurrentPlayerId, game.State.CurrentPlayerId]);
        Assert.Equal(300, game.State.CurrentTeamId);
        Assert.Equal((13, 301), (game.State.currentPlayerId, game.State.currentTeamId));
    }
}

public class UnappliableSaveTests
{
    /// <summary>
    /// Fails in the refresh that follows a load, so the file itself is readable and the error comes
    /// while its content is being applied.
    /// </summary>
    private sealed class FailingMenu : IMainMenu
    {
        public void OpenNationalityChoice() { }
        public void RefreshAfterLoad() => throw new InvalidOperationException("calendar buttons broke");
    }

    [Fact]
    public void A_save_whose_application_fails_leaves_start_up_unfinished_and_the_file_untouched()
    {
        using var game = TestGame.Start();
        game.State.canSave = true;
        game.State.WriteFile();
        var written = File.ReadAllText(game.SavePath);

        using var next = game.Relaunch(s => s.menuController = new FailingMenu());
        // The file allows saving, so an unfinished start must block the write on quit, or a
        // half-applied state would replace a good save.
        next.Runtime.NotifyQuit();

        Assert.False(next.State.Loaded);
        Assert.Equal(written, File.ReadAllText(game.SavePath));
    }
}

public class WrittenDocumentTests
{
    [Fact]
    public void The_file_holds_the_sponsorship_twice_the_rivals_in_order_and_the_tutorial_as_zeros()
    {
        var content = new SaveData.GameData();
        // The ids are deliberately out of numeric order, so a store that sorts them would fail
        // both the file check and the reload check.
        content.enemyTeams.AddRange([new SaveData.Team { teamId = 50 }, new SaveData.Team { teamId = 42 }, new SaveData.Team { teamId = 61 }]);
        using var game = TestGame.Start(s => s.NewGameContent = content);
        var state = game.State;
        state.canSave = true;
        state.sponsors.baseWeekly = 20_000;
        state.sponsors.weeklyLengths.Add(8);
        // Progress in the tutorial is not kept: the state holds 100 here, yet the file gets zeros
        // and the next launch starts at 0.
        state.tutorial.currentIndex = 100;

        state.WriteFile();
        using var json = System.Text.Json.JsonDocument.Parse(File.ReadAllText(game.SavePath));
        var root = json.RootElement;

        // Comparing raw text demands the same fields in the same order under both names, not
        // merely equal values.
        Assert.Equal(root.GetProperty("sponsors").GetRawText(), root.GetProperty("sponsor").GetRawText());
        Assert.Equal(20_000, root.GetProperty("sponsor").GetProperty("baseWeekly").GetInt32());
        Assert.Equal("{\"currentIndex\":0,\"currentCheckpointIndex\":0}", root.GetProperty("tutorial").GetRawText());
        Assert.Equal([50, 42, 61], root.GetProperty("enemyTeams").EnumerateArray().Select(t => t.GetProperty("teamId").GetInt32()));

        using var next = game.Relaunch();
        Assert.Equal(0, next.State.tutorial.currentIndex);
        Assert.Equal([50, 42, 61], next.State.Rivals.AllTeams().Select(t => t.teamId));
    }
}

public class DebugStartTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_debug_start_adds_a_billion_skips_the_tutorial_and_goes_on_through_the_load(bool canSave)
    {
        var content = new SaveData.GameData { canSave = canSave };
        using var game = TestGame.Start(s =>
        {
            s.Settings = TestGame.Settings(unlockedAll: true);
            s.NewGameContent = content;
        });

        Assert.True(game.State.Loaded);
        // The billion is added to the 1,000,000 of a new game, which gives 1,001,000,000.
        Assert.Equal(1_001_000_000L, game.State.Coins);
        Assert.Equal(100, game.State.tutorial.currentIndex);
        // Start-up leaves a save on disk just when the content already allows saving. In both
        // cases it must still finish loading.
        Assert.Equal(canSave, File.Exists(game.SavePath));
    }
}

public class FailedWriteTests
{
    [Fact]
    public void A_write_that_cannot_replace_the_save_is_logged_and_leaves_no_temporary_file()
    {
        using var game = TestGame.Start();
        game.State.canSave = true;
        // A directory in the place of the save makes the final replacement fail after the new
        // content has been prepared.
        Directory.CreateDirectory(game.SavePath);
        var errors = new List<string>();
        game.Runtime.Log.MessageLogged += e => { if (e.Kind == Engine.LogKind.Error) errors.Add(e.Message); };

        game.State.WriteFile();

        // The failure is reported through the log; WriteFile must not throw, or the test would end
        // before this check.
        Assert.Contains(errors, e => e.StartsWith("The game could not be saved to", StringComparison.Ordinal));
        // GetFiles does not list directories, so the one blocking the path is not counted and an
        // empty result means that no temporary file remains.
        Assert.Empty(Directory.GetFiles(game.App.PersistentDataPath));
        Assert.True(Directory.Exists(game.SavePath));
    }
}
