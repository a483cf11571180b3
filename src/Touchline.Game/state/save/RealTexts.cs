using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Touchline.Game;

/// <summary>
/// The text of a finite real as the JSON writer puts it (the shortest that reads back to the same
/// float). Finding it is the slowest part of writing a save, and a career's records share many
/// values (ceilings, starting ratings, anchors), so each thread keeps the texts it made last.
/// </summary>
internal static class RealTexts
{
    private const int Slots = 4096;

    [ThreadStatic]
    private static Entry[]? entries;

    public static ReadOnlySpan<byte> Of(float value)
    {
        var table = entries ??= new Entry[Slots];
        var bits = BitConverter.SingleToUInt32Bits(value);
        ref var entry = ref table[(int)(BitOperations.Crc32C(0, bits) & (Slots - 1))];
        if (entry.Length == 0 || entry.Bits != bits)
        {
            value.TryFormat(entry.Text, out var written, default, CultureInfo.InvariantCulture);
            entry.Bits = bits;
            entry.Length = (byte)written;
        }
        return ((ReadOnlySpan<byte>)entry.Text)[..entry.Length];
    }

    private struct Entry
    {
        public uint Bits;
        public byte Length;
        public Text16 Text;
    }

    [InlineArray(16)]
    private struct Text16
    {
        private byte first;
    }
}
