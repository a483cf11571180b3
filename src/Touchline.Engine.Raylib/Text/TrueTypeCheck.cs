using System.Buffers.Binary;

namespace Touchline.Engine.Raylib;

/// <summary>
/// A look at a font file's table directory before the library rasterises it. The library trusts
/// the file's offsets, so a damaged or foreign file can make it read past the end and take the
/// whole game down; a file whose directory does not hold together is turned away first.
/// </summary>
public static class TrueTypeCheck
{
    private const int HeaderLength = 12;
    private const int RecordLength = 16;

    // What rasterising and measuring outlines reads.
    private static readonly string[] RequiredTables = ["cmap", "head", "hhea", "hmtx", "loca", "glyf", "maxp"];

    /// <summary>True when <paramref name="file"/> starts like a TrueType font and every table it lists lies inside it.</summary>
    public static bool LooksSound(ReadOnlySpan<byte> file)
    {
        if (file.Length < HeaderLength) return false;
        var version = BinaryPrimitives.ReadUInt32BigEndian(file);
        if (version is not (0x00010000u or 0x74727565u)) return false; // 1.0 or "true"
        int tables = BinaryPrimitives.ReadUInt16BigEndian(file[4..]);
        if (tables == 0 || HeaderLength + (long)tables * RecordLength > file.Length) return false;

        var found = 0;
        for (var i = 0; i < tables; i++)
        {
            var record = file.Slice(HeaderLength + i * RecordLength, RecordLength);
            var tag = System.Text.Encoding.ASCII.GetString(record[..4]);
            long offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            long length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if (offset + length > file.Length) return false;
            if (Array.IndexOf(RequiredTables, tag) >= 0) found++;
        }
        return found == RequiredTables.Length;
    }
}
