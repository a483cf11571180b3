using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Touchline.Game;

/// <summary>
/// The save document as text: one line of JSON, optionally scrambled by shifting every character
/// (UTF-16 code unit) up by a fixed offset. Escaping keeps the JSON itself plain ASCII, so a
/// shifted character can never land on a surrogate and the file always encodes as UTF-8.
/// </summary>
internal static class SaveFileFormat
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    internal static readonly JsonSerializerOptions Options = new(SaveJsonContext.Default.Options)
    {
        TypeInfoResolver = ((IJsonTypeInfoResolver)SaveJsonContext.Default).WithAddedModifier(AbsentRecords.Fill),
    };

    private static readonly JsonTypeInfo<SaveData.GameData> Document =
        (JsonTypeInfo<SaveData.GameData>)Options.GetTypeInfo(typeof(SaveData.GameData));

    public static string ToJson(SaveData.GameData document) => JsonSerializer.Serialize(document, Document);

    /// <summary>Parses the document; throws <see cref="JsonException"/> when the text is not a save document.</summary>
    public static SaveData.GameData FromJson(string json)
    {
        if (string.IsNullOrWhiteSpace(json)) throw new JsonException("The save file is empty.");
        return JsonSerializer.Deserialize(json, Document);
    }

    /// <summary>The bytes of the file for a document, scrambled when <paramref name="scrambleOffset"/> is not 0.</summary>
    public static byte[] Encode(SaveData.GameData document, int scrambleOffset)
    {
        if (scrambleOffset == 0) return JsonSerializer.SerializeToUtf8Bytes(document, Document);
        return Utf8.GetBytes(Shift(ToJson(document), scrambleOffset));
    }

    /// <summary>The document of a file's text, unscrambled first when <paramref name="scrambleOffset"/> is not 0.</summary>
    public static SaveData.GameData Decode(string text, int scrambleOffset) =>
        FromJson(scrambleOffset == 0 ? text : Shift(text, -scrambleOffset));

    /// <summary>Moves every character's code by <paramref name="offset"/>, wrapping within 16 bits.</summary>
    public static string Shift(string text, int offset) =>
        string.Create(text.Length, (text, offset), static (span, state) =>
        {
            var (source, by) = state;
            for (var i = 0; i < span.Length; i++) span[i] = (char)(source[i] + by);
        });
}
