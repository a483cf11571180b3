namespace Touchline.Engine;

/// <summary>One playing clip, as the audio output knows it; <see cref="None"/> when nothing plays.</summary>
public readonly record struct AudioVoice(int Id)
{
    public static readonly AudioVoice None = default;

    public bool IsNone => Id == 0;
}

/// <summary>
/// Where audio sources send their clips: the sound card in the window, a silent clock headless
/// or without a device. Clips are named ("click", "crowd"); volumes are 0..1. A clip that
/// cannot be played gives <see cref="AudioVoice.None"/> and never an exception.
/// </summary>
public interface IAudioOutput
{
    /// <summary>True when clips reach a speaker.</summary>
    bool IsAudible { get; }

    /// <summary>Starts <paramref name="clip"/>; a looped clip plays until stopped.</summary>
    AudioVoice Play(string clip, float volume, bool loop);

    void Stop(AudioVoice voice);

    void SetVolume(AudioVoice voice, float volume);

    void SetPaused(AudioVoice voice, bool paused);

    /// <summary>True until a one-shot clip has played to its end or the voice is stopped (paused voices count as playing).</summary>
    bool IsPlaying(AudioVoice voice);

    /// <summary>The clip's length in seconds; 0 when it is unknown or missing.</summary>
    float ClipLength(string clip);

    /// <summary>Called by the runtime once per frame with the frame's real duration.</summary>
    void Update(float realSeconds);
}
