/*
 * Checks what wage and goal bonus a player asks for and how offers compare with them.
 * SetDefaultSalary works out the demand from rating sum, price, potential and a personal factor,
 * then the bonus from the demand, and records the age and rating sum it used. GetDefaultSalary and
 * GetPercentageDiffOfGoalBonus trigger that work themselves when it has not been done.
 */
using static Touchline.Game.SaveData;

namespace Touchline.Game.Tests.Squad;

public class PlayerWageTests
{
    /// <summary>The worked example: rating sum 300, potential 50, a central midfielder worth 718 700.</summary>
    private static Player Example(float personalFactor)
    {
        // A personal factor other than 0 is kept, so passing one in avoids the random draw and
        // makes the wage predictable.
        var player = new Player { playerType = PositionType.CM, salaryPercentage = personalFactor };
        player.age.currentAge = 24;
        player.playerStats.attackStat.shooting = 300f;
        player.playerStats.physicalStat.speed.defSpeed = 1f;
        player.playerStats.potential = 50f;
        return player;
    }

    [Fact]
    public void The_worked_demand_and_goal_bonus()
    {
        var world = SquadWorld.Create();
        // One factor per position, all 0.1, so the bonus is a tenth of the demand: 335.6, rounded
        // to 336.
        world.State.positionMulForWage = Enumerable.Repeat(0.1f, 14).ToList();
        var player = Example(0.05f);
        Assert.Equal(718_700, player.GetPrice());

        player.SetDefaultSalary(false);

        Assert.Equal(3356, player.GetDefaultSalary());
        Assert.Equal(336, player.goalBonus);
        Assert.Equal(0, player.currentSalary);
        Assert.Equal(new Vec2(24, 300), player.salaryCalculatedInOverAllAndAge);

        // Only true also makes the demand his current wage; the call with false left that at 0.
        player.SetDefaultSalary(true);
        Assert.Equal(3356, player.currentSalary);
    }

    [Fact]
    public void The_personal_factor_is_drawn_once_and_kept()
    {
        SquadWorld.Create();
        var player = Example(0f);
        player.SetDefaultSalary(false);
        float drawn = player.salaryPercentage;
        Assert.NotEqual(0f, drawn);
        Assert.InRange(drawn, -0.1f, 0.1f);

        // The changed rating gives the second call a new demand to work out, yet the factor must
        // not be drawn again.
        player.playerStats.attackStat.shooting = 350f;
        player.SetDefaultSalary(false);
        Assert.Equal(drawn, player.salaryPercentage);
    }

    [Fact]
    public void A_lower_calculation_keeps_the_demand_but_refreshes_the_bonus_and_the_record()
    {
        SquadWorld.Create();
        var player = Example(0.05f);
        // This lies well above the calculated wage, and a demand does not fall. The bonus is then
        // taken from the kept demand: 10,000 × 0.15 = 1,500.
        player.defaultSalary = 10_000;
        player.age.currentAge = 31;

        player.SetDefaultSalary(false);

        Assert.Equal(10_000, player.GetDefaultSalary());
        Assert.Equal(1500, player.goalBonus); // the central midfielder's factor 0.15
        Assert.Equal(new Vec2(31, 300), player.salaryCalculatedInOverAllAndAge);
    }

    [Fact]
    public void A_player_who_has_grown_asks_for_more_when_his_demand_is_read()
    {
        SquadWorld.Create();
        var player = Example(0.05f);
        int before = player.GetDefaultSalary();
        Assert.Equal(3356, before);
        Assert.Equal(before, player.GetDefaultSalary());

        player.playerStats.attackStat.shooting = 400f;

        // Nothing calls SetDefaultSalary here; reading the demand is enough to bring it up to
        // date.
        Assert.True(player.GetDefaultSalary() > before);
    }

    [Theory]
    [InlineData(-1, 75)]     // −1 stands for his current wage of 3 000
    [InlineData(4000, 100)]
    [InlineData(5000, 125)]
    public void An_offer_reads_as_a_share_of_the_demand(int offer, int expected)
    {
        SquadWorld.Create();
        var player = Example(0.05f);
        // Set above the 3,356 this player would work out to, so a recalculation cannot replace it.
        player.defaultSalary = 4000;
        player.currentSalary = 3000;
        Assert.Equal(expected, player.GetPercentageDiffOfSalary(offer));
    }

    [Fact]
    public void A_bonus_offer_reads_as_a_share_of_the_asked_bonus_and_works_out_the_demand_first()
    {
        var world = SquadWorld.Create();
        world.State.positionMulForWage = Enumerable.Repeat(0.1f, 14).ToList();
        var player = Example(0.05f);
        Assert.Equal(50, player.GetPercentageDiffOfGoalBonus(168)); // bonus 336
        Assert.Equal(3356, player.GetDefaultSalary());
    }
}
