using Touchline.Engine;
using Touchline.Engine.UI;
using Touchline.Game.Scenes;

namespace Touchline.Game;

/// <summary>
/// The bar of the loading scene: it eases up while the first frames are drawn, then loads the
/// game scene in the background and follows that load's progress up to 70 %, leaving the rest
/// of the bar to the game scene's own loading screen.
/// </summary>
public sealed class LoadingManager : Component, ICloneableComponent
{
    private const float FirstPhaseGoal = 0.4f;
    private const float LoadShare = 0.7f;

    public Image? loadingSlider;
    public Label? loadingText;

    /// <summary>x: seconds before loading starts; y: speed of the first phase; z: speed of the second.</summary>
    public Vec3 time = new(0.5f, 1f, 1f);

    /// <summary>Ease towards 40 % while waiting for the load to start.</summary>
    public bool firstPhase = true;

    private bool calculate;
    private bool calculate2;
    private float target;
    private float timeLerp;
    private float progress;
    private SceneLoad? load;

    /// <summary>The scene loaded behind the bar.</summary>
    public string sceneToLoad = GameScenes.Game;

    public float Progress => progress;

    /// <summary>True once the background load has started.</summary>
    public bool IsLoading => load != null;

    protected override void OnEnable()
    {
        timeLerp = 0f;
        calculate = firstPhase;
        LoadingBar.Show(loadingSlider, loadingText, progress);
        StartRoutine(LoadScene());
    }

    private IEnumerator<Wait> LoadScene()
    {
        yield return Wait.RealSeconds(time.x);
        // The bar now follows the load alone, so two goals never pull it both ways.
        calculate = false;
        calculate2 = true;
        load = Runtime.Scenes.LoadSceneAsync(sceneToLoad);
        while (!load.IsDone)
        {
            target = load.Progress * LoadShare;
            yield return Wait.NextFrame;
        }
    }

    protected override void Update()
    {
        Step(Time.UnscaledDeltaTime);
        // The game scene is built while this one still shows, so it reads the bar as last drawn.
        HandOver();
    }

    private void Step(float dt)
    {
        if (calculate)
        {
            progress = LoadingBar.EaseTowards(progress, FirstPhaseGoal, time.y, dt);
            LoadingBar.Show(loadingSlider, loadingText, progress);
        }
        if (calculate2)
        {
            timeLerp += dt;
            // The load's share starts below what the first phase already showed; the bar never goes back.
            progress = MathF.Max(progress, progress + (target - progress) * Math.Clamp(timeLerp * time.z, 0f, 1f));
            LoadingBar.Show(loadingSlider, loadingText, progress);
        }
    }

    // The game scene's screen continues the bar from here.
    protected override void OnDisable() => HandOver();

    private void HandOver()
    {
        if (ErrorHandle.Of(Runtime) is { } reporter) reporter.loadingPercentage = progress;
    }

    public Component CloneComponent() => new LoadingManager { time = time, firstPhase = firstPhase, sceneToLoad = sceneToLoad };
}
