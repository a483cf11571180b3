using System.Globalization;

namespace Touchline.App.Commands;

/// <summary>
/// The words of one command after its name. A command takes its options by name, then calls
/// <see cref="EnsureAllRead"/> so that a misspelt option is an error rather than ignored.
/// </summary>
internal sealed class OptionReader(IEnumerable<string> words)
{
    private readonly List<string> words = [.. words];

    public IReadOnlyList<string> Remaining => words;

    public bool Flag(string name)
    {
        var at = words.IndexOf(name);
        if (at < 0) return false;
        words.RemoveAt(at);
        return true;
    }

    public string? Text(string name)
    {
        var at = words.IndexOf(name);
        if (at < 0) return null;
        if (at + 1 >= words.Count || IsOption(words[at + 1]))
            throw new UsageException($"{name} needs a value.");
        var value = words[at + 1];
        words.RemoveRange(at, 2);
        return value;
    }

    public int? Whole(string name, int min = int.MinValue)
    {
        var text = Text(name);
        if (text == null) return null;
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
            throw new UsageException($"{name} needs a whole number, not '{text}'.");
        if (value < min) throw new UsageException($"{name} must be at least {min}, not {value}.");
        return value;
    }

    /// <summary>The next word that is not an option, or null when none is left.</summary>
    public string? Positional()
    {
        var at = words.FindIndex(w => !IsOption(w));
        if (at < 0) return null;
        var value = words[at];
        words.RemoveAt(at);
        return value;
    }

    public void EnsureAllRead()
    {
        if (words.Count == 0) return;
        var first = words[0];
        throw new UsageException(IsOption(first) ? $"Unknown option '{first}'." : $"Unexpected '{first}'.");
    }

    private static bool IsOption(string word) => word.StartsWith("--", StringComparison.Ordinal) || word == "-h";
}
