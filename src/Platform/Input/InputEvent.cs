using System.Numerics;

namespace Platform.Input;

/// <summary>
/// One press or release as a device reported it. <see cref="Code"/> is the mouse button (0 left,
/// 1 right, 2 middle) or the <see cref="Key"/>; <see cref="Position"/> is where the mouse was at
/// that moment, in screen pixels with y up.
/// </summary>
public readonly record struct InputEvent(bool IsKey, int Code, bool Down, Vector2 Position)
{
    public static InputEvent Mouse(int button, bool down, Vector2 position) => new(false, button, down, position);

    public static InputEvent Keyboard(Key key, bool down) => new(true, (int)key, down, default);
}
