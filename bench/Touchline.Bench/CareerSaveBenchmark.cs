/*
 * Setup plays thirty days of a seeded career, and both benchmarks then encode the state it leaves,
 * with no day played between measurements. The folder made in setup serves the application as well
 * as the file benchmark.
 */
using BenchmarkDotNet.Attributes;
using Touchline.Engine;
using Touchline.Game.Content;
using Touchline.Game.Season;
using Touchline.Game.World;

namespace Touchline.Bench;

/// <summary>The daily save of a career a month in: the text alone, and the text written to its file.</summary>
[MemoryDiagnoser]
public class CareerSaveBenchmark
{
    private Career career = null!;
    private string folder = "";

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("touchline-bench").FullName;
        var world = GameWorld.Create(new Runtime(new BenchApp(folder), 7));
        RivalPacks.LoadInto(world.Rivals);
        CareerStart.NewGame(world, 2026, CareerStart.DrawNationality(world));
        career = new Career(world, null);
        for (var i = 0; i < 30; i++) career.PlayDay();
        CareerSave.Encode(career.State);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Returning the length gives BenchmarkDotNet a result that depends on the encoding, so the
    /// work cannot be dropped as dead code.
    /// </summary>
    [Benchmark]
    public int Text() => CareerSave.Encode(career.State).Length;

    [Benchmark]
    public long File() => CareerSave.Write(career.State, folder);
}
