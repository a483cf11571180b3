using BenchmarkDotNet.Attributes;
using Touchline.Game;
using Touchline.Game.Tests;

namespace Touchline.Bench;

/// <summary>
/// Writing and reading a large career's save: 200 clubs of 24 players, 5 000 matches and a full
/// calendar window, in memory and through the file as the game does it.
/// </summary>
[MemoryDiagnoser]
public class SaveFileBenchmark
{
    private SaveData.GameData document;
    private byte[] bytes = [];
    private string folder = "";
    private string path = "";

    [GlobalSetup]
    public void Setup()
    {
        var window = Game.Content.CalendarSettings.Current;
        document = SaveSamples.Career(clubs: 200, playersPerClub: 24, matches: 5000, windowDays: window.DaysBeforeToday + 1 + window.DaysAfterToday);
        bytes = SaveFileFormat.Encode(document, 0);
        folder = Directory.CreateTempSubdirectory("touchline-bench").FullName;
        path = SaveFile.PathIn(folder);
        File.WriteAllBytes(path, bytes);
        Console.WriteLine($"// save file size: {bytes.Length} bytes");
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);

    [Benchmark]
    public byte[] Write() => SaveFileFormat.Encode(document, 0);

    [Benchmark]
    public SaveData.GameData Read() => SaveFileFormat.Decode(bytes, 0);

    [Benchmark]
    public void WriteFile() => SaveFile.WriteAtomically(path, SaveFileFormat.Encode(document, 0));

    [Benchmark]
    public SaveData.GameData ReadFile() => SaveFileFormat.Decode(File.ReadAllBytes(path), 0);
}
