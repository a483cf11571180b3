using Touchline.Game.Squad;

namespace Touchline.Game.Tests.Squad;

public class PriceFormulaTests
{
    [Theory]
    // The worked values; the last one carries the digits of 32-bit arithmetic (exact: 28 003 600).
    [InlineData(300f, 50f, 1f, 718_700)]
    [InlineData(500f, 30f, 1f, 8_112_500)]
    [InlineData(600f, 1f, 1f, 28_003_598)]
    // A potential below 1 counts as 1.
    [InlineData(600f, 0.3f, 1f, 28_003_598)]
    [InlineData(600f, 0f, 1f, 28_003_598)]
    // The position factor multiplies before the division.
    [InlineData(300f, 50f, 2f, 1_437_400)]
    public void Price_follows_the_32_bit_order_of_operations(float sum, float potential, float factor, int expected)
    {
        Assert.Equal(expected, PriceFormula.Compute(sum, potential, factor));
    }

    [Fact]
    public void A_price_beyond_the_32_bit_range_is_clamped()
    {
        Assert.Equal(int.MaxValue, PriceFormula.Compute(5000f, 100f, 1f));
        Assert.Equal(int.MinValue, PriceFormula.Compute(5000f, 100f, -1f));
    }

    [Theory]
    [InlineData(67.5f, 68)]
    [InlineData(62.5f, 62)]
    [InlineData(-2.5f, -2)]
    public void Rounding_takes_halves_to_the_even_neighbour(float value, int expected)
    {
        Assert.Equal(expected, PriceFormula.RoundToInt(value));
    }
}
