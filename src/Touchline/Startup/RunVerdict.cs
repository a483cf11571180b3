using Touchline.App.Commands;

namespace Touchline.App.Startup;

/// <summary>How a test run (screenshot, headless) ends: non-zero when start-up failed or anything was logged as an error.</summary>
internal static class RunVerdict
{
    public static int ExitCode(CommandContext context, GameSession session)
    {
        if (session.Failure != null)
        {
            context.Error.WriteLine($"Touchline could not start: {session.Failure}");
            return 1;
        }
        var errors = session.Runtime.Log.ErrorCount;
        if (errors == 0) return 0;
        context.Error.WriteLine($"{errors} error(s) were logged; see {session.LogPath}.");
        return 1;
    }
}
