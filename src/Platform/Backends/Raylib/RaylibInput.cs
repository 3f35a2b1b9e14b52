/*
 * Polls the mouse, keyboard and touch points once per call and packs them into one snapshot, which
 * the host takes before it runs each frame. Buttons and keys become bit masks of what is down at
 * that moment. Mouse and touches are flipped with the same window height, so both share one
 * coordinate space.
 */
using System.Numerics;
using Platform.Input;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Platform.Backends.Raylib;

/// <summary>Reads Raylib's devices into an <see cref="InputSnapshot"/>, turning y down into y up.</summary>
internal static class RaylibInput
{
    /// <summary>
    /// A key missing from this table never reaches the snapshot. The engine key's number is its bit
    /// in a 64-bit mask, so it must stay below 64: a shift by 64 wraps round to bit 0. Plus is read
    /// from the key that carries the equals sign.
    /// </summary>
    private static readonly (Key Key, KeyboardKey Raylib)[] keys =
    [
        (Key.Escape, KeyboardKey.Escape), (Key.Enter, KeyboardKey.Enter), (Key.Space, KeyboardKey.Space),
        (Key.Backspace, KeyboardKey.Backspace), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
        (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.Z, KeyboardKey.Z), (Key.Y, KeyboardKey.Y),
        (Key.Tab, KeyboardKey.Tab), (Key.H, KeyboardKey.H),
        (Key.F11, KeyboardKey.F11), (Key.F3, KeyboardKey.F3),
        (Key.Plus, KeyboardKey.Equal), (Key.Minus, KeyboardKey.Minus),
        (Key.KeypadPlus, KeyboardKey.KpAdd), (Key.KeypadMinus, KeyboardKey.KpSubtract),
        (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
        (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
        (Key.PageUp, KeyboardKey.PageUp), (Key.PageDown, KeyboardKey.PageDown),
        (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End), (Key.Delete, KeyboardKey.Delete),
    ];

    public static InputSnapshot Read()
    {
        var height = RL.GetScreenHeight();
        var mouse = RL.GetMousePosition();
        // One bit per button: left and middle held together give 1 + 4 = 5.
        var buttons = 0;
        if (RL.IsMouseButtonDown(MouseButton.Left))
            buttons |= 1;
        if (RL.IsMouseButtonDown(MouseButton.Right))
            buttons |= 2;
        if (RL.IsMouseButtonDown(MouseButton.Middle))
            buttons |= 4;
        var held = 0L;
        foreach (var (key, raylib) in keys)
        {
            // The long literal matters, since an int shift would wrap at 32.
            if (RL.IsKeyDown(raylib))
                held |= 1L << (int)key;
        }
        return new InputSnapshot
        {
            MousePosition = new Vector2(mouse.X, height - mouse.Y),
            MouseButtons = buttons,
            Scroll = RL.GetMouseWheelMove(),
            Keys = held,
            Touches = ReadTouches(height),
        };
    }

    // A mouse reports no touches, so the pointer stays the mouse; phases are worked out by Input.
    private static TouchPoint[] ReadTouches(int height)
    {
        var count = RL.GetTouchPointCount();
        if (count <= 0)
            return [];
        var points = new TouchPoint[count];
        for (var i = 0; i < count; i++)
        {
            var position = RL.GetTouchPosition(i);
            // In a window 720 high, a touch at y 100 is reported at 620.
            points[i] = new TouchPoint(RL.GetTouchPointId(i), new Vector2(position.X, height - position.Y));
        }
        return points;
    }
}
