using Touchline.Engine;
using Touchline.Engine.UI;

namespace Touchline.Game;

/// <summary>
/// The game scene's loading screen: it continues the loading scene's bar up to full and closes
/// once the game state has loaded and the screens have prepared themselves. A game that is still
/// not ready some seconds after the bar filled has a save it cannot apply; that save is put aside
/// and the game starts again with a new one.
/// </summary>
public sealed class LoadingManagerMenu : Component, ICloneableComponent
{
    public const string CorruptedSaveMessage = "Corrupted Save -> Reseting save";

    public static LoadingManagerMenu? instance;

    /// <summary>The two loading screens: the background and the bar in front of it.</summary>
    public ScreenScript? scrnCanvasBg;
    public ScreenScript? scrnCavnas;

    public Image? loadingSlider;
    public Label? loadingText;

    /// <summary>Speed of the bar towards full.</summary>
    public float time = 0.8f;

    /// <summary>Seconds after the bar filled by which the game must be ready.</summary>
    public float resetCheckSeconds = 2.5f;

    private float progress;
    private bool loaded;
    private Routine? check;
    private bool resetting;

    public float Progress => progress;

    /// <summary>True once the game was ready and the loading screens started closing.</summary>
    public bool Loaded => loaded;

    /// <summary>While true the back button does nothing and the menu music waits.</summary>
    public bool IsShown => !loaded && IsActiveAndEnabled;

    protected override void OnEnable()
    {
        instance = this;
        progress = ErrorHandle.Of(Runtime)?.loadingPercentage ?? 0f;
        LoadingBar.Show(loadingSlider, loadingText, progress);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Update()
    {
        if (loaded) return;
        progress = LoadingBar.EaseTowards(progress, 1f, time, Time.UnscaledDeltaTime);
        LoadingBar.Show(loadingSlider, loadingText, progress);
        if (progress < LoadingBar.Full) return;
        // The first check after the bar filled is the one that matters: later ones would only
        // run while the game is still not ready, and the first of them already reset it.
        check ??= StartRoutine(CheckLoaded());
        if (!GameReady()) return;
        loaded = true;
        StopRoutine(check);
        scrnCanvasBg?.Close();
        scrnCavnas?.Close();
        foreach (var music in Scene.FindAllWithTag(DisplayTags.Music).ToArray())
            foreach (var source in music.GetComponents<IMusicSource>().ToArray())
                source.Play();
    }

    private IEnumerator<Wait> CheckLoaded()
    {
        yield return Wait.RealSeconds(resetCheckSeconds);
        if (loaded || resetting) yield break;
        resetting = true;
        Runtime.Log.Error(CorruptedSaveMessage);
        ResetSave();
    }

    /// <summary>The game state has loaded or built the game and every screen that prepares itself at start is ready.</summary>
    private bool GameReady()
    {
        var state = Scene.FindComponent<SaveData>();
        if (state != null && !state.Loaded) return false;
        foreach (var screen in Scene.FindComponents<IPreparesAtStart>())
            if (!screen.PreparedForPlay) return false;
        return true;
    }

    private void ResetSave()
    {
        if (Scene.FindComponent<SaveData>() is { } state) state.ResetProgress();
        else Runtime.Scenes.LoadScene(Scenes.GameScenes.Loading);
    }

    public Component CloneComponent() => new LoadingManagerMenu { time = time, resetCheckSeconds = resetCheckSeconds };
}
