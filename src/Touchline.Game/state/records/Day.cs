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
    }
}
