using Touchline.Engine;

namespace Touchline.Bench;

/// <summary>Application services for runs without a window: a temporary data folder and nothing else.</summary>
internal sealed class BenchApplication : IApplicationServices
{
    public string PersistentDataPath { get; } = Path.Combine(Path.GetTempPath(), "touchline-bench");
    public string ProductName => "Touchline";
    public string Version => "1.0.0";
    public string SystemLanguage => "en";
    public int CurrentYear => 2026;
    public int TargetFrameRate { get; set; } = 60;
    public string Clipboard { get; set; } = "";
    public bool QuitRequested { get; private set; }
    public void Quit() => QuitRequested = true;
    public void MoveToBackground() { }
}
