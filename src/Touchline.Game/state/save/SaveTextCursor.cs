using System.Buffers.Text;
using System.Text.Json;

namespace Touchline.Game;

/// <summary>
/// The whole text of the save being read on this thread. With it, a footballer or a match written
/// as the game writes them (one line, keys in order, no spaces) is read straight from the bytes by a
/// <see cref="SaveTextCursor"/>, several times faster than token by token; any other text is left
/// to the JSON reader. <see cref="Offset"/> is where the reader's own positions start in the text.
/// </summary>
internal sealed class SaveReadBuffer(ReadOnlyMemory<byte> json)
{
    [ThreadStatic]
    private static SaveReadBuffer? current;

    public ReadOnlyMemory<byte> Json { get; } = json;

    public int Offset { get; private set; }

    // Names repeat all through a career's matches; each is made once per read.
    private readonly string?[] texts = new string?[1024];

    /// <summary>Makes <paramref name="json"/> the text being read on this thread until the scope ends.</summary>
    public static Scope Reading(ReadOnlyMemory<byte> json)
    {
        var previous = current;
        current = new SaveReadBuffer(json);
        return new Scope(previous);
    }

    /// <summary>A cursor at the record the reader stands on (its '{'); false when no text is being read here.</summary>
    public static bool At(ref Utf8JsonReader reader, out SaveTextCursor cursor)
    {
        var source = current;
        cursor = default;
        if (source == null || reader.TokenType != JsonTokenType.StartObject || reader.HasValueSequence) return false;
        var position = source.Offset + reader.TokenStartIndex;
        var json = source.Json.Span;
        if (position >= json.Length || json[(int)position] != (byte)'{') return false;
        cursor = new SaveTextCursor(json, (int)position + 1, source.texts);
        return true;
    }

    /// <summary>
    /// Moves the reader on to the record's closing '}' at <paramref name="position"/>, as though it had read
    /// the record itself; what follows is read on from there.
    /// </summary>
    public static void Finish(ref Utf8JsonReader reader, int position)
    {
        var source = current!;
        var state = reader.CurrentState;
        reader = new Utf8JsonReader(source.Json.Span[position..], isFinalBlock: true, state);
        source.Offset = position;
        if (!reader.Read() || reader.TokenType != JsonTokenType.EndObject) throw new JsonException("The save's record does not end where it was read to.");
    }

    public readonly struct Scope(SaveReadBuffer? previous) : IDisposable
    {
        public void Dispose() => current = previous;
    }
}

