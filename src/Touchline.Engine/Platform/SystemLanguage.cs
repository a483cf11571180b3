using System.Globalization;

namespace Touchline.Engine;

/// <summary>
/// The operating system's interface language as a lower-case two-letter code. On Linux and macOS
/// the locale variables decide (LC_ALL, then LC_MESSAGES, then LANG, as the C library reads them);
/// elsewhere, or when none is set, the current UI culture.
/// </summary>
public static class SystemLanguage
{
    private static readonly string[] Variables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    public static string Detect() => Detect(Environment.GetEnvironmentVariable, CultureInfo.CurrentUICulture);

    /// <summary>The same with the variables and the culture given, for tests.</summary>
    public static string Detect(Func<string, string?> variable, CultureInfo culture)
    {
        if (!OperatingSystem.IsWindows())
            foreach (var name in Variables)
            {
                var value = variable(name);
                if (string.IsNullOrWhiteSpace(value)) continue;
                // "C" and "POSIX" are the untranslated locale: English texts.
                return value is "C" or "POSIX" || value.StartsWith("C.", StringComparison.Ordinal) ? "en" : LanguagePart(value);
            }
        return LanguagePart(culture.Name.Length == 0 ? "en" : culture.Name);
    }

    /// <summary>"pt_BR.UTF-8", "de-AT" or "ru@petr1708" give "pt", "de", "ru".</summary>
    public static string LanguagePart(string locale)
    {
        var end = locale.IndexOfAny(['_', '-', '.', '@']);
        var part = end < 0 ? locale : locale[..end];
        return part.Trim().ToLowerInvariant();
    }
}
