/*
 * Checks GameRandom's ranges, spread and repeatability by drawing many numbers from fixed seeds.
 * Whole-number tests collect the distinct values seen and compare them with the full expected set,
 * so a missing value fails as surely as a stray one. Fixed seeds make a pass or failure repeat
 * from run to run.
 */
namespace Touchline.Engine.Tests;

public sealed class GameRandomTests
{
    /// <summary>
    /// Enough draws that a range of at most five whole numbers shows all its values, and that each
    /// quarter of a real range comes close to its share.
    /// </summary>
    private const int Draws = 20_000;

    [Theory]
    [InlineData(1, 3)]
    [InlineData(-2, 2)]
    [InlineData(3, 1)]
    [InlineData(7, 7)]
    public void Whole_numbers_a_to_b_include_both_ends(int a, int b)
    {
        var random = new GameRandom(11);
        var seen = Enumerable.Range(0, Draws).Select(_ => random.R(a, b)).ToHashSet();
        Assert.Equal(Enumerable.Range(Math.Min(a, b), Math.Abs(b - a) + 1).ToHashSet(), seen);
    }

    /// <summary>
    /// When b is not above a there is nothing to choose from, and the result is a itself: 9 up to 2
    /// gives 9.
    /// </summary>
    [Theory]
    [InlineData(0, 3, new[] { 0, 1, 2 })]
    [InlineData(-1, 1, new[] { -1, 0 })]
    [InlineData(5, 6, new[] { 5 })]
    [InlineData(4, 4, new[] { 4 })]
    [InlineData(9, 2, new[] { 9 })]
    public void Whole_numbers_from_a_up_to_b_leave_b_out(int a, int b, int[] expected)
    {
        var random = new GameRandom(12);
        var seen = Enumerable.Range(0, Draws).Select(_ => random.RandomInt(a, b)).ToHashSet();
        Assert.Equal(expected.ToHashSet(), seen);
    }

    [Fact]
    public void The_widest_whole_ranges_do_not_overflow()
    {
        var random = new GameRandom(13);
        for (var i = 0; i < 1000; i++)
        {
            // The call has only to return: this range holds 2^32 values, a count that does not fit
            // an int.
            random.R(int.MinValue, int.MaxValue);
            Assert.True(random.RandomInt(int.MinValue, int.MaxValue) < int.MaxValue);
        }
        // Including the upper end by adding one to it would overflow here.
        Assert.Equal(int.MaxValue, random.R(int.MaxValue, int.MaxValue));
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.1f, 0.3f)]
    [InlineData(-5f, -4.9999f)]
    [InlineData(3f, -2f)]
    [InlineData(-1e30f, 1e30f)]
    public void Reals_a_to_b_stay_in_the_closed_range_and_spread_over_it(float a, float b)
    {
        var random = new GameRandom(14);
        var (lo, hi) = (MathF.Min(a, b), MathF.Max(a, b));
        var values = Enumerable.Range(0, Draws).Select(_ => random.Rf(a, b)).ToList();
        Assert.All(values, v => Assert.InRange(v, lo, hi));
        // Each quarter of the range gets about a quarter of the draws.
        var width = (double)hi - lo;
        // Worked in double, as the span of 2e30 is divided into quarters. A draw equal to hi would
        // land in quarter 4, so Math.Min puts it in the last one.
        var quarters = values.GroupBy(v => Math.Min(3, (int)(((double)v - lo) / width * 4))).ToDictionary(g => g.Key, g => g.Count());
        // A quarter of 20,000 is 5000, so 4500 to 5500 pass. A quarter without draws counts as 0
        // and fails the range.
        for (var q = 0; q < 4; q++) Assert.InRange(quarters.GetValueOrDefault(q), Draws / 4 * 0.9, Draws / 4 * 1.1);
        Assert.Equal(2.5f, random.Rf(2.5f, 2.5f));
    }

    [Fact]
    public void Value_is_below_one_and_chance_keeps_its_ends()
    {
        var random = new GameRandom(15);
        for (var i = 0; i < Draws; i++)
        {
            // The upper bound is the largest float below 1, so the closed range check really means
            // less than one.
            Assert.InRange(random.Value(), 0f, 0.99999994f);
            Assert.False(random.Chance(0f));
            Assert.True(random.Chance(1f));
        }
    }

    [Fact]
    public void The_same_seed_gives_the_same_sequence_and_reseeding_starts_it_again()
    {
        // Mixes the four kinds of draw, so a change in how much any of them takes from the
        // generator shifts all that follow. It advances the generator it is given.
        static List<double> Sequence(GameRandom r) =>
            [.. Enumerable.Range(0, 50).SelectMany(_ => new double[] { r.R(1, 6), r.RandomInt(0, 100), r.Rf(-1f, 1f), r.Value() })];

        var a = new GameRandom(2026);
        var first = Sequence(a);
        Assert.Equal(first, Sequence(new GameRandom(2026)));
        Assert.NotEqual(first, Sequence(new GameRandom(2027)));
        // The generator carries on from where the first sequence left it, so the numbers differ
        // until Reseed takes it back to the start.
        Assert.NotEqual(first, Sequence(a));
        a.Reseed(2026);
        Assert.Equal(2026, a.Seed);
        Assert.Equal(first, Sequence(a));
    }
}
