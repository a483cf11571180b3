using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Touchline.Engine.Raylib;

/// <summary>
/// The sound card, when there is one: clips by name from content/audio (name.wav or name.ogg),
/// decoded on first use. One-shots play as copies of the decoded clip, so the same click can
/// overlap itself; looped clips stream, so music and crowd loops join without a gap. Without a
/// device the game runs silent: one log line says so and the clips play on a silent clock.
/// </summary>
public sealed class SoundDevice : IAudioOutput, IDisposable
{
    private readonly AudioClipFolder folder;
    private readonly Log log;
    private readonly SilentAudio? silent;
    /// <summary>
    /// Decoded one-shot clips by name. A null entry marks a clip that failed, so its error is
    /// logged once and the file is not tried again; a loop that opens well is not entered here.
    /// </summary>
    private readonly Dictionary<string, Sound?> sounds = [];
    private readonly Dictionary<int, Voice> voices = [];
    private readonly List<int> ended = [];
    /// <summary>
    /// Ids count up and are not recycled when a voice ends, so an old handle finds nothing in the
    /// dictionary and calls with it do nothing.
    /// </summary>
    private int nextId = 1;

    private SoundDevice(string audioFolder, Log log, bool ready)
    {
        folder = new AudioClipFolder(audioFolder);
        this.log = log;
        IsReady = ready;
        if (!ready) silent = new SilentAudio(folder, log);
    }

    public bool IsReady { get; private set; }

    public bool IsAudible => IsReady;

    /// <summary>Opens the device; call after the window exists.</summary>
    public static SoundDevice Open(string audioFolder, Log log)
    {
        // The device's own complaints about a missing card are not the game's to print.
        AlsaQuiet.Apply();
        RL.SetTraceLogLevel(TraceLogLevel.None);
        RL.InitAudioDevice();
        // Sets raylib's log to errors only from here on, whatever level it had before.
        RL.SetTraceLogLevel(TraceLogLevel.Error);
        var ready = RL.IsAudioDeviceReady();
        if (!ready) log.Info("No audio device was found; the game runs silent.");
        return new SoundDevice(audioFolder, log, ready);
    }

    public AudioVoice Play(string clip, float volume, bool loop)
    {
        if (silent != null) return silent.Play(clip, volume, loop);
        if (!IsReady || string.IsNullOrEmpty(clip)) return AudioVoice.None;
        Voice? voice = loop ? Stream(clip) : Copy(clip);
        if (voice == null) return AudioVoice.None;
        var id = nextId++;
        voices[id] = voice;
        // Set before starting, so the first samples already have the right volume; 1.5 is played
        // as 1.
        voice.SetVolume(Math.Clamp(volume, 0f, 1f));
        voice.Start();
        return new AudioVoice(id);
    }

    public void Stop(AudioVoice voice)
    {
        if (silent != null) silent.Stop(voice);
        else if (voices.Remove(voice.Id, out var v)) v.Unload();
    }

    public void SetVolume(AudioVoice voice, float volume)
    {
        if (silent != null) silent.SetVolume(voice, volume);
        else if (voices.TryGetValue(voice.Id, out var v)) v.SetVolume(Math.Clamp(volume, 0f, 1f));
    }

    public void SetPaused(AudioVoice voice, bool paused)
    {
        if (silent != null) silent.SetPaused(voice, paused);
        else if (voices.TryGetValue(voice.Id, out var v)) v.SetPaused(paused);
    }

    /// <summary>
    /// A paused voice counts as playing, and a finished one-shot does too until the next Update
    /// removes it.
    /// </summary>
    public bool IsPlaying(AudioVoice voice) => silent?.IsPlaying(voice) ?? voices.ContainsKey(voice.Id);

    public float ClipLength(string clip) => silent?.ClipLength(clip) ?? (folder.Length(clip) ?? 0f);

    /// <summary>Feeds the streams and lets go of one-shots that have finished.</summary>
    public void Update(float realSeconds)
    {
        if (silent != null)
        {
            silent.Update(realSeconds);
            return;
        }
        // Ended voices are gathered first and removed after the walk, so the dictionary does not
        // change while it is enumerated. The list is a field to spare an allocation each frame.
        ended.Clear();
        foreach (var (id, v) in voices)
            if (!v.Pump()) ended.Add(id);
        foreach (var id in ended)
            if (voices.Remove(id, out var v)) v.Unload();
    }

