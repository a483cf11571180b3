using System.Numerics;

namespace Touchline.Engine.Raylib;

/// <summary>What the window reported about the mouse and keyboard since the last frame, before it means anything to the game.</summary>
public sealed record RawInput(
    Vector2 MouseInWindow,
    bool LeftPressed,
    bool LeftReleased,
    bool LeftDown,
    float Wheel,
    bool EscapePressed,
    IReadOnlyList<int> TypedCodepoints,
    IReadOnlyList<EditKey> EditKeys);
