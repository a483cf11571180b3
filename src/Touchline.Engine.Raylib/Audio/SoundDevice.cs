using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Touchline.Engine.Raylib;

/// <summary>
/// The sound card, when there is one: clips by name from content/audio (name.wav or name.ogg),
/// loaded on first use and played at a volume. Without a device the game runs silent: one log
/// line says so and every call does nothing.
/// </summary>
public sealed class SoundDevice : IDisposable
{
    private static readonly string[] Extensions = [".wav", ".ogg"];

    private readonly string audioFolder;
    private readonly Log log;
    private readonly Dictionary<string, Sound?> clips = [];

    private SoundDevice(string audioFolder, Log log, bool ready)
    {
        this.audioFolder = audioFolder;
        this.log = log;
        IsReady = ready;
    }

    public bool IsReady { get; private set; }

    /// <summary>Opens the device; call after the window exists.</summary>
    public static SoundDevice Open(string audioFolder, Log log)
    {
        // The device's own complaints about a missing card are not the game's to print.
        AlsaQuiet.Apply();
        RL.SetTraceLogLevel(TraceLogLevel.None);
        RL.InitAudioDevice();
        RL.SetTraceLogLevel(TraceLogLevel.Error);
        var ready = RL.IsAudioDeviceReady();
        if (!ready) log.Info("No audio device was found; the game runs silent.");
        return new SoundDevice(audioFolder, log, ready);
    }

    /// <summary>Plays <paramref name="clip"/> once at <paramref name="volume"/> (0..1); false when silent or the clip is not there.</summary>
    public bool Play(string clip, float volume)
    {
        if (!IsReady || Find(clip) is not { } sound) return false;
        RL.SetSoundVolume(sound, Math.Clamp(volume, 0f, 1f));
        RL.PlaySound(sound);
        return true;
    }

    public void Stop(string clip)
    {
        if (IsReady && clips.TryGetValue(clip, out var sound) && sound is { } s) RL.StopSound(s);
    }

    public bool IsPlaying(string clip) =>
        IsReady && clips.TryGetValue(clip, out var sound) && sound is { } s && RL.IsSoundPlaying(s);

    public void SetVolume(string clip, float volume)
    {
        if (IsReady && clips.TryGetValue(clip, out var sound) && sound is { } s) RL.SetSoundVolume(s, Math.Clamp(volume, 0f, 1f));
    }

    private Sound? Find(string clip)
    {
        if (clips.TryGetValue(clip, out var known)) return known;
        Sound? found = null;
        var path = Extensions.Select(e => Path.Combine(audioFolder, clip + e)).FirstOrDefault(File.Exists);
        if (path == null) log.Error($"Sound '{clip}' is missing: neither audio/{clip}.wav nor audio/{clip}.ogg exists.");
        else
        {
            var sound = RL.LoadSound(path);
            if (RL.IsSoundValid(sound)) found = sound;
            else log.Error($"Sound '{clip}' cannot be played: audio/{Path.GetFileName(path)} does not decode.");
        }
        clips[clip] = found;
        return found;
    }

    public void Dispose()
    {
        if (!IsReady) return;
        foreach (var sound in clips.Values)
            if (sound is { } s) RL.UnloadSound(s);
        clips.Clear();
        RL.CloseAudioDevice();
        IsReady = false;
    }
}
