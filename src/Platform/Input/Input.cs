using System.Numerics;

namespace Platform.Input;

/// <summary>
/// What the input devices did this frame: held state and the edges (pressed or released this
/// frame) worked out against the previous frame. A finger's phase is worked out the same way,
/// by its identifier; a finger that lifted is listed once more, with <see cref="TouchPhase.Ended"/>
/// at its last position, in the frame it lifted.
/// </summary>
public sealed class Input
{
    private InputSnapshot previous;
    private InputSnapshot current = new() { Touches = [] };
    private List<Touch> touches = [];
    private List<Touch> previousTouches = [];

    public Vector2 MousePosition => current.MousePosition;
    public float MouseScrollDelta => current.Scroll;

    /// <summary>This frame's fingers: those down in device order, then those that lifted this frame.</summary>
    public IReadOnlyList<Touch> Touches => touches;

    /// <summary>Files dropped on the window this frame, by their full paths.</summary>
    public IReadOnlyList<string> DroppedFiles => current.DroppedFiles ?? [];
    public int TouchCount => touches.Count;

    /// <summary>Button 0 is the left one, 1 the right, 2 the middle.</summary>
    public bool GetMouseButton(int button) => Held(current.MouseButtons, button);
    public bool GetMouseButtonDown(int button) => Held(current.MouseButtons, button) && !Held(previous.MouseButtons, button);
    public bool GetMouseButtonUp(int button) => !Held(current.MouseButtons, button) && Held(previous.MouseButtons, button);

    public bool GetKey(Key key) => Held(current.Keys, key);
    public bool GetKeyDown(Key key) => Held(current.Keys, key) && !Held(previous.Keys, key);
    public bool GetKeyUp(Key key) => !Held(current.Keys, key) && Held(previous.Keys, key);

    /// <summary>Either Control key is held.</summary>
    public bool Control => GetKey(Key.LeftControl) || GetKey(Key.RightControl);

    /// <summary>Either Shift key is held.</summary>
    public bool Shift => GetKey(Key.LeftShift) || GetKey(Key.RightShift);

    /// <summary>True when any button, key or finger went down this frame.</summary>
    public bool AnyDown => (current.MouseButtons & ~previous.MouseButtons) != 0 || (current.Keys & ~previous.Keys) != 0
        || touches.Exists(t => t.Phase == TouchPhase.Began);

    /// <summary>
    /// The primary pointer: the first finger while there are touches, else the mouse with its
    /// left button.
    /// </summary>
    public Vector2 PointerPosition => touches.Count > 0 ? touches[0].Position : current.MousePosition;

    /// <summary>
    /// The primary pointer is the mouse and it is outside the window: it is over nothing, and a
    /// release there ends the press without a click or a tap.
    /// </summary>
    public bool IsPointerOutside => touches.Count == 0 && current.MouseOutside;

    /// <summary>The primary pointer is down: a finger touches the screen or the left button is held.</summary>
    public bool IsPointerHeld => touches.Count > 0 ? touches[0].Phase != TouchPhase.Ended : GetMouseButton(0);

    /// <summary>The primary pointer went down this frame.</summary>
    public bool IsPointerDown => touches.Count > 0 ? touches[0].Phase == TouchPhase.Began : GetMouseButtonDown(0);

    /// <summary>The primary pointer was released this frame: the last finger lifted or the left button came up.</summary>
    public bool IsPointerReleased => touches.Count > 0
        ? touches.TrueForAll(t => t.Phase == TouchPhase.Ended)
        : GetMouseButtonUp(0);

    internal void BeginFrame(InputSnapshot snapshot)
    {
        previous = current;
        current = snapshot;
        (previousTouches, touches) = (touches, previousTouches);
        touches.Clear();
        var down = snapshot.Touches ?? [];
        foreach (var point in down)
        {
            var before = Find(previousTouches, point.FingerId);
            var touch = before is not { Phase: not TouchPhase.Ended } last
                ? new Touch(point.FingerId, point.Position, TouchPhase.Began)
                : new Touch(point.FingerId, point.Position, point.Position == last.Position ? TouchPhase.Stationary : TouchPhase.Moved,
                    point.Position - last.Position);
            touches.Add(touch);
        }
        foreach (var last in previousTouches)
        {
            if (last.Phase != TouchPhase.Ended && !Contains(down, last.FingerId))
                touches.Add(new Touch(last.FingerId, last.Position, TouchPhase.Ended));
        }
    }

    private static Touch? Find(List<Touch> list, int fingerId)
    {
        foreach (var touch in list)
        {
            if (touch.FingerId == fingerId)
                return touch;
        }
        return null;
    }

    private static bool Contains(IReadOnlyList<TouchPoint> points, int fingerId)
    {
        for (var i = 0; i < points.Count; i++)
        {
            if (points[i].FingerId == fingerId)
                return true;
        }
        return false;
    }

    private static bool Held(int bits, int index) => (bits & 1 << index) != 0;

    private static bool Held(long bits, Key key) => (bits & 1L << (int)key) != 0;
}
