using System.Globalization;
using Touchline.Game.Content;

namespace Touchline.Game;

public partial class SaveData
{
    /// <summary>A day of the calendar window.</summary>
    public partial class Day
    {
        public Date date;
        public DayType dayType;
        public WeatherType weather;
        /// <summary>Matches played that day, in the order they were added.</summary>
        public List<int> matchesId = [];

        public void AddMatch(int matchId) => matchesId.Add(matchId);

        /// <summary>The forecast reaches this day: it is at most the calendar's weather horizon after today.</summary>
        public bool IsWeatherVisible() => IsWeatherVisible(instance.currentDate);

        public bool IsWeatherVisible(Date today) => date <= today + CalendarSettings.Current.hideWeatherAfterDays;

        /// <summary>The week number shown after the month's name: day / days-in-week + month × (weeks-in-month − 1).</summary>
        public int GetWeek()
        {
            var shape = CalendarSettings.Current;
            return date.day / shape.daysInWeek + date.month * (shape.weeksInMonth - 1);
        }

        public override string ToString() =>
            string.Format(CultureInfo.InvariantCulture, "{0} - {1} - {2}", date, dayType, weather);
    }
}
