using System.Globalization;

namespace Touchline.Game.Club;

/// <summary>The value line of a facility card after its translated caption: seats as they are, ratings in percent.</summary>
public static class FacilityText
{
    public static string ValueLine(string caption, SaveData.BuildingUpgradeType upgradeType, float value)
    {
        bool capacity = upgradeType == SaveData.BuildingUpgradeType.CapacityKey;
        return caption + string.Format(CultureInfo.InvariantCulture, "<color=#B1D200> {0:F0}{1}</color>",
            capacity ? value : value * 100f, capacity ? "" : "%");
    }
}
