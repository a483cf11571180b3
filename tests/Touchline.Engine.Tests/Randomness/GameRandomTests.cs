/*
 * Checks the same promises of GameRandom with sample counts sized to each test: repeatable
 * sequences, the ends of whole and real ranges, and the odds of Chance. Generators are seeded with
 * constants, so the statistical bounds give the same verdict on each run. Draws supplies the mixed
 * sequence by which two generators are compared.
 */
namespace Touchline.Engine.Tests.Randomness;

public sealed class GameRandomTests
{
    /// <summary>
    /// Takes R, RandomInt and Rf in turn, so the comparison covers whole and real draws and the
    /// order in which they use up the generator. Whole numbers widen to float without loss at this
    /// size.
    /// </summary>
    private static List<float> Draws(GameRandom random) =>
        [.. Enumerable.Range(0, 50).Select(i => (i % 3) switch { 0 => random.R(0, 100), 1 => random.RandomInt(0, 100), _ => random.Rf(0, 1) })];

    [Fact]
    public void The_same_seed_gives_the_same_draws_and_reseeding_starts_over()
    {
        var a = new GameRandom(42);
        var b = new GameRandom(42);
        var first = Draws(a);

        Assert.Equal(first, Draws(b));
        Assert.NotEqual(first, Draws(new GameRandom(43)));
        a.Reseed(42);
        Assert.Equal(42, a.Seed);
        // A has already made 50 draws, so only a full reset of its state by Reseed can bring the
        // first list back.
        Assert.Equal(first, Draws(a));
    }

    [Theory]
    [InlineData(1, 3)]
    [InlineData(3, 1)]
    [InlineData(-2, 2)]
    public void R_draws_whole_numbers_with_both_ends_included(int a, int b)
    {
        var random = new GameRandom(7);
        // With 2000 draws over at most five values, a value missing from the set points to a wrong
        // range and not to bad luck.
        var seen = Enumerable.Range(0, 2000).Select(_ => random.R(a, b)).ToHashSet();

        Assert.Equal(Enumerable.Range(Math.Min(a, b), Math.Abs(b - a) + 1).ToHashSet(), seen);
    }

    /// <summary>
    /// The upper end stays out: 0 to 4 gives 0, 1, 2, 3, and -3 to 0 gives -3, -2, -1.
    /// </summary>
    [Theory]
    [InlineData(0, 4)]
    [InlineData(-3, 0)]
    public void RandomInt_draws_from_a_up_to_b_minus_one(int a, int b)
    {
        var random = new GameRandom(7);
        var seen = Enumerable.Range(0, 2000).Select(_ => random.RandomInt(a, b)).ToHashSet();

        Assert.Equal(Enumerable.Range(a, b - a).ToHashSet(), seen);
    }

    [Theory]
    [InlineData(5, 5, 5)]
    [InlineData(5, 4, 5)]
    [InlineData(int.MinValue, int.MinValue, int.MinValue)]
    public void An_empty_or_single_range_gives_its_start(int a, int b, int expected)
    {
        var random = new GameRandom(1);

        Assert.Equal(expected, random.RandomInt(a, b));
        // R is asked only for equal ends, because it accepts swapped ones: from 5 to 4 it may give
        // either number, not just the start.
        if (a == b) Assert.Equal(expected, random.R(a, b));
    }

    [Fact]
    public void The_widest_whole_ranges_do_not_overflow()
    {
        var random = new GameRandom(3);
        var draws = Enumerable.Range(0, 200).Select(_ => random.R(int.MinValue, int.MaxValue)).ToList();

        // Both signs must turn up among the 200 draws, which shows that the range was not cut down
        // to one half by an overflow of its width.
        Assert.Contains(draws, d => d < 0);
        Assert.Contains(draws, d => d > 0);
        Assert.Equal(int.MaxValue, random.R(int.MaxValue, int.MaxValue));
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-0.5f, 0.5f)]
    [InlineData(2f, -2f)]
    [InlineData(1000f, 1001f)]
    public void Rf_draws_reals_inside_the_closed_range_spread_over_it(float a, float b)
    {
        var random = new GameRandom(11);
        var (low, high) = (Math.Min(a, b), Math.Max(a, b));
        var draws = Enumerable.Range(0, 4000).Select(_ => random.Rf(a, b)).ToList();

        Assert.All(draws, d => Assert.InRange(d, low, high));
        // Uniform: about a quarter of the draws in each quarter of the range.
        var span = high - low;
        for (var q = 0; q < 4; q++)
        {
            // Both edges are included, so a draw exactly on an inner boundary counts in two
            // quarters. The margin of 200 around the expected 1000 leaves ample room for that.
            var inQuarter = draws.Count(d => d >= low + span * q / 4 && d <= low + span * (q + 1) / 4);
            Assert.InRange(inQuarter, 800, 1200);
        }
        Assert.Equal(3f, random.Rf(3f, 3f));
    }

    [Fact]
    public void Value_stays_below_one_and_chance_keeps_its_ends()
    {
        var random = new GameRandom(5);

        Assert.All(Enumerable.Range(0, 5000).Select(_ => random.Value()), v => Assert.InRange(v, 0f, 0.99999994f));
        Assert.DoesNotContain(Enumerable.Range(0, 1000).Select(_ => random.Chance(0f)), c => c);
        Assert.DoesNotContain(Enumerable.Range(0, 1000).Select(_ => random.Chance(1f)), c => !c);
        // A quarter of 4000 is 1000, and 150 either way allows for chance. The checks at 0 and 1
        // above allow no exception at all.
        var hits = Enumerable.Range(0, 4000).Count(_ => random.Chance(0.25f));
        Assert.InRange(hits, 850, 1150);
    }
}
