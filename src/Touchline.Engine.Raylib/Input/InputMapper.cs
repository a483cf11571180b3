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
    private static readonly (KeyboardKey Key, EditKey Edit)[] EditKeys =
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

    /// <summary>Reports what happened since the last frame; call once per frame before the runtime steps.</summary>
    public static void Feed(InputState input, Letterbox letterbox)
    {
        var pointer = letterbox.WindowToVirtual(RL.GetMousePosition());
        input.ReportPointerPosition(pointer);
        if (RL.IsMouseButtonPressed(MouseButton.Left)) input.ReportPointerDown(pointer);
        // A release outside the window still ends the press, or a drag would stick.
        if (RL.IsMouseButtonReleased(MouseButton.Left) || !RL.IsMouseButtonDown(MouseButton.Left)) input.ReportPointerUp(pointer);

        var wheel = RL.GetMouseWheelMove();
        if (wheel != 0) input.ReportWheel(wheel);

        if (RL.IsKeyPressed(KeyboardKey.Escape)) input.ReportBack();

        for (var codepoint = RL.GetCharPressed(); codepoint != 0; codepoint = RL.GetCharPressed())
            if (TextOf(codepoint) is { } text) input.ReportText(text);

        // Held editing keys repeat at the system's rate, as in any text field.
        foreach (var (key, edit) in EditKeys)
            if (RL.IsKeyPressed(key) || RL.IsKeyPressedRepeat(key)) input.ReportKey(edit);
    }

    /// <summary>The text of a typed codepoint, or none for a value that is not a character.</summary>
    public static string? TextOf(int codepoint) =>
        codepoint is > 0 and <= 0x10FFFF and not (>= 0xD800 and <= 0xDFFF) ? char.ConvertFromUtf32(codepoint) : null;
}
