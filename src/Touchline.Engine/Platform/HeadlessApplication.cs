namespace Touchline.Engine;

/// <summary>
/// The operating system's services for a run without a window (the headless game, the tools,
/// benchmarks and tests): the clipboard lives in memory, a frame-rate request is only kept for the
/// run's loop to read, and quitting is recorded for that loop to act on. Language and year are the
/// system's unless the run fixes them, so that a run can be repeated anywhere at any time.
/// </summary>
public sealed class HeadlessApplication(string persistentDataPath, string productName, string version) : IApplicationServices
{
    private readonly int? fixedYear;

    public string PersistentDataPath { get; } = persistentDataPath;
    public string ProductName { get; } = productName;
    public string Version { get; } = version;
    public string SystemLanguage { get; init; } = Engine.SystemLanguage.Detect();

    public int CurrentYear
    {
        get => fixedYear ?? DateTime.Now.Year;
        init => fixedYear = value;
    }

    public int TargetFrameRate { get; set; } = 60;
    public string Clipboard { get; set; } = "";
    public bool QuitRequested { get; private set; }
    public void Quit() => QuitRequested = true;
    public void MoveToBackground() { }
}
