/*
 * Pins down how the records of SaveData behave on their own: starting values, clamping, resets,
 * sums, log texts, and which of them are copied or shared. Most of these tests build a record
 * directly, while the club copy and the country lists are read from a started game. The
 * distinction between copied values and shared objects matters most here, since code that changes
 * a club or player relies on knowing whether the stored state changes with it.
 */
namespace Touchline.Game.Tests;

public class RecordTests
{
    [Fact]
    public void New_shared_records_start_with_their_listed_values()
    {
        var stats = new SaveData.TeamStats();
        Assert.Equal(Enumerable.Repeat(SaveData.TeamWinStreak.None, 5), stats.winsOrLoses);
        Assert.Equal(0, stats.matches + stats.wins + stats.draws + stats.loses + stats.goalsFor + stats.goalsAgainst + stats.gaolsDiff + stats.points);

        var entry = new SaveData.TeamLeague();
        // A fresh entry has -1 for the club and the place but 0 for the group, so the three cannot
        // be tested for "unset" in the same way.
        Assert.Equal((-1, 0, -1), (entry.teamId, entry.group, entry.place));
        Assert.NotNull(entry.teamStats);

        var edition = new SaveData.LeagueInfo();
        Assert.True(edition.changedAnything);
        Assert.Empty(edition.teams);
        Assert.Equal((0, 0), (edition.winBonus, edition.ticketIncome));
        Assert.Equal(default, edition.startDate);

        var season = new SaveData.Season();
        Assert.Empty(season.listOfTrophies);
        // Distinct finds six entries although all hold the same starting values, which proves that
        // each heading has its own Finance object. With a shared one, an amount booked under one
        // heading would appear under another.
        var finances = new[] { season.tickets, season.sposors, season.awards, season.wages, season.transfers, season.constructions };
        Assert.Equal(6, finances.Distinct().Count());
    }

    /// <summary>
    /// A max of 0 means no upper limit: 120 is cut to 80 under a max of 80 but stays 120 under a
    /// max of 0. The lower limit of 0 holds in both cases, so -1 becomes 0.
    /// </summary>
    [Theory]
    [InlineData(-5f, 80f, 0f)]
    [InlineData(120f, 80f, 80f)]
    [InlineData(120f, 0f, 120f)]
    [InlineData(35.5f, 80f, 35.5f)]
    [InlineData(-1f, 0f, 0f)]
    public void Writing_a_stat_keeps_it_between_0_and_its_max(float written, float max, float expected)
    {
        // The max is set first because the setter clamps against the max it finds at the time of
        // writing.
        var stat = new SaveData.Stat { max = max };
        stat.Current = written;
        Assert.Equal(expected, stat.Current);
    }

    [Fact]
    public void A_stat_percentage_is_unguarded()
    {
        var stat = new SaveData.Stat { max = 80f };
        stat.Current = 20f;
        Assert.Equal(0.25f, stat.Percentage);
        // The percentage is current divided by max with no check for zero. The 5 is kept because a
        // max of 0 sets no ceiling, and 5 / 0 gives infinity, while 0 / 0 in the next check gives
        // NaN. Code that shows a percentage has to know that max is not 0.
        Assert.True(float.IsInfinity(new SaveData.Stat { max = 0f, Current = 5f }.Percentage));
        Assert.True(float.IsNaN(new SaveData.Stat().Percentage));
    }

    [Fact]
    public void Resetting_cards_after_a_red_card_keeps_the_career_counts()
    {
        var cards = new SaveData.Cards { cardType = 2, cantPlayByCard = true };
        // Each AddCard raises both the count for the current game and the all-time count, so one
        // yellow and two reds give 1 and 2.
        cards.yellowCard.AddCard();
        cards.redCard.AddCard();
        cards.redCard.AddCard();

        cards.ResetCards();

        // Only the current-game counts return to 0. The ban is lifted as well, and cardType goes
        // to -1, not to 0.
        Assert.Equal((0, 2), (cards.redCard.currentGame, cards.redCard.allTime));
        Assert.Equal((0, 1), (cards.yellowCard.currentGame, cards.yellowCard.allTime));
        Assert.False(cards.cantPlayByCard);
        Assert.Equal(-1, cards.cardType);
    }

    [Fact]
    public void Resetting_a_match_clears_only_its_play()
    {
        // Sets fields from both groups: the play that a reset clears, and the identity, league,
        // prices and bonus that it keeps.
        var match = new SaveData.MatchData
        {
            id = 7, teamA = 9999, teamB = 12, scoreA = 3, scoreB = 1, teamAAllShots = 9, teamBShotsOnGoal = 4,
            teamACatchedShots = 2, teamBBlockedPasses = 5, teamALeftZoneAttack = 40f, teamBRightZoneAttack = 10f,
            allFansCount = 1200, ticketPrice = 15, teamAWinBonus = 500, league = new Int2(3, 2), spider = true,
        };
        match.teamAHighlights.Add(new SaveData.MatchDataHighLight { type = 1 });
        var oldHighlights = match.teamAHighlights;
        match.teamAResults.Add(new SaveData.ResultInfo { type = 1 });

        match.ResetStats();

        Assert.Equal(0, match.scoreA + match.scoreB + match.teamAAllShots + match.teamBShotsOnGoal + match.teamACatchedShots + match.teamBBlockedPasses);
        Assert.Equal(0f, match.teamALeftZoneAttack + match.teamBRightZoneAttack);
        Assert.Empty(match.teamAHighlights);
        // The reset puts a new list in place instead of emptying the old one, so anyone still
        // holding the earlier list keeps its highlights.
        Assert.NotSame(oldHighlights, match.teamAHighlights);
        Assert.Single(match.teamAResults);
        Assert.Equal((7, 9999, 12, 500, true), (match.GetId(), match.teamA, match.teamB, match.teamAWinBonus, match.spider));
        // The income is worked out from fans and price, 1200 × 15 = 18,000, so this also shows
        // that the reset left both alone.
        Assert.Equal(18_000, match.GetTicketIncome());
    }

