/*
 * Checks a player's condition between matches: daily stamina recovery, injuries and cards. The
 * stamina and injury tests that depend on game state call SquadWorld.Create() and then set
 * building levels, injury tables or the current date. The methods under test read these without
 * being handed the world, so it has to be prepared before they run. The injury tests cover both
 * ends of the cycle: the random draw on falling injured and the move into the history on the end
 * day.
 */
using static Touchline.Game.SaveData;

namespace Touchline.Game.Tests.Squad;

public class ConditionTests
{
    private static Player Tired(float current, float max = 100f, float regeneration = 60f)
    {
        var player = SquadWorld.Rated(50f);
        player.playerStats.physicalStat.stamina.max = max;
        player.playerStats.physicalStat.stamina.Current = current;
        player.playerStats.physicalStat.regeneration = regeneration;
        return player;
    }

    /// <summary>
    /// The expected stamina is the old value plus the share, held at the maximum: 50 + 37.5 = 87.5,
    /// but 90 + 37.5 stops at 100. An ordinary day brings a quarter of a regeneration day: 37.5 / 4
    /// = 9.375.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 50f, 87.5f, 37.5f)]
    [InlineData(false, 1, 50f, 59.375f, 9.375f)]
    [InlineData(true, 1, 90f, 100f, 37.5f)]    // never above the maximum
    [InlineData(false, 2, 10f, 22.6f, 12.6f)]
    public void A_day_of_rest_recovers_a_share_of_the_maximum(bool regenDay, int facilityLevel, float current, float expected, float share)
    {
        var world = SquadWorld.Create();
        world.SetLevel(BuildingType.Regeneration, facilityLevel);
        var player = Tired(current);

        float returned = player.AddStaminaPerDay(regenDay, -1f);

        // The return value is the share before the cap: a player at 90 of 100 still reports 37.5
        // although he gains only 10.
        Assert.Equal(share, returned, 0.1f);
        Assert.Equal(expected, player.playerStats.physicalStat.stamina.current, 0.1f);
    }

    [Fact]
    public void The_club_recovers_with_its_regeneration_centre_or_by_a_fixed_amount()
    {
        var world = SquadWorld.Create();
        world.SetLevel(BuildingType.Regeneration, 2);
        var team = world.State.playerTeam;
        team.players.Add(Tired(10f));
        team.players.Add(Tired(40f, max: 50f));

        team.AddStaminaPerDay(false);
        Assert.Equal(22.6f, team.players[0].playerStats.physicalStat.stamina.current, 0.1f);
        // The share is a percentage of the player's own maximum: 12.6 % of 50 is 6.3, so 40
        // becomes 46.3.
        Assert.Equal(46.3f, team.players[1].playerStats.physicalStat.stamina.current, 0.1f);

        // The overload that takes a number adds a fixed amount and keeps the result between 0 and
        // the player's own maximum, here 100 and 50.
        team.AddStaminaPerDay(-100f);
        Assert.All(team.players, p => Assert.Equal(0f, p.playerStats.physicalStat.stamina.current));
        team.AddStaminaPerDay(100f);
        Assert.All(team.players, p => Assert.Equal(p.playerStats.physicalStat.stamina.max, p.playerStats.physicalStat.stamina.current));
    }

    /// <summary>
    /// The running sums are 0, 40, 70, 90 and 100, and a sum must be greater than the draw, not
    /// equal to it. A draw of 40 therefore passes over index 1, and the zero weight at index 0 is
    /// not hit even by a draw of 0.
    /// </summary>
    [Theory]
    [InlineData(39, 1)] // the running sum 40 first exceeds 39: Legs
    [InlineData(40, 2)] // Hands
    [InlineData(0, 1)]
    [InlineData(99, 4)]
    public void The_injury_type_is_where_the_weights_first_pass_the_draw(int draw, int expected)
    {
        Assert.Equal(expected, InjuryPunishment.WalkWeights([0, 40, 30, 20, 10], draw));
    }

    [Fact]
    public void Weights_that_never_pass_the_draw_give_the_index_after_the_last()
    {
        // The sums 10 and 20 stay below 50, so the result is the length of the list, which is no
        // valid index into it.
        Assert.Equal(2, InjuryPunishment.WalkWeights([10, 10], 50));
    }

    [Theory]
    // The potential loss reads x for Small; the length reads x for size 0, y for Small.
    [InlineData(InjurySize.Small, 1f, 10f)]
    [InlineData(InjurySize.Medium, 2f, 20f)]
    [InlineData(InjurySize.Large, 3f, 30f)]
    [InlineData(InjurySize.Devastating, 4f, 30f)]
    [InlineData(InjurySize.None, 4f, 0f)]
    public void Potential_loss_and_length_read_different_components(InjurySize size, float loss, float days)
    {
        // Entry 0 is only filler, because type 1 is looked up below. Devastating and None both
        // read the last loss, 4, while Large and Devastating share the last length, 30.
        List<Vec4> punishment = [default, new Vec4(1f, 2f, 3f, 4f)];
        List<Vec4> length = [default, new Vec4(0f, 10f, 20f, 30f)];
        Assert.Equal(loss, InjuryPunishment.PotentialLoss(punishment, 1, (int)size));
        Assert.Equal(days, InjuryPunishment.GetValueFromVector(1, (int)size, length, null));
    }

