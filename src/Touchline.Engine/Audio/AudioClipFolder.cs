using System.Buffers.Binary;
using System.Text;

namespace Touchline.Engine;

/// <summary>
/// The clips of the game's audio folder by name: "crowd" is crowd.wav or crowd.ogg. Reads only
/// the files' headers, for the clips' lengths; decoding is the sound card's business.
/// </summary>
public sealed class AudioClipFolder
{
    public static readonly string[] Extensions = [".wav", ".ogg"];

    private readonly string folder;
    private readonly Dictionary<string, (float? Length, string Problem)> known = [];

    public AudioClipFolder(string folder) => this.folder = folder;

    /// <summary>The clip's file, or null when there is none.</summary>
    public string? PathOf(string clip) =>
        Extensions.Select(e => Path.Combine(folder, clip + e)).FirstOrDefault(File.Exists);

    /// <summary>The clips whose files are in the folder or below it ("crowd", "music/theme"), in name order.</summary>
    public IReadOnlyList<string> ClipNames()
    {
        if (!Directory.Exists(folder)) return [];
        return [.. Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Where(f => Extensions.Contains(Path.GetExtension(f), StringComparer.Ordinal))
            .Select(f => Path.ChangeExtension(Path.GetRelativePath(folder, f), null).Replace('\\', '/'))
            .Distinct(StringComparer.Ordinal)
            .Order(StringComparer.Ordinal)];
    }

    /// <summary>Why the first clip of the folder that does not decode cannot play; null when every file is a sound.</summary>
    public string? FirstDamaged() => ClipNames().Select(Problem).FirstOrDefault(p => p.Length > 0);

    /// <summary>Length in seconds, or null when the clip is missing or its file is not a sound.</summary>
    public float? Length(string clip) => Read(clip).Length;

    /// <summary>Why the clip cannot play, for the log ("" when it can).</summary>
    public string Problem(string clip) => Read(clip).Problem;

    private (float? Length, string Problem) Read(string clip)
    {
        if (known.TryGetValue(clip, out var result)) return result;
        var path = PathOf(clip);
        if (path == null) result = (null, $"Sound '{clip}' is missing: neither audio/{clip}.wav nor audio/{clip}.ogg exists.");
        else
        {
            float? length = null;
            try
            {
                var bytes = File.ReadAllBytes(path);
                length = path.EndsWith(".wav", StringComparison.OrdinalIgnoreCase) ? WavLength(bytes) : OggLength(bytes);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
            }
            result = length == null ? (null, $"Sound '{clip}' cannot be played: audio/{Path.GetRelativePath(folder, path).Replace('\\', '/')} does not decode.") : (length, "");
        }
        known[clip] = result;
        return result;
    }

    /// <summary>Seconds of a RIFF wave file, from its format and data chunks; null when it is not one.</summary>
    public static float? WavLength(ReadOnlySpan<byte> file)
    {
        if (file.Length < 12 || !Is(file, 0, "RIFF") || !Is(file, 8, "WAVE")) return null;
        int rate = 0, blockAlign = 0;
        long data = -1;
        var at = 12;
        while (at + 8 <= file.Length)
        {
            var size = BinaryPrimitives.ReadUInt32LittleEndian(file[(at + 4)..]);
            var body = at + 8;
            if (Is(file, at, "fmt ") && body + 16 <= file.Length)
            {
                rate = BinaryPrimitives.ReadInt32LittleEndian(file[(body + 4)..]);
                blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(file[(body + 12)..]);
            }
            else if (Is(file, at, "data")) data = Math.Min(size, file.Length - body);
            // Chunks are padded to an even length.
            var next = body + (long)size + (size & 1);
            if (next > int.MaxValue) break;
            at = (int)next;
        }
        if (rate <= 0 || blockAlign <= 0 || data < 0) return null;
        return (float)(data / blockAlign / (double)rate);
    }

    /// <summary>Seconds of an Ogg Vorbis file: the last page's sample position over the rate; null when it is not one.</summary>
    public static float? OggLength(ReadOnlySpan<byte> file)
    {
        if (file.Length < 28 || !Is(file, 0, "OggS")) return null;
        var segments = file[26];
        var packet = 27 + segments;
        if (packet + 16 > file.Length || file[packet] != 1 || !Is(file, packet + 1, "vorbis")) return null;
        var rate = BinaryPrimitives.ReadInt32LittleEndian(file[(packet + 12)..]);
        if (rate <= 0) return null;
        for (var at = file.Length - 27; at >= 0; at--)
        {
            if (!Is(file, at, "OggS")) continue;
            var granule = BinaryPrimitives.ReadInt64LittleEndian(file[(at + 6)..]);
            if (granule > 0) return (float)(granule / (double)rate);
        }
        return null;
    }

    private static bool Is(ReadOnlySpan<byte> file, int at, string tag) =>
        at >= 0 && at + tag.Length <= file.Length && file.Slice(at, tag.Length).SequenceEqual(Encoding.ASCII.GetBytes(tag));
}
