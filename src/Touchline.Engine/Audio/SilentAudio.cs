namespace Touchline.Engine;

/// <summary>
/// Audio without a speaker: every clip "plays" for its real length on the frame clock, so code
/// that waits for a clip to end behaves as it would with sound. Used headless, in tests and
/// when the machine has no audio device. A clip it cannot find is logged once, as the sound card would.
/// </summary>
public sealed class SilentAudio : IAudioOutput
{
    private readonly Func<string, float?> lengths;
    private readonly Func<string, string>? problem;
    private readonly Log? log;
    private readonly Dictionary<int, Voice> voices = [];
    private readonly HashSet<string> reported = [];
    private int nextId = 1;

    /// <summary>Knows no clip files: every clip plays for no time, and none is reported missing.</summary>
    public SilentAudio()
        : this(_ => 0f, null)
    {
    }

    /// <summary><paramref name="lengths"/> gives a clip's length in seconds, or null when the clip does not exist.</summary>
    public SilentAudio(Func<string, float?> lengths, Log? log)
    {
        this.lengths = lengths;
        this.log = log;
    }

    /// <summary>Clips and their lengths from the game's audio folder; missing or broken files are logged once each.</summary>
    public SilentAudio(AudioClipFolder clips, Log log)
    {
        lengths = clips.Length;
        problem = clips.Problem;
        this.log = log;
    }

    public bool IsAudible => false;

    /// <summary>Voices not yet ended.</summary>
    public int PlayingCount => voices.Count;

    public AudioVoice Play(string clip, float volume, bool loop)
    {
        var length = Length(clip);
        if (length == null) return AudioVoice.None;
        var id = nextId++;
        voices[id] = new Voice(clip, length.Value, loop) { Volume = Math.Clamp(volume, 0f, 1f) };
        return new AudioVoice(id);
    }

    public void Stop(AudioVoice voice) => voices.Remove(voice.Id);

    public void SetVolume(AudioVoice voice, float volume)
    {
        if (voices.TryGetValue(voice.Id, out var v)) v.Volume = Math.Clamp(volume, 0f, 1f);
    }

    public void SetPaused(AudioVoice voice, bool paused)
    {
        if (voices.TryGetValue(voice.Id, out var v)) v.Paused = paused;
    }

    public bool IsPlaying(AudioVoice voice) => voices.ContainsKey(voice.Id);

    /// <summary>The volume a voice plays at, or null when it is not playing.</summary>
    public float? VolumeOf(AudioVoice voice) => voices.TryGetValue(voice.Id, out var v) ? v.Volume : null;

    /// <summary>The clip a voice plays, or null when it is not playing.</summary>
    public string? ClipOf(AudioVoice voice) => voices.TryGetValue(voice.Id, out var v) ? v.Clip : null;

    public float ClipLength(string clip) => Length(clip) ?? 0f;

    public void Update(float realSeconds)
    {
        if (!(realSeconds > 0)) return;
        List<int>? ended = null;
        foreach (var (id, v) in voices)
        {
            if (v.Paused || v.Loop) continue;
            v.Left -= realSeconds;
            if (v.Left <= 0) (ended ??= []).Add(id);
        }
        if (ended != null)
            foreach (var id in ended) voices.Remove(id);
    }

    private float? Length(string clip)
    {
        if (string.IsNullOrEmpty(clip)) return null;
        var length = lengths(clip);
        if (length == null && log != null && reported.Add(clip))
            log.Error(problem?.Invoke(clip) ?? $"Sound '{clip}' is missing: neither audio/{clip}.wav nor audio/{clip}.ogg exists.");
        return length;
    }

    private sealed class Voice(string clip, float length, bool loop)
    {
        public string Clip { get; } = clip;
        public bool Loop { get; } = loop;
        public float Left { get; set; } = length;
        public float Volume { get; set; }
        public bool Paused { get; set; }
    }
}
