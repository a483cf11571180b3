namespace Touchline.Game;

/// <summary>The seven interface languages by index, the order of the translation table's columns.</summary>
public static class Languages
{
    public const int English = 0;
    public const int German = 1;
    public const int Spanish = 2;
    public const int French = 3;
    public const int Italian = 4;
    public const int Portuguese = 5;
    public const int Russian = 6;

    public const int Count = 7;

    /// <summary>The table's column names in index order.</summary>
    public static readonly IReadOnlyList<string> Columns = ["en", "de", "es", "fr", "it", "br", "ru"];

    /// <summary>
    /// The language shown for a device language ("de", "pt-BR", "uk_UA.UTF-8"): German, Spanish,
    /// French, Italian, Portuguese and Russian have their own; Ukrainian gets Russian; anything else English.
    /// </summary>
    public static int ForDeviceLanguage(string? deviceLanguage) =>
        Engine.SystemLanguage.LanguagePart(deviceLanguage ?? "") switch
        {
            "de" => German,
            "es" => Spanish,
            "fr" => French,
            "it" => Italian,
            "pt" => Portuguese,
            "ru" or "uk" => Russian,
            _ => English,
        };
}
