/*
 * Checks how an AudioSource starts, mixes, pauses and silences voices, using SilentAudio as the
 * output so that no sound device is involved. Setup builds a scene and runtime, installs the
 * silent output and returns it with a source. The tests then advance the runtime in fixed steps
 * and compare what the source reports with what the output holds. Clip lengths come from one
 * shared table, so when a voice ends depends only on the simulated time.
 */
namespace Touchline.Engine.Tests.Audio;

public sealed class AudioSourceTests
{
    /// <summary>
    /// Lengths in seconds. A name that is not in this table makes the lookup return null, which is
    /// how the output learns that a clip is missing.
    /// </summary>
    private static readonly Dictionary<string, float> Lengths = new() { ["click"] = 0.25f, ["whistle"] = 1.5f, ["crowd"] = 8f };

    private static (Runtime Runtime, SilentAudio Audio, AudioSource Source) Setup(Log? log = null)
    {
        var scene = TestRuntime.CreateScene(out var runtime);
        var audio = new SilentAudio(c => Lengths.TryGetValue(c, out var s) ? s : null, log ?? runtime.Log);
        runtime.Audio = audio;
        var source = scene.CreateObject("Sounds").AddComponent<AudioSource>();
        return (runtime, audio, source);
    }

    [Fact]
    public void A_one_shot_plays_for_its_clip_length_on_the_real_clock_and_a_loop_until_stopped()
    {
        var (runtime, audio, source) = Setup();
        source.Volume = 0.5f;
        source.Clip = "whistle";
        source.Play();
        source.PlayOneShot("click");
        runtime.Time.TimeScale = 0; // a frozen match does not freeze its sounds

        // Two steps reach 0.2 s, short of the click's 0.25 s, and the third reaches 0.3 s. Twelve
        // more bring the total to 1.5 s, the full whistle.
        runtime.Run(2, 0.1f);
        Assert.True(source.IsPlaying);
        Assert.Equal(2, audio.PlayingCount);
        runtime.Run(1, 0.1f);
        Assert.Equal(1, audio.PlayingCount); // the click (0.25 s) is over
        runtime.Run(12, 0.1f);
        Assert.False(source.IsPlaying);

        source.Loop = true;
        source.Play("crowd");
        // 200 steps of 0.1 s are 20 s, more than twice the 8 s clip, so only looping can keep it
        // playing.
        runtime.Run(200, 0.1f);
        Assert.True(source.IsPlaying);
        Assert.Equal("crowd", audio.ClipOf(source.Voice));
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0, audio.PlayingCount);
    }

    [Fact]
    public void Volume_and_mute_reach_what_is_playing_and_one_shots_keep_their_share()
    {
        var (_, audio, source) = Setup();
        source.Loop = true;
        source.Play("crowd");
        source.PlayOneShot("whistle", 0.5f);
        // The source exposes just its main voice, so the one-shot's voice is rebuilt from the next
        // id. This holds only while the output numbers voices consecutively and nothing else
        // starts between the two calls.
        var shot = new AudioVoice(source.Voice.Id + 1);

        source.Volume = 0.8f;
        Assert.Equal(0.8f, audio.VolumeOf(source.Voice)!.Value, 4);
        // The one-shot's own 0.5 is multiplied by the source volume: 0.5 · 0.8 = 0.4.
        Assert.Equal(0.4f, audio.VolumeOf(shot)!.Value, 4);

        source.Mute = true;
        Assert.Equal(0f, audio.VolumeOf(source.Voice));
        Assert.True(source.IsPlaying);
        source.Mute = false;
        Assert.Equal(0.8f, audio.VolumeOf(source.Voice)!.Value, 4);

        // Volume is held within 0 to 1, and NaN becomes 0 rather than reaching the mix.
        source.Volume = 7f;
        Assert.Equal(1f, source.Volume);
        source.Volume = float.NaN;
        Assert.Equal(0f, source.Volume);
    }

    [Fact]
    public void Paused_voices_wait_and_resume_where_they_were()
    {
        var (runtime, _, source) = Setup();
        source.Play("whistle");
        // 1.0 s of the 1.5 s whistle has passed before the pause. The 5 s spent paused must not
        // count: 0.4 s more gives 1.4 s, still playing, and another 0.2 s gives 1.6 s, finished.
        runtime.Run(10, 0.1f);
        source.Pause();
        runtime.Run(50, 0.1f);
        Assert.True(source.IsPlaying);
        source.UnPause();
        runtime.Run(4, 0.1f);
        Assert.True(source.IsPlaying);
        runtime.Run(2, 0.1f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Disabling_or_destroying_the_source_silences_it_and_enabling_can_start_it()
    {
        var (runtime, audio, source) = Setup();
        source.Loop = true;
        source.Play("crowd");
        source.PlayOneShot("whistle");

        source.Enabled = false;
        Assert.Equal(0, audio.PlayingCount);
        source.Play(); // a disabled source stays silent
        Assert.Equal(0, audio.PlayingCount);

        // No clip is named again here, so enabling can only start the one remembered from
        // Play("crowd").
        source.PlayOnEnable = true;
        source.Enabled = true;
        Assert.True(source.IsPlaying);

        runtime.Scenes.Active!.Destroy(source.GameObject);
        runtime.Run(1);
        Assert.Equal(0, audio.PlayingCount);
    }

    [Fact]
    public void A_missing_clip_plays_nothing_and_is_logged_once()
    {
        var scene = TestRuntime.CreateScene(out var runtime);
        var errors = new List<string>();
        // Collects messages of whatever kind, so a stray info or warning would fail the comparison
        // below too.
        runtime.Log.MessageLogged += e => errors.Add(e.Message);
        runtime.Audio = new SilentAudio(c => Lengths.TryGetValue(c, out var s) ? s : null, runtime.Log);
        var source = scene.CreateObject("Sounds").AddComponent<AudioSource>();

        source.Play("roar");
        source.PlayOneShot("roar");
        // An empty name counts as no clip: it plays nothing and adds no message. The two requests
        // for "roar" share a single one.
        source.Play("");

        Assert.False(source.IsPlaying);
        Assert.Equal(["Sound 'roar' is missing: neither audio/roar.wav nor audio/roar.ogg exists."], errors);
        Assert.Equal(0f, source.ClipLength("roar"));
        Assert.Equal(1.5f, source.ClipLength("whistle"));
    }

    [Fact]
    public void Without_an_output_of_its_own_a_runtime_is_silent_and_nothing_fails()
    {
        var scene = TestRuntime.CreateScene(out var runtime);
        var source = scene.CreateObject("Music").AddComponent<AudioSource>();

        source.Play("anything");
        runtime.Run(2);

        Assert.False(runtime.Audio.IsAudible);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, runtime.Log.ErrorCount);
    }
}
