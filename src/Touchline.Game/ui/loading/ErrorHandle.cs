using System.Numerics;
using Touchline.Engine;
using Touchline.Engine.UI;

namespace Touchline.Game;

/// <summary>
/// The developers' error reporter: in a debug build every error logged shows as a pop-up at the
/// bottom of the screen (the same message twice shows once), and marks the save as possibly
/// corrupted. It lives on an object that survives scene changes, which is also how the loading
/// bar's value travels from the loading scene into the game scene.
/// </summary>
public sealed class ErrorHandle : Component
{
    /// <summary>Pop-ups kept at most; beyond it the oldest is reused.</summary>
    public const int MaxPopUps = 20;

    /// <summary>The pop-up is this much narrower than the screen area.</summary>
    public const float PopUpMargin = 50f;

    /// <summary>The list scrolls to its newest pop-up once it holds more than this many.</summary>
    public const int ScrollAfter = 3;

    public const float ScrollDelay = 0.05f;

    /// <summary>Gap between two pop-ups.</summary>
    public const float Spacing = 8f;

    public static ErrorHandle? instance;

    /// <summary>The screen area the pop-ups span.</summary>
    public RectTransform canvas = null!;

    /// <summary>The list of pop-ups, and the frame it scrolls in.</summary>
    public RectTransform rt = null!;
    public RectTransform parentRt = null!;

    /// <summary>The template each pop-up is made from.</summary>
    public GameObject popUp = null!;

    public bool showWarning = BuildSwitches.ShowWarnings;
    public bool debug = BuildSwitches.Debug;

    /// <summary>The bar value handed from the loading scene to the game scene.</summary>
    public float loadingPercentage;

    private readonly List<ErrorPopUp> popUps = [];
    private Log? listening;

    public IReadOnlyList<ErrorPopUp> PopUps => popUps;

    /// <summary>The reporter of this runtime, if it has one.</summary>
    public static ErrorHandle? Of(Runtime runtime) =>
        instance is { IsDestroyed: false } reporter && reporter.Runtime == runtime ? reporter : null;

    protected override void OnEnable()
    {
        instance = this;
        listening = Runtime.Log;
        listening.MessageLogged += OnMessage;
    }

    protected override void OnDisable()
    {
        if (listening != null) listening.MessageLogged -= OnMessage;
        listening = null;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    private void OnMessage(LogEntry entry)
    {
        if (!debug) return;
        if (entry.Kind == LogKind.Info || entry.Kind == LogKind.Warning && !showWarning) return;

        var text = ErrorPopUp.Compose(entry.Message, entry.StackTrace);
        var same = popUps.Find(p => p.GetText() == text);
        if (same != null)
        {
            MoveToEnd(same);
            ScrollLater();
            return;
        }

        ErrorPopUp popUp;
        if (popUps.Count > MaxPopUps)
        {
            popUp = popUps[0];
            MoveToEnd(popUp);
        }
        else
        {
            var copy = Scene.Instantiate(this.popUp, rt.GameObject);
            copy.SetActive(true);
            popUp = copy.GetComponent<ErrorPopUp>()!;
            popUps.Add(popUp);
        }
        popUp.SetPanel(entry, canvas.Size.X - PopUpMargin);
        Arrange();

        if (entry.Kind != LogKind.Warning && Scene.FindComponent<SaveData>() is { } state)
            state.MarkPossiblyCorrupted();
        ScrollLater();
    }

    private void MoveToEnd(ErrorPopUp popUp)
    {
        popUps.Remove(popUp);
        popUps.Add(popUp);
        popUp.GameObject.SetAsLastSibling();
        Arrange();
    }

    /// <summary>Removes a pop-up that its close button took away.</summary>
    internal void Forget(ErrorPopUp popUp)
    {
        popUps.Remove(popUp);
        Arrange();
    }

    /// <summary>Stacks the pop-ups from the list's top, oldest first, and sizes the list to hold them.</summary>
    private void Arrange()
    {
        var y = 0f;
        foreach (var p in popUps)
        {
            p.rt.Anchor = new Vector2(0.5f, 1f);
            p.rt.Pivot = new Vector2(0.5f, 1f);
            p.rt.AnchoredPosition = new Vector2(0f, -y);
            y += p.Height + Spacing;
        }
        rt.SetSize(1, MathF.Max(0f, y - Spacing));
        if (popUps.Count <= ScrollAfter) rt.AnchoredPosition = new Vector2(rt.AnchoredPosition.X, 0f);
    }

    private void ScrollLater()
    {
        if (IsActiveAndEnabled) StartRoutine(Scroll());
    }

    // The list grows downwards from the frame's top; once it is taller than a few pop-ups the newest is kept in view.
    private IEnumerator<Wait> Scroll()
    {
        yield return Wait.RealSeconds(ScrollDelay);
        if (popUps.Count <= ScrollAfter) yield break;
        rt.AnchoredPosition = new Vector2(rt.AnchoredPosition.X, rt.Size.Y - parentRt.Size.Y);
    }
}
