namespace Touchline.Engine;

/// <summary>
/// Plays named clips at a volume: one clip of its own (music, a looped crowd) started and
/// stopped with <see cref="Play()"/> and <see cref="Stop"/>, and any number of one-shot effects
/// over it. Volume and mute apply at once to everything it is playing; disabling or destroying
/// the source silences it. Without a sound card it plays silently on the frame clock.
/// </summary>
public sealed class AudioSource : Component, ICloneableComponent
{
    private readonly List<(AudioVoice Voice, float Scale)> shots = [];
    private AudioVoice voice;
    private float volume = 1f;
    private bool mute;
    private bool paused;

    /// <summary>The source's own clip, by name.</summary>
    public string? Clip { get; set; }

    /// <summary>The own clip starts over when it ends.</summary>
    public bool Loop { get; set; }

    /// <summary>Starts the own clip whenever the source is enabled.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>0..1; changing it changes what is playing.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    /// <summary>Silences the source without stopping it, so unmuting picks up where the clips are.</summary>
    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            ApplyVolume();
        }
    }

    /// <summary>The own clip is playing (paused counts as playing).</summary>
    public bool IsPlaying => !voice.IsNone && Output.IsPlaying(voice);

    /// <summary>The source's own clip, as the output knows it.</summary>
    public AudioVoice Voice => voice;

    public bool IsPaused => paused;

    private IAudioOutput Output => Runtime.Audio;

    private float Heard => mute ? 0f : volume;

    /// <summary>Starts the own clip from the beginning (stopping it first if it plays).</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled) return;
        StopOwn();
        paused = false;
        if (string.IsNullOrEmpty(Clip)) return;
        voice = Output.Play(Clip, Heard, Loop);
    }

    /// <summary>Makes <paramref name="clip"/> the own clip and starts it.</summary>
    public void Play(string clip)
    {
        Clip = clip;
        Play();
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever plays, at the source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(string clip, float volumeScale = 1f)
    {
        if (!IsActiveAndEnabled || string.IsNullOrEmpty(clip)) return;
        PruneShots();
        var scale = float.IsNaN(volumeScale) ? 0 : Math.Clamp(volumeScale, 0f, 1f);
        var shot = Output.Play(clip, Heard * scale, false);
        if (!shot.IsNone) shots.Add((shot, scale));
    }

    /// <summary>Stops the own clip and every one-shot.</summary>
    public void Stop()
    {
        StopOwn();
        foreach (var (shot, _) in shots) Output.Stop(shot);
        shots.Clear();
        paused = false;
    }

    public void Pause() => SetPaused(true);

    public void UnPause() => SetPaused(false);

    /// <summary>The length of <paramref name="clip"/> in seconds, 0 when unknown.</summary>
    public float ClipLength(string clip) => Output.ClipLength(clip);

    protected override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => Stop();

    private void SetPaused(bool value)
    {
        paused = value;
        if (!voice.IsNone) Output.SetPaused(voice, value);
        foreach (var (shot, _) in shots) Output.SetPaused(shot, value);
    }

    private void StopOwn()
    {
        if (voice.IsNone) return;
        Output.Stop(voice);
        voice = AudioVoice.None;
    }

    private void ApplyVolume()
    {
        if (GameObject == null) return;
        if (!voice.IsNone) Output.SetVolume(voice, Heard);
        PruneShots();
        foreach (var (shot, scale) in shots) Output.SetVolume(shot, Heard * scale);
    }

    private void PruneShots() => shots.RemoveAll(s => !Output.IsPlaying(s.Voice));

    public Component CloneComponent() => new AudioSource { Clip = Clip, Loop = Loop, PlayOnEnable = PlayOnEnable, Volume = Volume, Mute = Mute };
}
