namespace Platform.Input;

/// <summary>
/// Keys the game reads. Escape is the back key. <see cref="Plus"/> is the main row's "=" key, which
/// gives "+" with Shift; the keypad's keys are separate.
/// </summary>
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
    F3,
    Plus,
    Minus,
    KeypadPlus,
    KeypadMinus,
    LeftControl,
    RightControl,
    LeftShift,
    RightShift,
    PageUp,
    PageDown,
    Home,
    End,
    Delete,
    Tab,
    H,
}
