using Touchline.Engine;

namespace Touchline.Game.Tests;

/// <summary>Services without a window for the game's tests: English, a fixed year, the game's name.</summary>
internal static class TestApps
{
    public static HeadlessApplication In(string folder, string version = "1.0.0", int year = 2026, string language = "en") =>
        new(folder, "Touchline", version) { SystemLanguage = language, CurrentYear = year };

    /// <summary>The same in a new empty folder of its own, so the game state never finds another test's save.</summary>
    public static HeadlessApplication InNewFolder(string prefix, int year = 2026, string language = "en") =>
        In(Directory.CreateTempSubdirectory(prefix).FullName, year: year, language: language);
}
