using Touchline.Engine;
using Touchline.Game.Content;

namespace Touchline.Game;

public partial class SaveData
{
    /// <summary>The game's one random source, as the footballer rules draw from it.</summary>
    internal static GameRandom Rng => instance.Runtime.Random;

    /// <summary>Today in the game's calendar.</summary>
    internal static Date Today => instance.currentDate;

    /// <summary>Days in a game week, from the calendar's shape.</summary>
    internal static int DaysInWeek => instance.daysInWeek > 0 ? instance.daysInWeek : CalendarSettings.Current.daysInWeek;
}
