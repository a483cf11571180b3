/*
 * Checks how training and academy coaching turn potential into higher ratings. Both work out one
 * gain and share it over attack, defence and physical ratings by position. Training also raises
 * the training count and uses up potential, whereas academy coaching spreads an amount over the
 * weeks left and works from a band of start values that is fixed once. Facility levels come from
 * shared state that SquadWorld.Create() sets up and the stats methods read without a parameter, so
 * that call comes first even where its result is dropped.
 */
using static Touchline.Game.SaveData;

namespace Touchline.Game.Tests.Squad;

public class DevelopmentTests
{
    private static Player Plain(PositionType position, float potential)
    {
        var player = SquadWorld.Rated(50f, position, potential);
        return player;
    }

    /// <summary>Per-rating rises of attack, defence and the physical values (speed rating, stamina, regeneration).</summary>
    private static (float attack, float defence, float physical) Rises(Stats before, Stats after) => (
        after.attackStat.shooting - before.attackStat.shooting,
        after.defenseStat.blocking - before.defenseStat.blocking,
        after.physicalStat.regeneration - before.physicalStat.regeneration);

    /// <summary>
    /// Attack, defence and physical take 10, 70 and 20 % for a goalkeeper or centre back, 50, 25
    /// and 25 % for CM and AM, and 70, 10 and 20 % for CF. A centre back's blocking thus rises by
    /// 0.6 × 0.7 / 3 = 0.14.
    /// </summary>
    [Theory]
    // A gain of 0.6 shared out by the position's line, a third of each group's share per rating.
    [InlineData(PositionType.GoalMan, 0.02f, 0.14f, 0.04f)]
    [InlineData(PositionType.CB, 0.02f, 0.14f, 0.04f)]
    [InlineData(PositionType.CM, 0.1f, 0.05f, 0.05f)]
    [InlineData(PositionType.AM, 0.1f, 0.05f, 0.05f)]
    [InlineData(PositionType.CF, 0.14f, 0.02f, 0.04f)]
    [InlineData(PositionType.Sub, 0f, 0f, 0f)]
    [InlineData(PositionType.None, 0f, 0f, 0f)]
    public void A_training_shares_the_gain_out_by_the_line(PositionType position, float attack, float defence, float physical)
    {
        SquadWorld.Create();
        var player = Plain(position, 60f);
        // Stats is a value type, so this is a snapshot that the training below does not change.
        // With a shared reference the rises would come out as 0.
        var before = player.playerStats;

        float gain = player.playerStats.CoachThePlayer(position);

        // The gain is reported in full even for Sub and None, where no rating rises.
        Assert.Equal(0.6f, gain, 0.0001f);
        var after = player.playerStats;
        var rises = Rises(before, after);
        Assert.Equal(attack, rises.attack, 0.0001f);
        Assert.Equal(defence, rises.defence, 0.0001f);
        Assert.Equal(physical, rises.physical, 0.0001f);
        Assert.Equal(physical, after.physicalStat.stamina.max - before.physicalStat.stamina.max, 0.0001f);
        // Speed is stored as 1 + rating / 100, so a rise of 0.04 in the rating is 0.0004 in
        // defSpeed.
        Assert.Equal(physical / 100f, after.physicalStat.speed.defSpeed - before.physicalStat.speed.defSpeed, 0.000001f);
        // Every training counts and costs potential, whatever the position.
        Assert.Equal(1, after.training);
        Assert.Equal(59.996f, after.potential, 0.0001f);
    }

    [Fact]
    public void The_whole_gain_lands_in_the_rating_sum_and_stamina_stays_full()
    {
        SquadWorld.Create();
        var player = Plain(PositionType.LW, 60f);
        float sum = player.playerStats.OverAllSum;
        float gain = player.playerStats.CoachThePlayer(PositionType.LW);
        Assert.Equal(sum + gain, player.playerStats.OverAllSum, 0.001f);
        // Training raises the maximum, so the current stamina has to rise with it, or a rested
        // player would leave training slightly tired.
        Assert.Equal(player.playerStats.physicalStat.stamina.max, player.playerStats.physicalStat.stamina.current);
    }

    /// <summary>
    /// The level multiplies the base gain of 0.6 by 1 + 0.15 × (level − 1): level 4 gives 0.6 ×
    /// 1.45 = 0.87 and level 10 gives 0.6 × 2.35 = 1.41.
    /// </summary>
    [Theory]
    [InlineData(1, 0.6f)]
    [InlineData(4, 0.87f)]
    [InlineData(10, 1.41f)]
    public void The_training_centre_raises_the_gain(int level, float expected)
    {
        var world = SquadWorld.Create();
        world.SetLevel(BuildingType.Training, level);
        var stats = Plain(PositionType.CM, 60f).playerStats;
        Assert.Equal(expected, stats.CoachThePlayer(PositionType.CM), 0.0001f);
    }

