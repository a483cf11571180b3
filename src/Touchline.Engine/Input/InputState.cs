using System.Numerics;
using System.Text;

namespace Touchline.Engine;

/// <summary>
/// The pointer, wheel and keys as one frame sees them. A backend (or a test) reports what
/// happened between frames through the Report methods; at the start of each frame the runtime
/// turns those reports into this frame's state, so a press and release between two frames
/// still count as one press and one release.
/// </summary>
public sealed class InputState
{
    private readonly StringBuilder pendingText = new();
    private readonly List<EditKey> pendingKeys = [];
    private readonly List<EditKey> keys = [];
    private Vector2 pendingPosition;
    private bool pendingDown;
    private bool pendingUp;
    private bool pendingHeld;
    private float pendingWheel;
    private bool pendingBack;

    /// <summary>Pointer position in screen pixels, y down.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>Pointer movement since the previous frame, in screen pixels.</summary>
    public Vector2 PointerDelta { get; private set; }

    public bool PointerHeld { get; private set; }

    /// <summary>The pointer went down during the last frame.</summary>
    public bool PointerPressed { get; private set; }

    /// <summary>The pointer went up during the last frame.</summary>
    public bool PointerReleased { get; private set; }

    /// <summary>Wheel notches of the last frame; positive when turned away from the user (scroll up).</summary>
    public float WheelDelta { get; private set; }

    /// <summary>The back key (Escape on the desktop) was pressed during the last frame. The screens decide what it does.</summary>
    public bool BackPressed { get; private set; }

    /// <summary>Characters typed during the last frame.</summary>
    public string TypedText { get; private set; } = "";

    /// <summary>Editing keys pressed during the last frame, in order.</summary>
    public IReadOnlyList<EditKey> KeysPressed => keys;

    public bool WasPressed(EditKey key) => keys.Contains(key);

    /// <summary>Takes this frame's back key for whoever asks first (an input field cancelling its edit), so nothing else acts on it.</summary>
    public bool ConsumeBack()
    {
        if (!BackPressed) return false;
        BackPressed = false;
        return true;
    }

    public void ReportPointerPosition(Vector2 screenPosition) => pendingPosition = screenPosition;

    public void ReportPointerDown(Vector2 screenPosition)
    {
        pendingPosition = screenPosition;
        if (pendingHeld) return;
        pendingHeld = true;
        pendingDown = true;
    }

    public void ReportPointerUp(Vector2 screenPosition)
    {
        pendingPosition = screenPosition;
        if (!pendingHeld) return;
        pendingHeld = false;
        pendingUp = true;
    }

    public void ReportWheel(float notches) => pendingWheel += notches;

    public void ReportBack() => pendingBack = true;

    /// <summary>Typed characters; control characters are dropped (editing keys come through <see cref="ReportKey"/>).</summary>
    public void ReportText(string text)
    {
        foreach (var c in text)
            if (!char.IsControl(c)) pendingText.Append(c);
    }

    public void ReportKey(EditKey key) => pendingKeys.Add(key);

    /// <summary>Makes the reports since the previous frame this frame's state. Called by the runtime at the start of each frame.</summary>
    public void BeginFrame()
    {
        PointerDelta = pendingPosition - PointerPosition;
        PointerPosition = pendingPosition;
        PointerPressed = pendingDown;
        PointerReleased = pendingUp;
        PointerHeld = pendingHeld;
        WheelDelta = pendingWheel;
        BackPressed = pendingBack;
        TypedText = pendingText.ToString();
        keys.Clear();
        keys.AddRange(pendingKeys);
        pendingDown = pendingUp = pendingBack = false;
        pendingWheel = 0;
        pendingText.Clear();
        pendingKeys.Clear();
    }
}
