using System.Numerics;

namespace Platform.Input.Gestures;

/// <summary>
/// A drag of one or more fingers (a left-button drag of the mouse counts as one finger). It is
/// recognised once the fingers' centre has travelled <see cref="MinimumTravelCm"/> from where they
/// went down, measured on the screen with its density; <see cref="Translation"/> starts from zero
/// at that moment, so the travel below the threshold never shows as a jump. While the fingers stay
/// down it is <see cref="GestureState.Changed"/>, moving or not; lifting them ends it. A finger count
/// outside the allowed range ends a running pan (a second finger on a one-finger pan) or, before
/// recognition, fails it until every finger is up. A change of fingers within the range moves the
/// anchor without a jump.
/// </summary>
public sealed class PanGestureRecognizer : GestureRecognizer
{
    private readonly List<int> fingers = [];
    private Vector2 start;
    private Vector2 last;

    /// <summary>Travel on the screen, in centimetres, before the pan is recognised.</summary>
    public float MinimumTravelCm { get; set; }

    /// <summary>Fewest fingers that pan; the mouse counts as one.</summary>
    public int MinimumNumberOfTouches { get; set; } = 1;
    /// <summary>Most fingers that pan; one more ends a running pan.</summary>
    public int MaximumNumberOfTouches { get; set; } = int.MaxValue;

    /// <summary>
    /// Movement since it was last cleared, in the target's parent's local units (see
    /// <see cref="GestureRecognizer"/>); set it to zero after applying it.
    /// </summary>
    public Vector2 Translation { get; set; }

    private protected override void Update(GesturePointers pointers)
    {
        var down = pointers.Down;
        if (down.Count == 0)
        {
            State = IsActive ? GestureState.Ended : GestureState.Possible;
            Forget();
            return;
        }
        if (State == GestureState.Failed)
            return;
        if (down.Count < MinimumNumberOfTouches || down.Count > MaximumNumberOfTouches)
        {
            State = IsActive ? GestureState.Ended : GestureState.Failed;
            Forget();
            return;
        }
        var centre = Centre(down);
        if (!SameFingers(down))
        {
            // New fingers: measure again from here.
            last = centre;
            if (!IsActive)
                start = centre;
            return;
        }
        if (!IsActive)
        {
            var travel = Vector2.Distance(start, centre);
            if (travel > 0 && travel >= MinimumTravelCm * pointers.PixelsPerCm)
            {
                State = GestureState.Began;
                Translation = Vector2.Zero;
                last = centre;
            }
            return;
        }
        Translation += ToTargetUnits(last, centre);
        last = centre;
        State = GestureState.Changed;
    }

    private protected override void Forget() => fingers.Clear();

    private bool SameFingers(List<(int Id, Vector2 Position)> down)
    {
        var same = fingers.Count == down.Count;
        for (var i = 0; same && i < down.Count; i++)
            same = fingers[i] == down[i].Id;
        if (!same)
        {
            fingers.Clear();
            foreach (var (id, _) in down)
                fingers.Add(id);
        }
        return same;
    }

    private static Vector2 Centre(List<(int Id, Vector2 Position)> down)
    {
        var sum = Vector2.Zero;
        foreach (var (_, position) in down)
            sum += position;
        return sum / down.Count;
    }
}
