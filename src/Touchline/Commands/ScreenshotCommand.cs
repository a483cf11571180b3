/*
 * Checks the options first, so a bad command line fails before a window opens, then hands
 * WindowRun.Run a frame limit, an optional stop condition and a closing step. The stop condition
 * looks at the session after each drawn frame; the closing step, run before the window's host is
 * disposed, saves the picture and sets the exit code. With --loading-at both read the bar through
 * BarAt, whose null means there is no bar to read.
 */
using System.Globalization;
using Touchline.App.Startup;
using Touchline.Game;
using Touchline.Game.Scenes;

namespace Touchline.App.Commands;

/// <summary>
/// Runs the game in its window for a number of frames and writes the last one as PNG; with
/// --loading-at it stops instead on the loading scene once its bar holds that share.
/// </summary>
internal sealed class ScreenshotCommand : IAppCommand
{
    public const int DefaultFrames = 240;

    public string Name => "screenshot";
    public string Usage => "screenshot --out FILE [--frames N] [--loading-at SHARE]";
    public string Summary => $"runs the game for N frames (default {DefaultFrames}) in its window and writes the last as PNG; --loading-at 0.3 stops on the loading bar at 30 %";

    public int Run(CommandContext context, OptionReader options)
    {
        var path = options.Text("--out") ?? throw new UsageException("screenshot needs --out FILE.");
        if (!path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            throw new UsageException($"--out needs a file ending in .png, not '{path}'.");
        var frames = options.Whole("--frames", min: 1) ?? DefaultFrames;
        var loadingAt = LoadingShare(options.Text("--loading-at"));
        options.EnsureAllRead();
        // Leaving the loading scene also ends the run, since the bar can no longer be read there
        // and the share would not be met.
        Func<GameSession, bool>? until = loadingAt is { } share ? session => LeftLoading(session) || BarAt(session) >= share : null;
        return WindowRun.Run(context, frames, (outcome, host) =>
        {
            var session = outcome.Session;
            // A comparison with null is false, so the negated form also catches a run that ended
            // outside the loading scene; a plain "less than" would let it pass.
            if (loadingAt is { } share && !(BarAt(session) >= share))
            {
                context.Error.WriteLine($"The loading bar did not reach {share:P0} within {outcome.Frames} frames (scene '{session.ActiveSceneName}').");
                return 1;
            }
            try
            {
                host.SaveScreenshot(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                context.Error.WriteLine($"The screenshot could not be written to '{path}': {e.Message}");
                return 1;
            }
            var bar = loadingAt != null ? $" with the bar at {BarAt(session):P0}" : "";
            context.Out.WriteLine($"Screenshot of scene '{session.ActiveSceneName}'{bar} after {outcome.Frames} frames: {Path.GetFullPath(path)}");
            // A saved picture does not mean success: the code is still 1 when the session failed
            // or logged an error.
            return RunVerdict.ExitCode(context, session);
        }, until);
    }

    private static float? LoadingShare(string? text)
    {
        if (text == null) return null;
        // The negated range refuses NaN along with 0 and 1, and the invariant culture reads 0.3
        // alike on every machine.
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var share) || !(share > 0f && share < 1f))
            throw new UsageException($"--loading-at needs a share between 0 and 1, such as 0.3, not '{text}'.");
        return share;
    }

    /// <summary>
    /// The name is empty until a first scene is active, and that must not count as having left.
    /// </summary>
    private static bool LeftLoading(GameSession session) => session.ActiveSceneName is { Length: > 0 } name && name != GameScenes.Loading;

    /// <summary>The loading scene's bar, or null outside it.</summary>
    private static float? BarAt(GameSession session) =>
        session.ActiveSceneName == GameScenes.Loading ? session.Runtime.Scenes.Active?.FindComponent<LoadingManager>()?.Progress : null;
}
