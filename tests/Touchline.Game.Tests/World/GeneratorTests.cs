/*
 * Checks the players DevGenerator makes for the transfer market, the academy and a rival's
 * succession, and how it renames the player's own squad when a nationality is chosen. Each test
 * builds a seeded SquadWorld, adjusts its state, calls the generator and reads the outcome from
 * the state's lists or the returned player. Values are drawn at random, so most checks are ranges.
 * The generator keeps the bounds of its latest draw in statsMin and statsMax, which must be read
 * before the next call. Between two dates, the | operator gives the number of days.
 */
using Touchline.Game.Content;
using Touchline.Game.Squad;
using static Touchline.Game.SaveData;

namespace Touchline.Game.Tests.World;

public class GeneratorTests
{
    /// <summary>An academy card worth 0 at level 1, 0.5 at level 2, 1 at level 3 and 1.5 at level 4.</summary>
    private static void AcademyWorthHalfPerLevel(SquadWorld world)
    {
        var catalogue = FacilityCatalogue.Load();
        catalogue.GetCard(BuildingType.Academy)!.startValue = 0f;
        // Level 1 is worth startValue and each further level adds this, so level 3 gives 0 + 2 *
        // 0.5 = 1.
        catalogue.GetCard(BuildingType.Academy)!.valueIncrementPerLevel = 0.5f;
        world.State.Facilities = catalogue;
    }

    [Fact]
    public void Market_newcomers_take_consecutive_ids()
    {
        var world = SquadWorld.Create();
        world.State.currentPlayerId = 40;
        // Zero and negative requests add nobody and use up no id, which is why the next batch
        // still starts at 40.
        world.Generator.GeneratePlayerToTransfers(0);
        world.Generator.GeneratePlayerToTransfers(-2);
        Assert.Empty(world.State.playersForTransfers);

        world.Generator.GeneratePlayerToTransfers(3);

        Assert.Equal([40, 41, 42], world.State.playersForTransfers.Select(p => p.playerId));
        // The counter holds the next free id, not the last one given out.
        Assert.Equal(43, world.State.currentPlayerId);
        Assert.Same(world.State.playersForTransfers[^1], world.Generator.generatedPlayer);
    }

    [Fact]
    public void Market_newcomers_are_experienced_players_under_contract_with_a_rival()
    {
        var world = SquadWorld.Create(seed: 5);
        // Fixing the draw of the rival's id makes the contract's team predictable.
        world.Generator.randomRivalTeamId = () => 321;
        for (int i = 0; i < 300; i++)
        {
            // One player at a time, so that statsMin and statsMax still belong to the player just
            // added.
            world.Generator.GeneratePlayerToTransfers(1);
            var player = world.State.playersForTransfers[^1];
            var stats = player.playerStats;
            Assert.InRange(world.Generator.statsMin, 150, 250);
            Assert.InRange(world.Generator.statsMax, world.Generator.statsMin, 300);
            Assert.InRange(player.age.zeroAge, 27, 34);
            Assert.InRange(player.age.peakAge, 22, 25);
            // The age less 19 is the number of decay steps in the bounds for potential: at 25 that
            // is six.
            Assert.InRange(player.age.currentAge, 25, player.age.zeroAge - 1);
            // Decayed six to fifteen times from 80..100.
            Assert.InRange(stats.potential, 80f * MathF.Pow(0.917f, player.age.currentAge - 19) - 0.01f, 100f * MathF.Pow(0.917f, player.age.currentAge - 19) + 0.01f);
            Assert.InRange((int)player.playerType, 1, 12);
            Assert.Equal(PositionType.None, player.currentType);
            Assert.Equal(321, stats.contract.team);
            Assert.Equal(world.Today, stats.contract.contractStartDate);
            Assert.InRange(world.Today | stats.contract.contractEndDate, 60, 120);
            Assert.Equal(default, stats.contract.playerLeavingDate);
            Assert.InRange(player.maxNegotiations, 1, 3);
            // The remaining negotiations start at the full allowance.
            Assert.Equal(player.maxNegotiations, player.currentNegation);
            Assert.InRange(player.playerNumber, 1, 99);
            // From the age of 30 a player may come with up to 24 goals, a younger one with up to
            // 14.
            Assert.InRange(stats.goals, 0, player.age.currentAge >= 30 ? 24 : 14);
            Assert.Equal(0, player.defaultSalary);
            Assert.Equal(0, stats.training);
            Assert.Empty(stats.pastInjuries);
            Assert.False(stats.Injured);
            Assert.True(world.Generator.TryGetCountry(player.countryCode, out _));
        }
    }

