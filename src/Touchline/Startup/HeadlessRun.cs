using Touchline.App.Commands;
using Touchline.Engine;
using Touchline.Engine.Raylib;
using Touchline.Game.Content;
using Touchline.Game.Scenes;

namespace Touchline.App.Startup;

/// <summary>The game's scenes stepped without a window, every frame exactly as long as the frame-rate request asks.</summary>
internal static class HeadlessRun
{
    public static GameSession Start(CommandContext context)
    {
        var settings = RunSettings.From(context);
        var app = new HeadlessApplication(settings.DataFolder, GameIdentity.ProductName, GameIdentity.Version);
        var session = new GameSession(app, settings.Seed, context.Error);
        var runtime = session.Runtime;
        // Text is laid out with the window's own font metrics, so what fits headless fits on screen.
        try
        {
            runtime.TextMeasurer = Measurer(ContentPaths.Get("fonts"));
        }
        catch (Exception e) when (e is IOException or InvalidDataException)
        {
            runtime.Log.Error(e.Message);
            session.Dispose();
            throw new StartupException($"Touchline could not start: {e.Message}");
        }
        runtime.Audio = new SilentAudio(new AudioClipFolder(ContentPaths.Get("audio")), runtime.Log);
        session.Start();
        return session;
    }

    // Fonts loaded without a window hold no GPU memory and never change, so every headless run of the process shares them.
    private static readonly Dictionary<string, FontMeasurer> Measurers = [];

    private static FontMeasurer Measurer(string folder)
    {
        lock (Measurers)
        {
            if (!Measurers.TryGetValue(folder, out var measurer))
                Measurers[folder] = measurer = new FontMeasurer(FontSet.Load(folder, withWindow: false));
            return measurer;
        }
    }

    /// <summary>Steps up to <paramref name="frames"/> frames; stops early when start-up fails or the game quits. Returns the frames run.</summary>
    public static int Step(GameSession session, int frames)
    {
        var app = session.Runtime.App;
        var ran = 0;
        while (ran < frames && session.Failure == null && !app.QuitRequested)
        {
            session.Step(FrameSeconds(app.TargetFrameRate));
            ran++;
        }
        return ran;
    }

    /// <summary>One frame at the requested rate; 60 per second when the request is "as fast as possible".</summary>
    public static float FrameSeconds(int targetFrameRate) => 1f / (targetFrameRate > 0 ? targetFrameRate : 60);
}
