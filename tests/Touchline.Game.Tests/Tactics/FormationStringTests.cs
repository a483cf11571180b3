/*
 * Pins how FormationString.FromNumbers writes a shape: counters above zero are joined by hyphens
 * in index order, so 4, 1, 3, 0, 2 reads 4-1-3-2 and all zeros give an empty text.
 */
using Touchline.Game.Tactics;

namespace Touchline.Game.Tests.Tactics;

public class FormationStringTests
{
    [Theory]
    [InlineData(new[] { 4, 0, 4, 0, 2 }, "4-4-2")]
    [InlineData(new[] { 4, 1, 3, 0, 2 }, "4-1-3-2")]
    [InlineData(new[] { 4, 2, 0, 1, 3 }, "4-2-1-3")]
    [InlineData(new[] { 0, 0, 5, 0, 5 }, "5-5")]
    [InlineData(new[] { 3, 0, 0, 0, 0 }, "3")]
    [InlineData(new[] { 0, 0, 0, 0, 0 }, "")]
    [InlineData(new[] { 10, 0, 0, 0, 0 }, "10")]
    public void Counters_read_in_index_order_without_zeros(int[] numbers, string expected)
    {
        Assert.Equal(expected, FormationString.FromNumbers(numbers));
    }
}
