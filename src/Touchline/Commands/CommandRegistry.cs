namespace Touchline.App.Commands;

/// <summary>Every command of the executable. Add a command here with one line.</summary>
internal static class CommandRegistry
{
    public static readonly IReadOnlyList<IAppCommand> All =
    [
        new PlayCommand(),
        new ScreenshotCommand(),
        new HeadlessCommand(),
        new SimulateCommand(),
        new SaveCheckCommand(),
    ];

    /// <summary>
    /// The command named by the leading words (the longest name that matches, so "save check"
    /// wins over "save"), and the words after its name. Playing when no word names a command.
    /// </summary>
    public static (IAppCommand Command, string[] Words) Find(IReadOnlyList<string> words)
    {
        IAppCommand? best = null;
        var bestLength = -1;
        foreach (var command in All)
        {
            var name = command.Name.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (name.Length <= bestLength || name.Length > words.Count) continue;
            if (name.Where((w, i) => w != words[i]).Any()) continue;
            best = command;
            bestLength = name.Length;
        }
        if (best == null || bestLength == 0 && words.Count > 0 && !words[0].StartsWith('-'))
            throw new UsageException($"Unknown command '{words[0]}'.");
        return (best, [.. words.Skip(bestLength)]);
    }

    public static string HelpText()
    {
        var lines = new List<string>
        {
            "Touchline, a football club-management game.",
            "",
            "Usage: touchline [command] [options]",
            "",
            "Commands:",
        };
        var width = All.Max(c => Display(c).Length);
        foreach (var command in All)
            lines.Add($"  {Display(command).PadRight(width)}  {command.Summary}");
        lines.Add("");
        lines.Add("Options for every command:");
        lines.Add("  --data-dir DIR  folder of the save file and the log (else $" + GameOptions.DataDirVariable + ", else the system's data folder)");
        lines.Add("  --seed N        seed of the game's random numbers (else taken from the clock and written to the log)");
        lines.Add("  --help          this text");
        return string.Join(System.Environment.NewLine, lines);
    }

    private static string Display(IAppCommand command) => command.Usage.Length == 0 ? "(none)" : command.Usage;
}
