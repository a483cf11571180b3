using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Touchline.Engine;
using Touchline.Game;
using Touchline.Game.Content;
using Touchline.Game.Season;
using Touchline.Game.World;

namespace Touchline.Bench;

/// <summary>
/// One season of a new career, every day played as the headless career plays it: all five
/// competitions, the off-screen results and the day step; once without writing the save and once
/// writing it at the start of every day, as the game does.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 3)]
[MemoryDiagnoser]
public class SeasonBenchmark
{
    private Career career = null!;
    private string folder = "";

    [Params(false, true)]
    public bool WriteSave { get; set; }

    [IterationSetup]
    public void NewCareer()
    {
        folder = Directory.CreateTempSubdirectory("touchline-bench").FullName;
        var runtime = new Runtime(new BenchApp(folder), 7);
        var world = GameWorld.Create(runtime);
        RivalPacks.LoadInto(world.Rivals);
        CareerStart.NewGame(world, 2026, CareerStart.DrawNationality(world));
        career = new Career(world, saveDaily: WriteSave);
    }

    [IterationCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);

    [Benchmark]
    public SaveData.Date OneSeason()
    {
        var sd = career.State;
        do career.PlayDay();
        while (sd.currentDate.day != 1 || sd.currentDate.month != SaveData.SeasonStartMonth);
        return sd.currentDate;
    }
}

/// <summary>The operating system's services for a benchmark: a data folder of its own and a fixed year.</summary>
internal sealed class BenchApp(string folder) : IApplicationServices
{
    public string PersistentDataPath => folder;
    public string ProductName => "Touchline";
    public string Version => "1.0.0";
    public string SystemLanguage => "en";
    public int CurrentYear => 2026;
    public int TargetFrameRate { get; set; }
    public string Clipboard { get; set; } = "";
    public bool QuitRequested => false;
    public void Quit() { }
    public void MoveToBackground() { }
}
