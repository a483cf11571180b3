using System.Globalization;
using Touchline.Engine;

namespace Touchline.App.Logging;

/// <summary>
/// The log of one run in a file of the data folder, replaced at each start. Every line is
/// flushed at once, so the file tells what happened even when the process dies.
/// </summary>
internal sealed class FileLog : IDisposable
{
    public const string FileName = "Touchline.log";

    private readonly StreamWriter writer;

    public FileLog(string dataFolder)
    {
        Path = System.IO.Path.Combine(dataFolder, FileName);
        writer = new StreamWriter(Path, append: false) { AutoFlush = true };
    }

    public string Path { get; }

    public void Attach(Log log) => log.MessageLogged += Write;

    private void Write(LogEntry entry)
    {
        var time = DateTime.Now.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture);
        writer.WriteLine($"{time} {LogFormat.Line(entry, entry.Kind >= LogKind.Warning)}");
    }

    public void Dispose() => writer.Dispose();
}
