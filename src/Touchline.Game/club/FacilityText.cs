using System.Globalization;

namespace Touchline.Game.Club;

/// <summary>The texts of a facility card; localisation keys are translated by the caller's function.</summary>
public static class FacilityText
{
    private const string Highlight = "#B1D200";

    /// <summary>The value line after its translated caption: seats as they are, ratings in percent.</summary>
    public static string ValueLine(string caption, SaveData.BuildingUpgradeType upgradeType, float value)
    {
        bool capacity = upgradeType == SaveData.BuildingUpgradeType.CapacityKey;
        return caption + string.Format(CultureInfo.InvariantCulture, "<color=" + Highlight + "> {0:F0}{1}</color>",
            capacity ? value : value * 100f, capacity ? "" : "%");
    }

    /// <summary>The price of the next level, rounded, after the money icon; at the top level the translated "MaxLevelKey".</summary>
    public static string PriceLine(float price, bool atMaxLevel, Func<string, string> translate) =>
        atMaxLevel ? translate("MaxLevelKey") : "<sprite name=\"money\">" + SaveData.GetNicerCoinsPrint(RoundPrice(price));

    /// <summary>"Upgrade to level n" below the top level; the level alone once it is reached.</summary>
    public static string LevelLine(int level, bool atMaxLevel, Func<string, string> translate) =>
        translate(atMaxLevel ? "|" : "UpgradetoKey") + translate("LevelKey") + " <color=" + Highlight + ">"
        + string.Format(CultureInfo.InvariantCulture, " {0}</color>", level);

    /// <summary>A facility price as paid: the nearest whole number, halves to even.</summary>
    public static long RoundPrice(float price) => (long)Math.Round((double)price, MidpointRounding.ToEven);
}
