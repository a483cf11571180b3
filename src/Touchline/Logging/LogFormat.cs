using Touchline.Engine;

namespace Touchline.App.Logging;

/// <summary>How a log line reads on the console and in the log file.</summary>
internal static class LogFormat
{
    public static string Kind(LogKind kind) => kind switch
    {
        LogKind.Info => "info",
        LogKind.Warning => "warning",
        LogKind.Error => "error",
        _ => "exception",
    };

    /// <summary>The line, and for exceptions the stack trace indented below it.</summary>
    public static string Line(LogEntry entry, bool withStackTrace)
    {
        var line = $"[{Kind(entry.Kind)}] {entry.Message}";
        if (!withStackTrace || string.IsNullOrWhiteSpace(entry.StackTrace)) return line;
        var trace = entry.StackTrace.TrimEnd().Split('\n').Select(l => "    " + l.Trim());
        return line + Environment.NewLine + string.Join(Environment.NewLine, trace);
    }
}
