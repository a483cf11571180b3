/*
 * Fixes the results of GameMath's scalar helpers at their edges: parameters outside 0 to 1,
 * reversed and empty spans, halves, NaN and values too large for an int.
 */
namespace Touchline.Engine.Tests;

public sealed class GameMathTests
{
    [Theory]
    [InlineData(-1f, 2f)]
    [InlineData(0f, 2f)]
    [InlineData(0.25f, 3f)]
    [InlineData(1f, 6f)]
    [InlineData(7f, 6f)]
    public void Lerp_clamps_its_parameter(float t, float expected) => Assert.Equal(expected, GameMath.Lerp(2f, 6f, t));

    /// <summary>
    /// Reversed ends still measure from a: (3 - 6) / (2 - 6) = 0.75. Equal ends must give 0, where
    /// a plain division would be 0 / 0.
    /// </summary>
    [Theory]
    [InlineData(2f, 6f, 3f, 0.25f)]
    [InlineData(2f, 6f, -9f, 0f)]
    [InlineData(2f, 6f, 9f, 1f)]
    [InlineData(6f, 2f, 3f, 0.75f)]
    [InlineData(4f, 4f, 4f, 0f)]
    public void InverseLerp_clamps_and_survives_an_empty_span(float a, float b, float v, float expected) =>
        Assert.Equal(expected, GameMath.InverseLerp(a, b, v));

    /// <summary>
    /// NaN becomes 0 and a value beyond int stops at int.MaxValue, so callers get a defined number
    /// either way.
    /// </summary>
    [Theory]
    [InlineData(67.5f, 68)]
    [InlineData(62.5f, 62)]
    [InlineData(0.5f, 0)]
    [InlineData(-0.5f, 0)]
    [InlineData(-1.5f, -2)]
    [InlineData(2.4999f, 2)]
    [InlineData(float.NaN, 0)]
    [InlineData(3e10f, int.MaxValue)]
    public void RoundToEven_sends_halves_to_the_even_neighbour(float value, int expected) =>
        Assert.Equal(expected, GameMath.RoundToEven(value));

    [Theory]
    [InlineData(0f, 10f, 3f, 3f)]
    [InlineData(0f, 10f, 30f, 10f)]
    [InlineData(5f, -5f, 4f, 1f)]
    [InlineData(5f, 5f, 1f, 5f)]
    public void MoveTowards_never_passes_the_target(float from, float to, float step, float expected) =>
        Assert.Equal(expected, GameMath.MoveTowards(from, to, step));

    [Fact]
    public void Approximately_allows_float_noise_only()
    {
        Assert.True(GameMath.Approximately(0.1f + 0.2f, 0.3f));
        // Neighbouring floats are 1 apart at ten million, so the tolerance must grow with the
        // values, yet near zero it must stay below 1e-6.
        Assert.True(GameMath.Approximately(1e7f, 1e7f + 1f));
        Assert.False(GameMath.Approximately(1f, 1.001f));
        Assert.False(GameMath.Approximately(0f, 1e-6f));
    }

    /// <summary>
    /// Inside the range the curve is t² × (3 - 2t): 0.0625 × 2.5 = 0.15625 at a quarter.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.25f, 0.15625f)]
    [InlineData(2f, 1f)]
    public void SmoothStep_eases_between_0_and_1(float t, float expected) => Assert.Equal(expected, GameMath.SmoothStep(t), 1e-6f);
}
