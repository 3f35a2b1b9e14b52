using System.Numerics;
using Platform.Core;
using Platform.Input;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Platform.Backends.Raylib;

/// <summary>
/// Reads Raylib's devices into an <see cref="InputSnapshot"/>, turning y down into y up. Presses
/// and releases come as events from the window's callbacks, so none is lost to a short frame;
/// where those cannot be reached, buttons and keys are polled once a frame, with Raylib's queue
/// of pressed keys catching keys tapped between two frames.
/// </summary>
internal static class RaylibInput
{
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

    private static readonly MouseButton[] buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];

    // Raylib numbers its keys as the window library does, so one table serves both.
    private static readonly Dictionary<int, Key> byCode = keys.ToDictionary(k => (int)k.Raylib, k => k.Key);

    private static readonly InputEventQueue events = new();
    private static bool listening;
    private static int polledButtons;
    private static long polledKeys;

    /// <summary>Takes presses and releases from the open window's callbacks when it can; logs which way input is read.</summary>
    public static void Listen(Log log)
    {
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        var problem = GlfwEvents.Listen(events, code => byCode.TryGetValue(code, out var key) ? key : null);
        listening = problem == null;
        if (listening)
            log.Info($"Input: every press and release as the window reports it (set up in {System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds:F1} ms)");
        else
            log.Warning($"Input: polled once a frame, as {problem}; a click shorter than a frame can be missed");
    }

    /// <summary>Where the mouse is, in screen pixels with y up.</summary>
    public static Vector2 MousePosition()
    {
        var mouse = RL.GetMousePosition();
        return new Vector2(mouse.X, RL.GetScreenHeight() - mouse.Y);
    }

    public static InputSnapshot Read()
    {
        var height = RL.GetScreenHeight();
        var mouse = MousePosition();
        if (!listening)
            Poll(mouse);
        var polled = new InputSnapshot
        {
            MousePosition = mouse,
            Scroll = RL.GetMouseWheelMove(),
            Touches = ReadTouches(height),
            DroppedFiles = ReadDroppedFiles(),
        };
        return events.Next(polled, RL.GetScreenWidth(), height);
    }

    // Raylib keeps dropped paths until they are unloaded, and reports them until then.
    private static unsafe string[]? ReadDroppedFiles()
    {
        if (!RL.IsFileDropped())
            return null;
        var list = RL.LoadDroppedFiles();
        try
        {
            var files = new string[list.Count];
            for (var i = 0; i < files.Length; i++)
                files[i] = System.Runtime.InteropServices.Marshal.PtrToStringUTF8((IntPtr)list.Paths[i]) ?? "";
            return files;
        }
        finally
        {
            RL.UnloadDroppedFiles(list);
        }
    }

    // Held state turned into events, and keys pressed and released since the last frame as both.
    private static void Poll(Vector2 mouse)
    {
        for (var i = 0; i < buttons.Length; i++)
        {
            var held = RL.IsMouseButtonDown(buttons[i]);
            if (held != ((polledButtons & 1 << i) != 0))
                events.Post(InputEvent.Mouse(i, held, mouse));
            polledButtons = held ? polledButtons | 1 << i : polledButtons & ~(1 << i);
        }
        var tapped = 0L;
        for (var code = RL.GetKeyPressed(); code != 0; code = RL.GetKeyPressed())
        {
            if (byCode.TryGetValue(code, out var key))
                tapped |= 1L << (int)key;
        }
        foreach (var (key, raylib) in keys)
        {
            var bit = 1L << (int)key;
            var held = RL.IsKeyDown(raylib);
            var was = (polledKeys & bit) != 0;
            if (held != was)
                events.Post(InputEvent.Keyboard(key, held));
            else if (!held && (tapped & bit) != 0)
            {
                events.Post(InputEvent.Keyboard(key, true));
                events.Post(InputEvent.Keyboard(key, false));
            }
            polledKeys = held ? polledKeys | bit : polledKeys & ~bit;
        }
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
            points[i] = new TouchPoint(RL.GetTouchPointId(i), new Vector2(position.X, height - position.Y));
        }
        return points;
    }
}
