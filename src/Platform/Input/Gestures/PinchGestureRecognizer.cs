using System.Numerics;

namespace Platform.Input.Gestures;

/// <summary>
/// A zoom: two fingers moving apart or together, or on a desktop the mouse wheel (with or without
/// Control) and the "+"/"-" keys. <see cref="ScaleChange"/> is in the units of the target's local
/// scale s, as an amount to add to it: two fingers give s × (distance now / distance before) − s,
/// and a wheel notch or key press gives s × (1 + <see cref="StepFactor"/>) − s (or s / (1 + step) − s
/// outwards), so each notch is the same multiplicative step of the scale at the time. Changes not
/// yet applied count in s. Two fingers begin the pinch as soon as their distance has changed by
/// <see cref="MinimumSpreadCm"/> (at once with the default 0) and it lasts while both stay down. A
/// wheel or key step arrives in the frame it happens: the pinch is Began (or Changed) with the
/// change, and Ended in the next frame without one.
/// </summary>
public sealed class PinchGestureRecognizer : GestureRecognizer
{
    private (int A, int B)? pair;
    private float startDistance;
    private float lastDistance;

    /// <summary>How far, in centimetres on the screen, the fingers' distance must change before the pinch begins.</summary>
    public float MinimumSpreadCm { get; set; }

    /// <summary>The relative change of scale for one wheel notch or key press.</summary>
    public float StepFactor { get; set; } = 0.1f;

    /// <summary>Change of scale since it was last cleared; set it to zero after applying it.</summary>
    public float ScaleChange { get; set; }

    private protected override void Update(GesturePointers pointers)
    {
        var wasActive = IsActive;
        var fingers = UpdateFingers(pointers, wasActive);
        var steps = pointers.ZoomSteps;
        if (!fingers && steps == 0)
        {
            if (wasActive)
                State = GestureState.Ended;
            return;
        }
        if (!wasActive)
            ScaleChange = 0;
        if (steps != 0)
            Apply(MathF.Pow(1f + StepFactor, steps));
        State = wasActive ? GestureState.Changed : GestureState.Began;
    }

    // True while two fingers hold the pinch; a running pinch takes their change of distance.
    private bool UpdateFingers(GesturePointers pointers, bool wasActive)
    {
        var down = pointers.Down;
        if (!pointers.FromTouches || down.Count < 2)
        {
            pair = null;
            return false;
        }
        var distance = Vector2.Distance(down[0].Position, down[1].Position);
        var ids = (down[0].Id, down[1].Id);
        if (pair != ids)
        {
            pair = ids;
            startDistance = lastDistance = distance;
        }
        if (!wasActive)
        {
            if (MathF.Abs(distance - startDistance) < MinimumSpreadCm * pointers.PixelsPerCm)
                return false;
            lastDistance = distance;
            return true;
        }
        if (lastDistance > 0 && distance > 0)
            Apply(distance / lastDistance);
        lastDistance = distance;
        return true;
    }

    private void Apply(float ratio) => ScaleChange = (TargetScale + ScaleChange) * ratio - TargetScale;

    private protected override void Forget() => pair = null;
}
