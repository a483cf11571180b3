namespace Touchline.Game;

public partial class SaveData
{
    /// <summary>Season records open on day 1 of this month.</summary>
    public const int SeasonStartMonth = 8;

    /// <summary>The market is refilled at the week's turn while it holds fewer players than this.</summary>
    public const int MarketRefillBelow = 20;

    /// <summary>The generator that brings new market and academy players (the running game's unless set).</summary>
    public World.DevGenerator? generator;

    private World.DevGenerator? Generator => generator ?? World.DevGenerator.instance;

    /// <summary>The last day of the week strip: the week's first day plus a week less a day.</summary>
    public Date WeekLastDay => weekStartDay + (daysInWeek - 1);

    /// <summary>
    /// Moves the game on by one day, once the day's action is over: recovery, the date, what the
    /// new month, season and week bring (ageing, wages, sponsor money, market and academy), the
    /// calendar window, contracts, competitions, sponsor offers and injuries.
    /// </summary>
    public void SetNextDay()
    {
        var today = GetCurrentDay();
        if (today == null || today.dayType is not (DayType.RegenerationKey or DayType.TrainingKey)) playerTeam.AddStaminaPerDay(false);

        currentDate++;
        if (currentDate.day == 1)
        {
            if (currentDate.month == 1) CalculateYearForPlayers();
            Registry.ReloadPlayersInPack();
        }

        if (Dice.R(0, 1) == 0 && playersForTransfers.Count > 0) playersForTransfers.RemoveAt(Dice.RandomInt(0, playersForTransfers.Count));

        var leaving = playersForAcademy.RemoveAll(p => p.GetAcademyDaysLeft() < 0);
        if (leaving > 0) Generator?.GeneratePlayerToAcademy(leaving);

        if (currentDate == GetClosestDateToMonth(SeasonStartMonth, true))
        {
            playerTeam.seasonData.Add(new Season());
            Registry.AddNewSeassonDataToTeam();
        }

        if (currentDate > WeekLastDay) NewWeek();
        else seasonScreens.RefreshDaysInWeek?.Invoke();

        if (calendarDays.Count > 0)
        {
            calendarDays.Add(CreateNewDay(calendarDays[^1].date + 1));
            calendarDays.RemoveAt(0);
        }

        foreach (var player in playersForTransfers.ToArray()) player.ChackNegations();
        foreach (var player in playersForAcademy.ToArray()) player.ChackNegations();
        var left = false;
        foreach (var player in playerTeam.players.ToArray())
            if (player.ChackNegations())
            {
                playerTeam.players.Remove(player);
                left = true;
            }
        if (left) seasonScreens.RefreshPoints?.Invoke();

        UnlockParticipatingIfAvailable();
        UnlockLeagueIfAvailable(-1);

        sponsors.TryChangeSponsors();

        seasonScreens.ReloadButtons?.Invoke();
        seasonScreens.ReloadMatchPanel?.Invoke();
        seasonScreens.RefreshCalendar?.Invoke();

        playerTeam.CheckInjuries();
    }

    /// <summary>The week's turn: the strip moves on, the market is refilled, wages and the weekly sponsor are paid, the academy trains.</summary>
    private void NewWeek()
    {
        weekStartDay = currentDate;
        seasonScreens.SetDaysInWeek?.Invoke();
        if (playersForTransfers.Count < MarketRefillBelow) Generator?.GeneratePlayerToTransfers(Dice.R(1, 4));
        var season = CurrentSeason;
        foreach (var player in playerTeam.players)
        {
            season.wages.expenses += player.currentSalary;
            Coins -= player.currentSalary;
        }
        var sponsor = sponsors.currentSposor;
        if (sponsor.sponsorId != 0 && sponsor.bonusType == SponsorBonusType.WeeklyBonus) PaySponsor(sponsor.GetBonusValue());
        foreach (var player in playersForAcademy) player.CoachThePlayerAcademy();
    }
}
