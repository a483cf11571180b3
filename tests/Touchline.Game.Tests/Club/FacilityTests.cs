/*
 * Checks what club facilities cost and give, the texts on their cards, and how buying an upgrade
 * changes the game state. WithCard overwrites one card's numbers, so those tests state their
 * prices from known values. UpgradeBuilding is then judged by its result together with the level,
 * coins, season expenses and academy places it leaves behind.
 */
using Touchline.Game.Club;
using Touchline.Game.Content;
using static Touchline.Game.SaveData;

namespace Touchline.Game.Tests.Club;

public class FacilityTests
{
    /// <summary>
    /// Level 1 has the value start and each further level adds step, so 5000 and 500 give 5500 at
    /// level 2.
    /// </summary>
    private static SquadWorld WithCard(BuildingType type, float start, float step, int maxLevel = 20)
    {
        var world = SquadWorld.Create();
        var catalogue = FacilityCatalogue.Load();
        var card = catalogue.GetCard(type)!;
        card.startValue = start;
        card.valueIncrementPerLevel = step;
        card.maxLevel = maxLevel;
        world.State.Facilities = catalogue;
        return world;
    }

    /// <summary>
    /// Both rows fit seats x 20 x level: 5000 x 20 x 1 = 100,000 and 5500 x 20 x 2 = 220,000.
    /// </summary>
    [Theory]
    [InlineData(1, 5000f, 100_000f)]
    [InlineData(2, 5500f, 220_000f)]
    public void The_stadium_costs_by_seats_and_level(int level, float seats, float price)
    {
        var world = WithCard(BuildingType.Stadion, 5000f, 500f);
        world.SetLevel(BuildingType.Stadion, level);
        Assert.Equal(seats, world.State.GetUpgradeValue(BuildingType.Stadion));
        Assert.Equal((int)seats, world.State.GetStadiumCapacity());
        Assert.Equal(price, world.State.GetUpgradePrice(BuildingType.Stadion), 1f);
    }

    /// <summary>
    /// At level 1 the value is 0.1 and its square 0.01, so the prices imply factors of 400, 250 and
    /// 350 million for the three types. The tolerance of one coin absorbs float rounding.
    /// </summary>
    [Theory]
    [InlineData(BuildingType.Training, 4_000_000f)]
    [InlineData(BuildingType.Regeneration, 2_500_000f)]
    [InlineData(BuildingType.Academy, 3_500_000f)]
    public void The_other_facilities_cost_by_the_square_of_their_value(BuildingType type, float price)
    {
        var world = WithCard(type, 0.1f, 0.05f);
        Assert.Equal(price, world.State.GetUpgradePrice(type), 1f);
    }

    [Fact]
    public void Card_texts()
    {
        // Wrapping each key in brackets shows in the expected text which keys were looked up.
        string T(string key) => "[" + key + "]";
        Assert.Equal("[EfficiencyKey]<color=#B1D200> 10%</color>", FacilityText.ValueLine("[EfficiencyKey]", BuildingUpgradeType.EfficiencyKey, 0.1f));
        Assert.Equal("[CapacityKey]<color=#B1D200> 5500</color>", FacilityText.ValueLine("[CapacityKey]", BuildingUpgradeType.CapacityKey, 5500f));
        Assert.Equal("<sprite name=\"money\">4.00M", FacilityText.PriceLine(4_000_000.4f, false, T));
        Assert.Equal("[MaxLevelKey]", FacilityText.PriceLine(4_000_000f, true, T));
        Assert.Equal("[UpgradetoKey][LevelKey] <color=#B1D200> 3</color>", FacilityText.LevelLine(3, false, T));
        // At the top level the key "|" is looked up in place of UpgradetoKey.
        Assert.Equal("[|][LevelKey] <color=#B1D200> 10</color>", FacilityText.LevelLine(10, true, T));
    }

