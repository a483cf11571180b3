namespace Touchline.Game;

public partial class SaveData
{
    /// <summary>
    /// Builds a new game from the content: money, academy, language, today and the calendar window,
    /// seasons, contracts, the id counters past every id in use, the club displays, the
    /// competitions, and the nationality choice that finally allows saving.
    /// </summary>
    private void NewGame()
    {
        // A damaged footballer table is reported now, not at the first training or injury.
        LoadSquadContent();
        // A fresh copy each time, so a second new game never starts from the first one's changed records.
        TakeRecords(SaveFileFormat.FromJson(SaveFileFormat.ToJson(NewGameContent ?? Content.NewGameContent.Current)), newGame: true);
        SetSoundVolume(sound.volume);
        SetMusicVolume(music.volume);

        var s = Switches;
        Coins = s.startCoins;
        maxPlayersInAcademy = 2;
        localisation?.ChooseFromDevice();
        var contentDate = currentDate;
        currentDate = Date.GetRealDate(new Date(s.startDay, s.startMonth, Runtime.App.CurrentYear));
        MoveMarketContracts(contentDate);
        if (calendarDays.Count == 0) BuildCalendarWindow();
        weekStartDay = GetWeekStartDay(currentDate);
        foreach (var player in playersForAcademy)
            player.academyReadyAtDate = currentDate + daysInWeek * Runtime.Random.R(s.academyWeeksMin, s.academyWeeksMax);

        playerTeam.seasonData.Add(new Season());
        Rivals.AddNewSeason();
        foreach (var player in playersForTransfers) player.playerStats.contract.team = Rivals.RandomTeamId();
        foreach (var player in playersForAcademy) player.playerStats.contract.team = NoTeamId;
        foreach (var player in playerTeam.players) player.playerStats.contract.team = PlayerTeamId;
        Rivals.SetUpContracts();
        MoveIdCountersPastUse();

        ReloadLogos();
        ReloadDresses();
        ReloadFlags();
        ReloadNames();
        gameController?.SetUp();
        UnlockDueCompetitions();
        menuController?.OpenNationalityChoice();
        createFirstMatch = true;

        loadedVersion = version;
        ShowVersionStatus("<color=#00F000>" + version + "</color>", GoodStatus);

        if (!unlockedAll)
        {
            Loaded = true;
            return;
        }
        Coins += s.unlockedAllCoins;
        tutorial.currentIndex = 100;
        WriteFile();
        // The debug start goes on through the load path; with nothing written yet it simply stays loaded.
        if (File.Exists(SavePath)) LoadFromFile();
        else Loaded = true;
    }

    /// <summary>
    /// The content's market players were signed on the day the content was made; their contracts
    /// move to today by the same number of days, so each still runs as long as it was drawn to.
    /// </summary>
    private void MoveMarketContracts(Date contentDate)
    {
        if (!contentDate.IsNormal || contentDate == currentDate) return;
        int days = contentDate | currentDate;
        foreach (var player in playersForTransfers)
        {
            ref var contract = ref player.playerStats.contract;
            contract.contractStartDate = Moved(contract.contractStartDate, days);
            contract.contractEndDate = Moved(contract.contractEndDate, days);
            contract.playerLeavingDate = Moved(contract.playerLeavingDate, days);
        }
    }

    private static Date Moved(Date date, int days) =>
        !date.IsNormal ? date : days >= 0 ? date + days : date - -days;

    private void UnlockDueCompetitions()
    {
        if (competitions == null) return;
        competitions.UnlockParticipatingIfAvailable();
        competitions.UnlockLeagueIfAvailable(-1);
    }
}
