/*
 * Tests the calendar: date arithmetic, the window of days around today, the making of new days
 * with weather and matches, and look-ups by date. Tests that need state start a game of their own
 * with TestGame.Start and dispose of it at the end. A new game begins on 1.8.2030, and tests that
 * need another date set it themselves. A day holds match ids, while the matches live in matchData,
 * so both lists are checked.
 */
using Touchline.Game.Content;

namespace Touchline.Game.Tests;

public class CalendarTests
{
    private static SaveData.Date D(int day, int month, int year) => new(day, month, year);

    /// <summary>
    /// The rows agree with weeks of four days that begin on 1, 5, 9 and so on up to 25: day 7
    /// belongs to the week of 5, and day 28 closes the week of 25.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(7, 5)]
    [InlineData(8, 5)]
    [InlineData(9, 9)]
    [InlineData(28, 25)]
    public void The_week_starts_on_the_latest_day_numbered_1_5_9(int today, int expected) =>
        Assert.Equal(D(expected, 8, 2030), SaveData.GetWeekStartDay(D(today, 8, 2030)));

    [Fact]
    public void Days_between_dates_count_either_way_and_are_logged()
    {
        using var game = TestGame.Start();
        var lines = new List<string>();
        // The handler is attached before the calls, so that both messages are caught.
        game.Runtime.Log.MessageLogged += e => lines.Add(e.Message);

        // The distance has no sign, so swapping the two dates gives 4 again.
        Assert.Equal(4, game.State.GetDaysBetweenDates(D(5, 8, 2030), D(1, 8, 2030)));
        Assert.Equal(4, game.State.GetDaysBetweenDates(D(1, 8, 2030), D(5, 8, 2030)));
        Assert.Equal(["Days: 4", "Days: 4"], lines);
    }

    /// <summary>
    /// On 1.8 itself a look back returns today, while a look ahead skips to the next year. From
    /// 28.7 both directions give 1.8.2030.
    /// </summary>
    [Theory]
    [InlineData(1, 8, false, 2031)]
    [InlineData(1, 8, true, 2030)]
    [InlineData(28, 7, false, 2030)]
    [InlineData(28, 7, true, 2030)]
    [InlineData(2, 8, false, 2031)]
    public void The_closest_first_of_a_month_follows_today(int day, int month, bool history, int year)
    {
        using var game = TestGame.Start(s => s.NewGameContent = new SaveData.GameData());
        var state = game.State;
        state.currentDate = D(day, month, 2030);
        // The window is replaced together with the date, so that it holds the new today and no
        // days left from the start of the game.
        state.calendarDays = [new SaveData.Day { date = state.currentDate }];

        Assert.Equal(D(1, 8, year), state.GetClosestDateToMonth(8, history));
    }

    [Theory]
    [InlineData(1, SaveData.WeatherType.Hot)]
    [InlineData(2, SaveData.WeatherType.Hot)]
    [InlineData(10, SaveData.WeatherType.Hot)]
    [InlineData(12, SaveData.WeatherType.Hot)]
    [InlineData(3, SaveData.WeatherType.Snowy)]
    [InlineData(7, SaveData.WeatherType.Snowy)]
    [InlineData(9, SaveData.WeatherType.Snowy)]
    public void Winter_months_have_snow_instead_of_heat(int month, SaveData.WeatherType never)
    {
        using var game = TestGame.Start();
        // Weather is drawn at random, so 200 days are made to let each possible kind turn up.
        var seen = Enumerable.Range(0, 200).Select(_ => game.State.CreateNewDay(D(10, month, 2031)).weather).ToHashSet();

        Assert.DoesNotContain(never, seen);
        // Exactly three kinds must appear, so a month that lost a further kind would fail as well.
        Assert.Equal(3, seen.Count);
        Assert.DoesNotContain(SaveData.WeatherType.Unknown, seen);
    }

