using Touchline.Engine;

namespace Touchline.App.Logging;

/// <summary>
/// Writes the log to the console's error stream, so that what a command prints on standard
/// output stays clean. Stack traces are shown for exceptions only; the log file keeps them all.
/// </summary>
internal sealed class ConsoleLog(TextWriter writer)
{
    public void Attach(Log log) => log.MessageLogged += Write;

    private void Write(LogEntry entry)
    {
        writer.WriteLine(LogFormat.Line(entry, entry.Kind == LogKind.Exception));
        writer.Flush();
    }
}
