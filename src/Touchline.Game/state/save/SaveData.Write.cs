namespace Touchline.Game;

public partial class SaveData
{
    /// <summary>
    /// Writes the save file when saving is allowed. The file is replaced atomically; a write that
    /// fails (a full disk, a locked folder) is logged and leaves the previous save as it was.
    /// </summary>
    public void WriteFile()
    {
        if (!canSave) return;
        if (formation != null)
            for (var slot = 0; slot < formation.SlotCount; slot++)
            {
                var id = formation.GetSlotPlayerId(slot);
                if (slot < instancesInPoint.Count) instancesInPoint[slot] = id;
                else instancesInPoint.Add(id);
            }
        GetData();
        try
        {
            var path = SavePath;
            SaveFileFormat.Encode(gameData, ScrambleOffset, bytes => SaveFile.WriteAtomically(path, bytes));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Runtime.Log.Error($"The game could not be saved to {SavePath}: {e.Message}");
        }
    }

    /// <summary>Fills the document buffer from the state. A save of another version is marked from now on.</summary>
    public void GetData()
    {
        gameData.apkName = Runtime.App.ProductName;
        gameData.version = version;
        if (loadedVersion != version) changingOldToNew = true;
        gameData.changingOldToNew = changingOldToNew;
        gameData.coins = coins;
        gameData.currentDate = currentDate;
        gameData.weekStartDay = weekStartDay;
        gameData.currentMatchId = currentMatchId;
        gameData.currentPlayerId = currentPlayerId;
        gameData.currentTeamId = currentTeamId;
        gameData.playerTeam = playerTeam;
        gameData.enemyTeams = [.. Rivals.AllTeams()];
        gameData.sponsor = sponsors;
        gameData.sponsors = sponsors;
        gameData.calendarDays = calendarDays;
        gameData.lastCheckedTeam = lastCheckedTeam;
        gameData.instancesInPoint = instancesInPoint;
        gameData.canSave = canSave;
        gameData.defaultPlayerName = defaultPlayerName;
        gameData.playersBuildings = playersBuildings;
        gameData.definedFormations = definedFormations;
        gameData.maxPlayersInAcademy = maxPlayersInAcademy;
        gameData.playersForAcademy = playersForAcademy;
        gameData.playersForTransfers = playersForTransfers;
        gameData.matchData = matchData;
        gameData.leagues = leagues;
        gameData.language = language;
        gameData.sound = sound;
        gameData.music = music;
        gameData.dontOpenActivityOnboarding = dontOpenActivityOnboarding;
    }
}
