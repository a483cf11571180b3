/*
 * Runs the real loading and game scenes frame by frame, from a new or damaged save to the moment
 * the loading screens close. The loading scene fills part of the bar and hands its progress on
 * through the error reporter, which outlives the scene change; the menu in the game scene fills
 * the rest. It then waits for the game state and for screens that are still preparing. If the
 * state never loads, the save is put aside and loading starts over.
 */
using Touchline.Engine;
using Touchline.Game.Scenes;

namespace Touchline.Game.Tests.UI;

public class LoadingTests
{
    /// <summary>
    /// Rounding goes to the even neighbour: 42.5 becomes 42 and 43.5 becomes 44. At 0.996 the label
    /// already reads 100% although the bar is not full.
    /// </summary>
    [Theory]
    [InlineData(0f, "Loading 0%")]
    [InlineData(0.425f, "Loading 42%")]
    [InlineData(0.435f, "Loading 44%")]
    [InlineData(0.994f, "Loading 99%")]
    [InlineData(0.996f, "Loading 100%")]
    [InlineData(1f, "Loading 100%")]
    public void The_label_shows_the_bar_in_whole_percent_with_halves_to_even(float progress, string expected)
    {
        Assert.Equal(expected, LoadingBar.Text(progress));
    }

    [Fact]
    public void The_loading_scene_hands_its_bar_to_the_game_scene_which_fills_it_and_closes()
    {
        var game = new GameStart();
        game.Step();
        var loading = game.Find<LoadingManager>()!;
        Assert.NotNull(loading);

        var last = 0f;
        var rising = true;
        // Samples the bar before each step, so last ends as the value of the loading scene's final
        // frame. The limit of 10 seconds keeps a scene that never changes from hanging the test.
        while (game.SceneName == GameScenes.Loading && game.Seconds < 10)
        {
            rising &= loading.Progress >= last;
            last = loading.Progress;
            Assert.Equal(LoadingBar.Text(last), loading.loadingText!.Text);
            game.Step();
        }
        Assert.True(rising);
        Assert.Equal(GameScenes.Game, game.SceneName);
        // It eased up during the wait and followed the load, but left the last part to the game scene.
        Assert.InRange(last, 0.2f, 0.7f);

        var menu = LoadingManagerMenu.instance!;
        Assert.Same(menu, game.Find<LoadingManagerMenu>());
        // The exact value is compared on the reporter that carried it over. The menu gets a
        // tolerance, as it may have moved on from there.
        Assert.Equal(last, ErrorHandle.Of(game.Runtime)!.loadingPercentage);
        Assert.Equal(last, menu.Progress, 0.05f);

        game.StepUntil(() => menu.Loaded);
        Assert.True(menu.Progress >= LoadingBar.Full);
        Assert.Equal("Loading 100%", menu.loadingText!.Text);
        // Loaded turns true before the screens are gone, so they get another 60 frames, one
        // second, to close.
        game.Step(60);
        Assert.False(menu.scrnCavnas!.GameObject.ActiveSelf);
        Assert.False(menu.scrnCanvasBg!.GameObject.ActiveSelf);
        Assert.False(menu.IsShown);
        Assert.Equal(0, game.Runtime.Log.ErrorCount);
    }

    [Fact]
    public void The_error_reporter_survives_into_the_game_scene_and_is_not_made_twice()
    {
        var game = new GameStart();
        game.Step();
        var reporter = ErrorHandle.Of(game.Runtime);
        Assert.NotNull(reporter);

        game.StepUntil(() => game.SceneName == GameScenes.Game);
        // Entering the loading scene a second time is what could create a second reporter. The
        // same instance and a single root of that name rule that out.
        game.Runtime.Scenes.LoadScene(GameScenes.Loading);
        game.Step();

        Assert.Same(reporter, ErrorHandle.Of(game.Runtime));
        Assert.Single(game.Runtime.Scenes.Active!.Roots, r => r.Name == ErrorReporterBuilder.RootName);
    }