    [Fact]
    public void A_new_day_takes_its_matches_and_the_type_of_the_players_match()
    {
        using var game = TestGame.Start();
        var state = game.State;
        var day = D(12, 9, 2030);
        // Matches 1, 3 and 4 share the day and match 2 falls a day later. The club, id 9999, is
        // teamA in 3 and 4, so the order of the list decides which of them gives the day its type.
        state.matchData.AddRange([
            new SaveData.MatchData { id = 1, date = day, teamA = 40, teamB = 41, league = new Int2(3, 1) },
            new SaveData.MatchData { id = 2, date = D(13, 9, 2030), teamA = 9999, teamB = 41, league = new Int2(2, 0) },
            new SaveData.MatchData { id = 3, date = day, teamA = 9999, teamB = 42, league = new Int2(4, 0) },
            new SaveData.MatchData { id = 4, date = day, teamA = 9999, teamB = 43, league = new Int2(1, 0) },
        ]);

        // Day 40 is past the end of the month and becomes the first day of the next month, not a
        // day further into it.
        var made = state.CreateNewDay(D(40, 8, 2030));

        Assert.Equal(D(1, 9, 2030), made.date);
        Assert.Empty(made.matchesId);

        made = state.CreateNewDay(day);
        Assert.Equal([1, 3, 4], made.matchesId);
        // Match 3 is the first one of the club on that day, so its League Cup sets the type. It
        // also receives the day's weather, while match 4 keeps Unknown.
        Assert.Equal(SaveData.DayType.LeagueCupKey, made.dayType);
        Assert.Equal(made.weather, state.matchData[2].weather);
        Assert.Equal(SaveData.WeatherType.Unknown, state.matchData[3].weather);
    }

    [Fact]
    public void A_day_with_only_rival_matches_keeps_them_but_stays_empty()
    {
        using var game = TestGame.Start();
        var state = game.State;
        // Here 9999 stands as teamB, unlike in the test above. The match is listed for the day but
        // does not give it a type.
        state.matchData.Add(new SaveData.MatchData { id = 8, date = D(3, 10, 2030), teamA = 50, teamB = 9999, league = new Int2(3, 1) });

        var made = state.CreateNewDay(D(3, 10, 2030));

        Assert.Equal([8], made.matchesId);
        Assert.Equal(SaveData.DayType.EmptyKey, made.dayType);
    }

    [Fact]
    public void A_new_game_builds_the_window_around_today_in_date_order()
    {
        using var game = TestGame.Start();
        var shape = CalendarSettings.Current;
        var window = game.State.calendarDays;

        Assert.Equal(shape.DaysBeforeToday + 1 + shape.DaysAfterToday, window.Count);
        // Today sits right after the DaysBeforeToday earlier days, so its index equals that
        // number.
        Assert.Equal(D(1, 8, 2030), window[shape.DaysBeforeToday].date);
        Assert.Same(window[shape.DaysBeforeToday], game.State.GetCurrentDay());
        // The | operator of Date gives the distance in days, which must be 1 for each pair of
        // neighbours.
        for (var i = 1; i < window.Count; i++) Assert.Equal(1, window[i - 1].date | window[i].date);
    }

    [Fact]
    public void Look_ups_find_days_and_matches_by_date()
    {
        using var game = TestGame.Start();
        var state = game.State;
        var day = state.calendarDays[3];
        // Match 21 has a date outside the window, so no day exists for it.
        state.matchData.AddRange([
            new SaveData.MatchData { id = 20, date = day.date },
            new SaveData.MatchData { id = 21, date = D(1, 1, 2040) },
            new SaveData.MatchData { id = 22, date = day.date },
        ]);

        state.SetMatchIdToDay(day.date, 22);
        // Setting an id for a date without a day must pass without an exception.
        state.SetMatchIdToDay(D(1, 1, 2040), 21);

        Assert.Same(day, state.GetDayByDate(day.date));
        Assert.Same(day, state.GetDayWithDate(day.date));
        Assert.Null(state.GetDayByDate(D(1, 1, 2040)));
        Assert.Equal(22, day.matchesId[^1]);
        // Match 20 was never attached to the day, yet it is found, because this look-up goes by
        // the dates of the matches and not by the day's own list.
        Assert.Equal([20, 22], state.GetMatchesIdByDate(day.date));
    }

    /// <summary>
    /// The rows fit 6 * month + day / 4 in whole numbers: 48 + 2 = 50, 6 + 0 = 6 and 72 + 7 = 79.
    /// </summary>
    [Theory]
    [InlineData(9, 8, 50)]
    [InlineData(1, 1, 6)]
    [InlineData(28, 12, 79)]
    public void The_week_number_follows_the_day_and_month(int day, int month, int expected) =>
        Assert.Equal(expected, new SaveData.Day { date = D(day, month, 2030) }.GetWeek());

    /// <summary>
    /// The horizon includes the fourth day ahead and ends before the fifth; past days stay visible
    /// however old they are.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(-30, true)]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void Weather_is_shown_up_to_the_forecast_horizon(int daysAfterToday, bool visible)
    {
        var today = D(26, 8, 2030);
        // A negative offset is turned into a subtraction of its positive size, so the date
        // operators are given no negative count. Four days after 26.8 also crosses the end of the
        // month.
        var day = new SaveData.Day { date = daysAfterToday >= 0 ? today + daysAfterToday : today - -daysAfterToday };
        Assert.Equal(visible, day.IsWeatherVisible(today));
    }
}
