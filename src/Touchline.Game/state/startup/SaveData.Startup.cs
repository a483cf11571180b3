using System.Text.Json;
using Touchline.Game.Content;

namespace Touchline.Game;

public partial class SaveData
{
    private bool startedUp;

    /// <summary>The save file in the data folder.</summary>
    internal string SavePath => SaveFile.PathIn(Runtime.App.PersistentDataPath);

    /// <summary>Sets the static instance; the first time, starts the game: loads the save or builds a new game.</summary>
    protected override void OnEnable()
    {
        instance = this;
        if (startedUp) return;
        startedUp = true;
        TakeDesignTimeSettings();
        // The window never waits for vertical sync; the frame rate is the one request.
        Runtime.App.TargetFrameRate = Switches.targetFrameRate;
        ReadFile(false);
    }

    private void TakeDesignTimeSettings()
    {
        version = Runtime.App.Version;
        crypt = Switches.crypt;
        resetSaveAfterStarts = Switches.resetSaveAfterStarts;
        unlockedAll = Switches.unlockedAll;
        debugPlayers = Switches.debugPlayers;
        var calendarShape = CalendarSettings.Current;
        daysInWeek = calendarShape.daysInWeek;
        weeksInMonth = calendarShape.weeksInMonth;
        if (americanCountries.Count + europeanCountries.Count + otherCountries.Count == 0)
        {
            var countries = CountryLists.Current;
            americanCountries = CountryLists.ToRecords(countries.americanCountries);
            europeanCountries = CountryLists.ToRecords(countries.europeanCountries);
            otherCountries = CountryLists.ToRecords(countries.otherCountries);
        }
    }

    /// <summary>The new-game path when there is no save, a new save is asked for or the build always starts afresh; the load path otherwise.</summary>
    public void ReadFile(bool newSave)
    {
        if (newSave || resetSaveAfterStarts || !File.Exists(SavePath)) NewGame();
        else LoadFromFile();
    }

    /// <summary>
    /// Reads, unscrambles and applies the save. A file that cannot be read or applied leaves the
    /// game not loaded; the loading screen then resets it, and the reset keeps the file aside.
    /// </summary>
    private void LoadFromFile()
    {
        GameData document;
        try
        {
            document = SaveFileFormat.Decode(File.ReadAllBytes(SavePath), ScrambleOffset);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Runtime.Log.Warning($"The save file {SavePath} cannot be read: {e.Message}");
            return;
        }
        try
        {
            LoadData(document);
        }
#pragma warning disable CA1031 // a save the game cannot apply must leave start-up unfinished (and the file kept), not stop the game
        catch (Exception e) when (e is not Content.ContentException)
#pragma warning restore CA1031
        {
            Runtime.Log.Warning($"The save file {SavePath} cannot be applied: {e.GetType().Name}: {e.Message}");
        }
    }

    private int ScrambleOffset => crypt ? Switches.cryptOffset : 0;

    /// <summary>Saves when the application goes to the background.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (paused) SaveOutsideMatch();
    }

    /// <summary>Saves when the application quits.</summary>
    protected override void OnApplicationQuit() => SaveOutsideMatch();

    /// <summary>
    /// The pause and quit save points: never while a live match starts or runs (its day was saved
    /// when it started), and never before start-up has finished, which would overwrite a career
    /// that failed to load with a half-built state.
    /// </summary>
    private void SaveOutsideMatch()
    {
        if (!Loaded || gameController?.IsStartingOrRunning == true) return;
        WriteFile();
    }
}
