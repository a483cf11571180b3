/*
 * Runs the game without a window on a temporary data folder and checks what the player would see
 * and hear once the game scene is active. Both tests start from HeadlessSessions.InGame, which
 * steps past loading, and then read the session's runtime: one lays the UI out and inspects the
 * resulting frame items, the other steps further frames while a sound plays. Both end by requiring
 * an empty error log.
 */
using Touchline.App.Startup;
using Touchline.Engine;
using Touchline.Engine.Raylib;
using Touchline.Engine.UI;
using Touchline.Game.Content;
using Touchline.Game.Scenes;

namespace Touchline.App.Tests;

public class GameSceneTests
{
    [Fact]
    public void The_game_scene_shows_the_pitch_the_crest_and_the_name_on_one_line()
    {
        using var data = new TempFolder();
        using var session = HeadlessSessions.InGame(data, seed: 3);

        var frame = UILayoutSystem.Run(session.Runtime);
        // Frame order is kept and images without a sprite drop out, so sprites[0] is the first
        // image that has one.
        var sprites = frame.Items.Select(i => i.Graphic).OfType<Image>().Select(i => i.Sprite).OfType<string>().ToList();
        Assert.Equal("background", sprites[0]);
        Assert.Contains("logo", sprites);
        // A sprite name is only a string to the layout, so each is matched to its SVG on disk; the
        // name doubles as the failure message.
        foreach (var sprite in sprites)
            Assert.True(File.Exists(ContentPaths.Get("art", sprite + ".svg")), sprite);
        // The backdrop covers the whole screen.
        Assert.Equal(new Rect(0, 0, 1920, 1080), frame.Items[0].ScreenRect);

        // The loading screens may still lie over it; the name is found by its object.
        var name = frame.Items.Select(i => i.Graphic).OfType<Label>().Single(l => l.GameObject.Name == "Name");
        Assert.Equal(GameIdentity.ProductName, name.VisibleText);
        Assert.Equal(1, name.Layout.LineCount);
        Assert.False(name.Layout.Cut);
        Assert.True(name.Layout.Width < name.RectTransform.Size.X);
        Assert.Equal(0, session.Runtime.Log.ErrorCount);
    }

    [Fact]
    public void A_headless_run_lays_text_out_with_the_window_fonts_and_plays_the_shipped_clips_silently()
    {
        using var data = new TempFolder();
        using var session = HeadlessSessions.InGame(data, seed: 3);
        var runtime = session.Runtime;

        Assert.IsType<FontMeasurer>(runtime.TextMeasurer);
        Assert.False(runtime.Audio.IsAudible);
        foreach (var clip in new[] { "click", "whistle", "crowd" })
            Assert.True(runtime.Audio.ClipLength(clip) > 0, clip);
        Assert.Equal(8f, runtime.Audio.ClipLength("crowd"), 3);

        var source = runtime.Scenes.Active!.CreateObject("Sounds").AddComponent<AudioSource>();
        source.Play("whistle");
        // The game state sets its own frame rate, so the steps are counted from the clip's length.
        var framesPerSecond = 1f / HeadlessRun.FrameSeconds(runtime.App.TargetFrameRate);
        var whistle = runtime.Audio.ClipLength("whistle");
        // A 2 s clip at 30 frames per second would be stepped 30 frames and still play; the next
        // 62 bring it to 92, well past its 60, so rounding down cannot leave it running.
        HeadlessRun.Step(session, (int)(whistle * 0.5f * framesPerSecond));
        Assert.True(source.IsPlaying);
        HeadlessRun.Step(session, (int)(whistle * framesPerSecond) + 2);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, runtime.Log.ErrorCount);
    }
}
