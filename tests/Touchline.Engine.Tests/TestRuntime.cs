namespace Touchline.Engine.Tests;

/// <summary>A runtime for tests: a temporary data folder and a fixed seed.</summary>
internal static class TestRuntime
{
    public static Runtime Create(int seed = 1) => new(new TestApp(), seed);

    /// <summary>A runtime whose active scene "Test" is empty and has run one frame of zero length.</summary>
    public static Scene CreateScene(out Runtime runtime, int seed = 1)
    {
        runtime = Create(seed);
        runtime.Scenes.Register("Test", static _ => []);
        runtime.Scenes.LoadScene("Test");
        runtime.Step(0);
        return runtime.Scenes.Active!;
    }

    /// <summary>Steps the runtime a number of frames of a fixed length.</summary>
    public static void Run(this Runtime runtime, int frames, float seconds = 0.1f)
    {
        for (var i = 0; i < frames; i++) runtime.Step(seconds);
    }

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

/// <summary>A bare component for tests that need an owner.</summary>
internal sealed class Host : Component;
