/*
 * Checks the shipped rival clubs for tier sizes, squads, relative strength and player numbering.
 * The clubs are loaded once through a lazy field into an empty world and shared by the tests,
 * which only read them and so can run in any order.
 */
using Touchline.Game.Content;
using static Touchline.Game.SaveData;

namespace Touchline.Game.Tests.World;

/// <summary>The rival clubs shipped in content/world/rivals.json.</summary>
public class RivalContentTests
{
    private static readonly Lazy<List<Team>> Shipped = new(() =>
    {
        var world = TestWorlds.Empty();
        RivalPacks.LoadInto(world.Rivals);
        return world.Rivals.GetAllEnemyTeams();
    });

    [Fact]
    public void Every_competition_tier_has_its_clubs_and_the_first_match_opponent_is_there()
    {
        var clubs = Shipped.Value;
        // Counts by league entry, so a club with several entries is counted in each of them.
        int Holding(Int2 entry) => clubs.Count(c => c.leagueIds.Contains(entry));
        Assert.Equal(20, Holding(new Int2(2, 0)));
        Assert.All(Enumerable.Range(1, 4), tier => Assert.Equal(20, Holding(new Int2(3, tier))));
        // The lowest tier ships one club fewer than the others, which leaves a place for the
        // player's own club.
        Assert.Equal(19, Holding(new Int2(3, 5)));
        var opponent = Assert.Single(clubs, c => c.teamId == FirstFriendlyTeamId);
        Assert.Empty(opponent.leagueIds);
        Assert.Equal(clubs.Count, clubs.Select(c => c.teamId).Distinct().Count());
    }

    [Fact]
    public void Every_club_has_24_players_two_of_each_position_and_names_of_its_country()
    {
        var world = TestWorlds.Empty();
        foreach (var club in Shipped.Value)
        {
            Assert.Equal(24, club.players.Count);
            // Two players in each of positions 1 to 12 make 24, so together with the squad size
            // this also rules out any other position.
            Assert.All(Enumerable.Range(1, 12), position => Assert.Equal(2, club.players.Count(p => (int)p.playerType == position)));
            Assert.All(club.players, p => Assert.Equal(club.countryCode, p.countryCode));
            Assert.All(club.players, p => Assert.False(string.IsNullOrWhiteSpace(p.playerSurname)));
            Assert.True(world.Generator.TryGetCountry(club.countryCode, out _), $"{club.teamName} has no country");
        }
        var ids = Shipped.Value.SelectMany(c => c.players).Select(p => p.playerId).ToList();
        Assert.Equal(ids.Count, ids.Distinct().Count());
    }

    [Fact]
    public void Clubs_are_the_stronger_the_higher_their_tier()
    {
        var clubs = Shipped.Value;
        // Averages over all players of the tier at once. An empty tier would throw rather than
        // give 0.
        float Average(Int2 entry) => clubs.Where(c => c.leagueIds.Contains(entry)).SelectMany(c => c.players).Average(p => p.playerStats.OverAllSum);
        var order = new[] { new Int2(2, 0), new Int2(3, 1), new Int2(3, 2), new Int2(3, 3), new Int2(3, 4), new Int2(3, 5) }.Select(Average).ToList();
        // The list runs from the top tier down and must equal itself sorted downwards, so equal
        // averages would pass.
        Assert.Equal(order.OrderDescending(), order);
    }

    [Fact]
    public void Rival_players_are_numbered_after_the_new_games_own_footballers()
    {
        var newGame = NewGameContent.Load();
        // The new game's footballers are spread over the squad, the transfer market and the
        // academy, and a rival's id must clash with none of them.
        var own = newGame.playerTeam.players.Concat(newGame.playersForTransfers).Concat(newGame.playersForAcademy).Select(p => p.playerId).ToHashSet();
        var rivals = Shipped.Value.SelectMany(c => c.players).Select(p => p.playerId).ToList();
        Assert.All(rivals, id => Assert.True(id >= newGame.currentPlayerId && !own.Contains(id), $"rival player id {id} is the new game's"));
    }
}
