/*
 * Checks the percentage of maximum stamina that a day gives back: it rises with the level, and an
 * ordinary day brings about a quarter of a regeneration day.
 */
using Touchline.Game.Squad;

namespace Touchline.Game.Tests.Squad;

public class RecoveryFormulaTests
{
    [Theory]
    [InlineData(60f, 1f, true, 37.5f)]
    [InlineData(60f, 1f, false, 9.375f)]
    [InlineData(60f, 2f, true, 50.5f)]
    [InlineData(60f, 2f, false, 12.6f)]
    [InlineData(100f, 3f, true, 73.1f)]
    [InlineData(100f, 3f, false, 18.3f)]
    public void Recovery_sizes(float regeneration, float level, bool regenDay, float expected)
    {
        Assert.Equal(expected, RecoveryFormula.SharePerDay(regeneration, level, regenDay), 0.1f);
    }
}
