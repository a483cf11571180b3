namespace Touchline.Game.Content;

/// <summary>The design-time settings of one facility card.</summary>
public sealed class FacilityCard
{
    public SaveData.BuildingType type;
    public SaveData.BuildingUpgradeType upgradeType;
    /// <summary>The value at level 1.</summary>
    public float startValue;
    public float valueIncrementPerLevel;
    public int maxLevel;

    /// <summary>The value grows by the same step with every level.</summary>
    public float ValueAt(int level) => startValue + valueIncrementPerLevel * (level - 1);
}

/// <summary>The club's four facilities: their cards, the new game's levels and the academy places.</summary>
public sealed class FacilityCatalogue
{
    public const string File = "club/facilities.json";

    public static ContentCache<FacilityCatalogue> Cache { get; } = new(Load);

    /// <summary>The catalogue shipped with the game, read once.</summary>
    public static FacilityCatalogue Current => Cache.Value;

    public List<FacilityCard> cards = [];
    public List<NewGameBuilding> newGameBuildings = [];
    public int academyPlaceEveryLevels;
    public int maxAcademyPlaces;

    public FacilityCard? GetCard(SaveData.BuildingType type) => cards.Find(c => c.type == type);

    public static FacilityCatalogue Load()
    {
        var catalogue = ContentFile.Load<FacilityCatalogue>(File);
        foreach (var type in new[] { SaveData.BuildingType.Stadion, SaveData.BuildingType.Training, SaveData.BuildingType.Regeneration, SaveData.BuildingType.Academy })
        {
            if (catalogue.GetCard(type) is not { } card) throw new ContentException(File, $"has no card for {type}.");
            if (card.maxLevel < 1) throw new ContentException(File, $"gives {type} a maxLevel below 1.");
            if (!catalogue.newGameBuildings.Exists(b => b.type == type && b.level >= 1))
                throw new ContentException(File, $"starts no {type} at level 1 or above.");
        }
        if (catalogue.academyPlaceEveryLevels < 1) throw new ContentException(File, "needs academyPlaceEveryLevels of 1 or more.");
        return catalogue;
    }
}

/// <summary>A facility and its level when a new game starts.</summary>
public sealed class NewGameBuilding
{
    public SaveData.BuildingType type;
    public int level;
}