    /// <summary>Injury tables in which every injury is a small leg injury of 3 to 5 days costing 2 potential.</summary>
    private static InjuryPunishment SmallLegInjuries() => new()
    {
        typeChance = [0, 100, 0, 0, 0],
        sizeChance = [0, 100, 0, 0, 0],
        potentialPunishment = [default, new Vec4(2f, 5f, 9f, 20f), default, default, default],
        dayPunishmentMin = [default, new Vec4(0f, 3f, 10f, 30f), default, default, default],
        dayPunishmentMax = [default, new Vec4(0f, 5f, 21f, 90f), default, default, default],
    };

    [Fact]
    public void A_new_injury_is_drawn_from_the_tables()
    {
        var world = SquadWorld.Create();
        world.State.injuryPunishment = SmallLegInjuries();
        // Many rounds are needed so that lengths of 3, 4 and 5 days all turn up, as the superset
        // check demands.
        var lengths = new HashSet<int>();
        for (int i = 0; i < 300; i++)
        {
            var player = Tired(50f);
            player.playerStats.potential = 1f;

            // The setter does more than raise a flag: it draws type, size and length from the
            // world's tables, fills currentInjury and takes the loss off the potential.
            player.playerStats.Injured = true;

            var injury = player.playerStats.currentInjury;
            Assert.True(player.playerStats.Injured);
            Assert.Equal(InjuryType.Legs, injury.injuryType);
            Assert.Equal(InjurySize.Small, injury.injutySize);
            Assert.Equal(world.Today, injury.injuryStartDate);
            Assert.Equal(0f, player.playerStats.potential); // 2 lost, but never below 0
            // Between two dates, | gives the number of days from the first to the second, so an
            // injury ending three days from today adds 3.
            lengths.Add(world.Today | injury.injuryEndDate);
        }
        // From the minimum to the maximum, each inclusive; one more only at the very edge of the draw.
        Assert.Superset(new HashSet<int> { 3, 4, 5 }, lengths);
        Assert.Subset(new HashSet<int> { 3, 4, 5, 6 }, lengths);
    }

    [Fact]
    public void An_injury_heals_on_its_end_day_into_the_history()
    {
        var world = SquadWorld.Create();
        var player = Tired(50f);
        var injury = new Injury
        {
            injuryType = InjuryType.Back,
            injutySize = InjurySize.Medium,
            injuryStartDate = world.Today,
            injuryEndDate = world.InDays(4),
        };
        player.playerStats.currentInjury = injury;
        world.State.playerTeam.players.Add(player);

        world.State.currentDate = world.InDays(3);
        world.State.playerTeam.CheckInjuries();
        Assert.True(player.playerStats.Injured);
        Assert.Equal(1, player.playerStats.currentInjury.GetDaysLeft());

        // InDays counts from the current date, which already stands at day 3, so one more day
        // reaches the injury's end on day 4.
        world.State.currentDate = world.InDays(1);
        Assert.Equal(new Date(14, 8, 2026), world.Today);
        world.State.playerTeam.CheckInjuries();
        Assert.False(player.playerStats.Injured);
        Assert.Equal(injury, Assert.Single(player.playerStats.pastInjuries));
        Assert.Equal(default, player.playerStats.currentInjury);

        // Healing a healthy player changes nothing.
        player.playerStats.Injured = false;
        Assert.Single(player.playerStats.pastInjuries);
    }

    [Fact]
    public void The_second_yellow_card_of_a_match_sends_off_and_a_reset_keeps_the_career_counts()
    {
        var cards = new Cards();
        Assert.False(cards.AddYellowCard());
        Assert.True(cards.AddYellowCard());
        Assert.Equal(Cards.SecondYellow, cards.cardType);

        // A reset clears what belongs to the match (the ban, the card type and currentGame) while
        // allTime keeps its 2.
        cards.ResetCards();
        Assert.False(cards.cantPlayByCard);
        Assert.Equal(-1, cards.cardType);
        Assert.Equal(0, cards.yellowCard.currentGame);
        Assert.Equal(2, cards.yellowCard.allTime);

        cards.AddRedCard();
        Assert.True(cards.cantPlayByCard);
        Assert.Equal(Cards.StraightRed, cards.cardType);
        cards.ResetCards();
        Assert.Equal(0, cards.redCard.currentGame);
        Assert.Equal(1, cards.redCard.allTime);
    }
}
