/*
 * Checks the squad operations of Team: signing with a shirt number, look-up and replacement by id,
 * and the random strength. Team is a value type holding a reference to its player list, so copies
 * of a club have their own name but work on the same squad. SquadOfFive supplies ids 1 to 5, and
 * the tests count on shirt number 3 being taken there.
 */
using static Touchline.Game.SaveData;

namespace Touchline.Game.Tests.Squad;

public class TeamSquadTests
{
    private static Team SquadOfFive()
    {
        var team = new Team { teamId = 40, teamName = "FC Test" };
        for (int i = 1; i <= 5; i++) team.players.Add(SquadWorld.Rated(40f, id: i));
        return team;
    }

    [Fact]
    public void A_signing_whose_number_is_taken_gets_a_free_one()
    {
        SquadWorld.Create();
        // Repeated so that a replacement number that clashes only now and then would still show
        // up.
        for (int round = 0; round < 50; round++)
        {
            var team = SquadOfFive();
            var signing = SquadWorld.Rated(40f, id: 6);
            signing.playerNumber = 3;
            team.AddPlayer(signing);
            Assert.Same(signing, team.players[^1]);
            Assert.InRange(signing.playerNumber, 1, 99);
            Assert.Equal(6, team.players.Select(p => p.playerNumber).Distinct().Count());
        }
    }

    [Fact]
    public void A_signing_with_a_free_number_keeps_it()
    {
        SquadWorld.Create();
        var team = SquadOfFive();
        var signing = SquadWorld.Rated(40f, id: 6);
        signing.playerNumber = 77;
        team.AddPlayer(signing);
        Assert.Equal(77, signing.playerNumber);
    }

    [Fact]
    public void Look_ups_by_id()
    {
        var team = SquadOfFive();
        // The index is the place in the list, not the id: id 3 stands at 2. A missing id gives −1
        // here and null from GetPlayerWithID.
        Assert.Equal(2, team.GetPlayerIndex(3));
        Assert.Same(team.players[2], team.GetPlayerWithID(3));
        Assert.Equal(-1, team.GetPlayerIndex(99));
        Assert.Null(team.GetPlayerWithID(99));
    }

    [Fact]
    public void Saving_a_player_replaces_his_entry_and_ignores_strangers()
    {
        var team = SquadOfFive();
        var loaded = SquadWorld.Rated(60f, id: 4);
        // The entry is found by id and swapped for the new object in the same place; an unknown id
        // is not added.
        team.SavePlayer(loaded);
        Assert.Same(loaded, team.players[3]);

        var stranger = SquadWorld.Rated(60f, id: 50);
        team.SavePlayer(stranger);
        Assert.DoesNotContain(stranger, team.players);
        Assert.Equal(5, team.players.Count);
    }

    [Fact]
    public void A_copy_of_a_club_shares_its_squad()
    {
        var team = SquadOfFive();
        // Assignment copies the fields, so renaming the copy leaves the first club's name alone,
        // while the player added through the copy appears in both.
        var copy = team;
        copy.teamName = "Renamed";
        copy.AddPlayer(SquadWorld.Rated(40f, id: 9));
        Assert.Equal("FC Test", team.teamName);
        Assert.Equal(6, team.players.Count);
        Assert.Equal("[40 - FC Test]", team.ToString());
    }

    [Fact]
    public void Strength_adds_twelve_random_picks()
    {
        SquadWorld.Create();
        var one = new Team();
        var player = new Player();
        player.playerStats.attackStat.shooting = 400f;
        player.playerStats.physicalStat.speed.defSpeed = 1f;
        one.players.Add(player);
        // Twelve picks from a single player must repeat him: 12 × 400 = 4,800.
        Assert.Equal(4800f, one.GetTeamOverAll());

        var two = new Team();
        two.players.Add(SquadWorld.Rated(20f, id: 1)); // rating sum 180
        two.players.Add(SquadWorld.Rated(40f, id: 2)); // rating sum 360
        var seen = new HashSet<float>();
        for (int i = 0; i < 200; i++)
        {
            float strength = two.GetTeamOverAll();
            // The bounds are twelve times the weaker and twelve times the stronger player, 2,160
            // and 4,320, with a little room for float addition. Mixed picks land between them in
            // steps of 180.
            Assert.InRange(strength, 12 * 180f - 0.1f, 12 * 360f + 0.1f);
            seen.Add(MathF.Round(strength));
        }
        Assert.True(seen.Count > 3, "the picks are drawn afresh on every call");
    }

    [Fact]
    public void An_empty_squad_has_no_strength()
    {
        SquadWorld.Create();
        // With nobody to pick from, the method has to return 0 before it draws.
        Assert.Equal(0f, new Team().GetTeamOverAll());
    }
}
