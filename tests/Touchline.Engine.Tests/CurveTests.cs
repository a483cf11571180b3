/*
 * Checks Curve, which joins keys of time, value and slope with cubic segments. Slopes are either
 * given with a key or worked out from its neighbours, and the tests cover both kinds, including
 * what happens to them when keys are added or removed. Outside its keys a curve holds the nearest
 * end value.
 */
namespace Touchline.Engine.Tests;

public sealed class CurveTests
{
    private const float Tolerance = 1e-5f;

    [Fact]
    public void A_curve_passes_through_its_keys_and_holds_the_end_values_outside_them()
    {
        var curve = Curve.Through((0f, 1f), (2f, 3f), (3f, -1f), (7f, 4f));
        foreach (var k in curve.Keys) Assert.Equal(k.Value, curve.Evaluate(k.Time), Tolerance);
        Assert.Equal(1f, curve.Evaluate(-100f));
        Assert.Equal(4f, curve.Evaluate(7.5f));
        Assert.Equal(4f, curve.Evaluate(float.PositiveInfinity));
        // NaN compares false with any key time, so it needs a defined result: the first key's
        // value.
        Assert.Equal(1f, curve.Evaluate(float.NaN));
    }

    /// <summary>
    /// With both slopes zero the cubic is 3t² - 2t³; at 0.25 that is 0.1875 - 0.03125 = 0.15625.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.15625f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.75f, 0.84375f)]
    public void Flat_slopes_give_the_ease_in_out_of_the_cubic(float t, float expected)
    {
        var curve = new Curve(new CurveKey(0f, 0f, 0f), new CurveKey(1f, 1f, 0f));
        Assert.Equal(expected, curve.Evaluate(t), Tolerance);
    }

    [Theory]
    [InlineData(4f)]
    [InlineData(0.5f)]
    public void Slopes_are_per_unit_of_time_whatever_the_length_of_the_segment(float length)
    {
        // Slope 2 leaving the first key and −1 arriving at the second, over segments of very different lengths.
        var curve = new Curve(new CurveKey(0f, 0f, 0f, 2f), new CurveKey(length, 1f, -1f, 0f));
        // Small enough that curvature adds little (about 0.0012 at the start of the short
        // segment), yet large enough to keep float rounding below the tolerance. A slope not
        // scaled by segment length would measure 0.5 or 4 instead of 2.
        const float h = 2e-4f;
        Assert.Equal(2f, (curve.Evaluate(h) - curve.Evaluate(0f)) / h, 0.01f);
        Assert.Equal(-1f, (curve.Evaluate(length) - curve.Evaluate(length - h)) / h, 0.01f);
    }

    [Fact]
    public void Smooth_slopes_keep_points_on_a_line_on_that_line()
    {
        var curve = Curve.Through((0f, 0f), (1f, 2f), (4f, 8f));
        foreach (var t in new[] { 0.3f, 0.9f, 2.5f, 3.9f }) Assert.Equal(2f * t, curve.Evaluate(t), 1e-4f);
    }

    [Fact]
    public void Added_keys_stay_in_time_order_and_refresh_their_neighbours_slopes()
    {
        var curve = new Curve();
        Assert.Equal(0f, curve.Evaluate(3f));
        curve.AddKey(2f, 5f);
        Assert.Equal(5f, curve.Evaluate(-1f));
        Assert.Equal(5f, curve.Evaluate(9f));

        curve.AddKey(4f, 9f);
        // AddKey returns the index where the key ended up, here the front.
        Assert.Equal(0, curve.AddKey(0f, 1f));
        Assert.Equal([0f, 2f, 4f], curve.Keys.Select(k => k.Time));
        // The middle key now sees both neighbours: (9 − 1) / (4 − 0).
        Assert.Equal(2f, curve.Keys[1].OutSlope, Tolerance);

        // A key at an existing time replaces the old one, so the count stays at 3.
        Assert.Equal(1, curve.AddKey(2f, 6f));
        Assert.Equal(3, curve.Keys.Count);
        Assert.Equal(6f, curve.Evaluate(2f));

        curve.AddKey(new CurveKey(3f, 7f, 10f));
        Assert.Equal(10f, curve.Keys[2].InSlope);
        curve.RemoveKey(0);
        Assert.Equal(1f, curve.Keys[0].OutSlope, Tolerance); // towards its one neighbour now: (7 − 6) / 1
        Assert.Equal(10f, curve.Keys[1].OutSlope); // given slopes are never replaced
    }
}
