using System.Text;
using System.Text.Json;

namespace Touchline.Game;

/// <summary>
/// The save document as text: one line of JSON, optionally scrambled by shifting every character
/// (UTF-16 code unit) up by a fixed offset. Escaping keeps the JSON itself plain ASCII, so a
/// shifted character can never land on a surrogate and the file always encodes as UTF-8.
/// </summary>
internal static class SaveFileFormat
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The document as one line of JSON; absent lists and records are filled in first.</summary>
    public static string ToJson(SaveData.GameData document) => Utf8.GetString(ToUtf8(document));

    public static byte[] ToUtf8(SaveData.GameData document)
    {
        using var output = Written(document);
        return output.ToArray();
    }

    /// <summary>Hands the bytes of the file for a document to <paramref name="use"/> without copying the text once more.</summary>
    public static void Encode(SaveData.GameData document, int scrambleOffset, BytesUse use)
    {
        if (scrambleOffset != 0)
        {
            use(Encode(document, scrambleOffset));
            return;
        }
        using var output = Written(document);
        output.Keep();
        use(output.WrittenSpan);
    }

    public delegate void BytesUse(ReadOnlySpan<byte> bytes);

    private static SaveOutput Written(SaveData.GameData document)
    {
        AbsentRecords.Fill(ref document);
        var options = SaveJsonContext.Default.Options;
        var output = new SaveOutput();
        try
        {
            using (SaveTextWriter.Writing(options))
            using (var writer = new Utf8JsonWriter(output, new JsonWriterOptions { Encoder = options.Encoder, Indented = options.WriteIndented, MaxDepth = options.MaxDepth }))
                JsonSerializer.Serialize(writer, document, SaveJsonContext.Default.GameData);
            return output;
        }
        catch
        {
            output.Dispose();
            throw;
        }
    }

    /// <summary>Parses the document; throws <see cref="JsonException"/> when the text is not a save document.</summary>
    public static SaveData.GameData FromJson(string json)
    {
        if (string.IsNullOrWhiteSpace(json)) throw new JsonException("The save file is empty.");
        byte[] bytes;
        try
        {
            bytes = Utf8.GetBytes(json);
        }
        catch (EncoderFallbackException)
        {
            // Not text at all (a broken surrogate): the reader says why.
            var document = JsonSerializer.Deserialize(json, SaveJsonContext.Default.GameData);
            AbsentRecords.Fill(ref document);
            return document;
        }
        return Read(bytes);
    }

    /// <summary>The bytes of the file for a document, scrambled when <paramref name="scrambleOffset"/> is not 0.</summary>
    public static byte[] Encode(SaveData.GameData document, int scrambleOffset)
    {
        if (scrambleOffset == 0) return ToUtf8(document);
        return Utf8.GetBytes(Shift(ToJson(document), scrambleOffset));
    }

    /// <summary>
    /// The document of a file's bytes. A plain file is parsed straight from its UTF-8 (a byte order
    /// mark is allowed), its footballers and matches straight from the text when they are in the
    /// form the game writes; a scrambled one is decoded and unscrambled first.
    /// </summary>
    public static SaveData.GameData Decode(byte[] file, int scrambleOffset)
    {
        ReadOnlyMemory<byte> json = file;
        if (json.Span.StartsWith(Utf8Bom)) json = json[Utf8Bom.Length..];
        if (scrambleOffset != 0) return Decode(DecodeText(json.Span), scrambleOffset);
        RefuseEmpty(json.Span);
        return Read(json);
    }

    private static SaveData.GameData Read(ReadOnlyMemory<byte> json)
    {
        SaveData.GameData document;
        try
        {
            using (SaveReadBuffer.Reading(json)) document = JsonSerializer.Deserialize(json.Span, SaveJsonContext.Default.GameData);
        }
        catch (JsonException)
        {
            // Read again token by token, so the message says exactly where the file is damaged.
            document = JsonSerializer.Deserialize(json.Span, SaveJsonContext.Default.GameData);
        }
        AbsentRecords.Fill(ref document);
        return document;
    }

    /// <summary>The document of a file's bytes, read token by token; as <see cref="Decode(byte[], int)"/> otherwise.</summary>
    public static SaveData.GameData Decode(ReadOnlySpan<byte> file, int scrambleOffset)
    {
        if (file.StartsWith(Utf8Bom)) file = file[Utf8Bom.Length..];
        if (scrambleOffset != 0) return Decode(DecodeText(file), scrambleOffset);
        RefuseEmpty(file);
        var document = JsonSerializer.Deserialize(file, SaveJsonContext.Default.GameData);
        AbsentRecords.Fill(ref document);
        return document;
    }

    private static void RefuseEmpty(ReadOnlySpan<byte> json)
    {
        if (json.IsEmpty || json.Trim(" \t\r\n"u8).IsEmpty) throw new JsonException("The save file is empty.");
    }

    private static ReadOnlySpan<byte> Utf8Bom => [0xEF, 0xBB, 0xBF];

    private static string DecodeText(ReadOnlySpan<byte> file)
    {
        try
        {
            return Utf8.GetString(file);
        }
        catch (DecoderFallbackException e)
        {
            throw new JsonException("The save file is not UTF-8 text.", e);
        }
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
