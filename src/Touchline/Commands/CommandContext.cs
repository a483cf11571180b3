namespace Touchline.App.Commands;

/// <summary>What a command runs with: the shared options, the console and the process environment.</summary>
internal sealed class CommandContext(GameOptions options, TextWriter output, TextWriter error, Func<string, string?> environment)
{
    public GameOptions Options { get; } = options;
    public TextWriter Out { get; } = output;
    public TextWriter Error { get; } = error;
    public Func<string, string?> Environment { get; } = environment;
}
