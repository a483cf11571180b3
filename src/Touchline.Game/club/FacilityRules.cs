using Touchline.Game.Content;

namespace Touchline.Game;

/// <summary>Why a facility upgrade was or was not bought.</summary>
public enum FacilityUpgradeResult
{
    Upgraded,
    NotEnoughMoney,
    MaxLevel,
    NoSuchFacility,
}

public partial class SaveData
{
    private FacilityCatalogue? facilities;

    /// <summary>The facility cards' design-time settings; the ones read at start-up unless set.</summary>
    public FacilityCatalogue Facilities
    {
        get => facilities ??= FacilityCatalogue.Current;
        set => facilities = value;
    }

    /// <summary>
    /// The level of the club's facility of that type. Every new club owns all four; a facility
    /// missing from the records counts as a new one, level 1.
    /// </summary>
    public int GetLevelOfUpgrade(BuildingType type) => playersBuildings.Find(b => b.type == type)?.level ?? 1;

    /// <summary>The facility's current value: seats for the stadium, the quality rating of the others.</summary>
    public float GetUpgradeValue(BuildingType type) => Facilities.GetCard(type)?.ValueAt(GetLevelOfUpgrade(type)) ?? 0f;

    /// <summary>The stadium's seats: the value truncated to whole seats.</summary>
    public int GetStadiumCapacity() => (int)GetUpgradeValue(BuildingType.Stadion);

    /// <summary>The cost of the facility's next level, before rounding.</summary>
    public float GetUpgradePrice(BuildingType type) => FacilityPrice(type, GetUpgradeValue(type), GetLevelOfUpgrade(type));

    /// <summary>Price of the next level from the current value v and level: the stadium by seats and level, the others by the square of their value.</summary>
    public static float FacilityPrice(BuildingType type, float value, int level) => type switch
    {
        BuildingType.Stadion => value / 100000f * 2000000f * level,
        BuildingType.Training => value * value * 400000000f,
        BuildingType.Regeneration => value * value * 250000000f,
        BuildingType.Academy => value * value * 350000000f,
        _ => 0f,
    };

    /// <summary>The facility can be raised: it is below its top level.</summary>
    public bool CanUpgrade(BuildingType type) =>
        Facilities.GetCard(type) is { } card && GetLevelOfUpgrade(type) < card.maxLevel;

    /// <summary>
    /// Buys one level: the rounded price leaves the coins and goes to this season's construction
    /// costs. Every fifth academy level opens one more academy place (up to the cap) and brings in
    /// a youth player when there is room.
    /// </summary>
    public FacilityUpgradeResult UpgradeBuilding(BuildingType type)
    {
        var building = playersBuildings.Find(b => b.type == type);
        if (building == null || Facilities.GetCard(type) is not { } card) return FacilityUpgradeResult.NoSuchFacility;
        if (building.level >= card.maxLevel) return FacilityUpgradeResult.MaxLevel;
        long cost = Club.FacilityText.RoundPrice(GetUpgradePrice(type));
        if (Coins < cost) return FacilityUpgradeResult.NotEnoughMoney;
        if (playerTeam.seasonData is { Count: > 0 } seasons) seasons[^1].constructions.expenses += cost;
        Coins -= cost;
        building.level++;
        if (type == BuildingType.Academy && building.level % Facilities.academyPlaceEveryLevels == 0)
        {
            if (maxPlayersInAcademy < Facilities.maxAcademyPlaces) maxPlayersInAcademy++;
            World.DevGenerator.instance?.GeneratePlayerToAcademy(1);
        }
        return FacilityUpgradeResult.Upgraded;
    }

    /// <summary>The facilities a new club starts with.</summary>
    public List<PlayersBuilding> NewGameBuildings() =>
        Facilities.newGameBuildings.ConvertAll(b => new PlayersBuilding { type = b.type, level = b.level });
}
