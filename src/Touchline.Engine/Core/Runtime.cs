namespace Touchline.Engine;

/// <summary>
/// One running game: its clock, scenes, log, random source and the operating system's services.
/// The frame loop (windowed or headless) calls <see cref="Step"/> once per frame.
/// </summary>
public sealed class Runtime
{
    public Runtime(IApplicationServices app, int seed)
    {
        App = app;
        Random = new GameRandom(seed);
        Scenes = new SceneManager(this);
    }

    public IApplicationServices App { get; }
    public GameTime Time { get; } = new();
    public Log Log { get; } = new();
    public GameRandom Random { get; }
    public SceneManager Scenes { get; }

    /// <summary>Pointer, wheel and keys of the current frame; fed by the window backend or a test.</summary>
    public InputState Input { get; } = new();

    /// <summary>The drawing surface in pixels; 1920x1080 until a window reports its size.</summary>
    public ScreenSize Screen { get; } = new();

    /// <summary>Font metrics for text layout; the window backend replaces the fixed headless ones with its fonts'.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = new FixedTextMeasurer();

    /// <summary>Where audio sources play their clips; silent until a backend with a sound card replaces it.</summary>
    public IAudioOutput Audio
    {
        get => audio;
        set => audio = value ?? throw new ArgumentNullException(nameof(value));
    }

    private IAudioOutput audio = new SilentAudio();

    /// <summary>Advances the clock by the frame's real duration and runs one frame of the active scene.</summary>
    public void Step(float realSeconds)
    {
        Time.Advance(realSeconds);
        Audio.Update(Time.UnscaledDeltaTime);
        Input.BeginFrame();
        Scenes.BeginFrame();
        Scenes.Active?.Update();
    }

    public void NotifyPause(bool paused) => Broadcast(c => c.OnApplicationPause(paused));

    public void NotifyQuit() => Broadcast(c => c.OnApplicationQuit());

    private void Broadcast(Action<Component> call)
    {
        var scene = Scenes.Active;
        if (scene == null) return;
        foreach (var c in scene.FindComponents<Component>().ToArray())
            if (c.IsActiveAndEnabled) call(c);
    }
}
