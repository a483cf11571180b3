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
    public static void Begin(ref Utf8JsonReader reader, Type type)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException($"Expected an object for {type.Name}, found {reader.TokenType}.");
    }

    /// <summary>Moves to the next key's value and gives the key's index in <paramref name="keys"/> (−1 when unknown); false at the record's end.</summary>
    public static bool NextKey(ref Utf8JsonReader reader, ReadOnlySpan<JsonEncodedText> keys, out int index)
    {
        index = -1;
        if (!reader.Read()) throw new JsonException("The save ends inside a record.");
        if (reader.TokenType == JsonTokenType.EndObject) return false;
        if (reader.TokenType != JsonTokenType.PropertyName) throw new JsonException($"Expected a key, found {reader.TokenType}.");
        for (var i = 0; i < keys.Length; i++)
            if (reader.ValueTextEquals(keys[i].EncodedUtf8Bytes))
            {
                index = i;
                break;
            }
        if (!reader.Read()) throw new JsonException("The save ends inside a record.");
        return true;
    }

    public static int Int(ref Utf8JsonReader reader) =>
        reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var value)
            ? value
            : throw new JsonException($"Expected a whole number, found {reader.TokenType}.");

    public static float Real(ref Utf8JsonReader reader) =>
        reader.TokenType == JsonTokenType.Number && reader.TryGetSingle(out var value)
            ? value
            : throw new JsonException($"Expected a number, found {reader.TokenType}.");

    public static JsonEncodedText[] Keys(params string[] names) => [.. names.Select(n => JsonEncodedText.Encode(n))];

    public static readonly JsonEncodedText[] Xyzw = Keys("x", "y", "z", "w");
}

internal sealed class DateJsonConverter : JsonConverter<SaveData.Date>
{
    private static readonly JsonEncodedText[] Keys = SmallRecord.Keys("day", "month", "year");

    public override SaveData.Date Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        SmallRecord.Begin(ref reader, typeToConvert);
        var date = default(SaveData.Date);
        while (SmallRecord.NextKey(ref reader, Keys, out var index))
        {
            switch (index)
            {
                case 0: date.day = SmallRecord.Int(ref reader); break;
                case 1: date.month = SmallRecord.Int(ref reader); break;
                case 2: date.year = SmallRecord.Int(ref reader); break;
                default: reader.Skip(); break;
            }
        }
        return date;
    }

    public override void Write(Utf8JsonWriter writer, SaveData.Date value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteNumber(Keys[0], value.day);
        writer.WriteNumber(Keys[1], value.month);
        writer.WriteNumber(Keys[2], value.year);
        writer.WriteEndObject();
    }
}

internal sealed class Int2JsonConverter : JsonConverter<Int2>
{
    public override Int2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        SmallRecord.Begin(ref reader, typeToConvert);
        var v = default(Int2);
        while (SmallRecord.NextKey(ref reader, SmallRecord.Xyzw.AsSpan(0, 2), out var index))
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

internal sealed class Int3JsonConverter : JsonConverter<Int3>
{
    public override Int3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        SmallRecord.Begin(ref reader, typeToConvert);
        var v = default(Int3);
        while (SmallRecord.NextKey(ref reader, SmallRecord.Xyzw.AsSpan(0, 3), out var index))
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

internal sealed class Vec2JsonConverter : JsonConverter<Vec2>
{
    public override Vec2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        SmallRecord.Begin(ref reader, typeToConvert);
        var v = default(Vec2);
        while (SmallRecord.NextKey(ref reader, SmallRecord.Xyzw.AsSpan(0, 2), out var index))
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
        writer.WriteNumber(SmallRecord.Xyzw[0], value.x);
        writer.WriteNumber(SmallRecord.Xyzw[1], value.y);
        writer.WriteEndObject();
    }
}

internal sealed class Vec3JsonConverter : JsonConverter<Vec3>
{
    public override Vec3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        SmallRecord.Begin(ref reader, typeToConvert);
        var v = default(Vec3);
        while (SmallRecord.NextKey(ref reader, SmallRecord.Xyzw.AsSpan(0, 3), out var index))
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
        writer.WriteNumber(SmallRecord.Xyzw[0], value.x);
        writer.WriteNumber(SmallRecord.Xyzw[1], value.y);
        writer.WriteNumber(SmallRecord.Xyzw[2], value.z);
        writer.WriteEndObject();
    }
}

internal sealed class Vec4JsonConverter : JsonConverter<Vec4>
{
    public override Vec4 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        SmallRecord.Begin(ref reader, typeToConvert);
        var v = default(Vec4);
        while (SmallRecord.NextKey(ref reader, SmallRecord.Xyzw, out var index))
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
        writer.WriteNumber(SmallRecord.Xyzw[0], value.x);
        writer.WriteNumber(SmallRecord.Xyzw[1], value.y);
        writer.WriteNumber(SmallRecord.Xyzw[2], value.z);
        writer.WriteNumber(SmallRecord.Xyzw[3], value.w);
        writer.WriteEndObject();
    }
}
