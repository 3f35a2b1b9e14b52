namespace Platform.Input;

/// <summary>Keys the game reads. Escape is the back key.</summary>
public enum Key
{
    Escape,
    Enter,
    Space,
    Backspace,
    Left,
    Right,
    Up,
    Down,
    Z,
    Y,
    F11,
}
