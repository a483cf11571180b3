using Touchline.Engine;
using Touchline.Game.Content;

namespace Touchline.Game.Tests;

/// <summary>
/// A game scene holding only the game state, on a data folder of its own. <see cref="Relaunch"/>
/// starts the game again on the same folder, as the next launch of the application would.
/// </summary>
internal sealed class TestGame : IDisposable
{
    private readonly Action<SaveData>? configure;
    private readonly bool ownsFolder;

    private TestGame(HeadlessApplication app, Action<SaveData>? configure, bool ownsFolder)
    {
        this.ownsFolder = ownsFolder;
        App = app;
        this.configure = configure;
        Runtime = new Runtime(app, seed: 11);
        Runtime.Scenes.Register("Game", static _ => []);
        Runtime.Scenes.Register("Loading", static _ => []);
        Runtime.Scenes.LoadScene("Game");
        Runtime.Step(0);
        var holder = Runtime.Scenes.Active!.CreateObject("SaveData");
        holder.SetActive(false);
        State = holder.AddComponent<SaveData>();
        configure?.Invoke(State);
        holder.SetActive(true);
    }

    public HeadlessApplication App { get; }
    public Runtime Runtime { get; }
    public SaveData State { get; }
    public Scene Scene => State.Scene;
    public string SavePath => Path.Combine(App.PersistentDataPath, "SaveData.json");

    /// <summary>Starts a game; <paramref name="configure"/> runs before the state is enabled (owners, settings).</summary>
    public static TestGame Start(Action<SaveData>? configure = null, string version = "1.0.0") =>
        new(TestApps.In(Directory.CreateTempSubdirectory("touchline-state").FullName, version, year: 2030), configure, ownsFolder: true);

    /// <summary>The next launch on the same data folder, optionally of another build version.</summary>
    public TestGame Relaunch(Action<SaveData>? configure = null, string? version = null) =>
        new(TestApps.In(App.PersistentDataPath, version ?? App.Version, year: 2030), configure ?? this.configure, ownsFolder: false);

    /// <summary>The settings of the content with some switches changed.</summary>
    public static GameStateSettings Settings(bool crypt = false, bool resetSaveAfterStarts = false, bool unlockedAll = false)
    {
        var settings = GameStateSettings.Load();
        settings.crypt = crypt;
        settings.resetSaveAfterStarts = resetSaveAfterStarts;
        settings.unlockedAll = unlockedAll;
        return settings;
    }

    /// <summary>The first launch removes the data folder; a relaunch leaves it to the first.</summary>
    public void Dispose()
    {
        if (!ownsFolder) return;
        try
        {
            Directory.Delete(App.PersistentDataPath, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