    [Fact]
    public void Training_never_takes_the_potential_below_zero()
    {
        var world = SquadWorld.Create();
        world.SetLevel(BuildingType.Training, 3);
        var stats = Plain(PositionType.CM, 0.002f).playerStats;
        float gain = stats.CoachThePlayer(PositionType.CM);
        // The gain comes from the potential as it was before the cost is taken off; computed
        // afterwards it would be 0. The factor 1.3 belongs to training level 3.
        Assert.Equal(0.002f / 100f * 1.3f, gain, 0.0000001f);
        Assert.Equal(0f, stats.potential);
    }

    /// <summary>
    /// With this band and potential, 28 points are left to give at academy level 1, divided evenly
    /// by the weeks: 28 / 48 = 0.583, 28 / 4 = 7 and 28 / 1 = 28.
    /// </summary>
    [Theory]
    [InlineData(48, 1, 0.5833333f)]
    [InlineData(4, 1, 7f)]
    [InlineData(1, 1, 28f)]
    [InlineData(48, 20, 1.0311448f)] // nineteen levels of 4/99 each: 1.7676768 times
    public void Academy_coaching_spreads_the_band_over_the_weeks_left(int weeks, int academyLevel, float expected)
    {
        var world = SquadWorld.Create();
        world.SetLevel(BuildingType.Academy, academyLevel);
        var player = Plain(PositionType.CM, 40f);
        player.playerStats.startMinStat = 60f;
        player.playerStats.startMaxStat = 200f;
        float shooting = player.playerStats.attackStat.shooting;

        float gain = player.playerStats.CoachThePlayerAcademy(weeks, PositionType.CM);

        Assert.Equal(expected, gain, 0.0001f);
        Assert.Equal(shooting + 0.5f * gain / 3f, player.playerStats.attackStat.shooting, 0.0001f);
        // Coaching is no training and leaves the potential alone; the band never moves.
        Assert.Equal(0, player.playerStats.training);
        Assert.Equal(40f, player.playerStats.potential);
        Assert.Equal(60f, player.playerStats.startMinStat);
        Assert.Equal(200f, player.playerStats.startMaxStat);
    }

    [Fact]
    public void The_first_coaching_fixes_the_band_from_the_academy()
    {
        SquadWorld.Create();
        var stats = Plain(PositionType.CM, 40f).playerStats;
        // No band was set beforehand, so this call fills it in. A band that is already set stays
        // as it is, as the test above checks.
        stats.CoachThePlayerAcademy(10, PositionType.CM);
        // Academy level 1 is worth 0.05: 50 + 20 × 0.05 and 150 + 100 × 0.05.
        Assert.Equal(51f, stats.startMinStat);
        Assert.Equal(155f, stats.startMaxStat);
    }

    [Fact]
    public void The_last_days_of_the_academy_time_bring_no_more_coaching()
    {
        SquadWorld.Create();
        var player = Plain(PositionType.CF, 40f);
        player.playerStats.startMinStat = 60f;
        player.playerStats.startMaxStat = 200f;
        float sum = player.playerStats.OverAllSum;

        // Zero weeks must be caught before the amount is divided by them; otherwise the ratings
        // would become infinite, which the last assertion guards against.
        Assert.Equal(0f, player.playerStats.CoachThePlayerAcademy(0, PositionType.CF));

        Assert.Equal(sum, player.playerStats.OverAllSum);
        Assert.True(float.IsFinite(player.playerStats.OverAllSum));
    }

    [Theory]
    [InlineData(192, 0.5833333f)] // 48 weeks of 4 days
    [InlineData(19, 7f)]          // 4 whole weeks and 3 days
    [InlineData(3, 0f)]           // no whole week left
    public void The_academy_player_is_coached_with_his_whole_weeks_left(int daysLeft, float expected)
    {
        var world = SquadWorld.Create();
        var player = Plain(PositionType.CM, 40f);
        player.playerStats.startMinStat = 60f;
        player.playerStats.startMaxStat = 200f;
        player.academyReadyAtDate = world.InDays(daysLeft);
        player.academyReleaseUnlockDate = world.InDays(-1);

        Assert.Equal(daysLeft, player.GetAcademyDaysLeft());
        Assert.Equal(-1, player.GetAcademyReleaseDaysLeft());
        // The player's own overload derives the weeks from academyReadyAtDate by whole division,
        // four days to a week: 19 days give 4 weeks, hence 28 / 4 = 7.
        Assert.Equal(expected, player.CoachThePlayerAcademy(), 0.0001f);
    }

    [Fact]
    public void Playing_a_match_brings_no_experience()
    {
        SquadWorld.Create();
        var player = Plain(PositionType.CM, 40f);
        var before = player.playerStats;
        player.AddExperienceByMatch();
        Assert.Equal(before.OverAllSum, player.playerStats.OverAllSum);
        Assert.Equal(before.potential, player.playerStats.potential);
    }
}
