using System.Numerics;

namespace Platform.Input;

/// <summary>
/// Presses and releases in the order the devices reported them, turned into one state per frame so
/// that none is lost however long a frame lasts. A frame takes events in order until one would be a
/// second edge of the same button or key, or a mouse edge at another place, and leaves that one and
/// all after it to the next frames. A press and release inside one frame so become a press in this
/// frame and the release in the next: a click at the pressed place.
/// </summary>
public sealed class InputEventQueue
{
    private const int BUTTONS = 8;
    private const int KEYS = 64;
    private readonly Queue<InputEvent> pending = new();
    private int buttons;
    private long keys;
    private Vector2 mouse;

    /// <summary>Events not yet handed to a frame.</summary>
    public int Count => pending.Count;

    /// <summary>Queues an event; a button or key the state cannot hold is ignored.</summary>
    public void Post(InputEvent e)
    {
        if (e.Code >= 0 && e.Code < (e.IsKey ? KEYS : BUTTONS))
            pending.Enqueue(e);
    }

    /// <summary>
    /// The next frame's state: <paramref name="polled"/> with the buttons and keys the events hold so
    /// far added. The mouse stands where this frame's press or release happened, where the last one
    /// did while more wait, and where <paramref name="polled"/> says once none waits. It is outside
    /// when that place is not in a window of the given size.
    /// </summary>
    public InputSnapshot Next(InputSnapshot polled, int width, int height)
    {
        var changedButtons = 0;
        var changedKeys = 0L;
        var moved = false;
        while (pending.TryPeek(out var e))
        {
            if (e.IsKey)
            {
                var bit = 1L << e.Code;
                if ((changedKeys & bit) != 0)
                    break;
                if (((keys & bit) != 0) != e.Down)
                {
                    keys ^= bit;
                    changedKeys |= bit;
                }
            }
            else
            {
                var bit = 1 << e.Code;
                if ((changedButtons & bit) != 0 || (moved && e.Position != mouse))
                    break;
                if (((buttons & bit) != 0) != e.Down)
                {
                    buttons ^= bit;
                    changedButtons |= bit;
                    mouse = e.Position;
                    moved = true;
                }
            }
            pending.Dequeue();
        }
        if (!moved && !MouseWaits())
            mouse = polled.MousePosition;
        return polled with
        {
            MousePosition = mouse,
            MouseButtons = polled.MouseButtons | buttons,
            Keys = polled.Keys | keys,
            MouseOutside = polled.MouseOutside || mouse.X < 0 || mouse.Y < 0 || mouse.X >= width || mouse.Y >= height,
        };
    }

    private bool MouseWaits()
    {
        foreach (var e in pending)
        {
            if (!e.IsKey)
                return true;
        }
        return false;
    }
}
