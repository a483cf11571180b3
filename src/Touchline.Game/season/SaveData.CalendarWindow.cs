using System.Globalization;

namespace Touchline.Game;

// The calendar window's look-ups and the making of a day, as the season rules use them.
public partial class SaveData
{
    /// <summary>Today's day of the window, or none.</summary>
    public Day? GetCurrentDay() => GetDayByDate(currentDate);

    /// <summary>The first day of the window with that date, or none.</summary>
    public Day? GetDayByDate(Date date)
    {
        // The window is contiguous, so the day sits at its distance from the first day.
        if (calendarDays.Count > 0 && date.IsNormal && calendarDays[0].date.IsNormal)
        {
            var at = calendarDays[0].date | date;
            if (at >= 0 && at < calendarDays.Count && calendarDays[at].date == date) return calendarDays[at];
        }
        foreach (var day in calendarDays)
            if (day.date == date) return day;
        return null;
    }

    public Day? GetDayWithDate(Date date) => GetDayByDate(date);

    /// <summary>Adds a match to the day of that date; callers pass dates inside the window.</summary>
    public void SetMatchIdToDay(Date date, int matchId) => GetDayByDate(date)?.matchesId.Add(matchId);

    /// <summary>Ids of every stored match on that date, in store order.</summary>
    public List<int> GetMatchesIdByDate(Date date)
    {
        var ids = new List<int>();
        foreach (var match in matchData)
            if (match.date == date) ids.Add(match.id);
        return ids;
    }

    /// <summary>Days between two dates, whichever is later.</summary>
    public int GetDaysBetweenDates(Date a, Date b)
    {
        var days = Math.Abs(a | b);
        Runtime.Log.Info(string.Format(CultureInfo.InvariantCulture, "Days: {0}", days));
        return days;
    }

    /// <summary>
    /// Day 1 of <paramref name="month"/>: of today's year when <paramref name="history"/> is set,
    /// otherwise the first such day strictly after today.
    /// </summary>
    public Date GetClosestDateToMonth(int month, bool history)
    {
        var year = (GetCurrentDay()?.date ?? currentDate).year;
        var first = new Date(1, month, year);
        if (!history && currentDate >= first) first.year++;
        return first;
    }

    /// <summary>
    /// A new day of the window: its weather (no heat in the cold months, no snow in the warm
    /// ones), the matches already set on its date, and the club's match day type when it plays.
    /// </summary>
    public Day CreateNewDay(Date date)
    {
        date = Date.GetRealDate(date);
        var weather = (WeatherType)Dice.R(1, 3);
        if (weather == WeatherType.Hot && date.month is 1 or 2 or 10 or 11 or 12) weather = WeatherType.Snowy;
        var day = new Day { date = date, weather = weather, matchesId = GetMatchesIdByDate(date), dayType = DayType.EmptyKey };
        foreach (var id in day.matchesId)
        {
            var match = GetMatchById(id);
            if (match == null || match.teamA != PlayerTeamId) continue;
            match.weather = weather;
            day.dayType = (DayType)(match.league.x + 3);
            break;
        }
        return day;
    }
}
