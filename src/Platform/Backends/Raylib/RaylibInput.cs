using System.Numerics;
using Platform.Input;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Platform.Backends.Raylib;

/// <summary>Reads Raylib's devices into an <see cref="InputSnapshot"/>, turning y down into y up.</summary>
internal static class RaylibInput
{
    private static readonly (Key Key, KeyboardKey Raylib)[] keys =
    [
        (Key.Escape, KeyboardKey.Escape), (Key.Enter, KeyboardKey.Enter), (Key.Space, KeyboardKey.Space),
        (Key.Backspace, KeyboardKey.Backspace), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
        (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.Z, KeyboardKey.Z), (Key.Y, KeyboardKey.Y),
        (Key.F11, KeyboardKey.F11),
    ];

    public static InputSnapshot Read()
    {
        var height = RL.GetScreenHeight();
        var mouse = RL.GetMousePosition();
        var buttons = 0;
        if (RL.IsMouseButtonDown(MouseButton.Left))
            buttons |= 1;
        if (RL.IsMouseButtonDown(MouseButton.Right))
            buttons |= 2;
        if (RL.IsMouseButtonDown(MouseButton.Middle))
            buttons |= 4;
        var held = 0;
        foreach (var (key, raylib) in keys)
        {
            if (RL.IsKeyDown(raylib))
                held |= 1 << (int)key;
        }
        return new InputSnapshot
        {
            MousePosition = new Vector2(mouse.X, height - mouse.Y),
            MouseButtons = buttons,
            Scroll = RL.GetMouseWheelMove(),
            Keys = held,
            // The desktop window system reports no touches; a touch screen arrives as the mouse.
            Touches = [],
        };
    }
}