    [Fact]
    public void A_save_that_never_loads_is_put_aside_about_two_and_a_half_seconds_after_the_full_bar_and_a_new_game_starts()
    {
        // The JSON breaks off after a key, so it cannot be parsed.
        const string damaged = "{\"apkName\":\"Touchline\",\"coins\":";
        var game = new GameStart(damaged);
        var errors = new List<(string Message, double At)>();
        game.Runtime.Log.MessageLogged += e => { if (e.Kind == LogKind.Error) errors.Add((e.Message, game.Seconds)); };

        game.StepUntil(() => game.SceneName == GameScenes.Game);
        var menu = LoadingManagerMenu.instance!;
        game.StepUntil(() => menu.Progress >= LoadingBar.Full);
        var full = game.Seconds;
        game.StepUntil(() => errors.Count > 0, 5f);

        Assert.Equal(LoadingManagerMenu.CorruptedSaveMessage, Assert.Single(errors).Message);
        // The wait is measured in game time from the first frame with a full bar; one frame is
        // about 0.017 s, well inside the window.
        Assert.InRange(errors[0].At - full, 2.45, 2.6);
        Assert.False(menu.Loaded);
        Assert.False(File.Exists(game.SavePath));
        Assert.Equal(damaged, File.ReadAllText(Assert.Single(game.SavesKeptAside)));

        game.Step();
        Assert.Equal(GameScenes.Loading, game.SceneName);
        // The static instance can still be the old menu while the scenes change, so the wait asks
        // for a different one that has loaded.
        game.StepUntil(() => LoadingManagerMenu.instance is { Loaded: true } again && again != menu);
        Assert.True(game.Find<SaveData>()!.Loaded);
        Assert.Single(errors);
    }

    /// <summary>
    /// The unreadable save keeps the state from loading by itself. One second after the full bar,
    /// before the check at about 2.5 seconds, the test marks the state as loaded; the next 300
    /// frames, 5 seconds, run well past that check.
    /// </summary>
    [Fact]
    public void A_game_state_ready_before_the_check_closes_the_screens_and_resets_nothing()
    {
        var game = new GameStart("not a save");
        game.StepUntil(() => game.SceneName == GameScenes.Game);
        var menu = LoadingManagerMenu.instance!;
        game.StepUntil(() => menu.Progress >= LoadingBar.Full);

        game.Step(60);
        Assert.False(menu.Loaded);
        game.Find<SaveData>()!.Loaded = true;
        game.Step(300);

        Assert.True(menu.Loaded);
        Assert.True(File.Exists(game.SavePath));
        Assert.Empty(game.SavesKeptAside);
        Assert.Equal(GameScenes.Game, game.SceneName);
        Assert.Equal(0, game.Runtime.Log.ErrorCount);
    }

    [Fact]
    public void A_screen_still_preparing_keeps_the_loading_screens_up()
    {
        var game = new GameStart();
        game.StepUntil(() => game.SceneName == GameScenes.Game);
        var preparing = game.Runtime.Scenes.Active!.CreateObject("LineUp").AddComponent<Preparing>();
        var menu = LoadingManagerMenu.instance!;
        game.StepUntil(() => menu.Progress >= LoadingBar.Full);
        // Half a second with a full bar would let a new game open, were it not for the component
        // still preparing. Once that reports ready, a single step is enough.
        game.Step(30);
        Assert.False(menu.Loaded);

        preparing.PreparedForPlay = true;
        game.Step();

        Assert.True(menu.Loaded);
    }

    [Fact]
    public void The_music_starts_when_the_loading_screens_close()
    {
        var game = new GameStart();
        game.StepUntil(() => game.SceneName == GameScenes.Game);
        var speaker = game.Runtime.Scenes.Active!.CreateObject("Music");
        speaker.Tag = DisplayTags.Music;
        var music = speaker.AddComponent<Music>();
        var menu = LoadingManagerMenu.instance!;

        game.StepUntil(() => menu.Loaded);

        Assert.Equal(1, music.Plays);
        // Another second of frames shows that the music is started once and not on every frame
        // after loading.
        game.Step(60);
        Assert.Equal(1, music.Plays);
    }

    private sealed class Music : Component, IMusicSource
    {
        public int Plays { get; private set; }

        public void Play() => Plays++;
    }

    /// <summary>
    /// Starts out not prepared, so it holds the loading screens up until the test sets the
    /// property.
    /// </summary>
    private sealed class Preparing : Component, IPreparesAtStart
    {
        public bool PreparedForPlay { get; set; }
    }
}
