using System.Globalization;
using Touchline.Game.Content;

namespace Touchline.Game;

// The calendar window and the look-ups on days and matches by date.
public partial class SaveData
{
    /// <summary>Today's day of the window, or none.</summary>
    public Day? GetCurrentDay() => GetDayByDate(currentDate);

    /// <summary>The first day of the window with the date, or none.</summary>
    public Day? GetDayByDate(Date date)
    {
        foreach (var day in calendarDays)
            if (day.date == date) return day;
        return null;
    }

    /// <summary>The same as <see cref="GetDayByDate"/>.</summary>
    public Day? GetDayWithDate(Date date) => GetDayByDate(date);

    /// <summary>Adds the match to the day of the window with the date; callers give only dates inside the window.</summary>
    public void SetMatchIdToDay(Date date, int matchId) => GetDayByDate(date)?.AddMatch(matchId);

    /// <summary>The ids of the matches scheduled on the date, in the match store's order.</summary>
    public List<int> GetMatchesIdByDate(Date date)
    {
        var ids = new List<int>();
        foreach (var match in matchData)
            if (match.date == date) ids.Add(match.id);
        return ids;
    }

    /// <summary>The number of days between two dates, whichever is later.</summary>
    public int GetDaysBetweenDates(Date a, Date b)
    {
        var days = a > b ? Date.StepsBack(a, b) : Date.StepsBack(b, a);
        Runtime.Log.Info(string.Format(CultureInfo.InvariantCulture, "Days: {0}", days));
        return days;
    }

    /// <summary>
    /// Day 1 of the month in today's year; with <paramref name="history"/> false, the next one
    /// strictly after today (a year later when today is on or past it).
    /// </summary>
    public Date GetClosestDateToMonth(int month, bool history)
    {
        var today = GetCurrentDay()?.date ?? currentDate;
        var first = new Date(1, month, today.year);
        if (!history && today >= first) first.year++;
        return first;
    }

    /// <summary>
    /// Makes the calendar day of a date: weather drawn 1..3 (hot turns to snow in the winter months),
    /// the matches already scheduled on it, and the type of the player's club's match there.
    /// </summary>
    public Day CreateNewDay(Date date)
    {
        date = Date.GetRealDate(date);
        var weather = (WeatherType)Runtime.Random.R(1, 3);
        if (weather == WeatherType.Hot && IsWinterMonth(date.month)) weather = WeatherType.Snowy;
        var day = new Day { date = date, weather = weather, matchesId = GetMatchesIdByDate(date), dayType = DayType.EmptyKey };
        foreach (var match in matchData)
        {
            if (match.date != date || match.teamA != PlayerTeamId) continue;
            match.weather = weather;
            day.dayType = (DayType)(match.league.x + 3);
            break;
        }
        return day;
    }

    private static bool IsWinterMonth(int month) => month is 1 or 2 or 10 or 11 or 12;

    /// <summary>The window of a new game: the weeks before today made backwards, today, then the weeks after.</summary>
    private void BuildCalendarWindow()
    {
        var shape = CalendarSettings.Current;
        calendarDays = [];
        var before = new List<Day>();
        for (var i = 1; i <= shape.DaysBeforeToday; i++) before.Add(CreateNewDay(currentDate - i));
        before.Reverse();
        calendarDays.AddRange(before);
        calendarDays.Add(CreateNewDay(currentDate));
        for (var i = 1; i <= shape.DaysAfterToday; i++) calendarDays.Add(CreateNewDay(currentDate + i));
    }

    /// <summary>The first day of the week holding <paramref name="today"/>: the latest day on or before it numbered 1, 5, 9, ...</summary>
    public static Date GetWeekStartDay(Date today)
    {
        var day = Date.GetRealDate(today);
        for (var guard = 0; day.day % 4 != 1 && guard < 4; guard++) day--;
        return day;
    }
}
