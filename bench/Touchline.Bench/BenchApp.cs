using Touchline.Engine;

namespace Touchline.Bench;

/// <summary>Operating-system services for headless benchmark runs.</summary>
internal static class BenchApp
{
    // An empty folder of the run's own: the game state never finds a save there.
    public static HeadlessApplication Create() =>
        new(Directory.CreateTempSubdirectory("touchline-bench").FullName, "Touchline", "bench") { SystemLanguage = "en", CurrentYear = 2026 };
}
