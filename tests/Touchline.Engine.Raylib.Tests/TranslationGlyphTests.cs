/*
 * Reads the shipped translation table and looks up each character of each language column in the
 * glyph set. Gaps are gathered first and asserted at the end, so one failing run lists them all.
 */
using System.Globalization;
using System.Text.Json;

namespace Touchline.Engine.Raylib.Tests;

/// <summary>The fonts are loaded with every character the translation table writes, in every language.</summary>
public class TranslationGlyphTests
{
    [Fact]
    public void Every_character_of_every_translation_is_in_the_fonts()
    {
        using var table = JsonDocument.Parse(File.ReadAllText(Path.Combine(Content.Folder("localisation"), "translations.json")));
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var word in table.RootElement.GetProperty("stringresources").GetProperty("strings").GetProperty("word").EnumerateArray())
            foreach (var column in word.EnumerateObject())
            {
                // The id is the key of the word, not text that is shown.
                if (column.Name == "id") continue;
                // Runes join surrogate pairs into one code point, and a null translation counts as
                // empty.
                foreach (var rune in (column.Value.GetString() ?? "").EnumerateRunes())
                    if (!GlyphSet.Contains(rune.Value))
                        missing.Add($"U+{rune.Value.ToString("X4", CultureInfo.InvariantCulture)} in {word.GetProperty("id").GetString()} ({column.Name})");
            }
        Assert.Empty(missing);
    }
}
