using Touchline.App.Startup;

namespace Touchline.App.Commands;

/// <summary>Runs the game in its window for a number of frames and writes the last one as PNG.</summary>
internal sealed class ScreenshotCommand : IAppCommand
{
    public const int DefaultFrames = 240;

    public string Name => "screenshot";
    public string Usage => "screenshot --out FILE [--frames N]";
    public string Summary => $"runs the game for N frames (default {DefaultFrames}) in its window and writes the last as PNG";

    public int Run(CommandContext context, OptionReader options)
    {
        var path = options.Text("--out") ?? throw new UsageException("screenshot needs --out FILE.");
        var frames = options.Whole("--frames", min: 1) ?? DefaultFrames;
        options.EnsureAllRead();
        return WindowRun.Run(context, frames, (outcome, host) =>
        {
            host.SaveScreenshot(path);
            var session = outcome.Session;
            context.Out.WriteLine($"Screenshot of scene '{session.ActiveSceneName}' after {outcome.Frames} frames: {Path.GetFullPath(path)}");
            return RunVerdict.ExitCode(context, session);
        });
    }
}
