using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Touchline.Engine.Raylib;

/// <summary>
/// The one place the window's mouse and keyboard reach the game. The mouse is the pointer, in
/// virtual-screen pixels through the letterbox; its left button presses and releases; the
/// wheel scrolls; Escape is the back key; typed characters and the editing keys go to the
/// input fields. Nothing else in the game reads the window's input.
/// </summary>
public static class InputMapper
{
    private static readonly (KeyboardKey Key, EditKey Edit)[] Keys =
    [
        (KeyboardKey.Backspace, EditKey.Backspace),
        (KeyboardKey.Delete, EditKey.Delete),
        (KeyboardKey.Enter, EditKey.Enter),
        (KeyboardKey.KpEnter, EditKey.Enter),
        (KeyboardKey.Left, EditKey.Left),
        (KeyboardKey.Right, EditKey.Right),
        (KeyboardKey.Home, EditKey.Home),
        (KeyboardKey.End, EditKey.End),
    ];

    /// <summary>Reads the window's input of this frame and reports it; call once per frame before the runtime steps.</summary>
    public static void Feed(InputState input, Letterbox letterbox) => Apply(Read(), letterbox, input);

    /// <summary>Reports one frame of window input to the game.</summary>
    public static void Apply(RawInput raw, Letterbox letterbox, InputState input)
    {
        var pointer = letterbox.WindowToVirtual(raw.MouseInWindow);
        input.ReportPointerPosition(pointer);
        if (raw.LeftPressed) input.ReportPointerDown(pointer);
        // A release the window missed (the button let go outside it) still ends the press, or a drag would stick.
        if (raw.LeftReleased || !raw.LeftDown) input.ReportPointerUp(pointer);
        if (raw.Wheel != 0 && float.IsFinite(raw.Wheel)) input.ReportWheel(raw.Wheel);
        if (raw.EscapePressed) input.ReportBack();
        foreach (var codepoint in raw.TypedCodepoints)
            if (TextOf(codepoint) is { } text) input.ReportText(text);
        foreach (var key in raw.EditKeys) input.ReportKey(key);
    }

    /// <summary>The text of a typed codepoint, or none for a value that is not a character.</summary>
    public static string? TextOf(int codepoint) =>
        codepoint is > 0 and <= 0x10FFFF and not (>= 0xD800 and <= 0xDFFF) ? char.ConvertFromUtf32(codepoint) : null;

    private static RawInput Read()
    {
        var typed = new List<int>();
        for (var c = RL.GetCharPressed(); c != 0; c = RL.GetCharPressed()) typed.Add(c);
        var keys = new List<EditKey>();
        // Held editing keys repeat at the system's rate, as in any text field.
        foreach (var (key, edit) in Keys)
            if (RL.IsKeyPressed(key) || RL.IsKeyPressedRepeat(key)) keys.Add(edit);
        return new RawInput(
            RL.GetMousePosition(),
            RL.IsMouseButtonPressed(MouseButton.Left),
            RL.IsMouseButtonReleased(MouseButton.Left),
            RL.IsMouseButtonDown(MouseButton.Left),
            RL.GetMouseWheelMove(),
            RL.IsKeyPressed(KeyboardKey.Escape),
            typed,
            keys);
    }
}
