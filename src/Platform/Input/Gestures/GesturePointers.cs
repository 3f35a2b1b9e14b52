using System.Numerics;

namespace Platform.Input.Gestures;

/// <summary>
/// This frame's pointers as the recognisers see them: the fingers that are down, or else the mouse
/// as one finger while its left button is held; and the zoom steps of the wheel and the +/- keys.
/// </summary>
internal sealed class GesturePointers
{
    /// <summary>The finger identifier given to the mouse.</summary>
    public const int MOUSE_ID = -1;

    public List<(int Id, Vector2 Position)> Down { get; } = [];

    /// <summary>Zoom steps this frame: wheel notches, plus one per "+" press and minus one per "-" press.</summary>
    public float ZoomSteps { get; private set; }

    /// <summary>The fingers are real touches, not the mouse.</summary>
    public bool FromTouches { get; private set; }

    /// <summary>Screen pixels per centimetre.</summary>
    public float PixelsPerCm { get; private set; }

    public void Read(Input input, float dpi)
    {
        Down.Clear();
        FromTouches = input.TouchCount > 0;
        if (FromTouches)
        {
            foreach (var touch in input.Touches)
            {
                if (touch.Phase != TouchPhase.Ended)
                    Down.Add((touch.FingerId, touch.Position));
            }
        }
        else if (input.GetMouseButton(0))
        {
            Down.Add((MOUSE_ID, input.MousePosition));
        }
        var steps = input.MouseScrollDelta;
        if (input.GetKeyDown(Key.Plus) || input.GetKeyDown(Key.KeypadPlus))
            steps += 1;
        if (input.GetKeyDown(Key.Minus) || input.GetKeyDown(Key.KeypadMinus))
            steps -= 1;
        ZoomSteps = steps;
        // A display that reports no density is taken as an ordinary desktop monitor.
        PixelsPerCm = (dpi > 0 ? dpi : 96f) / 2.54f;
    }
}