    /// <summary>
    /// One billion less five billion is -4,000,000,000, below the smallest int of about -2.1
    /// billion, so the fields and the subtraction have to be long.
    /// </summary>
    [Fact]
    public void Finance_summary_is_income_less_expenses() =>
        Assert.Equal(-4_000_000_000L, new SaveData.Finance { incomes = 1_000_000_000L, expenses = 5_000_000_000L }.GetSummary());

    /// <summary>
    /// Rows are typed as object because they mix records, and ToString is reached through the
    /// override. Dates appear as two-digit day and month, so 1 August gives 01.08.2030.
    /// </summary>
    public static TheoryData<object, string> DiagnosticTexts => new()
    {
        { new SaveData.Player { playerNumber = 7, playerName = "Ann", playerSurname = "Lee" }, "[7] Ann Lee" },
        { new SaveData.Team { teamId = 9999, teamName = "Rovers" }, "[9999 - Rovers]" },
        { new SaveData.MatchData { id = 12, date = new SaveData.Date(1, 8, 2030), teamA = 9999, teamB = 40 }, "[12] - (01.08.2030) 9999 : 40" },
        { new SaveData.TeamLeague { teamId = 40, group = 2, place = 3, teamStats = new SaveData.TeamStats { points = 9 } }, "ID: 40, group: 2, points: 9, place: 3" },
        { new SaveData.Day { date = new SaveData.Date(9, 8, 2030), dayType = SaveData.DayType.LeagueKey, weather = SaveData.WeatherType.Rainy }, "09.08.2030 - LeagueKey - Rainy" },
    };

    [Theory]
    [MemberData(nameof(DiagnosticTexts))]
    public void Records_describe_themselves_for_the_log(object record, string expected) => Assert.Equal(expected, record.ToString());

    [Fact]
    public void A_club_read_from_the_state_is_a_copy_sharing_its_lists()
    {
        using var game = TestGame.Start();
        var state = game.State;
        state.playerTeam.teamName = "Stored";

        // Team is a struct, so GetTeam returns a copy. Assigning a name or index to it changes
        // only the copy, while its list and its teamStats still refer to the stored objects, so
        // changes made through those reach the state. To rename a club, the state's own field has
        // to be written.
        var copy = state.GetTeam(SaveData.PlayerTeamId);
        copy.teamName = "Renamed";
        copy.teamStrategyIndex = 3;
        copy.players.Add(new SaveData.Player { playerId = 77 });
        copy.teamStats.points = 12;

        Assert.Equal("Stored", state.playerTeam.teamName);
        Assert.Equal(0, state.playerTeam.teamStrategyIndex);
        Assert.Contains(state.playerTeam.players, p => p.playerId == 77);
        Assert.Equal(12, state.playerTeam.teamStats.points);
    }

    [Fact]
    public void A_player_held_twice_is_one_record_until_a_save_and_reload_splits_it()
    {
        var document = new SaveData.GameData();
        var player = new SaveData.Player { playerId = 5, playerName = "Both" };
        document.playerTeam.players.Add(player);
        // Both lists refer to the same object, so the salary set once is seen in both.
        document.playersForTransfers.Add(player);
        player.currentSalary = 900;
        Assert.Equal(900, document.playersForTransfers[0].currentSalary);

        // The file holds the player's values twice, with no link between them, so loading creates
        // two objects. Both start with 900, and setting the squad's one to 1 leaves the market's
        // at 900.
        var loaded = SaveFileFormat.FromJson(SaveFileFormat.ToJson(document));
        loaded.playerTeam.players[0].currentSalary = 1;

        Assert.NotSame(loaded.playerTeam.players[0], loaded.playersForTransfers[0]);
        Assert.Equal(900, loaded.playersForTransfers[0].currentSalary);
    }
}

public class CountryListTests
{
    [Fact]
    public void Every_country_has_one_place_in_a_region_with_its_flags()
    {
        using var game = TestGame.Start();
        var state = game.State;
        var all = state.americanCountries.Concat(state.europeanCountries).Concat(state.otherCountries).ToList();

        // The three regions together must reach the enum's own count, and the next check rules out
        // repeats, so no country can sit in two regions.
        Assert.Equal((int)SaveData.CountryCode.NumberOfAll, all.Count);
        Assert.Equal(all.Count, all.Select(c => c.code).Distinct().Count());
        Assert.Contains(state.americanCountries, c => c.code == SaveData.CountryCode.BRA);
        Assert.Contains(state.europeanCountries, c => c.code == SaveData.CountryCode.FRO);
        Assert.Contains(state.otherCountries, c => c.code == SaveData.CountryCode.JPN);
        // The first number picks the region, 0 for the American list, and the second is the index
        // within that list. GetFlag returns the large picture's name, while the sprite field holds
        // the name without the suffix.
        Assert.Equal("flags/BRA-big", state.GetFlag(new Int2(0, state.americanCountries.FindIndex(c => c.code == SaveData.CountryCode.BRA))));
        Assert.All(all, c => Assert.Equal("flags/" + c.code, c.sprite));
    }
}
