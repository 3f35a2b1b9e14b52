using System.Numerics;
using Platform.Core;
using Platform.Graphics;
using Platform.Input;
using Platform.Input.Gestures;

namespace TankColoring.Engine;

/// <summary>
/// The sheet's one-finger pan and pinch, and whether the pointer's next release ends a move
/// rather than making a tap.
/// </summary>
internal sealed class SheetGestures
{
    private PanGestureRecognizer? pan;
    private PinchGestureRecognizer? pinch;

    private bool isMoving;
    // Frames of the last recognised move and of the last release of the primary pointer.
    private int moveFrame = -1;
    private int releaseFrame = -1;

    /// <summary>Makes the recognisers for a sheet moved through <paramref name="target"/>.</summary>
    public void Create(Camera? camera, Transform target)
    {
        pan = new PanGestureRecognizer
        {
            MinimumTravelCm = PaintController.PAN_MIN_TRAVEL_CM,
            MinimumNumberOfTouches = 1,
            MaximumNumberOfTouches = 1,
            Camera = camera,
            Target = target,
        };
        pinch = new PinchGestureRecognizer { Camera = camera, Target = target };
    }

    public void Register(GestureSystem gestures)
    {
        if (pan == null || pinch == null)
            return;
        gestures.Add(pan);
        gestures.Add(pinch);
    }

    /// <summary>Notes a release of the pointer in <paramref name="frame"/>, whoever handles it.</summary>
    public void SeeRelease(Input input, int frame)
    {
        if (input.IsPointerReleased)
            releaseFrame = frame;
    }

    /// <summary>True from the first frame of a move until the pointer is next released, seen or not.</summary>
    public bool IsMoving(Input input, int frame) => isMoving && !IsMoveOverUnseen(input, frame);

    /// <summary>Forgets a move whose release was never seen.</summary>
    public void DropUnseenMove(Input input, int frame)
    {
        if (!IsMoving(input, frame))
            isMoving = false;
    }

    /// <summary>Drops what the recognisers gathered, so a drag held meanwhile does not jump later.</summary>
    public void Hold()
    {
        if (pan != null)
            pan.Translation = Vector2.Zero;
        if (pinch != null)
            pinch.ScaleChange = 0;
    }

    /// <summary>How far a running pan moved since the last frame; false when none runs.</summary>
    public bool TryPan(int frame, out Vector2 translation)
    {
        translation = Vector2.Zero;
        if (pan is not { IsActive: true })
            return false;
        StartMove(frame);
        translation = pan.Translation;
        pan.Translation = Vector2.Zero;
        return true;
    }

    /// <summary>How much a running pinch scaled since the last frame; false when none runs.</summary>
    public bool TryPinch(int frame, out float change)
    {
        change = 0;
        if (pinch is not { IsActive: true })
            return false;
        StartMove(frame);
        change = pinch.ScaleChange;
        pinch.ScaleChange = 0;
        return true;
    }

    /// <summary>A release that ends a move is swallowed, not a tap; true when this one was.</summary>
    public bool SwallowRelease()
    {
        if (!isMoving)
            return false;
        isMoving = false;
        return true;
    }

    private void StartMove(int frame)
    {
        isMoving = true;
        moveFrame = frame;
    }

    // No release is left to swallow: one came after the move in a frame this sheet did not handle,
    // or nothing touches the screen, no button is held or released and no gesture runs.
    private bool IsMoveOverUnseen(Input input, int frame)
    {
        if (releaseFrame > moveFrame && releaseFrame < frame)
            return true;
        return input.TouchCount == 0 && !input.GetMouseButton(0) && !input.GetMouseButtonUp(0)
            && pan is not { IsActive: true } && pinch is not { IsActive: true };
    }
}
