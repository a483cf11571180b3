namespace Touchline.Game.Content;

/// <summary>
/// The shape of the game's calendar and of the calendar window, from content/state/calendar.json.
/// Nothing changes these while the game runs.
/// </summary>
public sealed class CalendarSettings
{
    public const string File = "state/calendar.json";

    public int daysInWeek;
    public int weeksInMonth;
    /// <summary>Weeks of the calendar window kept before today.</summary>
    public int showWeeksBeforeCurrentDay;
    /// <summary>Weeks of the calendar window kept after today.</summary>
    public int showWeeksAfterCurrentDay;
    /// <summary>Weather is shown only for days at most this many days after today.</summary>
    public int hideWeatherAfterDays;

    public static ContentCache<CalendarSettings> Cache { get; } = new(Load);

    /// <summary>The settings shipped with the game, read once.</summary>
    public static CalendarSettings Current => Cache.Value;

    /// <summary>Days in a game month.</summary>
    public int MonthLength => daysInWeek * weeksInMonth;

    public int DaysBeforeToday => showWeeksBeforeCurrentDay * daysInWeek;

    public int DaysAfterToday => showWeeksAfterCurrentDay * daysInWeek;

    public static CalendarSettings Load()
    {
        var settings = ContentFile.Load<CalendarSettings>(File);
        if (settings.daysInWeek <= 0 || settings.weeksInMonth <= 0)
            throw new ContentException(File, "needs positive daysInWeek and weeksInMonth.");
        if (settings.showWeeksBeforeCurrentDay < 0 || settings.showWeeksAfterCurrentDay < 0 || settings.hideWeatherAfterDays < 0)
            throw new ContentException(File, "needs non-negative calendar window and weather settings.");
        return settings;
    }
}
