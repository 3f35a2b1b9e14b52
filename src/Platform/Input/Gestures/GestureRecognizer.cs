using System.Numerics;
using Platform.Core;
using Platform.Graphics;

namespace Platform.Input.Gestures;

/// <summary>
/// A small state machine fed once a frame, before any Update, by the game's
/// <see cref="GestureSystem"/>. It reports in the units of the object it serves: with
/// <see cref="Camera"/> and <see cref="Target"/> set, a movement on the screen is given in the
/// local units of the target's parent (the space its local position lives in) and a zoom in the
/// units of the target's local scale, so the target adds the values unchanged. Without a camera
/// movements are in screen pixels; without a target the scale is taken as 1 and movements are in
/// world units.
/// </summary>
public abstract class GestureRecognizer
{
    /// <summary>Where the gesture stands this frame.</summary>
    public GestureState State { get; protected set; }

    /// <summary>Recognised and still recognising: <see cref="GestureState.Began"/> or <see cref="GestureState.Changed"/>.</summary>
    public bool IsActive => State is GestureState.Began or GestureState.Changed;

    /// <summary>The camera through which the screen is seen.</summary>
    public Camera? Camera { get; set; }

    /// <summary>The object moved or zoomed by this gesture.</summary>
    public Transform? Target { get; set; }

    /// <summary>One frame of the gesture; Ended and Cancelled fall back to Possible first.</summary>
    internal void Step(GesturePointers pointers)
    {
        if (State is GestureState.Ended or GestureState.Cancelled)
            State = GestureState.Possible;
        Update(pointers);
    }

    /// <summary>Called when the recogniser is registered: it starts afresh.</summary>
    internal void Attach()
    {
        State = GestureState.Possible;
        Forget();
    }

    /// <summary>Called when the recogniser is removed: a running gesture is cancelled and tracking forgotten.</summary>
    internal void Cancel()
    {
        State = IsActive ? GestureState.Cancelled : GestureState.Possible;
        Forget();
    }

    private protected abstract void Update(GesturePointers pointers);

    private protected abstract void Forget();

    /// <summary>The movement between two screen points in the target's parent's units.</summary>
    private protected Vector2 ToTargetUnits(Vector2 fromScreen, Vector2 toScreen)
    {
        if (Camera is not { } camera)
            return toScreen - fromScreen;
        var from = camera.ScreenToWorldPoint(new Vector3(fromScreen, 0));
        var to = camera.ScreenToWorldPoint(new Vector3(toScreen, 0));
        if (Target?.Parent is { } parent)
        {
            from = parent.InverseTransformPoint(from);
            to = parent.InverseTransformPoint(to);
        }
        return new Vector2(to.X - from.X, to.Y - from.Y);
    }

    /// <summary>The target's uniform scale, read from its x axis.</summary>
    private protected float TargetScale => Target?.LocalScale.X ?? 1f;
}
