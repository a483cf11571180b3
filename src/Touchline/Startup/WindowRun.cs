using System.Runtime.InteropServices;
using Touchline.App.Commands;
using Touchline.Engine.Raylib;
using Touchline.Game.Content;
using Touchline.Game.Scenes;

namespace Touchline.App.Startup;

/// <summary>Runs the game in its window until it is closed, or for a number of frames.</summary>
internal static class WindowRun
{
    /// <summary>What a windowed run ended with.</summary>
    public sealed record Outcome(GameSession Session, int Frames);

    public static string NoDisplayAdvice(string reason) => string.Join(Environment.NewLine,
        $"Touchline cannot open its window: {reason}",
        "To run the game without a window:  dotnet run --project src/Touchline -- headless --frames 600",
        "To run it on a virtual display:     xvfb-run -a dotnet run --project src/Touchline");

    private static Action<PosixSignalContext> QuitOn(WindowApplication app) => signal =>
    {
        signal.Cancel = true;
        app.Quit();
    };

    /// <summary>
    /// Opens the window and steps the game; <paramref name="frames"/> null runs until the window
    /// closes, and <paramref name="until"/> ends the run early once a drawn frame satisfies it.
    /// </summary>
    public static int Run(CommandContext context, int? frames, Func<Outcome, WindowHost, int> finish, Func<GameSession, bool>? until = null)
    {
        var reason = DisplayCheck.WhyNoWindow(context.Environment);
        if (reason != null) throw new StartupException(NoDisplayAdvice(reason));

        var settings = RunSettings.From(context);
        var app = new WindowApplication(settings.DataFolder, GameIdentity.ProductName, GameIdentity.Version);
        using var session = new GameSession(app, settings.Seed, context.Error);
        var runtime = session.Runtime;
        using var host = new WindowHost(app, ContentPaths.Root, runtime.Log);
        try
        {
            host.Open(GameIdentity.ProductName);
        }
        catch (InvalidOperationException e)
        {
            runtime.Log.Error(e.Message);
            throw new StartupException($"Touchline could not start: {e.Message}");
        }
        SceneRenderer? renderer = null;
        if (host.Fonts is { } fonts)
        {
            runtime.TextMeasurer = new FontMeasurer(fonts);
            renderer = new SceneRenderer(fonts, host.Textures);
        }
        else session.StopWithoutScreens(host.FontProblem ?? "The fonts could not be loaded.");
        using var sound = SoundDevice.Open(ContentPaths.Get("audio"), runtime.Log);
        runtime.Audio = sound;
        session.Start();
        // Ctrl+C in the terminal or a polite kill closes the window as its close button does,
        // so the game hears that it quits and can save.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitOn(app));
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitOn(app));
        var count = 0;
        // Art that fails before the game scene has been shown once stops start-up like any damaged
        // content file; later, a missing picture is logged and left out, and the game goes on.
        var startingUp = true;
        while (!host.ShouldClose && (frames == null || count < frames))
        {
            var pause = host.PauseChange();
            if (pause != null) runtime.NotifyPause(pause.Value);
            InputMapper.Feed(runtime.Input, host.Letterbox);
            session.Step(WindowHost.FrameSeconds());
            host.Present(() =>
            {
                if (renderer == null) PlainMessage.Draw(session.Failure ?? "", WindowHost.VirtualSize);
                else if (session.ErrorScreenFailed) renderer.DrawMessage(session.Failure ?? "", WindowHost.VirtualSize);
                else renderer.Draw(runtime, WindowHost.VirtualSize);
            });
            if (startingUp && host.Textures.FirstProblem is { } problem) session.Stop(problem, logged: true);
            if (session.ActiveSceneName == GameScenes.Game) startingUp = false;
            count++;
            if (until?.Invoke(session) == true) break;
        }
        var code = finish(new Outcome(session, count), host);
        if (frames == null) runtime.NotifyQuit();
        return code;
    }
}
