/*
 * Checks ChackNegations, which does two jobs, and the count of contract days left. It moves a
 * squad player whose leaving day has passed to the transfer list and returns true, and it restores
 * used negotiation attempts once the waiting day is over, which still returns false. Both compare
 * stored dates with the world's current date.
 */
using static Touchline.Game.SaveData;

namespace Touchline.Game.Tests.Squad;

public class NegotiationTests
{
    private static Player ClubPlayer(SquadWorld world, int leavingInDays, bool inSquad = true)
    {
        var player = SquadWorld.Rated(50f, id: 7);
        player.currentType = PositionType.CB;
        player.playerStats.contract.team = PlayerTeamId;
        player.playerStats.contract.playerLeavingDate = world.InDays(leavingInDays);
        // Without this step the player holds a contract with the club but is missing from its
        // squad, and that alone keeps him off the market.
        if (inSquad) world.State.playerTeam.players.Add(player);
        return player;
    }

    [Fact]
    public void A_squad_player_whose_leaving_day_has_passed_goes_to_the_market()
    {
        var world = SquadWorld.Create();
        var player = ClubPlayer(world, -1);
        var contract = player.playerStats.contract;

        Assert.True(player.ChackNegations());

        // The same object goes on the list, with his contract untouched and only his place in the
        // line-up cleared.
        Assert.Same(player, Assert.Single(world.State.playersForTransfers));
        Assert.Equal(PositionType.None, player.CurrentType);
        Assert.Equal(contract, player.playerStats.contract);
    }

    [Theory]
    [InlineData(0, true)]    // his leaving day is today
    [InlineData(5, true)]
    [InlineData(-1, false)]  // not in the club's squad
    public void A_player_stays_where_he_is_until_he_may_leave(int leavingInDays, bool inSquad)
    {
        var world = SquadWorld.Create();
        var player = ClubPlayer(world, leavingInDays, inSquad);
        Assert.False(player.ChackNegations());
        Assert.Empty(world.State.playersForTransfers);
    }

    /// <summary>
    /// The date must lie strictly in the past. Restoring sets currentNegation back to
    /// maxNegotiations and clears the date; an unset date restores nothing, so the attempts stay at
    /// 0 and the difference at 3.
    /// </summary>
    [Theory]
    [InlineData(-1, 3, true)]  // the waiting day was yesterday: all attempts back
    [InlineData(0, 0, false)]  // the waiting day is today
    [InlineData(null, 0, true)]   // no waiting day set
    public void Used_attempts_come_back_after_the_waiting_day(int? resetInDays, int expected, bool isClear)
    {
        var world = SquadWorld.Create();
        var player = SquadWorld.Rated(50f);
        player.maxNegotiations = 3;
        player.currentNegation = 0;
        if (resetInDays is { } days) player.resetNegationDate = world.InDays(days);

        Assert.False(player.ChackNegations());

        Assert.Equal(expected, player.currentNegation);
        Assert.Equal(isClear, player.resetNegationDate == default);
        Assert.Equal(3 - expected, player.GetNegationDiff());
    }

    /// <summary>
    /// Days past the end come back negative rather than stopping at 0.
    /// </summary>
    [Theory]
    [InlineData(PlayerTeamId, 5, 5)]
    [InlineData(PlayerTeamId, 0, 0)]
    [InlineData(PlayerTeamId, -3, -3)]
    [InlineData(NoTeamId, 5, -1)] // an academy player has no contract
    public void Contract_days_left(int team, int endInDays, int expected)
    {
        var world = SquadWorld.Create();
        var contract = new Contract { team = team, contractEndDate = world.InDays(endInDays) };
        Assert.Equal(expected, contract.GetDaysLeft());
    }
}