    private Voice? Copy(string clip)
    {
        if (!sounds.TryGetValue(clip, out var sound))
        {
            sound = null;
            if (folder.PathOf(clip) is not { } path) log.Error(folder.Problem(clip));
            else
            {
                var loaded = RL.LoadSound(path);
                if (RL.IsSoundValid(loaded)) sound = loaded;
                else log.Error($"Sound '{clip}' cannot be played: audio/{Path.GetFileName(path)} does not decode.");
            }
            sounds[clip] = sound;
        }
        // The alias shares the samples of the cached sound but has its own playback state, so the
        // cached sound must outlive it.
        return sound is { } s ? new ShotVoice(RL.LoadSoundAlias(s)) : null;
    }

    private Voice? Stream(string clip)
    {
        // Only a null entry stops the stream. A clip already decoded for one-shots has a sound
        // here and is still opened as a stream of its own.
        if (sounds.TryGetValue(clip, out var known) && known == null) return null;
        if (folder.PathOf(clip) is not { } path)
        {
            sounds[clip] = null;
            log.Error(folder.Problem(clip));
            return null;
        }
        var music = RL.LoadMusicStream(path);
        if (!RL.IsMusicValid(music))
        {
            sounds[clip] = null;
            log.Error($"Sound '{clip}' cannot be played: audio/{Path.GetFileName(path)} does not decode.");
            return null;
        }
        music.Looping = true;
        return new LoopVoice(music);
    }

    public void Dispose()
    {
        if (!IsReady) return;
        // Voices go before sounds, because one-shot aliases use the samples that UnloadSound
        // frees. Clearing IsReady at the end makes a second call return at once.
        foreach (var v in voices.Values) v.Unload();
        voices.Clear();
        foreach (var sound in sounds.Values)
            if (sound is { } s) RL.UnloadSound(s);
        sounds.Clear();
        RL.CloseAudioDevice();
        IsReady = false;
    }

    private abstract class Voice
    {
        public bool Paused { get; private set; }

        public abstract void Start();

        public abstract void SetVolume(float volume);

        /// <summary>Keeps the voice going; false once it has ended.</summary>
        public abstract bool Pump();

        public abstract void Unload();

        public void SetPaused(bool paused)
        {
            // Repeating the current state does nothing, so raylib is told only of changes.
            if (paused == Paused) return;
            Paused = paused;
            OnPaused(paused);
        }

        protected abstract void OnPaused(bool paused);
    }

    private sealed class ShotVoice(Sound sound) : Voice
    {
        public override void Start() => RL.PlaySound(sound);

        public override void SetVolume(float volume) => RL.SetSoundVolume(sound, volume);

        /// <summary>
        /// Raylib reports a paused sound as not playing; without the Paused test, Update would
        /// unload it and it could not be resumed.
        /// </summary>
        public override bool Pump() => Paused || RL.IsSoundPlaying(sound);

        public override void Unload()
        {
            RL.StopSound(sound);
            // Frees the alias alone; the samples stay with the cached sound for the next shot.
            RL.UnloadSoundAlias(sound);
        }

        protected override void OnPaused(bool paused)
        {
            if (paused) RL.PauseSound(sound);
            else RL.ResumeSound(sound);
        }
    }

    private sealed class LoopVoice(Music music) : Voice
    {
        public override void Start() => RL.PlayMusicStream(music);

        public override void SetVolume(float volume) => RL.SetMusicVolume(music, volume);

        public override bool Pump()
        {
            // The stream holds only a short stretch of decoded audio, so it falls silent or
            // stutters if this is not called often enough. It does not end by itself: Stop or
            // Dispose removes it.
            RL.UpdateMusicStream(music);
            return true;
        }

        public override void Unload()
        {
            RL.StopMusicStream(music);
            RL.UnloadMusicStream(music);
        }

        protected override void OnPaused(bool paused)
        {
            if (paused) RL.PauseMusicStream(music);
            else RL.ResumeMusicStream(music);
        }
    }
}
