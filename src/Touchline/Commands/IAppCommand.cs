namespace Touchline.App.Commands;

/// <summary>
/// One thing the executable can do. A new command is a file with a class like this and one
/// line in <see cref="CommandRegistry.All"/>.
/// </summary>
internal interface IAppCommand
{
    /// <summary>The words that name it ("screenshot", "save check"); empty for playing, the default.</summary>
    string Name { get; }

    /// <summary>Its line in the help, with its options ("screenshot --out FILE [--frames N]").</summary>
    string Usage { get; }

    string Summary { get; }

    /// <summary>Reads its own options (then <see cref="OptionReader.EnsureAllRead"/>) and runs; returns the exit code.</summary>
    int Run(CommandContext context, OptionReader options);
}