    [Fact]
    public void A_market_goalkeeper_draws_attack_from_half_the_range_and_defence_from_all_of_it()
    {
        var world = SquadWorld.Create(seed: 9);
        int keepers = 0;
        // The position is drawn at random, so players are generated until 40 goalkeepers have been
        // checked; the others are skipped.
        while (keepers < 40)
        {
            world.Generator.GeneratePlayerToTransfers(1);
            var player = world.State.playersForTransfers[^1];
            if (player.playerType != PositionType.GoalMan) continue;
            keepers++;
            // A third of each bound is the range of a single rating. With bounds of 150 and 300
            // that is 50 to 100, so a goalkeeper's attack lies in 25 to 50 and his physical
            // ratings in 37.5 to 75.
            float lo = world.Generator.statsMin / 3f, hi = world.Generator.statsMax / 3f;
            var s = player.playerStats;
            Assert.All(new[] { s.attackStat.shooting, s.attackStat.passing, s.attackStat.evading }, r => Assert.InRange(r, lo * 0.5f, hi * 0.5f));
            Assert.All(new[] { s.defenseStat.catching, s.defenseStat.interurupting, s.defenseStat.blocking }, r => Assert.InRange(r, lo, hi));
            // Speed is stored as the factor 1 + rating / 100 and is turned back into a rating
            // here; the small tolerance absorbs the float rounding of that.
            Assert.All(new[] { s.physicalStat.regeneration, s.physicalStat.stamina.max, (s.physicalStat.speed.defSpeed - 1f) * 100f },
                r => Assert.InRange(r, lo * 0.75f - 0.001f, hi * 0.75f + 0.001f));
        }
    }

    /// <summary>
    /// The academy's value v, capped at 1, moves each figure along a line: 50 + 20v, 150 + 100v and
    /// 35 + 65v. At 0.5 this gives 60, 200 and 67.5.
    /// </summary>
    [Theory]
    [InlineData(1, 50f, 150f, 35f)]  // value 0
    [InlineData(2, 60f, 200f, 68f)]  // value 0.5: 67.5 goes to the even 68
    [InlineData(3, 70f, 250f, 100f)] // value 1
    [InlineData(4, 70f, 250f, 100f)] // value 1.5 counts as 1
    public void The_academy_sets_the_quality_of_its_intake(int academyLevel, float min, float max, float potential)
    {
        var world = SquadWorld.Create();
        // Replaces the shipped catalogue, so the expected figures do not change when the shipped
        // facility values do.
        AcademyWorthHalfPerLevel(world);
        world.SetLevel(BuildingType.Academy, academyLevel);

        world.Generator.GeneratePlayerToAcademy(1);

        var stats = Assert.Single(world.State.playersForAcademy).playerStats;
        Assert.Equal(min, stats.startMinStat);
        Assert.Equal(max, stats.startMaxStat);
        Assert.Equal(potential, stats.potential);
    }

    [Fact]
    public void Youth_players_are_of_the_club_s_country_and_leave_the_academy_by_age()
    {
        var world = SquadWorld.Create(seed: 3);
        // SquadWorld sets a capacity of 2, which would end the intake long before 100 players.
        world.State.maxPlayersInAcademy = 1000;
        // Each year short of 18 counts 48 weeks: 3 * 48 = 144 at 15, and 48 at 17.
        var weeksByAge = new Dictionary<int, int> { [15] = 144, [16] = 96, [17] = 48 };
        for (int i = 0; i < 100; i++) world.Generator.GeneratePlayerToAcademy(1);

        foreach (var player in world.State.playersForAcademy)
        {
            Assert.Equal(world.State.playerTeam.countryCode, player.countryCode);
            Assert.False(string.IsNullOrEmpty(player.playerName));
            Assert.False(string.IsNullOrEmpty(player.playerSurname));
            // SquadWorld's weeks have four days, so a player of 16 is ready after 96 * 4 = 384
            // days.
            Assert.Equal(weeksByAge[player.age.currentAge] * 4, world.Today | player.academyReadyAtDate);
            Assert.Equal(24 * 4, world.Today | player.academyReleaseUnlockDate);
            Assert.Equal(NoTeamId, player.playerStats.contract.team);
            // Without a team there is no running contract, which GetDaysLeft reports as -1.
            Assert.Equal(-1, player.playerStats.contract.GetDaysLeft());
            Assert.Equal(0, player.maxNegotiations);
            Assert.Equal(0, player.playerStats.goals);
            var lo = player.playerStats.startMinStat / 3f;
            var hi = player.playerStats.startMaxStat / 3f;
            // Defenders get a smaller share of the range for attack than others. For a
            // startMinStat of 60 the third is 20, so the lowest shooting is 5 for a defender and 8
            // for anyone else.
            float attack = PositionGroups.Of(player.playerType) == PositionGroup.Defence ? 0.25f : 0.4f;
            Assert.InRange(player.playerStats.attackStat.shooting, lo * attack, hi * attack);
            Assert.InRange(player.playerStats.physicalStat.regeneration, lo * 0.35f, hi * 0.35f);
        }
        // Over the 100 draws each of the three ages must turn up, and no other.
        Assert.Equal(new[] { 15, 16, 17 }, world.State.playersForAcademy.Select(p => p.age.currentAge).Distinct().Order());
    }

