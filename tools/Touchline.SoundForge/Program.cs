using Touchline.SoundForge;

// Writes the game's sound clips into content/audio (or the folder given with --out).
var outFolder = args.Length == 2 && args[0] == "--out" ? args[1] : args.Length == 0 ? Clips.DefaultFolder() : null;
if (outFolder == null)
{
    Console.Error.WriteLine("Usage: Touchline.SoundForge [--out FOLDER]   (default: the repository's content/audio)");
    return 2;
}
Directory.CreateDirectory(outFolder);
foreach (var clip in Clips.All)
{
    var samples = clip.Render();
    var path = Path.Combine(outFolder, clip.Name + ".wav");
    WaveFile.Write(path, samples, Synth.Rate);
    Console.WriteLine($"{clip.Name}.wav  {samples.Length / (float)Synth.Rate:0.00} s");
}
return 0;
