using Touchline.Engine;
using Touchline.Game.Content;

namespace Touchline.Game.Scenes;

/// <summary>
/// Runs the loading scene: after a short wait it starts loading "Game" in the background and
/// moves the bar towards the load's progress. The game scene replaces it once it is built.
/// </summary>
public sealed class LoadingScreen : Component
{
    private float waited;
    private SceneLoad? load;

    public LoadingSettings Settings { get; set; } = new();

    /// <summary>What the bar shows, in 0..1.</summary>
    public float Shown { get; private set; }

    /// <summary>Called with <see cref="Shown"/> every frame so the bar and its label follow.</summary>
    public event Action<float>? Changed;

    protected override void Update()
    {
        if (load == null)
        {
            waited += Time.UnscaledDeltaTime;
            if (waited >= Settings.waitSeconds) load = Runtime.Scenes.LoadSceneAsync(GameScenes.Game);
        }
        var target = load?.Progress ?? 0f;
        var step = Math.Clamp(Settings.barSpeed * Time.UnscaledDeltaTime, 0f, 1f);
        Shown = Math.Clamp(Shown + (target - Shown) * step, 0f, 1f);
        Changed?.Invoke(Shown);
    }

    /// <summary>"Loading 42%": the shown share, rounded to a whole percent (halves to even).</summary>
    public static string Text(float shown) => $"Loading {Math.Round(shown * 100f, MidpointRounding.ToEven):0}%";
}
