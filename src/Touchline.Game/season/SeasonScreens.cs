namespace Touchline.Game;

/// <summary>
/// The calls the season rules make into screens that show them: the week strip, the calendar, the
/// match panel, the end-of-competition panel and the line-up. A screen registers its handler when
/// it is built; a headless run leaves them empty, and the rules give the same results either way.
/// </summary>
public sealed class SeasonScreens
{
    /// <summary>The calendar's competition panel now refers to this competition.</summary>
    public Action<Int2>? SetNextCup;

    /// <summary>The club was entered in a competition from the calendar's panel.</summary>
    public Action<Int2>? ParticipatedCup;

    /// <summary>A top-panel slot now shows this competition.</summary>
    public Action<int, Int2>? SetButtonToCup;

    /// <summary>A top-panel slot is free again (a negative index is no slot).</summary>
    public Action<int>? RemoveButtonFromCup;

    /// <summary>The week strip is rebuilt from the week's first day.</summary>
    public Action? SetDaysInWeek;

    /// <summary>The week strip redraws its days.</summary>
    public Action? RefreshDaysInWeek;

    /// <summary>The main menu refreshes its status tiles.</summary>
    public Action? ReloadButtons;

    /// <summary>The next-match panel reloads its match.</summary>
    public Action? ReloadMatchPanel;

    /// <summary>The calendar screen refreshes its panel and days.</summary>
    public Action? RefreshCalendar;

    /// <summary>The line-up lost a player and refreshes its slots.</summary>
    public Action? RefreshPoints;

    /// <summary>The end-of-competition panel has a place and prize to show (competition number, place, prize).</summary>
    public Action<int, int, int>? SetEndLeaguePanel;

    /// <summary>The result panel shows a finished match; true for a forfeit.</summary>
    public Action<SaveData.MatchData, bool>? ShowResult;

    /// <summary>The main menu shows the current sponsor.</summary>
    public Action<SaveData.ChoosenSponsor>? SetSponsor;
}
