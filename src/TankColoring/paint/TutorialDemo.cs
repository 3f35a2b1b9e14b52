using System.Collections;
using System.Numerics;
using Platform.Animation;
using Platform.Core;
using Platform.Graphics;
using Platform.Services;
using Platform.UI;
using TankColoring.Engine;
using TankColoring.Shared;

namespace TankColoring.Paint;

/// <summary>
/// The tutorial's hand, showing what each message says instead of telling it: it turns the wheel
/// and taps a colour, taps an area of the picture (which fills) and scrolls to zoom, then taps the
/// wheel's centre. It aims at where the wheel and the sheet are in this frame, whatever the
/// window's shape. <see cref="Stop"/> takes everything back: the fill never reaches the canvas or
/// its history, and the zoom and the wheel's colour are as they were.
/// </summary>
public sealed partial class TutorialDemo : Component
{
    public const int STEP_WHEEL = 0;
    public const int STEP_SHEET = 1;
    public const int STEP_CENTRE = 2;

    public const float MOVE_TIME = 0.7f;
    public const float PRESS_TIME = 0.12f;
    public const float PAUSE_TIME = 0.7f;
    public const float RING_TIME = 0.6f;

    public static readonly Rgba32 RING_COLOUR = new(255, 214, 64, 255);

    /// <summary>The mouse stands beside the fingertip, up and to the left, clear of the hand.</summary>
    public static readonly Vector2 MOUSE_OFFSET = new(-72, 30);

    /// <summary>Where the hand's fingertip is in its sprite, as a share of its size from the lower left.</summary>
    public static readonly Vector2 FINGERTIP = new(73f / 200f, 1f - 14f / 200f);

    public PaintController? paintController;
    public WheelController? wheelController;
    public RectTransform? hand;
    public RectTransform? ring;
    public Image? ringImage;
    public RectTransform? mouse;

    private Canvas? canvas;
    private Routine? routine;
    private int step = -1;

    // Screen pixels, y up: the fingertip, the offset a scroll wiggles it by, and the ring's centre.
    private Vector2 fingertip;
    private Vector2 wiggle;
    private Vector2 ringAt;
    private float ringAge = float.PositiveInfinity;
    private float pressed;

    // What the steps change, to be given back: the wheel's colour when the demonstration began.
    private int wheelColour = -1;
    private bool tookInput;
    private bool inputAccess;

    /// <summary>The step being shown, or -1.</summary>
    public int Step => step;

    /// <summary>The hand begins hidden.</summary>
    protected override void Start()
    {
        canvas = GetComponent<Canvas>();
        ShowHand(false);
    }

    /// <summary>
    /// Shows step <paramref name="index"/> over and over until <see cref="Stop"/>, the hand coming
    /// in from below the screen; another step running is stopped first.
    /// </summary>
    public void Play(int index)
    {
        Stop();
        if (hand == null)
            return;
        step = index;
        if (wheelColour < 0 && wheelController != null)
            wheelColour = wheelController.CurrColorIndex;
        fingertip = new Vector2(Game.Application.ScreenWidth * 0.5f, -hand.SizeDelta.Y * Scale());
        ShowHand(true);
        routine = StartRoutine(index switch
        {
            STEP_WHEEL => TurnTheWheel(),
            STEP_SHEET => FillAndZoom(),
            _ => TapTheCentre(),
        });
    }

    /// <summary>Ends the step shown, if any, and gives back the fill, the zoom and the sheet's input.</summary>
    public void Stop()
    {
        StopRoutine(routine);
        routine = null;
        if (step < 0)
            return;
        step = -1;
        ShowHand(false);
        if (paintController != null)
        {
            paintController.HidePreviewFill();
            ZoomTo(1f);
            if (tookInput)
                paintController.IsInputAccess = inputAccess;
        }
        tookInput = false;
    }

    /// <summary>Ends the demonstration: <see cref="Stop"/>, and the wheel turns back to the colour it had before it.</summary>
    public void Finish()
    {
        Stop();
        if (wheelController != null && wheelColour >= 0)
            wheelController.TurnBy(wheelColour - wheelController.CurrColorIndex);
        wheelColour = -1;
    }

    /// <summary>Puts the hand, the ring and the mouse where this frame's step has them.</summary>
    protected override void Update()
    {
        if (step < 0 || hand == null)
            return;
        var scale = Scale();
        var at = (fingertip + wiggle) / scale;
        hand.AnchoredPosition = at;
        hand.Transform.LocalScale = new Vector3(1f - 0.15f * pressed);
        if (mouse != null)
            mouse.AnchoredPosition = fingertip / scale + MOUSE_OFFSET;
        if (ring == null || ringImage == null)
            return;
        ringAge += Time.DeltaTime;
        var t = ringAge / RING_TIME;
        ring.GameObject.SetActive(t < 1f);
        if (t >= 1f)
            return;
        ring.AnchoredPosition = ringAt / scale;
        ring.Transform.LocalScale = new Vector3(0.4f + 0.8f * t);
        ringImage.Color = new Rgba32(RING_COLOUR.R, RING_COLOUR.G, RING_COLOUR.B, (byte)(255 * (1f - t)));
    }

    private void ShowHand(bool shown)
    {
        hand?.GameObject.SetActive(shown);
        mouse?.GameObject.SetActive(false);
        ring?.GameObject.SetActive(false);
        wiggle = Vector2.Zero;
        pressed = 0f;
        ringAge = float.PositiveInfinity;
    }

    // Screen pixels per interface unit of the hand's canvas.
    private float Scale() => canvas is { ScaleFactor: > 0 } c ? c.ScaleFactor : 1f;

    // The fingertip glides from where it is to a target that may move meanwhile (a resized window).
    private IEnumerator MoveTo(Func<Vector2?> target, float seconds)
    {
        var from = fingertip;
        for (var t = 0f; t < seconds; t += Time.DeltaTime)
        {
            if (target() is { } to)
                fingertip = Vector2.Lerp(from, to, Smooth(t / seconds));
            yield return null;
        }
        if (target() is { } end)
            fingertip = end;
    }

    private IEnumerator Press(bool down)
    {
        for (var t = 0f; t < PRESS_TIME; t += Time.DeltaTime)
        {
            pressed = down ? t / PRESS_TIME : 1f - t / PRESS_TIME;
            yield return null;
        }
        pressed = down ? 1f : 0f;
    }

    // A press and a release with a ring spreading from the fingertip.
    private IEnumerator Tap()
    {
        yield return Press(true);
        ringAt = fingertip;
        ringAge = 0f;
        yield return Press(false);
    }

    private static float Smooth(float t) => Easing.Apply(Ease.EaseInOut, Math.Clamp(t, 0f, 1f));

    private static Vector2 ToScreen(Vector3 world) =>
        CameraController.currCamera is { } camera ? Flat(camera.WorldToScreenPoint(world)) : Flat(world);

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
