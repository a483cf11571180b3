namespace Touchline.Game;

public partial class SaveData
{
    /// <summary>
    /// Applies a save document. A document of another product is dropped for a new game (the file
    /// is replaced at the next write); one of another version loads and is marked.
    /// </summary>
    public void LoadData(GameData d)
    {
        if (d.apkName != Runtime.App.ProductName)
        {
            Runtime.Log.Warning($"The save file belongs to '{d.apkName}', not {Runtime.App.ProductName}; a new game starts.");
            ReadFile(true);
            return;
        }
        changingOldToNew = d.changingOldToNew;
        loadedVersion = d.version;
        SetVersion(d.version);
        Coins = d.coins;
        TakeRecords(d);
        localisation?.Apply(language);
        sound = d.sound;
        SetSoundVolume(sound.volume);
        music = d.music;
        SetMusicVolume(music.volume);
        dontOpenActivityOnboarding = d.dontOpenActivityOnboarding;
        ReloadLogos();
        ReloadDresses();
        ReloadFlags();
        ReloadNames();
        if (formation != null)
            for (var slot = 0; slot < formation.SlotCount && slot < instancesInPoint.Count; slot++)
                formation.SetSlotPlayerId(slot, instancesInPoint[slot]);
        UnlockDueCompetitions();
        menuController?.RefreshAfterLoad();
        Loaded = true;
    }

    /// <summary>
    /// The saved records of a document, in the order the load takes them over. The tutorial is never
    /// taken; a new game's content without rival clubs leaves the registry's own clubs alone.
    /// </summary>
    private void TakeRecords(in GameData d, bool newGame = false)
    {
        currentDate = d.currentDate;
        weekStartDay = d.weekStartDay;
        currentPlayerId = d.currentPlayerId;
        currentTeamId = d.currentTeamId;
        currentMatchId = d.currentMatchId;
        playerTeam = d.playerTeam;
        if (!newGame || d.enemyTeams.Count > 0) Rivals.TakeTeams(d.enemyTeams);
        calendarDays = d.calendarDays;
        sponsors = d.sponsor;
        lastCheckedTeam = d.lastCheckedTeam;
        defaultPlayerName = d.defaultPlayerName;
        playersBuildings = d.playersBuildings;
        // The second copy is the one kept.
        sponsors = d.sponsors;
        definedFormations = d.definedFormations;
        instancesInPoint = d.instancesInPoint;
        canSave = d.canSave;
        maxPlayersInAcademy = d.maxPlayersInAcademy;
        playersForAcademy = d.playersForAcademy;
        playersForTransfers = d.playersForTransfers;
        matchData = d.matchData;
        leagues = d.leagues;
        language = d.language;
        sound = d.sound;
        music = d.music;
        dontOpenActivityOnboarding = d.dontOpenActivityOnboarding;
    }
}
