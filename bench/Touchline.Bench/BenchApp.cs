using Touchline.Engine;

namespace Touchline.Bench;

/// <summary>Operating-system services for headless benchmark runs.</summary>
internal sealed class BenchApp : IApplicationServices
{
    public string PersistentDataPath { get; } = Path.GetTempPath();
    public string ProductName => "Touchline";
    public string Version => "bench";
    public string SystemLanguage => "en";
    public int CurrentYear => 2026;
    public int TargetFrameRate { get; set; } = 60;
    public string Clipboard { get; set; } = "";
    public bool QuitRequested { get; private set; }
    public void Quit() => QuitRequested = true;
    public void MoveToBackground() { }
}
