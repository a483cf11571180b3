using System.Numerics;
using Touchline.Engine;
using Touchline.Engine.UI;

namespace Touchline.Game;

/// <summary>
/// A short warning that pops up where the player tapped (not enough money, too many players, too
/// few players), drifts up, fades and goes. The marker is a layer of its own so it shows above the
/// screen it was raised on.
/// </summary>
public sealed class Warning : Component, ICloneableComponent
{
    public const string MoneyKey = "WarningMoneyKey";
    public const string TooManyPlayersKey = "ToomanyplayersonteamKey";
    public const string NotEnoughPlayersKey = "WarningEnoughPlayersKey";

    /// <summary>Name of the marker's body under its layer.</summary>
    public const string BodyName = "Body";

    /// <summary>The marker's body, placed at the warning's position.</summary>
    public RectTransform rt = null!;

    /// <summary>The marker's label.</summary>
    public GetLocation gl = null!;

    /// <summary>Seconds the marker shows, the last <see cref="fadeSeconds"/> of them fading; canvas units it drifts up meanwhile.</summary>
    public float lifeSeconds = 1.6f;
    public float fadeSeconds = 0.5f;
    public float rise = 60f;

    private float age;
    private Vector2 start;
    private bool shown;

    protected override void Awake()
    {
        rt = GameObject.Find(BodyName)?.GetComponent<RectTransform>() ?? GameObject.GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();
        gl = GameObject.GetComponentInChildren<GetLocation>(includeInactive: true)!;
    }

    public void SetWarnign(Vector2 position, int order) => Show(MoneyKey, position, order);

    public void SetWarnignPlayers(Vector2 position, int order) => Show(TooManyPlayersKey, position, order);

    public void SetWarningNotEnoughPlayers(Vector2 position, int order) => Show(NotEnoughPlayersKey, position, order);

    /// <summary>Gives the marker's layer its display order only: the marker shows no text where it was made.</summary>
    public void SetOrder(int order)
    {
        if (GameObject.GetComponent<Canvas>() is { } layer) layer.SortOrder = order;
    }

    private void Show(string key, Vector2 position, int order)
    {
        gl.SetText(key);
        SetOrder(order);
        rt.Position = position;
        start = rt.AnchoredPosition;
        age = 0f;
        shown = true;
    }

    // The life runs from the marker's making, so one never given a text still goes.
    protected override void Update()
    {
        age += Time.UnscaledDeltaTime;
        var t = Math.Clamp(age / lifeSeconds, 0f, 1f);
        if (shown) rt.AnchoredPosition = start + new Vector2(0f, rise * GameMath.SmoothStep(t));
        if (GameObject.GetComponent<FadeGroup>() is { } fade)
            fade.Alpha = fadeSeconds > 0 ? Math.Clamp((lifeSeconds - age) / fadeSeconds, 0f, 1f) : 1f;
        if (age >= lifeSeconds) Scene.Destroy(GameObject);
    }

    public Component CloneComponent() => new Warning { lifeSeconds = lifeSeconds, fadeSeconds = fadeSeconds, rise = rise };
}
