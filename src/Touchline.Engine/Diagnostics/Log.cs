using System.Diagnostics;

namespace Touchline.Engine;

public enum LogKind
{
    Info,
    Warning,
    Error,
    Exception,
}

public readonly record struct LogEntry(string Message, string StackTrace, LogKind Kind);

/// <summary>
/// The log of one runtime. Every line reaches each listener with its message, stack trace
/// and kind; the error reporter and the console writer are listeners.
/// </summary>
public sealed class Log
{
    private readonly List<Action<LogEntry>> listeners = [];

    public event Action<LogEntry> MessageLogged
    {
        add => listeners.Add(value);
        remove => listeners.Remove(value);
    }

    public int ErrorCount { get; private set; }

    public void Info(string message) => Write(message, LogKind.Info);

    public void Warning(string message) => Write(message, LogKind.Warning);

    public void Error(string message) => Write(message, LogKind.Error);

    public void Exception(Exception exception) =>
        Emit(new LogEntry($"{exception.GetType().Name}: {exception.Message}", exception.StackTrace ?? "", LogKind.Exception));

    private void Write(string message, LogKind kind) =>
        Emit(new LogEntry(message, kind >= LogKind.Warning ? new StackTrace(2, false).ToString() : "", kind));

    private void Emit(LogEntry entry)
    {
        if (entry.Kind >= LogKind.Error) ErrorCount++;
        foreach (var listener in listeners.ToArray()) listener(entry);
    }
}
