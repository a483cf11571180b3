/*
 * Reads and writes dates and the small integer and real vectors as JSON objects, token by token,
 * through one converter per type. Each Read calls Begin, then loops on NextKey, which leaves the
 * reader on a value and gives its key's index; a switch on that index parses the value into a
 * local struct, and the loop ends on the closing brace, where the serializer expects a converter
 * to stop. Each Write emits the keys in the same order as the key array. That array's order is
 * therefore a contract between NextKey, the switch cases and the indices used in Write.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Touchline.Game;

// Dates and the small vectors appear tens of thousands of times in a career's save. Writing and
// reading them by hand keeps them out of the general object machinery (which boxes every struct
// it fills) and makes loading a big career much faster. Keys, their order, missing and unknown
// keys behave as for every other record.

/// <summary>Walks the keys of one small record: unknown keys are skipped, missing ones stay 0.</summary>
internal static class SmallRecord
{
    /// <summary>
    /// Checks the current token without advancing, because the serializer hands a converter the
    /// reader already on the value's first token. A null also fails here, so these records cannot
    /// be null in the file.
    /// </summary>
    public static void Begin(ref Utf8JsonReader reader, Type type)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException($"Expected an object for {type.Name}, found {reader.TokenType}.");
    }

    /// <summary>Moves to the next key's value and gives the key's index in <paramref name="keys"/> (−1 when unknown); false at the record's end.</summary>
    public static bool NextKey(ref Utf8JsonReader reader, ReadOnlySpan<JsonEncodedText> keys, ref int expected, out int index)
    {
        // Stays -1 unless a key matches, which sends the caller's switch to its default case.
        index = -1;
        if (!reader.Read()) throw new JsonException("The save ends inside a record.");
        if (reader.TokenType == JsonTokenType.EndObject) return false;
        if (reader.TokenType != JsonTokenType.PropertyName) throw new JsonException($"Expected a key, found {reader.TokenType}.");
        // Files list the keys in declaration order, so the key after the last one found is tried first.
        if (expected < keys.Length && reader.ValueTextEquals(keys[expected].EncodedUtf8Bytes))
        {
            // The index is taken before the increment: with expected at 0 and the key "day", index
            // becomes 0 and expected 1, so "month" is tried next.
            index = expected++;
            if (!reader.Read()) throw new JsonException("The save ends inside a record.");
            return true;
        }
        // Out-of-order keys cost a full search but are still accepted. An unknown key leaves
        // expected as it was, so the known key after it can still match at the first try.
        for (var i = 0; i < keys.Length; i++)
            if (reader.ValueTextEquals(keys[i].EncodedUtf8Bytes))
            {
                index = i;
                // The guess resumes after the key just found. For a date stored as year, day,
                // month: year gives index 2 and expected 3, which is past the end, so day is
                // searched for and sets expected to 1, and month then matches directly.
                expected = i + 1;
                break;
            }
        // Steps from the key to its value for known and unknown keys alike, so the caller must
        // parse or skip that value before asking for the next key.
        if (!reader.Read()) throw new JsonException("The save ends inside a record.");
        return true;
    }

    /// <summary>
    /// Only the JSON literals are accepted; 0, 1 or a quoted "true" throws.
    /// </summary>
    public static bool Bool(ref Utf8JsonReader reader) => reader.TokenType switch
    {
        JsonTokenType.True => true,
        JsonTokenType.False => false,
        _ => throw new JsonException($"Expected true or false, found {reader.TokenType}."),
    };

    /// <summary>A text; an absent one (null) reads as empty.</summary>
    public static string Text(ref Utf8JsonReader reader) => reader.TokenType switch
    {
        JsonTokenType.String => reader.GetString()!,
        JsonTokenType.Null => "",
        _ => throw new JsonException($"Expected a text, found {reader.TokenType}."),
    };

    /// <summary>A list of whole numbers; an absent one reads as empty.</summary>
    public static List<int> Ints(ref Utf8JsonReader reader)
    {
        // A new list on each call, so the caller owns it and may change it, also when the file
        // held null.
        var list = new List<int>();
        if (reader.TokenType == JsonTokenType.Null) return list;
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException($"Expected a list, found {reader.TokenType}.");
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray) list.Add(Int(ref reader));
        // The loop also stops when the reader runs out of tokens; this tells a finished list from
        // a cut-off one.
        if (reader.TokenType != JsonTokenType.EndArray) throw new JsonException("The save ends inside a list.");
        return list;
    }

    /// <summary>
    /// Takes the range Int refuses: 3000000000 is read here but throws there.
    /// </summary>
    public static long Long(ref Utf8JsonReader reader) =>
        reader.TokenType == JsonTokenType.Number && reader.TryGetInt64(out var value)
            ? value
            : throw new JsonException($"Expected a whole number, found {reader.TokenType}.");

    /// <summary>
    /// Fractions and values outside the 32-bit range throw instead of being rounded or wrapped, and
    /// the message then says "found Number".
    /// </summary>
    public static int Int(ref Utf8JsonReader reader) =>
        reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var value)
            ? value
            : throw new JsonException($"Expected a whole number, found {reader.TokenType}.");

    /// <summary>
    /// Counterpart of WriteReal: accepts a JSON number or exactly one of the three quoted names.
    /// The names are case-sensitive, and a quoted number such as "1.5" throws.
    /// </summary>
    public static float Real(ref Utf8JsonReader reader)
    {
        if (reader.TokenType == JsonTokenType.Number && reader.TryGetSingle(out var value)) return value;
        if (reader.TokenType == JsonTokenType.String)
        {
            if (reader.ValueTextEquals("NaN"u8)) return float.NaN;
            if (reader.ValueTextEquals("Infinity"u8)) return float.PositiveInfinity;
            if (reader.ValueTextEquals("-Infinity"u8)) return float.NegativeInfinity;
        }
        throw new JsonException($"Expected a number, found {reader.TokenType}.");
    }

    /// <summary>A real as a JSON number; a value that is not finite as "NaN", "Infinity" or "-Infinity", as every other real of the save is written.</summary>
    public static void WriteReal(Utf8JsonWriter writer, JsonEncodedText key, float value)
    {
        // JSON has no number form for NaN or the infinities, so only finite values take the raw
        // number path.
        if (float.IsFinite(value))
        {
            writer.WritePropertyName(key);
            // The writer does not check this text, so RealTexts.Of must return a complete, valid
            // JSON number; anything else would corrupt the save unnoticed.
            writer.WriteRawValue(RealTexts.Of(value), skipInputValidation: true);
        }
        else
        {
            // NaN is tested first because NaN > 0 is false and would otherwise come out as
            // "-Infinity".
            writer.WriteString(key, float.IsNaN(value) ? "NaN" : value > 0 ? "Infinity" : "-Infinity");
        }
    }

    /// <summary>
    /// Encodes the names once so that writing need not escape them again. NextKey compares the
    /// encoded bytes with the file's unescaped key, so names should be plain text that needs no
    /// JSON escaping.
    /// </summary>
    public static JsonEncodedText[] Keys(params string[] names) => [.. names.Select(n => JsonEncodedText.Encode(n))];

    /// <summary>
    /// Shared by all the vector converters; the shorter ones pass a slice of the first two or
    /// three, so a "z" inside a two-part vector counts as unknown and is skipped.
    /// </summary>
    public static readonly JsonEncodedText[] Xyzw = Keys("x", "y", "z", "w");
}

internal sealed class DateJsonConverter : JsonConverter<SaveData.Date>
{
    /// <summary>
    /// The positions are used as numbers in Read's cases and in Write, so reordering or inserting a
    /// name means changing both.
    /// </summary>
    internal static readonly JsonEncodedText[] Keys = SmallRecord.Keys("day", "month", "year");

    public override SaveData.Date Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        SmallRecord.Begin(ref reader, typeToConvert);
        var next = 0;
        // Starts with every part at zero, which is what a missing key leaves behind; a key that
        // occurs twice keeps its last value.
        var date = default(SaveData.Date);
        while (SmallRecord.NextKey(ref reader, Keys, ref next, out var index))
        {
            switch (index)
            {
                case 0: date.day = SmallRecord.Int(ref reader); break;
                case 1: date.month = SmallRecord.Int(ref reader); break;
                case 2: date.year = SmallRecord.Int(ref reader); break;
                // Skip passes over a whole nested object or list and does nothing on a simple
                // value, so either way the next NextKey call starts at the following key.
                default: reader.Skip(); break;
            }
        }
        return date;
    }

    public override void Write(Utf8JsonWriter writer, SaveData.Date value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        // Zeros are written too, so each date carries all three keys in the order NextKey tries
        // first.
        writer.WriteNumber(Keys[0], value.day);
        writer.WriteNumber(Keys[1], value.month);
        writer.WriteNumber(Keys[2], value.year);
        writer.WriteEndObject();
    }
}

/// <summary>
/// Stores the pair as an object with x and y; both must be whole 32-bit numbers, so 1.5 throws.
/// </summary>
internal sealed class Int2JsonConverter : JsonConverter<Int2>
{
    public override Int2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        SmallRecord.Begin(ref reader, typeToConvert);
        var next = 0;
        var v = default(Int2);
        // The slice length must match the number of cases below: with two keys, index can only be
        // 0, 1 or -1.
        while (SmallRecord.NextKey(ref reader, SmallRecord.Xyzw.AsSpan(0, 2), ref next, out var index))
        {
            switch (index)
            {
                case 0: v.x = SmallRecord.Int(ref reader); break;
                case 1: v.y = SmallRecord.Int(ref reader); break;
                default: reader.Skip(); break;
            }
        }
        return v;
    }

    public override void Write(Utf8JsonWriter writer, Int2 value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteNumber(SmallRecord.Xyzw[0], value.x);
        writer.WriteNumber(SmallRecord.Xyzw[1], value.y);
        writer.WriteEndObject();
    }
}

/// <summary>
/// Works as the two-part converter does, with z as a third key; a record holding only x and y loads
/// with z at 0.
/// </summary>
internal sealed class Int3JsonConverter : JsonConverter<Int3>
{
    public override Int3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        SmallRecord.Begin(ref reader, typeToConvert);
        var next = 0;
        var v = default(Int3);
        while (SmallRecord.NextKey(ref reader, SmallRecord.Xyzw.AsSpan(0, 3), ref next, out var index))
        {
            switch (index)
            {
                case 0: v.x = SmallRecord.Int(ref reader); break;
                case 1: v.y = SmallRecord.Int(ref reader); break;
                case 2: v.z = SmallRecord.Int(ref reader); break;
                default: reader.Skip(); break;
            }
        }
        return v;
    }

    public override void Write(Utf8JsonWriter writer, Int3 value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteNumber(SmallRecord.Xyzw[0], value.x);
        writer.WriteNumber(SmallRecord.Xyzw[1], value.y);
        writer.WriteNumber(SmallRecord.Xyzw[2], value.z);
        writer.WriteEndObject();
    }
}

/// <summary>
/// Differs from the integer pair in going through Real and WriteReal, so values that are not finite
/// survive a save and load.
/// </summary>
internal sealed class Vec2JsonConverter : JsonConverter<Vec2>
{
    public override Vec2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        SmallRecord.Begin(ref reader, typeToConvert);
        var next = 0;
        var v = default(Vec2);
        while (SmallRecord.NextKey(ref reader, SmallRecord.Xyzw.AsSpan(0, 2), ref next, out var index))
        {
            switch (index)
            {
                case 0: v.x = SmallRecord.Real(ref reader); break;
                case 1: v.y = SmallRecord.Real(ref reader); break;
                default: reader.Skip(); break;
            }
        }
        return v;
    }

    public override void Write(Utf8JsonWriter writer, Vec2 value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        // WriteReal writes the key along with the value, so no property name is written before it.
        SmallRecord.WriteReal(writer, SmallRecord.Xyzw[0], value.x);
        SmallRecord.WriteReal(writer, SmallRecord.Xyzw[1], value.y);
        writer.WriteEndObject();
    }
}

/// <summary>
/// The three-part form: indices 0 to 2 stand for x, y and z in the slice, the cases and the writes
/// alike.
/// </summary>
internal sealed class Vec3JsonConverter : JsonConverter<Vec3>
{
    public override Vec3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        SmallRecord.Begin(ref reader, typeToConvert);
        var next = 0;
        var v = default(Vec3);
        while (SmallRecord.NextKey(ref reader, SmallRecord.Xyzw.AsSpan(0, 3), ref next, out var index))
        {
            switch (index)
            {
                case 0: v.x = SmallRecord.Real(ref reader); break;
                case 1: v.y = SmallRecord.Real(ref reader); break;
                case 2: v.z = SmallRecord.Real(ref reader); break;
                default: reader.Skip(); break;
            }
        }
        return v;
    }

    public override void Write(Utf8JsonWriter writer, Vec3 value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        SmallRecord.WriteReal(writer, SmallRecord.Xyzw[0], value.x);
        SmallRecord.WriteReal(writer, SmallRecord.Xyzw[1], value.y);
        SmallRecord.WriteReal(writer, SmallRecord.Xyzw[2], value.z);
        writer.WriteEndObject();
    }
}

/// <summary>
/// The four-part form, with w as index 3.
/// </summary>
internal sealed class Vec4JsonConverter : JsonConverter<Vec4>
{
    public override Vec4 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        SmallRecord.Begin(ref reader, typeToConvert);
        var next = 0;
        var v = default(Vec4);
        // The whole key array is passed here, so a name added to Xyzw would reach this loop and
        // fall to the default case.
        while (SmallRecord.NextKey(ref reader, SmallRecord.Xyzw, ref next, out var index))
        {
            switch (index)
            {
                case 0: v.x = SmallRecord.Real(ref reader); break;
                case 1: v.y = SmallRecord.Real(ref reader); break;
                case 2: v.z = SmallRecord.Real(ref reader); break;
                case 3: v.w = SmallRecord.Real(ref reader); break;
                default: reader.Skip(); break;
            }
        }
        return v;
    }

    public override void Write(Utf8JsonWriter writer, Vec4 value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        SmallRecord.WriteReal(writer, SmallRecord.Xyzw[0], value.x);
        SmallRecord.WriteReal(writer, SmallRecord.Xyzw[1], value.y);
        SmallRecord.WriteReal(writer, SmallRecord.Xyzw[2], value.z);
        SmallRecord.WriteReal(writer, SmallRecord.Xyzw[3], value.w);
        writer.WriteEndObject();
    }
}
