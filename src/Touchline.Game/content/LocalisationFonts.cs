/*
 * Supplies two font choices from JSON, both checked inside the cache's loader, so a bad entry
 * stops the load with a ContentException naming its field instead of reaching code that reads the
 * current fonts.
 */
namespace Touchline.Game.Content;

/// <summary>The two fonts of the localisation (content/localisation/fonts.json).</summary>
public sealed class LocalisationFonts
{
    public const string File = "localisation/fonts.json";

    public static ContentCache<LocalisationFonts> Cache { get; } = new(Load);

    /// <summary>The fonts shipped with the game, read once.</summary>
    public static LocalisationFonts Current => Cache.Value;

    public FontChoice otherFont = new();
    public FontChoice fontInRussian = new();

    public static LocalisationFonts Load()
    {
        var fonts = ContentFile.Load<LocalisationFonts>(File);
        Check(fonts.otherFont, nameof(otherFont));
        Check(fonts.fontInRussian, nameof(fontInRussian));
        return fonts;
    }

    private static void Check(FontChoice? font, string name)
    {
        if (font == null || string.IsNullOrWhiteSpace(font.face)) throw new ContentException(File, $"has no face for '{name}'.");
        // The negated comparison also refuses NaN, which would slip past a plain "sizeScale <= 0"
        // test.
        if (!(font.sizeScale > 0)) throw new ContentException(File, $"has sizeScale {font?.sizeScale} for '{name}'; it must be more than 0.");
    }
}
