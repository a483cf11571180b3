/*
 * Checks what a passing year does to players: age rises by one, potential drops by 8.3 percent,
 * and a rival past his zeroAge is replaced in his team. AddOneYear is tested with and without a
 * team, and CalculateYearForPlayers over the market, academy and own squad together.
 */
using static Touchline.Game.SaveData;

namespace Touchline.Game.Tests.Squad;

public class AgeingTests
{
    [Fact]
    public void A_year_costs_the_potential_its_yearly_share()
    {
        SquadWorld.Create();
        var player = SquadWorld.Rated(50f, potential: 80f);
        player.age.currentAge = 20;
        player.AddOneYear();
        Assert.Equal(21, player.age.currentAge);
        // 80 - 6.64 = 73.36.
        Assert.Equal(80f - 80f / 100f * 8.3f, player.playerStats.potential, 0.0001f);
    }

    /// <summary>
    /// The veteran stands at index 2, aged 33. His currentType (LB) differs from his playerType
    /// (CB), so a test can tell which of them the successor inherits. The next generated player is
    /// expected to take the id 500.
    /// </summary>
    private static (SquadWorld world, Team team, Player old) RivalWithVeteran(int zeroAge)
    {
        var world = SquadWorld.Create();
        var team = new Team { teamId = 12, countryCode = world.Generator.FindNationality(CountryCode.ITA), leagueIds = [new Int2(3, 2)] };
        for (int i = 1; i <= 5; i++) team.players.Add(SquadWorld.Rated(40f, PositionType.CB, 20f, id: 100 + i));
        var old = team.players[2];
        old.age.currentAge = 33;
        old.age.zeroAge = zeroAge;
        old.isLeader = true;
        old.currentType = PositionType.LB;
        world.State.currentPlayerId = 500;
        return (world, team, old);
    }

    [Fact]
    public void A_rival_past_his_retirement_age_is_replaced_in_his_place()
    {
        var (_, team, old) = RivalWithVeteran(33);

        // He turns 34, which is above his zeroAge of 33, so a successor takes over his list index,
        // positions and leadership.
        old.AddOneYear(team);

        var successor = team.players[2];
        Assert.NotSame(old, successor);
        Assert.Equal(500, successor.playerId);
        Assert.Equal(5, team.players.Count);
        Assert.Equal(PositionType.CB, successor.playerType);
        Assert.Equal(PositionType.LB, successor.currentType);
        Assert.True(successor.isLeader);
        Assert.DoesNotContain(team.players, p => p.playerId == old.playerId);
    }

    [Fact]
    public void A_rival_not_yet_past_his_retirement_age_only_loses_potential()
    {
        var (_, team, old) = RivalWithVeteran(34);

        // He turns 34, which equals his zeroAge; only a greater age retires him. His potential
        // falls from 20 to 18.34.
        old.AddOneYear(team);

        Assert.Same(old, team.players[2]);
        Assert.Equal(34, old.age.currentAge);
        Assert.Equal(20f - 20f / 100f * 8.3f, old.playerStats.potential, 0.0001f);
    }

    [Fact]
    public void The_new_year_ages_market_academy_and_squad_and_nobody_retires()
    {
        var world = SquadWorld.Create();
        var veteran = SquadWorld.Rated(50f, id: 1);
        // At 40 he is already well past his zeroAge of 30, yet the same object must remain in the
        // player's own squad.
        veteran.age = new Age { currentAge = 40, zeroAge = 30 };
        var youth = SquadWorld.Rated(20f, id: 2);
        youth.age.currentAge = 15;
        var seller = SquadWorld.Rated(60f, id: 3);
        seller.age.currentAge = 28;
        world.State.playerTeam.players.Add(veteran);
        world.State.playersForAcademy.Add(youth);
        world.State.playersForTransfers.Add(seller);

        world.State.CalculateYearForPlayers();

        Assert.Same(veteran, Assert.Single(world.State.playerTeam.players));
        Assert.Equal(41, veteran.age.currentAge);
        Assert.Equal(16, youth.age.currentAge);
        Assert.Equal(29, seller.age.currentAge);
    }
}
