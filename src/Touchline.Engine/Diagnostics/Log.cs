using System.Diagnostics;
using System.Runtime.CompilerServices;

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

    // The stack trace skips a fixed number of frames, so none of these may be inlined away.
    [MethodImpl(MethodImplOptions.NoInlining)]
    public void Info(string message) => Write(message, LogKind.Info);

    [MethodImpl(MethodImplOptions.NoInlining)]
    public void Warning(string message) => Write(message, LogKind.Warning);

    [MethodImpl(MethodImplOptions.NoInlining)]
    public void Error(string message) => Write(message, LogKind.Error);

    /// <summary>A fault with the trace of where it was thrown; one never thrown gets the trace of where it was logged.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public void Exception(Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        var trace = exception.StackTrace ?? new StackTrace(1, false).ToString();
        Emit(new LogEntry($"{exception.GetType().Name}: {exception.Message}", trace, LogKind.Exception));
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private void Write(string message, LogKind kind) =>
        Emit(new LogEntry(message, kind >= LogKind.Warning ? new StackTrace(2, false).ToString() : "", kind));

    private void Emit(LogEntry entry)
    {
        if (entry.Kind >= LogKind.Error) ErrorCount++;
        foreach (var listener in listeners.ToArray()) listener(entry);
    }
}
