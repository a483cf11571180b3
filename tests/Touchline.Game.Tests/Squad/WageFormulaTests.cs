/*
 * Checks the wage arithmetic on plain numbers, without a player or world: asked wage, goal bonus
 * and an offer as a rounded percentage of the demand.
 */
using Touchline.Game.Squad;

namespace Touchline.Game.Tests.Squad;

public class WageFormulaTests
{
    [Fact]
    public void The_worked_wage_and_bonus()
    {
        // S = 300, potential 50, value 718 700: 3 195.78 before the personal factor.
        Assert.Equal(3195.778f, WageFormula.AskedWage(300f, 718_700, 50f, 0f), 0.001f);
        // The personal factor adds 5 %: 3,195.78 × 1.05 = 3,355.57, rounded to 3,356. The bonus
        // starts from that rounded wage.
        var asked = PriceFormula.RoundToInt(WageFormula.AskedWage(300f, 718_700, 50f, 0.05f));
        Assert.Equal(3356, asked);
        Assert.Equal(336, WageFormula.GoalBonus(asked, 0.1f));
    }

    [Theory]
    [InlineData(3000, 4000, 75)]
    [InlineData(4000, 4000, 100)]
    [InlineData(4500, 4000, 112)] // 112.5 goes to the even 112
    [InlineData(0, 4000, 0)]
    public void An_offer_reads_as_a_percentage_of_the_demand(int offer, int demand, int expected)
    {
        Assert.Equal(expected, WageFormula.PercentageOf(offer, demand));
    }
}