    [Theory]
    [InlineData(0, 2, 2)]
    [InlineData(1, 2, 3)] // the capacity is tested once: both come in
    [InlineData(2, 2, 2)] // full: nobody comes in
    [InlineData(1, 0, 1)]
    public void A_full_academy_takes_nobody(int already, int asked, int expected)
    {
        var world = SquadWorld.Create();
        world.State.maxPlayersInAcademy = 2;
        // Added straight to the list, past the generator's capacity test, so the academy starts
        // with exactly this many.
        for (int i = 0; i < already; i++) world.State.playersForAcademy.Add(SquadWorld.Rated(20f, id: 900 + i));
        world.Generator.GeneratePlayerToAcademy(asked);
        Assert.Equal(expected, world.State.playersForAcademy.Count);
    }

    [Fact]
    public void Without_name_tables_nobody_is_generated()
    {
        var world = SquadWorld.Create();
        // Emptying the first names alone is enough to stop both kinds of generation, though
        // surnames and clubs are still loaded.
        world.Generator.orderedFirstNamesToUse = [];
        world.Generator.GeneratePlayerToTransfers(3);
        world.Generator.GeneratePlayerToAcademy(1);
        Assert.Empty(world.State.playersForTransfers);
        Assert.Empty(world.State.playersForAcademy);
    }

    /// <summary>
    /// The numbers are pairs, one per league entry. A leading 1, 0 leaves the rating to the entry
    /// after it: 3, 2 gives 50 to 70 but 4, 0 gives 10 to 40. A team without entries also gets 10
    /// to 40.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 0, 3, 2 }, 50, 70)]
    [InlineData(new[] { 2, 0 }, 70, 100)]
    [InlineData(new[] { 3, 1, 2, 0 }, 60, 90)] // the first entry counts
    [InlineData(new[] { 3, 3 }, 30, 60)]
    [InlineData(new[] { 3, 4 }, 20, 50)]
    [InlineData(new[] { 3, 5 }, 10, 40)]
    [InlineData(new[] { 1, 0, 4, 0 }, 10, 40)]
    [InlineData(new int[0], 10, 40)]
    public void Successors_are_rated_by_the_rival_s_competition(int[] entries, int min, int max)
    {
        var world = SquadWorld.Create();
        var team = new Team { teamId = 60, countryCode = world.Generator.FindNationality(CountryCode.BRA) };
        // Attribute arguments cannot hold Int2 values, so the pairs arrive flattened; the
        // condition i + 1 < Length also lets the empty array pass without a read.
        for (int i = 0; i + 1 < entries.Length; i += 2) team.leagueIds.Add(new Int2(entries[i], entries[i + 1]));
        var old = SquadWorld.Rated(40f, PositionType.RW, id: 5);
        // The generator is given only the id, so the old player has to be found in the team's
        // list.
        team.players.Add(old);

        var successor = world.Generator.GetPlayerToReplaceOldOne(5, team);

        Assert.Equal(min, world.Generator.statsMin);
        Assert.Equal(max, world.Generator.statsMax);
        var s = successor.playerStats;
        // Here the bounds apply to each rating directly, not divided by three as for the market
        // and the academy.
        Assert.All(new[] { s.attackStat.shooting, s.defenseStat.blocking, s.physicalStat.regeneration, s.physicalStat.stamina.max },
            r => Assert.InRange(r, min, max));
    }

