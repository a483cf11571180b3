namespace Touchline.Game.Tactics;

/// <summary>The text form of a formation's five counters, such as 4-4-2: zero counters are left out.</summary>
public static class FormationString
{
    public static string FromNumbers(IReadOnlyList<int>? numbers)
    {
        if (numbers == null) return "";
        var text = "";
        for (int i = numbers.Count - 1; i >= 0; i--)
        {
            if (numbers[i] <= 0) continue;
            text = text.Length == 0
                ? numbers[i].ToString(System.Globalization.CultureInfo.InvariantCulture)
                : string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}-{1}", numbers[i], text);
        }
        return text;
    }
}
