/*
 * Options are checked in full before the session starts, so a mistyped one fails without starting
 * the game; the exit code then comes from the session's state after stepping.
 */
using Touchline.App.Startup;

namespace Touchline.App.Commands;

/// <summary>Runs the game's scenes without a window for a number of frames of fixed length.</summary>
internal sealed class HeadlessCommand : IAppCommand
{
    public const int DefaultFrames = 600;

    public string Name => "headless";
    public string Usage => "headless [--frames N]";
    public string Summary => $"runs the game without a window for N frames (default {DefaultFrames}) of fixed length";

    public int Run(CommandContext context, OptionReader options)
    {
        // Without --frames this is 600; zero or a negative number is a usage error.
        var frames = options.Whole("--frames", min: 1) ?? DefaultFrames;
        options.EnsureAllRead();
        using var session = HeadlessRun.Start(context);
        var ran = HeadlessRun.Step(session, frames);
        context.Out.WriteLine($"Ran {ran} frames without a window; scene '{session.ActiveSceneName}' is active.");
        return RunVerdict.ExitCode(context, session);
    }
}