    [Fact]
    public void A_successor_inherits_positions_and_captaincy_and_never_leaves()
    {
        var world = SquadWorld.Create();
        world.State.currentPlayerId = 77;
        var team = new Team { teamId = 60, countryCode = world.Generator.FindNationality(CountryCode.ARG), leagueIds = [new Int2(2, 0)] };
        // Rated uses the id as shirt number too, so 1 to 20 are all taken and the successor needs
        // a number outside them.
        for (int i = 1; i <= 20; i++) team.players.Add(SquadWorld.Rated(40f, id: i));
        var old = team.players[4];
        old.playerType = PositionType.DM;
        old.currentType = PositionType.Sub;
        old.isLeader = true;

        var successor = world.Generator.GetPlayerToReplaceOldOne(old.playerId, team);

        Assert.Equal(77, successor.playerId);
        Assert.Equal(PositionType.DM, successor.playerType);
        Assert.Equal(PositionType.Sub, successor.currentType);
        Assert.True(successor.isLeader);
        Assert.Equal(team.countryCode, successor.countryCode);
        Assert.Equal(0, successor.playerStats.contract.team);
        // An end date in the year 99999 keeps the contract from running out in play.
        Assert.Equal(new Date(1, 1, 99999), successor.playerStats.contract.contractEndDate);
        Assert.InRange(successor.age.currentAge, 18, successor.age.zeroAge - 1);
        // This can hold only while the successor is not in the list himself: the method returns
        // him without adding him, and placing him in the team is left to the caller.
        Assert.DoesNotContain(team.players, p => p.playerNumber == successor.playerNumber);
        Assert.DoesNotContain(team.players, p => p.playerName == successor.playerName && p.playerSurname == successor.playerSurname);
        Assert.Same(successor, world.Generator.generatedPlayer);
    }

    [Fact]
    public void Choosing_the_nationality_renames_the_club_and_its_squad()
    {
        var world = SquadWorld.Create(seed: 11);
        var state = world.State;
        state.currentPlayerId = 200;
        for (int i = 1; i <= 25; i++)
        {
            // i % 12 runs through 0 to 11, so the positions cycle through the values 1 to 12.
            var player = SquadWorld.Rated(45f, (PositionType)(1 + i % 12), id: i);
            player.playerNumber = 7; // every number taken by everyone: all must be redrawn apart
            player.playerName = "Old";
            player.playerSurname = "Name";
            state.playerTeam.players.Add(player);
        }
        // ToList takes the sums now. A lazy query would be evaluated after the renaming and
        // compare the new ratings with themselves.
        var ratings = state.playerTeam.players.Select(p => p.playerStats.OverAllSum).ToList();
        var nationality = world.Generator.FindNationality(CountryCode.FRA);
        var cities = world.Generator.orderedTeamToUse[(int)CountryCode.FRA].teams.Select(t => t.teamCity).ToHashSet();
        var clubs = world.Generator.orderedTeamToUse[(int)CountryCode.FRA].teams.Select(t => t.teamName).ToHashSet();
        bool chosen = false;
        world.Generator.NationalityChosen = () => chosen = true;

        world.Generator.GeneratePlayerByNationality(nationality);

        var squad = state.playerTeam.players;
        Assert.Equal(25, squad.Select(p => (p.playerName, p.playerSurname)).Distinct().Count());
        Assert.Equal(25, squad.Select(p => p.playerNumber).Distinct().Count());
        Assert.All(squad, p =>
        {
            Assert.InRange(p.playerNumber, 1, 99);
            Assert.Equal(nationality, p.countryCode);
            Assert.InRange(p.age.currentAge, 18, p.age.zeroAge - 1);
            Assert.Equal(PlayerTeamId, p.playerStats.contract.team);
            Assert.InRange(world.Today | p.playerStats.contract.contractEndDate, 96, 192);
            Assert.Equal(2, p.playerStats.contract.contractEndDate | p.playerStats.contract.playerLeavingDate);
            // Checked apart from the next line, which two zero salaries would also satisfy.
            Assert.True(p.currentSalary > 0);
            Assert.Equal(p.GetDefaultSalary(), p.currentSalary);
        });
        // Ratings and positions stay.
        Assert.Equal(ratings, squad.Select(p => p.playerStats.OverAllSum));

        var name = state.playerTeam.teamName;
        Assert.StartsWith("FC ", name);
        // The name reads "FC", city, club. City and club may come from different table entries,
        // and a city may contain spaces, so the club is found by cutting off the matched city's
        // length plus one space.
        Assert.Contains(cities, c => name.StartsWith("FC " + c + " ", StringComparison.Ordinal) && clubs.Contains(name["FC ".Length..][(c.Length + 1)..]));
        Assert.Equal(name, state.defaultPlayerName);
        Assert.Equal(nationality, state.playerTeam.countryCode);
        Assert.Equal(13, state.playerTeam.logo.primaryColorIndex);
        Assert.True(state.canSave);
        Assert.True(chosen);
        Assert.Equal(2, state.playersForAcademy.Count);
        // Youth players take the club's country, so the club must have its new nationality before
        // they are generated.
        Assert.All(state.playersForAcademy, p => Assert.Equal(nationality, p.countryCode));
    }
}
