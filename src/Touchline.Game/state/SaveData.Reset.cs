using Touchline.Engine;
using Touchline.Game.Scenes;

namespace Touchline.Game;

// Starting again after a save that could not be applied.
public partial class SaveData
{
    public const string SaveFileName = "SaveData.json";

    /// <summary>Where a save that could not be applied is kept, so a player or a developer can still recover it.</summary>
    public const string DamagedSaveFileName = "SaveData.damaged.json";

    /// <summary>Takes the save file out of the way and starts the game again from the loading scene, which then builds a new game.</summary>
    public void ResetProgress() => ResetProgress(Runtime);

    /// <summary>The same for a game scene whose state never came up.</summary>
    public static void ResetProgress(Runtime runtime)
    {
        KeepDamagedSaveAside(runtime.App.PersistentDataPath, runtime.Log);
        runtime.Scenes.LoadSceneAsync(GameScenes.Loading);
    }

    /// <summary>Moves the save file to <see cref="DamagedSaveFileName"/> (replacing an older one); returns whether there was one.</summary>
    public static bool KeepDamagedSaveAside(string dataFolder, Log log)
    {
        var save = Path.Combine(dataFolder, SaveFileName);
        if (!File.Exists(save)) return false;
        var aside = Path.Combine(dataFolder, DamagedSaveFileName);
        try
        {
            File.Move(save, aside, overwrite: true);
            log.Info($"The save that could not be loaded was kept as {aside}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Keeping a copy failed; the game must still start afresh rather than stall on the same file.
            log.Warning($"The damaged save could not be kept aside ({e.Message}); it is deleted.");
            File.Delete(save);
        }
        return true;
    }
}
