namespace Touchline.Engine;

/// <summary>The keys that edit text in an input field.</summary>
public enum EditKey
{
    Backspace,
    Delete,
    Enter,
    Left,
    Right,
    Home,
    End,
}
