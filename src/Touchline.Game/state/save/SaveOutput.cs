using System.Buffers;

namespace Touchline.Game;

/// <summary>
/// The buffer a save is written into: one pooled array, sized from the previous save so a big
/// career's text is not copied over and over while the buffer grows.
/// </summary>
internal sealed class SaveOutput : IBufferWriter<byte>, IDisposable
{
    private static int lastLength = 64 * 1024;

    private byte[] buffer;
    private int written;

    public SaveOutput() => buffer = ArrayPool<byte>.Shared.Rent(Volatile.Read(ref lastLength) + lastLength / 8);

    public ReadOnlySpan<byte> WrittenSpan => buffer.AsSpan(0, written);

    public void Advance(int count) => written += count;

    public Memory<byte> GetMemory(int sizeHint = 0)
    {
        Reserve(sizeHint);
        return buffer.AsMemory(written);
    }

    public Span<byte> GetSpan(int sizeHint = 0)
    {
        Reserve(sizeHint);
        return buffer.AsSpan(written);
    }

    /// <summary>The text written, as its own array; the next save starts with room for as much.</summary>
    public byte[] ToArray()
    {
        Keep();
        return WrittenSpan.ToArray();
    }

    /// <summary>The next save starts with room for as much as this one holds.</summary>
    public void Keep() => Volatile.Write(ref lastLength, Math.Max(written, 64 * 1024));

    public void Dispose()
    {
        ArrayPool<byte>.Shared.Return(buffer);
        buffer = [];
    }

    private void Reserve(int sizeHint)
    {
        var needed = written + Math.Max(sizeHint, 1);
        if (needed <= buffer.Length) return;
        var larger = ArrayPool<byte>.Shared.Rent(Math.Max(needed, buffer.Length * 2));
        WrittenSpan.CopyTo(larger);
        ArrayPool<byte>.Shared.Return(buffer);
        buffer = larger;
    }
}
