using Touchline.App.Startup;

namespace Touchline.App.Commands;

/// <summary>Plays the game in its window; what runs when no command is named.</summary>
internal sealed class PlayCommand : IAppCommand
{
    public string Name => "";
    public string Usage => "(no command)";
    public string Summary => "play: opens the game's window";

    public int Run(CommandContext context, OptionReader options)
    {
        options.EnsureAllRead();
        return WindowRun.Run(context, frames: null, (outcome, _) =>
        {
            if (outcome.Session.Failure == null) return 0;
            context.Error.WriteLine($"Touchline could not start: {outcome.Session.Failure}");
            return 1;
        });
    }
}
