/*
 * Tests `GameMath.SmoothDamp`, which moves a value towards a goal one time step at a time and
 * keeps its speed in a `ref` velocity between calls. Some tests loop over many steps and check a
 * bound after each one; others check a single step against exact numbers.
 */
using System.Numerics;

namespace Touchline.Engine.Tests;

public sealed class SmoothingTests
{
    [Theory]
    [InlineData(0f, 10f, 0f, 0.3f, 1f / 60)]
    [InlineData(0f, 10f, 500f, 0.3f, 1f / 60)]
    [InlineData(5f, -2f, 0f, 0.15f, 0.1f)]
    [InlineData(0f, 1f, 0f, 0.1f, 1f)]
    [InlineData(1f, 0f, -40f, 0.1f, 0.02f)]
    public void Smoothing_approaches_the_goal_without_passing_it(float start, float goal, float velocity, float smoothTime, float dt)
    {
        var x = start;
        var previousGap = MathF.Abs(goal - start);
        for (var i = 0; i < 600; i++)
        {
            x = GameMath.SmoothDamp(x, goal, ref velocity, smoothTime, dt);
            // The sign turns both directions into one test. Going from 5 to -2 it is -1, so `x`
            // must stay at or above -2.
            Assert.True(MathF.Sign(goal - start) * (goal - x) >= 0f, $"passed the goal at step {i}: {x}");
            Assert.True(MathF.Abs(goal - x) <= previousGap + 1e-6f);
            previousGap = MathF.Abs(goal - x);
        }
        Assert.Equal(goal, x, 1e-3f);
    }

    [Fact]
    public void One_step_follows_the_critically_damped_formula()
    {
        var v = 0f;
        var x = GameMath.SmoothDamp(0f, 1f, ref v, 1f, 0.1f);
        // The factor 2 / smoothTime is 2, and times 0.1 s gives 0.2, whose square and cube are
        // 0.04 and 0.008. That makes `e` about 0.8189, the position about 0.0173 and the velocity
        // about 0.3276.
        var e = 1f / (1f + 0.2f + 0.48f * 0.04f + 0.235f * 0.008f);
        Assert.Equal(1f - 1.2f * e, x, 1e-6f);
        Assert.Equal(0.4f * e, v, 1e-6f);
    }

    /// <summary>
    /// NaN has its own row because each ordered comparison with it is false, so a plain `dt &lt;=
    /// 0` test would let it through.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-0.1f)]
    [InlineData(float.NaN)]
    public void A_step_of_no_time_changes_nothing(float dt)
    {
        var v = 3f;
        Assert.Equal(2f, GameMath.SmoothDamp(2f, 9f, ref v, 0.2f, dt));
        Assert.Equal(3f, v);
        var v2 = new Vector2(1, 1);
        Assert.Equal(new Vector2(2, 2), GameMath.SmoothDamp(new Vector2(2, 2), new Vector2(9, 0), ref v2, 0.2f, dt));
        Assert.Equal(new Vector2(1, 1), v2);
    }

    [Fact]
    public void The_speed_limit_bounds_each_step()
    {
        var x = 0f;
        var v = 0f;
        for (var i = 0; i < 20; i++)
        {
            var next = GameMath.SmoothDamp(x, 100f, ref v, 0.5f, 2f, 0.1f);
            // At 2 units a second a 0.1 s step may cover 0.2 units. The factor 1.001 leaves room
            // for rounding.
            Assert.True(next - x <= 2f * 0.1f * 1.001f, $"step {i} moved {next - x}");
            x = next;
        }
    }

    [Fact]
    public void Smoothing_in_the_plane_never_passes_the_goal_and_arrives()
    {
        var p = new Vector2(-3, 4);
        var goal = new Vector2(6, -2);
        var v = new Vector2(-20, 30); // moving away at first
        for (var i = 0; i < 600; i++)
        {
            p = GameMath.SmoothDamp(p, goal, ref v, 0.15f, 1f / 60);
            // The dot product is positive once the point lies beyond the goal along the line from
            // start to goal. Sideways movement does not count as passing.
            Assert.True(Vector2.Dot(goal - new Vector2(-3, 4), p - goal) <= 1e-4f, $"passed the goal at step {i}");
        }
        Assert.True(Vector2.Distance(p, goal) < 1e-3f);
    }
}
