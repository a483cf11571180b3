namespace Touchline.Game.Tests;

public class SaveFileFormatTests
{
    [Fact]
    public void Probe()
    {
        var doc = SaveSamples.Career(200, 24, 5000, 113);
        var sw = System.Diagnostics.Stopwatch.StartNew();
        var bytes = SaveFileFormat.Encode(doc, 0);
        var t1 = sw.ElapsedMilliseconds;
        sw.Restart();
        var text = System.Text.Encoding.UTF8.GetString(bytes);
        var back = SaveFileFormat.Decode(text, 0);
        var t2 = sw.ElapsedMilliseconds;
        sw.Restart();
        bytes = SaveFileFormat.Encode(doc, 0);
        var t3 = sw.ElapsedMilliseconds;
        sw.Restart();
        back = SaveFileFormat.Decode(text, 0);
        var t4 = sw.ElapsedMilliseconds;
        Console.WriteLine($"size {bytes.Length} write {t1} read {t2} write2 {t3} read2 {t4}");
        Assert.Equal(text, SaveFileFormat.ToJson(back));
    }
}
