using System.Numerics;

namespace Platform.Input;

/// <summary>
/// The raw state of the input devices at the start of a frame, as a backend or a test script
/// reports it. Positions are screen pixels, y up.
/// </summary>
public readonly record struct InputSnapshot
{
    public Vector2 MousePosition { get; init; }

    /// <summary>The mouse is outside the window, as while a press is dragged off it.</summary>
    public bool MouseOutside { get; init; }

    /// <summary>Held mouse buttons as bits: 1 left, 2 right, 4 middle.</summary>
    public int MouseButtons { get; init; }

    /// <summary>Wheel notches turned since the last frame; positive is away from the user.</summary>
    public float Scroll { get; init; }

    /// <summary>Held keys as bits, one per <see cref="Key"/>.</summary>
    public long Keys { get; init; }

    /// <summary>Fingers on the screen now, empty with a mouse; phases are worked out by <see cref="Input"/>.</summary>
    public IReadOnlyList<TouchPoint> Touches { get; init; }

    /// <summary>Files dropped on the window since the last frame, by their full paths; null or empty when none.</summary>
    public IReadOnlyList<string>? DroppedFiles { get; init; }

    public InputSnapshot WithKey(Key key, bool held) =>
        this with { Keys = held ? Keys | 1L << (int)key : Keys & ~(1L << (int)key) };

    public InputSnapshot WithButton(int button, bool held) =>
        this with { MouseButtons = held ? MouseButtons | 1 << button : MouseButtons & ~(1 << button) };

    /// <summary>The same state with these fingers down (none when empty).</summary>
    public InputSnapshot WithTouches(params TouchPoint[] touches) => this with { Touches = touches };
}
