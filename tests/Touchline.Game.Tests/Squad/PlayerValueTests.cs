/*
 * Checks the values worked out from a player's ratings: offence and running speed under fatigue,
 * the rating sum, the random rating draws and the price. Fatigue scales values only when they are
 * read and leaves the stored ones alone. The price builds on the rating sum, so the way speed is
 * converted into a rating affects both.
 */
using static Touchline.Game.SaveData;

namespace Touchline.Game.Tests.Squad;

public class PlayerValueTests
{
    private static Player WithAttack(float shooting, float passing, float evading, float staminaCurrent, float staminaMax)
    {
        var player = new Player { playerType = PositionType.CM };
        player.playerStats.attackStat = new AttackStat { shooting = shooting, passing = passing, evading = evading };
        player.playerStats.physicalStat.stamina.max = staminaMax;
        player.playerStats.physicalStat.stamina.Current = staminaCurrent;
        return player;
    }

    [Fact]
    public void A_half_tired_attacker_offers_half_his_attack()
    {
        var stats = WithAttack(60f, 70f, 80f, 30f, 60f).playerStats;
        // The attack is the mean of the three ratings, (60 + 70 + 80) / 3 = 70, times the stamina
        // share 30 / 60.
        Assert.Equal(35f, stats.Offense, 0.0001f);
        Assert.Equal(0.5f, stats.OffensePercentage, 0.0001f);
    }

    [Theory]
    [InlineData(10f, 0.8f)]   // very tired: never below 40 % of his speed
    [InlineData(40f, 0.8f)]
    [InlineData(50f, 1f)]
    [InlineData(100f, 2f)]
    public void Running_speed_falls_with_stamina_down_to_forty_percent(float stamina, float expected)
    {
        var stats = WithAttack(1f, 1f, 1f, stamina, 100f).playerStats;
        // The property stores the full speed but reads it back scaled by the stamina share, at
        // least 0.4: at 10 of 100 it gives 2 × 0.4 = 0.8. The stored field must stay at 2, or
        // repeated reads would slow him further.
        stats.PlayerSpeed = 2f;
        Assert.Equal(expected, stats.PlayerSpeed, 0.0001f);
        Assert.Equal(2f, stats.physicalStat.speed.speed);
    }

    [Fact]
    public void The_rating_sum_adds_the_three_groups_with_speed_as_its_rating()
    {
        var stats = SquadWorld.Rated(50f).playerStats;
        // Nine ratings of 50 make 450. Speed counts with its rating of 50, not with the stored
        // 1.5.
        Assert.Equal(450f, stats.OverAllSum, 0.001f);
        Assert.Equal(150f, stats.attackStat.GetSumValue(), 0.001f);
        Assert.Equal(150f, stats.defenseStat.GetSumValue(), 0.001f);
        Assert.Equal(150f, stats.physicalStat.GetSumValue(), 0.001f);
    }

    [Fact]
    public void Rating_draws_stay_within_their_bounds_and_start_with_full_stamina()
    {
        SquadWorld.Create();
        for (int i = 0; i < 200; i++)
        {
            var physical = new PhysicalStat();
            // This value is set first to show that the draw replaces defSpeed and leaves
            // speed.speed alone.
            physical.speed.speed = 3f;
            physical.GenerateStat(50f, 70f);
            // Rating bounds of 50 to 70 become 1.5 to 1.7, because speed is stored as 1 + rating /
            // 100.
            Assert.InRange(physical.speed.defSpeed, 1.5f, 1.7f);
            Assert.InRange(physical.stamina.max, 50f, 70f);
            Assert.Equal(physical.stamina.max, physical.stamina.current);
            Assert.InRange(physical.regeneration, 50f, 70f);
            Assert.Equal(3f, physical.speed.speed);

            var attack = new AttackStat();
            attack.GenerateStat(10f, 20f);
            Assert.All(new[] { attack.shooting, attack.passing, attack.evading }, r => Assert.InRange(r, 10f, 20f));
            var defence = new DefenceStat();
            defence.GenerateStat(10f, 20f);
            Assert.All(new[] { defence.catching, defence.interurupting, defence.blocking }, r => Assert.InRange(r, 10f, 20f));
        }
    }

    [Fact]
    public void A_negative_stamina_draw_leaves_no_stamina()
    {
        SquadWorld.Create();
        var physical = new PhysicalStat();
        physical.GenerateStat(-10f, -5f);
        // The drawn maximum is negative here, so the current stamina has to be held at 0 instead
        // of following it down.
        Assert.Equal(0f, physical.stamina.current);
    }

    /// <summary>
    /// Relative to CM, the centre forward's factor is 1.2 (862,440 / 718,700) and the goalkeeper's
    /// 0.75 (539,025 / 718,700). A potential of 0.3 is priced as 1.
    /// </summary>
    [Theory]
    // The worked values with factor 1 (a central midfielder); the last digits are those of 32-bit arithmetic.
    [InlineData(300f, 50f, PositionType.CM, 718_700)]
    [InlineData(600f, 1f, PositionType.CM, 28_003_598)]
    [InlineData(600f, 0.3f, PositionType.CM, 28_003_598)]
    // The factor of the natural position applies: a centre forward is worth more than a goalkeeper.
    [InlineData(300f, 50f, PositionType.CF, 862_440)]
    [InlineData(300f, 50f, PositionType.GoalMan, 539_025)]
    public void The_price_follows_the_rating_sum_the_potential_and_the_position(float sum, float potential, PositionType position, int expected)
    {
        SquadWorld.Create();
        var player = new Player { playerType = position };
        // One rating carries the whole sum, since the price depends on the total and not on how it
        // is spread.
        player.playerStats.attackStat.shooting = sum;
        player.playerStats.physicalStat.speed.defSpeed = 1f; // a speed rating of 0
        player.playerStats.potential = potential;
        Assert.Equal(expected, player.GetPrice());
    }
}
