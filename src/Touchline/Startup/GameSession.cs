using Touchline.App.Commands;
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
        try
        {
            fileLog = new FileLog(app.PersistentDataPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"The data folder cannot be used: the log '{Path.Combine(app.PersistentDataPath, FileLog.FileName)}' cannot be written ({e.Message}).");
        }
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

    /// <summary>
    /// Opens the loading scene; it becomes active on the first frame. A sound file that does not
    /// decode stops start-up here, before any scene could need it.
    /// </summary>
    public void Start()
    {
        if (Failure != null) return;
        if (new AudioClipFolder(ContentPaths.Get("audio")).FirstDamaged() is { } damaged)
        {
            Stop(damaged);
            return;
        }
        Guard(() => Runtime.Scenes.LoadScene(GameScenes.Loading));
    }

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

    /// <summary>
    /// Stops the game and shows <paramref name="message"/> on the error screen; <paramref name="logged"/>
    /// when whoever found the fault has already logged it. Only the first failure counts.
    /// </summary>
    public void Stop(string message, bool logged = false)
    {
        if (Failure != null) return;
        Failure = message;
        if (!logged) Runtime.Log.Error(message);
        Guard(() => GameScenes.ShowError(Runtime.Scenes, message));
    }

    /// <summary>Stops the game with a message that the window draws by itself, since what failed is what screens are drawn with (the fonts).</summary>
    public void StopWithoutScreens(string message)
    {
        if (Failure != null) return;
        Failure = message;
        Runtime.Log.Error(message);
        ErrorScreenFailed = true;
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
            Stop(e.Message);
            return;
        }
        Failure = $"{e.GetType().Name}: {e.Message}";
        Runtime.Log.Exception(e);
        Guard(() => GameScenes.ShowError(Runtime.Scenes, Failure));
    }

    public void Dispose() => fileLog.Dispose();
}
