using System.Text;
using System.Text.Json;
using BenchmarkDotNet.Attributes;
using Touchline.Game;
using Touchline.Game.Tests;

namespace Touchline.Bench;

/// <summary>Writing and reading a large career's save: 200 clubs of 24 players, 5 000 matches, a full calendar window.</summary>
[MemoryDiagnoser]
public class SaveFileBenchmark
{
    private SaveData.GameData document;
    private string text = "";

    [GlobalSetup]
    public void Setup()
    {
        document = SaveSamples.Career(clubs: 200, playersPerClub: 24, matches: 5000, windowDays: 113);
        text = Encoding.UTF8.GetString(SaveFileFormat.Encode(document, 0));
        Console.WriteLine($"// save file size: {Encoding.UTF8.GetByteCount(text)} bytes");
    }

    [Benchmark]
    public byte[] Write() => SaveFileFormat.Encode(document, 0);

    [Benchmark]
    public SaveData.GameData Read() => SaveFileFormat.Decode(text, 0);

    [Benchmark]
    public byte[] WriteRaw() => JsonSerializer.SerializeToUtf8Bytes(document, SaveJsonContext.Default.GameData);

    [Benchmark]
    public SaveData.GameData ReadRaw() => JsonSerializer.Deserialize(text, SaveJsonContext.Default.GameData);
}

public class ScanProbe
{
    private byte[] bytes = [];
    [GlobalSetup]
    public void Setup() => bytes = SaveFileFormat.Encode(SaveSamples.Career(200, 24, 5000, 113), 0);
    [Benchmark]
    public int Scan()
    {
        var r = new Utf8JsonReader(bytes);
        var n = 0;
        while (r.Read()) n++;
        return n;
    }
    [Benchmark]
    public SaveData.GameData ReadBytes() => JsonSerializer.Deserialize(bytes, SaveJsonContext.Default.GameData);
}
