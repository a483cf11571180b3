using System.Text.Json;

namespace Touchline.Engine;

/// <summary>
/// What a JSON reader rejected, told for the person who edits the file: where (line and column,
/// counted from 1) and what, without the reader's own position suffix or type names.
/// </summary>
public static class JsonProblem
{
    /// <summary>" at line L, column C", " at line L", or "" when the reader gave no position.</summary>
    public static string Where(JsonException e) => e.LineNumber is { } line
        ? e.BytePositionInLine is { } column ? $" at line {line + 1}, column {column + 1}" : $" at line {line + 1}"
        : "";

    /// <summary>The reader's complaint in a sentence: its own wording, or for a value of the wrong kind, which value.</summary>
    public static string What(JsonException e)
    {
        var text = e.Message;
        foreach (var suffix in new[] { " Path: ", " LineNumber: " })
        {
            var at = text.IndexOf(suffix, StringComparison.Ordinal);
            if (at >= 0) text = text[..at];
        }
        if (!text.StartsWith("The JSON value could not be converted", StringComparison.Ordinal)) return text.Trim();
        var path = e.Path is null or "$" ? null : e.Path.StartsWith("$.", StringComparison.Ordinal) ? e.Path[2..] : e.Path;
        return path == null ? "the file does not hold the expected kind of value." : $"the value of '{path}' is not of the expected kind.";
    }
}
