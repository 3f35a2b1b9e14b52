using System.Numerics;

namespace Platform.Input;

/// <summary>
/// The raw state of the input devices at the start of a frame, as a backend or a test script
/// reports it. Positions are screen pixels, y up.
/// </summary>
public readonly record struct InputSnapshot
{
    public Vector2 MousePosition { get; init; }

    /// <summary>Held mouse buttons as bits: 1 left, 2 right, 4 middle.</summary>
    public int MouseButtons { get; init; }

    /// <summary>Wheel notches turned since the last frame; positive is away from the user.</summary>
    public float Scroll { get; init; }

    /// <summary>Held keys as bits, one per <see cref="Key"/>.</summary>
    public int Keys { get; init; }

    /// <summary>Touch contacts, empty with a mouse.</summary>
    public IReadOnlyList<Touch> Touches { get; init; }

    public InputSnapshot WithKey(Key key, bool held) =>
        this with { Keys = held ? Keys | 1 << (int)key : Keys & ~(1 << (int)key) };

    public InputSnapshot WithButton(int button, bool held) =>
        this with { MouseButtons = held ? MouseButtons | 1 << button : MouseButtons & ~(1 << button) };
}