    [Fact]
    public void An_upgrade_is_paid_into_the_season_s_construction_costs()
    {
        var world = WithCard(BuildingType.Stadion, 5000f, 500f);
        world.State.Coins = 250_000;

        // Level 1 costs 100,000, which leaves 150,000 of the 250,000 coins and is booked as an
        // expense of the latest season.
        Assert.Equal(FacilityUpgradeResult.Upgraded, world.State.UpgradeBuilding(BuildingType.Stadion));

        Assert.Equal(2, world.State.GetLevelOfUpgrade(BuildingType.Stadion));
        Assert.Equal(150_000, world.State.Coins);
        Assert.Equal(100_000, world.State.playerTeam.seasonData[^1].constructions.expenses);

        // Level 2 would cost 220,000, more than the 150,000 left. A refused purchase must change
        // neither level nor coins.
        Assert.Equal(FacilityUpgradeResult.NotEnoughMoney, world.State.UpgradeBuilding(BuildingType.Stadion));
        Assert.Equal(2, world.State.GetLevelOfUpgrade(BuildingType.Stadion));
        Assert.Equal(150_000, world.State.Coins);
    }

    [Fact]
    public void The_top_level_cannot_be_bought()
    {
        var world = WithCard(BuildingType.Training, 0.05f, 0.05f, maxLevel: 3);
        // With this much money, only the level limit can refuse an upgrade. Two purchases lead
        // from level 1 to the maximum of 3.
        world.State.Coins = long.MaxValue / 2;
        Assert.True(world.State.CanUpgrade(BuildingType.Training));
        world.State.UpgradeBuilding(BuildingType.Training);
        world.State.UpgradeBuilding(BuildingType.Training);
        Assert.False(world.State.CanUpgrade(BuildingType.Training));
        Assert.Equal(FacilityUpgradeResult.MaxLevel, world.State.UpgradeBuilding(BuildingType.Training));
        Assert.Equal(3, world.State.GetLevelOfUpgrade(BuildingType.Training));
    }

    /// <summary>
    /// The level reached by the purchase decides, not the one before it: 4 becomes 5 and opens a
    /// place, while 5 becomes 6 and does not.
    /// </summary>
    [Theory]
    [InlineData(4, 2, 3, 1)]    // level 5: one more place and a youth player
    [InlineData(9, 3, 4, 1)]    // level 10: another
    [InlineData(5, 2, 2, 0)]    // level 6: nothing
    [InlineData(19, 20, 20, 1)] // 20 places stay 20, but a youth player still comes when there is room
    public void Every_fifth_academy_level_opens_a_place(int fromLevel, int places, int expectedPlaces, int newPlayers)
    {
        var world = SquadWorld.Create();
        world.State.Coins = long.MaxValue / 2;
        world.SetLevel(BuildingType.Academy, fromLevel);
        world.State.maxPlayersInAcademy = places;
        // One youth is already in the academy, hence the 1 + newPlayers below. It also leaves room
        // in the last row, where 1 of 20 places is taken.
        world.State.playersForAcademy.Add(SquadWorld.Rated(20f, id: 900));

        Assert.Equal(FacilityUpgradeResult.Upgraded, world.State.UpgradeBuilding(BuildingType.Academy));

        Assert.Equal(expectedPlaces, world.State.maxPlayersInAcademy);
        Assert.Equal(1 + newPlayers, world.State.playersForAcademy.Count);
    }

    [Fact]
    public void A_new_club_owns_all_four_facilities_at_level_one()
    {
        var world = SquadWorld.Create();
        var buildings = world.State.NewGameBuildings();
        // The sequence is compared, so the order of the buildings matters as well as their
        // presence.
        Assert.Equal([BuildingType.Stadion, BuildingType.Training, BuildingType.Regeneration, BuildingType.Academy], buildings.Select(b => b.type));
        Assert.All(buildings, b => Assert.Equal(1, b.level));
    }
}
