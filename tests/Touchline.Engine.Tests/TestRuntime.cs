namespace Touchline.Engine.Tests;

/// <summary>A runtime for tests: a temporary data folder and a fixed seed.</summary>
internal static class TestRuntime
{
    public static Runtime Create(int seed = 1) => new(new TestApp(), seed);

    private sealed class TestApp : IApplicationServices
    {
        public string PersistentDataPath { get; } = Directory.CreateTempSubdirectory("touchline-test").FullName;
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
}
