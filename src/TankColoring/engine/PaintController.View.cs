using System.Numerics;
using Platform.Core;
using Platform.Input;
using Platform.Input.Gestures;
using Platform.Queries;
using TankColoring.Audio;
using TankColoring.Shared;

namespace TankColoring.Engine;

// One-finger pan and pinch zoom within soft limits, and taps cast into the scene.
public sealed partial class PaintController
{
    public const float SHEET_SCALE_MAX = 4.0f;
    public const float SHEET_SCALE_SPEED = 10.0f;

    /// <summary>How far, in centimetres on the screen, a finger travels before the sheet pans.</summary>
    public const float PAN_MIN_TRAVEL_CM = 0.5f;

    private readonly RaycastHit[] hitBuffer = new RaycastHit[1];
    private readonly SheetGestures gestures = new();

    /// <summary>When false, <see cref="MyUpdate"/> does nothing; false while a picture loads.</summary>
    public bool IsInputAccess { get; set; }

    /// <summary>What a tap does; only <see cref="E_DrawType.Fill"/> paints.</summary>
    public E_DrawType DrawType { get; set; }

    /// <summary>
    /// True from the first frame of a pan or pinch until the pointer is next released. A release
    /// that <see cref="MyUpdate"/> never saw (over a button, or while it returned early) still ends
    /// it, and so does the end of a zoom made without holding the pointer (a wheel notch, "+" or
    /// "-"), so the next click is a tap.
    /// </summary>
    public bool IsMoveOrResize => gestures.IsMoving(Game.Input, Time.FrameCount);

    // The recognisers move the sheet by what they report in its own units.
    private void StartGestures(Transform sheetTransform)
    {
        gestures.Create(CameraController.currCamera, sheetTransform);
        RegisterGestures();
    }

    /// <summary>Registers the recognisers again when the screen comes back after being disabled.</summary>
    protected override void OnEnable() => RegisterGestures();

    /// <summary>Removes every recogniser from the gesture package; a running gesture is cancelled.</summary>
    protected override void OnDisable() => Game.Gestures.RemoveAll();

    /// <summary>
    /// Watches every release of the pointer, follows the window's shape and glides back to rest
    /// when asked, whether or not the sheet takes input.
    /// </summary>
    protected override void Update()
    {
        gestures.SeeRelease(Game.Input, Time.FrameCount);
        FollowSheet(Time.DeltaTime);
    }

    /// <summary>One frame of pan, zoom, springs and taps; the paint screen calls it while the wheel rests.</summary>
    public void MyUpdate()
    {
        var input = Game.Input;
        var frame = Time.FrameCount;
        gestures.SeeRelease(input, frame);
        gestures.DropUnseenMove(input, frame);
        if (!IsInputAccess || isDrowAnimation)
        {
            // A drag held through a fade would otherwise jump by all it travelled once the fade ends.
            gestures.Hold();
            return;
        }

        if (gestures.TryPan(frame, out var translation))
        {
            PanSheet(translation);
            return;
        }
        if (gestures.TryPinch(frame, out var change))
        {
            PinchSheet(change);
            return;
        }

        SpringSheet(Time.DeltaTime);

        if (!input.IsPointerReleased || gestures.SwallowRelease())
            return;
        // A press let go off the window is no tap.
        if (!input.IsPointerOutside)
            Tap(input.PointerPosition);
    }

    private void Tap(Vector2 screenPosition)
    {
        if (CameraController.currCamera is not { } camera)
            return;
        if (Physics.RaycastFromCamera(camera, screenPosition, hitBuffer) == 0)
            return;
        AudioManager.Instance.PlaySound("Sounds/Click");
        var uv = hitBuffer[0].TextureCoord;
        if (DrawType == E_DrawType.Fill)
            DrawFillAt(uv.X, uv.Y);
    }

    private void RegisterGestures() => gestures.Register(Game.Gestures);
}
