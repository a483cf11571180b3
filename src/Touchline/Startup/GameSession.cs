using Touchline.App.Logging;
using Touchline.Engine;
using Touchline.Game.Content;
using Touchline.Game.Scenes;

namespace Touchline.App.Startup;

/// <summary>
/// One run of the game, windowed or headless: the runtime with its scenes and log listeners,
/// and the guard around every frame. A failure (a content file missing or damaged, or any
/// other fault) is logged once and replaces the game with the error screen that names it.
/// </summary>
internal sealed class GameSession : IDisposable
{
    private readonly FileLog fileLog;

    public GameSession(IApplicationServices app, int seed, TextWriter console)
    {
        Runtime = new Runtime(app, seed);
        new ConsoleLog(console).Attach(Runtime.Log);
        fileLog = new FileLog(app.PersistentDataPath);
        fileLog.Attach(Runtime.Log);
        GameScenes.Register(Runtime.Scenes);
        Runtime.Log.Info($"{app.ProductName} {app.Version}, seed {seed}, data folder {app.PersistentDataPath}");
    }

    public Runtime Runtime { get; }

    public string LogPath => fileLog.Path;

    /// <summary>Why the game stopped, as shown on the error screen; null while all is well.</summary>
    public string? Failure { get; private set; }

    /// <summary>Even the error screen failed; the window then draws <see cref="Failure"/> by itself.</summary>
    public bool ErrorScreenFailed { get; private set; }

    public string ActiveSceneName => Runtime.Scenes.Active?.Name ?? "";

    /// <summary>Opens the loading scene; it becomes active on the first frame.</summary>
    public void Start() => Guard(() => Runtime.Scenes.LoadScene(GameScenes.Loading));

    public void Step(float seconds)
    {
        if (ErrorScreenFailed) return;
        Guard(() => Runtime.Step(seconds));
    }

    private void Guard(Action action)
    {
        try
        {
            action();
        }
#pragma warning disable CA1031 // whatever goes wrong in a frame must reach the screen, never end the process silently
        catch (Exception e)
#pragma warning restore CA1031
        {
            Fail(e);
        }
    }

    private void Fail(Exception e)
    {
        if (Failure != null)
        {
            Runtime.Log.Exception(e);
            ErrorScreenFailed = true;
            return;
        }
        if (e is ContentException)
        {
            Failure = e.Message;
            Runtime.Log.Error(Failure);
        }
        else
        {
            Failure = $"{e.GetType().Name}: {e.Message}";
            Runtime.Log.Exception(e);
        }
        Guard(() => GameScenes.ShowError(Runtime.Scenes, Failure));
    }

    public void Dispose() => fileLog.Dispose();
}
