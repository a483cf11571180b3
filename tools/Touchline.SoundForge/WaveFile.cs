namespace Touchline.SoundForge;

/// <summary>Mono 16-bit PCM wave files, the form every sound card and the game's loader read.</summary>
internal static class WaveFile
{
    public static void Write(string path, float[] samples, int rate)
    {
        using var file = File.Create(path);
        using var w = new BinaryWriter(file);
        var dataBytes = samples.Length * 2;
        w.Write("RIFF"u8);
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1); // PCM
        w.Write((short)1); // mono
        w.Write(rate);
        w.Write(rate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(dataBytes);
        foreach (var s in samples)
            w.Write((short)Math.Clamp(MathF.Round(s * 32767f, MidpointRounding.ToEven), -32768f, 32767f));
    }
}
