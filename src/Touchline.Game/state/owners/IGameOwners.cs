namespace Touchline.Game;

// What the game state asks of the controllers that own the other parts of the game. Each owner
// implements its interface and is placed on the game state when the game scene is built; a step
// whose owner is not in the scene is left out.

/// <summary>The live-match controller.</summary>
public interface ILiveMatch
{
    /// <summary>A match is being started or is running; the game is never saved then.</summary>
    bool IsStartingOrRunning { get; }

    /// <summary>The controller's set-up of a new game; it must tolerate running again when the controller starts.</summary>
    void SetUp();

    /// <summary>Shows the version label ("Game version: ...").</summary>
    void ShowVersion(string label);

    /// <summary>The template warning markers are made from; null to use the game state's own.</summary>
    Engine.GameObject? WarningMarkerTemplate { get; }
}

/// <summary>The translation table.</summary>
public interface ILocalisation
{
    /// <summary>Chooses the interface language from the device's and stores it in the game state.</summary>
    void ChooseFromDevice();

    /// <summary>Applies a loaded language index without storing it again.</summary>
    void Apply(int language);

    /// <summary>The text of a key in the current language.</summary>
    string Get(string key);
}

/// <summary>The competitions' unlocking steps.</summary>
public interface ICompetitionUnlocking
{
    void UnlockParticipatingIfAvailable();

    void UnlockLeagueIfAvailable(int league);
}

/// <summary>The main menu and the screens it leads to, as start-up uses them.</summary>
public interface IMainMenu
{
    /// <summary>Opens the nationality choice of a new game.</summary>
    void OpenNationalityChoice();

    /// <summary>After a load: the calendar rebuilds its competition buttons, the match panel reloads, the calendar refreshes.</summary>
    void RefreshAfterLoad();
}

/// <summary>The line-up editor's saved slots, in slot order.</summary>
public interface ILineUpSlots
{
    int SlotCount { get; }

    /// <summary>The player id in the slot, −1 when empty.</summary>
    int GetSlotPlayerId(int slot);

    void SetSlotPlayerId(int slot, int playerId);
}

/// <summary>The club-name editor of the player screen.</summary>
public interface IClubNameEditor
{
    void ShowName(string name);
}