/// <summary>
/// Reads a record in the exact form the game writes: each key in order, no white space, whole
/// numbers without fraction, reals as plain JSON numbers, texts of printable ASCII and escapes.
/// Every method gives false at anything else, and the caller hands the record to the JSON reader,
/// so whatever this accepts is valid JSON read to the same values.
/// </summary>
internal ref struct SaveTextCursor(ReadOnlySpan<byte> json, int position, string?[] texts)
{
    private readonly ReadOnlySpan<byte> json = json;

    public int Position { get; private set; } = position;

    /// <summary>The key, given with its quotes and colon (and the comma before it for every key but a record's first).</summary>
    public bool Key(ReadOnlySpan<byte> key)
    {
        if (!json[Position..].StartsWith(key)) return false;
        Position += key.Length;
        return true;
    }

    public bool Open() => Take((byte)'{');

    /// <summary>The '}' of a nested record; a record's own end is left for <see cref="SaveReadBuffer.Finish"/>.</summary>
    public bool Close() => Take((byte)'}');

    public readonly bool AtEnd => Position < json.Length && json[Position] == (byte)'}';

    public bool Take(byte c)
    {
        if (Position >= json.Length || json[Position] != c) return false;
        Position++;
        return true;
    }

    public bool Int(out int value)
    {
        value = 0;
        if (!Long(out var whole) || whole < int.MinValue || whole > int.MaxValue) return false;
        value = (int)whole;
        return true;
    }

    public bool Long(out long value)
    {
        value = 0;
        var i = Position;
        var negative = At(i) == (byte)'-';
        if (negative) i++;
        var first = i;
        if (At(i) == (byte)'0')
        {
            i++;
        }
        else
        {
            while (At(i) - (uint)'0' <= 9)
            {
                // 18 digits cannot overflow; longer numbers go to the reader.
                if (i - first >= 18) return false;
                value = value * 10 + (At(i) - '0');
                i++;
            }
        }
        if (i == first || !Ends(i)) return false;
        if (negative) value = -value;
        Position = i;
        return true;
    }

    public bool Real(out float value)
    {
        value = 0;
        var i = Position;
        if (At(i) == (byte)'-') i++;
        if (At(i) == (byte)'0') i++;
        else if (!Digits(ref i)) return false;
        if (At(i) == (byte)'.')
        {
            i++;
            if (!Digits(ref i)) return false;
        }
        if ((At(i) | 0x20) == (byte)'e')
        {
            i++;
            if (At(i) is (byte)'+' or (byte)'-') i++;
            if (!Digits(ref i)) return false;
        }
        if (!Ends(i)) return false;
        var number = json[Position..i];
        if (!ShortReal(number, out value) && (!Utf8Parser.TryParse(number, out value, out var used) || used != number.Length)) return false;
        if (!float.IsFinite(value)) return false;
        Position = i;
        return true;
    }

    private static ReadOnlySpan<double> Tens =>
    [
        1e0, 1e1, 1e2, 1e3, 1e4, 1e5, 1e6, 1e7, 1e8, 1e9, 1e10, 1e11, 1e12, 1e13, 1e14, 1e15,
        1e16, 1e17, 1e18, 1e19, 1e20, 1e21, 1e22,
    ];

    /// <summary>
    /// A JSON number of at most 15 digits and a small exponent, as the nearest float. The digits and
    /// the power of ten are exact doubles, so one multiplication or division gives the nearest double;
    /// that rounds to the nearest float unless it lies exactly halfway between two floats, which
    /// (like anything out of this range) is left to the full parser.
    /// </summary>
    private static bool ShortReal(ReadOnlySpan<byte> number, out float value)
    {
        value = 0;
        var i = 0;
        var negative = number[0] == (byte)'-';
        if (negative) i++;
        long digits = 0;
        var count = 0;
        var scale = 0;
        for (; i < number.Length && number[i] - (uint)'0' <= 9; i++, count++) digits = digits * 10 + (number[i] - '0');
        if (i < number.Length && number[i] == (byte)'.')
            for (i++; i < number.Length && number[i] - (uint)'0' <= 9; i++, count++, scale--) digits = digits * 10 + (number[i] - '0');
        if (count > 15 || digits == 0) return false;
        if (i < number.Length)
        {
            i++;
            var sign = 1;
            if (number[i] is (byte)'+' or (byte)'-') sign = number[i++] == (byte)'-' ? -1 : 1;
            var exponent = 0;
            for (; i < number.Length; i++)
            {
                exponent = exponent * 10 + (number[i] - '0');
                if (exponent > 400) return false;
            }
            scale += sign * exponent;
        }
        if (scale < -22 || scale > 22) return false;
        var nearest = scale < 0 ? digits / Tens[-scale] : digits * Tens[scale];
        var magnitude = Math.Abs(nearest);
        // Below 2^-126 floats lose precision bits, and the tie test no longer holds.
        if (magnitude < 1.1754943508222875e-38 || magnitude > float.MaxValue) return false;
        // The 29 bits a float drops: exactly one half of its last place is a tie.
        if ((BitConverter.DoubleToInt64Bits(nearest) & 0x1FFF_FFFF) == 0x1000_0000) return false;
        value = (float)(negative ? -nearest : nearest);
        return true;
    }

    public bool Bool(out bool value)
    {
        value = false;
        var rest = json[Position..];
        if (rest.StartsWith("true"u8) && Ends(Position + 4))
        {
            value = true;
            Position += 4;
            return true;
        }
        if (rest.StartsWith("false"u8) && Ends(Position + 5))
        {
            Position += 5;
            return true;
        }
        return false;
    }

    /// <summary>A text of printable ASCII with the usual escapes (\uXXXX outside the surrogates, \n and the like).</summary>
    public bool Text(out string value)
    {
        value = "";
        if (At(Position) != (byte)'"') return false;
        var start = Position + 1;
        var i = start;
        var escapes = 0;
        while (true)
        {
            var c = At(i);
            if (c == (byte)'"') break;
            if (c < 0x20 || c > 0x7E) return false;
            if (c == (byte)'\\')
            {
                var length = EscapeLength(i);
                if (length == 0) return false;
                escapes += length - 1;
                i += length;
                continue;
            }
            i++;
        }
        if (!Ends(i + 1)) return false;
        var raw = json[start..i];
        if (raw.IsEmpty)
        {
            Position = i + 1;
            return true;
        }
        Span<char> text = raw.Length <= 256 ? stackalloc char[raw.Length] : new char[raw.Length];
        var n = 0;
        if (escapes == 0)
        {
            n = System.Text.Encoding.ASCII.GetChars(raw, text);
        }
        else
        {
            for (var k = 0; k < raw.Length; k++)
            {
                if (raw[k] != (byte)'\\')
                {
                    text[n++] = (char)raw[k];
                    continue;
                }
                var e = raw[k + 1];
                if (e == (byte)'u')
                {
                    text[n++] = (char)Hex(raw.Slice(k + 2, 4));
                    k += 5;
                }
                else
                {
                    text[n++] = e switch
                    {
                        (byte)'n' => '\n',
                        (byte)'r' => '\r',
                        (byte)'t' => '\t',
                        (byte)'b' => '\b',
                        (byte)'f' => '\f',
                        _ => (char)e,
                    };
                    k++;
                }
            }
        }
        value = Shared(text[..n]);
        Position = i + 1;
        return true;
    }

    private readonly string Shared(ReadOnlySpan<char> text)
    {
        var slot = string.GetHashCode(text) & (texts.Length - 1);
        var known = texts[slot];
        if (known != null && text.SequenceEqual(known)) return known;
        return texts[slot] = new string(text);
    }

    // The length of the escape at i, or 0 for one that is not taken here.
    private readonly int EscapeLength(int i)
    {
        switch (At(i + 1))
        {
            case (byte)'"' or (byte)'\\' or (byte)'/' or (byte)'b' or (byte)'f' or (byte)'n' or (byte)'r' or (byte)'t':
                return 2;
            case (byte)'u':
                if (i + 6 > json.Length) return 0;
                var code = Hex(json.Slice(i + 2, 4));
                return code < 0 || code is >= 0xD800 and <= 0xDFFF ? 0 : 6;
            default:
                return 0;
        }
    }

    private static int Hex(ReadOnlySpan<byte> digits)
    {
        var code = 0;
        foreach (var d in digits)
        {
            var v = d switch
            {
                >= (byte)'0' and <= (byte)'9' => d - '0',
                >= (byte)'a' and <= (byte)'f' => d - 'a' + 10,
                >= (byte)'A' and <= (byte)'F' => d - 'A' + 10,
                _ => -1,
            };
            if (v < 0) return -1;
            code = code * 16 + v;
        }
        return code;
    }

    private readonly bool Digits(ref int i)
    {
        var first = i;
        while (At(i) - (uint)'0' <= 9) i++;
        return i > first;
    }

    // A value is followed by the next key's comma or its record's or list's end.
    private readonly bool Ends(int i) => At(i) is (byte)',' or (byte)'}' or (byte)']';

    private readonly byte At(int i) => i < json.Length ? json[i] : (byte)0;
}
