using System.Numerics;

namespace Platform.Input;

/// <summary>
/// What the input devices did this frame: held state and the edges (pressed or released this
/// frame) worked out against the previous frame.
/// </summary>
public sealed class Input
{
    private InputSnapshot previous;
    private InputSnapshot current = new() { Touches = [] };

    public Vector2 MousePosition => current.MousePosition;
    public float MouseScrollDelta => current.Scroll;
    public IReadOnlyList<Touch> Touches => current.Touches ?? [];
    public int TouchCount => Touches.Count;

    /// <summary>Button 0 is the left one, 1 the right, 2 the middle.</summary>
    public bool GetMouseButton(int button) => Held(current.MouseButtons, button);
    public bool GetMouseButtonDown(int button) => Held(current.MouseButtons, button) && !Held(previous.MouseButtons, button);
    public bool GetMouseButtonUp(int button) => !Held(current.MouseButtons, button) && Held(previous.MouseButtons, button);

    public bool GetKey(Key key) => Held(current.Keys, (int)key);
    public bool GetKeyDown(Key key) => Held(current.Keys, (int)key) && !Held(previous.Keys, (int)key);
    public bool GetKeyUp(Key key) => !Held(current.Keys, (int)key) && Held(previous.Keys, (int)key);

    /// <summary>True when any button or key went down this frame.</summary>
    public bool AnyDown => (current.MouseButtons & ~previous.MouseButtons) != 0 || (current.Keys & ~previous.Keys) != 0;

    internal void BeginFrame(InputSnapshot snapshot)
    {
        previous = current;
        current = snapshot;
    }

    private static bool Held(int bits, int index) => (bits & 1 << index) != 0;
}
