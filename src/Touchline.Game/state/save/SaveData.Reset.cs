using Touchline.Game.Scenes;

namespace Touchline.Game;

public partial class SaveData
{
    /// <summary>
    /// Starts the game again with a new game. A save that never finished loading is moved aside
    /// under a dated name rather than deleted, so a career is never lost to a damaged file.
    /// </summary>
    public void ResetProgress()
    {
        var path = SavePath;
        try
        {
            if (!Loaded)
            {
                var moved = SaveFile.MoveAside(path, DateTime.Now);
                if (moved != null) Runtime.Log.Warning($"The save could not be loaded; it was kept as {moved} and a new game starts.");
            }
            else if (File.Exists(path))
            {
                File.Delete(path);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Runtime.Log.Error($"The save {path} could not be moved or deleted: {e.Message}");
        }
        Runtime.Scenes.LoadScene(GameScenes.Loading);
    }
}
