using System.Numerics;
using Platform.Core;

namespace Platform.UI;

/// <summary>
/// A scroll view: its content (a child of the viewport) moves under a drag, glides on after it
/// with a velocity that decays as e^(−k·t), springs back from past the ends (harder the deeper),
/// and follows the wheel. Normalised positions run from 0 (left, bottom) to 1 (right, top). All
/// movement happens in the event and update phases, never while drawing. The viewport clips its
/// children. The content is a child of the viewport, neither rotated nor scaled.
/// </summary>
public sealed partial class ScrollRect : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Vector2 pointerStart;
    private Vector2 contentStart;
    private Vector2 previousPosition;
    private bool dragging;
    private RectTransform? own;

    public RectTransform? Content { get; set; }

    /// <summary>The visible window onto the content; the scroll view's own rectangle unless set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;
    public ScrollMovementType MovementType { get; set; } = ScrollMovementType.Elastic;

    /// <summary>Time in seconds the spring takes, roughly, to bring the content back from past an end.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the velocity left after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Reference pixels moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    /// <summary>Content speed in reference pixels per second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Raised with <see cref="NormalizedPosition"/> whenever the content moved.</summary>
    public event Action<Vector2>? ValueChanged;

    public bool IsDragging => dragging;

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    public float HorizontalNormalizedPosition { get => GetNormalized(0); set => SetNormalized(0, value); }
    public float VerticalNormalizedPosition { get => GetNormalized(1); set => SetNormalized(1, value); }

    /// <summary>Stops the glide at once.</summary>
    public void StopMovement() => Velocity = Vector2.Zero;

    /// <summary>The viewport in use: <see cref="Viewport"/>, or the scroll view's own rectangle.</summary>
    private RectTransform View => Viewport ?? (own ??= RectTransform.Of(GameObject));

    protected override void Awake()
    {
        own = RectTransform.Of(GameObject);
        EnsureMask();
    }

    // The viewport clips what scrolls under it; it may be set after the scroll view was created.
    private void EnsureMask()
    {
        if (View.GetComponent<RectMask>() == null)
            View.GameObject.AddComponent<RectMask>();
    }

    protected override void OnDisable()
    {
        dragging = false;
        Velocity = Vector2.Zero;
    }

    protected override void Update()
    {
        if (Content == null)
            return;
        EnsureMask();
        var dt = Time.UnscaledDeltaTime;
        var position = Content.AnchoredPosition;
        if (!dragging && dt > 0)
            position = Glide(position, dt);
        else if (dragging && Inertia && dt > 0)
            Velocity = Vector2.Lerp(Velocity, (position - previousPosition) / dt, Math.Min(1f, dt * 10));
        MoveContent(position);
        previousPosition = Content.AnchoredPosition;
    }

    private Vector2 Glide(Vector2 position, float dt)
    {
        var offset = Offset(position);
        var velocity = Velocity;
        for (var axis = 0; axis < 2; axis++)
        {
            if (!Moves(axis))
            {
                velocity = With(velocity, axis, 0);
                continue;
            }
            var v = Get(velocity, axis);
            var p = Get(position, axis);
            var o = Get(offset, axis);
            if (MovementType == ScrollMovementType.Elastic && o != 0)
            {
                var target = p + o;
                p = Spring(p, target, ref v, Elasticity, dt);
                if (MathF.Abs(v) < 1 && MathF.Abs(target - p) < 0.5f)
                {
                    p = target;
                    v = 0;
                }
            }
            else if (Inertia)
            {
                v *= MathF.Pow(DecelerationRate, dt);
                if (MathF.Abs(v) < 1)
                    v = 0;
                p += v * dt;
            }
            else
                v = 0;
            position = With(position, axis, p);
            velocity = With(velocity, axis, v);
        }
        Velocity = velocity;
        if (MovementType == ScrollMovementType.Clamped)
            position += Offset(position);
        return position;
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => Velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (Content == null || eventData.Camera is not { } camera)
            return;
        dragging = true;
        pointerStart = View.ScreenToLocalPoint(eventData.Position, camera);
        contentStart = Content.AnchoredPosition;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!dragging || Content == null || eventData.Camera is not { } camera)
            return;
        var delta = View.ScreenToLocalPoint(eventData.Position, camera) - pointerStart;
        var position = contentStart + new Vector2(Horizontal ? delta.X : 0, Vertical ? delta.Y : 0);
        var offset = Offset(position);
        if (MovementType == ScrollMovementType.Clamped)
            position += offset;
        else if (MovementType == ScrollMovementType.Elastic)
        {
            var view = View.Rect;
            position += offset - new Vector2(RubberBand(offset.X, view.Width), RubberBand(offset.Y, view.Height));
        }
        MoveContent(position);
    }

    public void OnEndDrag(PointerEventData eventData) => dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (Content == null)
            return;
        var step = eventData.ScrollDelta * ScrollSensitivity;
        // Turning away from the user shows what lies above: the content moves down.
        var delta = Vertical ? new Vector2(0, -step) : Horizontal ? new Vector2(step, 0) : Vector2.Zero;
        var position = Content.AnchoredPosition + delta;
        if (MovementType != ScrollMovementType.Unrestricted)
            position += Offset(position);
        StopMovement();
        MoveContent(position);
    }

    private void MoveContent(Vector2 position)
    {
        if (Content == null || position == Content.AnchoredPosition)
            return;
        Content.AnchoredPosition = position;
        ValueChanged?.Invoke(NormalizedPosition);
    }

    private bool Moves(int axis) => axis == 0 ? Horizontal : Vertical;

    // How far the content would rubber-band for an overshoot, relative to the viewport's size.
    private static float RubberBand(float overshoot, float viewSize) =>
        viewSize <= 0 ? 0 : (1 - 1 / (MathF.Abs(overshoot) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(overshoot);

    // A critically damped spring towards the target; the pull grows with the distance.
    private static float Spring(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        var omega = 2f / Math.Max(0.0001f, smoothTime);
        var x = omega * dt;
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * decay;
        return target + (change + temp) * decay;
    }

    private static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;
    private static Vector2 With(Vector2 v, int axis, float value) => axis == 0 ? new Vector2(value, v.Y) : new Vector2(v.X, value);
}
