using Touchline.Engine;

namespace Touchline.Bench;

/// <summary>Operating-system services for headless benchmark runs.</summary>
internal sealed class BenchApp : IApplicationServices
{
    // An empty folder of the run's own: the game state never finds a save there.
    public string PersistentDataPath { get; } = Directory.CreateTempSubdirectory("touchline-bench").FullName;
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
