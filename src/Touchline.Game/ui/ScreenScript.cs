using Touchline.Engine;
using Touchline.Engine.UI;

namespace Touchline.Game;

/// <summary>
/// The fading panel through which screens open and close their sub-screens, pop-ups, banners and
/// list-edge shades: it fades its group in on <see cref="Open"/> and out on <see cref="Close()"/>,
/// may blink once open, and when closed either switches its object off or, with
/// <see cref="changeOnlyCanvas"/>, only stops taking input.
/// </summary>
public sealed class ScreenScript : Component, ICloneableComponent
{
    private const float OpenSnap = 0.999f;
    private const float CloseSnap = 0.01f;
    private const float BlinkLow = 0.35f;
    private const float BlinkHigh = 0.95f;

    /// <summary>The panel's group: its opacity and whether it takes input.</summary>
    public FadeGroup cg = null!;

    /// <summary>Smoothing time of the fades, in seconds.</summary>
    public float smoothTime = 0.1f;

    public bool blinkingAfterItOpens;
    public bool startsOnEnable = true;
    public bool changeOnlyCanvas;

    public bool hasToOpen;
    public bool hasToClose;
    public bool blinking;

    /// <summary>The blink's current goal opacity, 0 or 1.</summary>
    public float target;

    /// <summary>Velocity state of the smoothing.</summary>
    public float fVelocity;

    public bool IsOpen => cg.Alpha >= 1f && !hasToClose;

    protected override void Awake() => EnsureGroup();

    private void EnsureGroup() => cg ??= GameObject.GetComponent<FadeGroup>() ?? GameObject.AddComponent<FadeGroup>();

    protected override void OnEnable()
    {
        if (startsOnEnable) Open();
    }

    protected override void OnDisable()
    {
        hasToOpen = false;
        hasToClose = false;
        cg.Alpha = 0f;
    }

    public void Open()
    {
        EnsureGroup();
        if (cg.Alpha >= 1f || hasToOpen) return;
        cg.Alpha = 0f;
        hasToOpen = true;
        hasToClose = false;
        // A panel closed by switching its object off comes back when asked to open.
        if (!GameObject.ActiveSelf) GameObject.SetActive(true);
    }

    public void Close()
    {
        EnsureGroup();
        if (hasToClose) return;
        if (cg.Alpha <= 0f)
        {
            // Asked to close before its opening fade showed anything: it stays closed.
            if (hasToOpen) CloseAtOnce();
            return;
        }
        blinking = false;
        hasToOpen = false;
        hasToClose = true;
        if (changeOnlyCanvas) TakeInput(false);
    }

    /// <summary>With <paramref name="insta"/> the panel is hidden in this frame; otherwise as <see cref="Close()"/>.</summary>
    public void Close(bool insta)
    {
        EnsureGroup();
        if (cg.Alpha <= 0f && !hasToOpen) return;
        if (!insta)
        {
            Close();
            return;
        }
        CloseAtOnce();
    }

    private void CloseAtOnce()
    {
        blinking = false;
        hasToOpen = false;
        if (changeOnlyCanvas) TakeInput(false);
        cg.Alpha = 0f;
        CloseEnd();
    }

    protected override void Update()
    {
        var dt = Time.UnscaledDeltaTime;
        if (hasToOpen)
        {
            cg.Alpha = GameMath.SmoothDamp(cg.Alpha, 1f, ref fVelocity, smoothTime, float.PositiveInfinity, dt);
            if (cg.Alpha > OpenSnap) OpenEnd();
        }
        else if (hasToClose)
        {
            cg.Alpha = GameMath.SmoothDamp(cg.Alpha, 0f, ref fVelocity, smoothTime, float.PositiveInfinity, dt);
            if (cg.Alpha < CloseSnap) CloseEnd();
        }
        else if (blinking)
        {
            var a = Math.Clamp(dt * 10f, 0f, 1f);
            var s = 3f * a * a - 2f * a * a * a;
            cg.Alpha = target * s + cg.Alpha * (1f - s);
            if (target == 0f && cg.Alpha < BlinkLow) target = 1f;
            else if (target == 1f && cg.Alpha > BlinkHigh) target = 0f;
        }
    }

    private void OpenEnd()
    {
        if (blinkingAfterItOpens) blinking = true;
        hasToOpen = false;
        cg.Alpha = 1f;
        if (changeOnlyCanvas) TakeInput(true);
    }

    private void CloseEnd()
    {
        hasToClose = false;
        cg.Alpha = 0f;
        if (!changeOnlyCanvas) GameObject.SetActive(false);
    }

    private void TakeInput(bool on)
    {
        cg.Interactable = on;
        cg.BlocksInput = on;
    }

    public Component CloneComponent() => new ScreenScript
    {
        smoothTime = smoothTime,
        blinkingAfterItOpens = blinkingAfterItOpens,
        startsOnEnable = startsOnEnable,
        changeOnlyCanvas = changeOnlyCanvas,
    };
}
