namespace Touchline.Engine.Tests;

/// <summary>A runtime for tests: a temporary data folder and a fixed seed.</summary>
internal static class TestRuntime
{
    public static Runtime Create(int seed = 1) => new(App(), seed);

    /// <summary>Services with a fixed language and year, in a new empty data folder.</summary>
    private static HeadlessApplication App() =>
        new(Directory.CreateTempSubdirectory("touchline-test").FullName, "Touchline", "1.0.0") { SystemLanguage = "en", CurrentYear = 2026 };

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
}

/// <summary>A bare component for tests that need an owner.</summary>
internal sealed class Host : Component;
