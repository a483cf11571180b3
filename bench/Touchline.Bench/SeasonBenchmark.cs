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
    private HeadlessApplication app = null!;

    [Params(false, true)]
    public bool WriteSave { get; set; }

    [IterationSetup]
    public void NewCareer()
    {
        app = BenchApp.Create();
        var runtime = new Runtime(app, 7);
        var world = GameWorld.Create(runtime);
        RivalPacks.LoadInto(world.Rivals);
        CareerStart.NewGame(world, CareerStart.DrawNationality(world));
        career = new Career(world, saveDaily: WriteSave);
    }

    [IterationCleanup]
    public void Cleanup() => Directory.Delete(app.PersistentDataPath, recursive: true);

    [Benchmark]
    public SaveData.Date OneSeason()
    {
        var sd = career.State;
        do career.PlayDay();
        while (sd.currentDate.day != 1 || sd.currentDate.month != SaveData.SeasonStartMonth);
        return sd.currentDate;
    }
}
