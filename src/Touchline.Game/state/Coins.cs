using System.Globalization;

namespace Touchline.Game;

public partial class SaveData
{
    /// <summary>The club's money. Writing it refreshes every money text on screen.</summary>
    public long Coins
    {
        get => coins;
        set
        {
            coins = value;
            SetTaggedText(DisplayTags.Coins, GetNicerCoinsPrint(value));
        }
    }

    /// <summary>
    /// The money text: plain below 1 000, otherwise two decimals with K, M or B. The unit is picked
    /// before rounding, so 999 999 reads 1000.00K.
    /// </summary>
    public static string GetNicerCoinsPrint(long value)
    {
        var sign = value < 0 ? "-" : "";
        var x = Math.Abs((double)value);
        if (x < 1000) return string.Format(CultureInfo.InvariantCulture, "{0}{1}", sign, x);
        x /= 1000;
        if (x < 1000) return string.Format(CultureInfo.InvariantCulture, "{0}{1:F2}K", sign, x);
        x /= 1000;
        if (x < 1000) return string.Format(CultureInfo.InvariantCulture, "{0}{1:F2}M", sign, x);
        x /= 1000;
        return string.Format(CultureInfo.InvariantCulture, "{0}{1:F2}B", sign, x);
    }
}
