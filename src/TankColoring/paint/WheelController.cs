using System.Globalization;
using System.Numerics;
using Platform.Core;
using Platform.Graphics;
using Platform.Input;
using Platform.Queries;
using Platform.Services;
using Platform.UI;
using TankColoring.Audio;
using TankColoring.Catalogue;
using TankColoring.Engine;
using TankColoring.Shared;

namespace TankColoring.Paint;

/// <summary>
/// The colour wheel: a disc of eight segments under a fixed indicator. The player turns it by hand;
/// a short tap on a segment turns it by itself until that segment is under the indicator, and a
/// short tap on the centre asks for the palette chooser. A tap is a press that stays within the
/// sheet's pan threshold and lasts less than <see cref="CLICK_TIME"/>: a child's tap is slow. Reads
/// input only when the paint screen calls <see cref="MyUpdate"/>; in its other frames the screen
/// calls <see cref="UpdateTurn"/>, so a turn once begun always finishes.
/// </summary>
public sealed class WheelController : Component
{
    public enum State
    {
        Normal = 0,
        InputRotation = 1,
        Rotation = 2,
    }

    public const string COLOR_TAG = "Color";
    public const float SPEED = 400.0f;
    /// <summary>Longest still press, in seconds, that counts as a tap.</summary>
    public const float CLICK_TIME = 1.0f;

    private const float RAD_TO_DEG = 57.29578f;
    private const float HALF_SEGMENT = 22.5f;

    /// <summary>Raised whenever the current colour changes or a palette is laid on the wheel.</summary>
    public event Action<Rgba32>? onChangedColor;

    /// <summary>Raised when the centre is tapped.</summary>
    public event Action? onClickCenterButton;

    /// <summary>The rotating disc; its rotation is the wheel's angle.</summary>
    public Transform? wheelTransform;

    /// <summary>Shows the palette's number.</summary>
    public Text? idTextMesh;

    /// <summary>The indicator, tinted with the current colour.</summary>
    public SpriteRenderer? indicatorSpriteRenderer;

    /// <summary>The segments; entry i shows palette colour i.</summary>
    public SpriteRenderer?[] colorSpriteRenderers = new SpriteRenderer?[8];

    /// <summary>
    /// A point at the middle of each segment. The segment sprites are whole-wheel squares turned
    /// about the centre, so their own position never tells which side a segment is on; without a
    /// marker the sprite's position is used.
    /// </summary>
    public Transform?[] colorMarkers = new Transform?[8];

    private Palette? palette;
    private readonly float[] colorAngles = [0f, 45f, 90f, 135f, 180f, 225f, 270f, 315f];
    private int currColorIndex = -1;
    private int targetColorIndex;
    private float prevInputAngle;
    private float currInputAngle;
    private float inputTime;
    private Vector2 inputStart;
    private bool isInputMoved;
    private Collider2D? hit;

    /// <summary>Where the wheel stands; written only here.</summary>
    public State CurrState { get; private set; } = State.Normal;

    /// <summary>The palette on the wheel, or null before the first <see cref="SetPalette"/>.</summary>
    public Palette? Palette => palette;

    /// <summary>Index of the current colour, -1 until a palette is laid on; setting a new one tints the indicator and announces it.</summary>
    public int CurrColorIndex
    {
        get => currColorIndex;
        set
        {
            if (value == currColorIndex)
                return;
            currColorIndex = value;
            TintIndicator();
            OnChangeColor();
        }
    }

    /// <summary>One step of input and of the automatic turn; the paint screen calls it once a frame.</summary>
    public void MyUpdate()
    {
        var input = Game.Input;
        if (IsHeld(input))
        {
            var position = input.TouchCount > 0 ? input.Touches[0].Position : input.MousePosition;
            if (CameraController.currCamera is not { } camera)
                return;
            hit = Physics2D.OverlapScreenPoint(camera, position);
            if (hit == null || hit.GameObject.Tag != COLOR_TAG)
                return;
            TrackTravel(position);
            InputProcess(position, camera);
            inputTime += Time.DeltaTime;
            CurrState = State.InputRotation;
            return;
        }
        UpdateTurn();
    }

    /// <summary>
    /// The automatic turn without reading a new hold, for frames in which the pointer belongs to
    /// the interface: a turn under way goes on to its segment, and a hold released there ends as
    /// any release does.
    /// </summary>
    public void UpdateTurn()
    {
        switch (CurrState)
        {
            case State.Rotation:
                RotationProcess();
                break;
            case State.InputRotation when !IsHeld(Game.Input):
                EndInput();
                break;
        }
    }

    /// <summary>Turns the wheel by itself <paramref name="steps"/> segments on (negative: back), as a tap on that segment would.</summary>
    public void TurnBy(int steps)
    {
        var count = colorAngles.Length;
        if (count == 0 || palette == null)
            return;
        var from = CurrState == State.Rotation ? targetColorIndex : Math.Max(0, currColorIndex);
        targetColorIndex = ((from + steps) % count + count) % count;
        CurrState = State.Rotation;
    }

    /// <summary>
    /// Turns the disc <paramref name="degrees"/> counter-clockwise, as a hand dragging round it
    /// does: the colour under the indicator becomes current. <see cref="TurnBy"/>(0) then settles it.
    /// </summary>
    public void TurnByHand(float degrees)
    {
        if (wheelTransform == null || palette == null)
            return;
        wheelTransform.LocalRotation += degrees;
        DefinitionColor();
    }

    /// <summary>
    /// Lays a palette on the wheel: tints the segments, shows its number, ends any turn or hold
    /// and rests on colour 0, and announces it.
    /// </summary>
    public void SetPalette(Palette value)
    {
        palette = value;
        CurrState = State.Normal;
        targetColorIndex = 0;
        prevInputAngle = 0;
        inputTime = 0;
        for (var i = 0; i < colorSpriteRenderers.Length; i++)
        {
            if (colorSpriteRenderers[i] is { } segment && i < value.Colors.Length)
                segment.Color = value.Colors[i];
        }
        if (idTextMesh != null)
            idTextMesh.Content = value.Id;
        currColorIndex = 0;
        TintIndicator();
        SetAngle(colorAngles[0]);
        OnChangeColor();
    }

    /// <summary>Clicks and announces the current colour.</summary>
    public void OnChangeColor()
    {
        AudioManager.Instance.PlaySound("Sounds/Click");
        if (CurrentColor() is { } color)
            onChangedColor?.Invoke(color);
    }

    /// <summary>Clicks and asks for the palette chooser.</summary>
    public void OnClickCenterButton()
    {
        AudioManager.Instance.PlaySound("Sounds/Click");
        onClickCenterButton?.Invoke();
    }

    // The hold has just ended: a still, short press on a segment picks it, one on the centre asks
    // for the chooser, anything else settles on the segment under the indicator.
    private void EndInput()
    {
        CurrState = State.Rotation;
        prevInputAngle = 0;
        targetColorIndex = currColorIndex;
        if (inputTime < CLICK_TIME && !isInputMoved && hit != null)
        {
            if (int.TryParse(hit.GameObject.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)
                && n >= 0 && n < colorAngles.Length)
                targetColorIndex = n;
            else
                OnClickCenterButton();
        }
        // A wheel without a palette has no segment to settle on.
        if (targetColorIndex < 0)
            targetColorIndex = 0;
        inputTime = 0;
    }

    private static bool IsHeld(Input input) => input.TouchCount > 0 || input.GetMouseButton(0);

    // A hold moved beyond the sheet's pan threshold is a drag, however short.
    private void TrackTravel(Vector2 position)
    {
        if (CurrState != State.InputRotation)
        {
            inputStart = position;
            isInputMoved = false;
        }
        var dpi = Game.Application.Dpi;
        var threshold = PaintController.PAN_MIN_TRAVEL_CM * (dpi > 0 ? dpi : 96f) / 2.54f;
        isInputMoved |= Vector2.Distance(position, inputStart) > threshold;
    }

    private void InputProcess(Vector2 position, Camera camera)
    {
        if (wheelTransform == null)
            return;
        var centre = camera.WorldToScreenPoint(wheelTransform.Position);
        currInputAngle = MathF.Atan2(position.Y - centre.Y, position.X - centre.X) * RAD_TO_DEG;
        if (prevInputAngle == 0)
            prevInputAngle = currInputAngle;
        wheelTransform.LocalRotation += currInputAngle - prevInputAngle;
        prevInputAngle = currInputAngle;
        DefinitionColor();
    }

    // Segments on the left turn clockwise and those on the right counter-clockwise, so the target
    // always travels up to the indicator, at most half a revolution.
    private void RotationProcess()
    {
        var a = Angle();
        var step = Time.DeltaTime * SPEED;
        bool finished;
        if (TargetX() < 0)
        {
            SetAngle(a - step);
            finished = TargetX() > 0;
        }
        else
        {
            SetAngle(a + step);
            finished = TargetX() <= 0;
        }
        if (finished)
        {
            CurrState = State.Normal;
            SetAngle(colorAngles[targetColorIndex]);
        }
        DefinitionColor();
    }

    // Segment i owns the open interval around its angle; on an exact boundary nothing changes.
    private void DefinitionColor()
    {
        var angle = Angle();
        if (angle < 0)
            angle += 360f;
        for (var i = 0; i < colorAngles.Length; i++)
        {
            if (angle > colorAngles[i] - HALF_SEGMENT && angle < colorAngles[i] + HALF_SEGMENT)
            {
                CurrColorIndex = i;
                return;
            }
            if (i == colorAngles.Length - 1 && angle > colorAngles[i] + HALF_SEGMENT)
            {
                CurrColorIndex = 0;
                return;
            }
        }
    }

    /// <summary>The disc's angle in degrees, in [0, 360).</summary>
    private float Angle()
    {
        var angle = (wheelTransform?.LocalRotation ?? 0f) % 360f;
        return angle < 0 ? angle + 360f : angle;
    }

    private void SetAngle(float degrees)
    {
        if (wheelTransform != null)
            wheelTransform.LocalRotation = degrees;
    }

    // How far right of the wheel's centre the target segment stands, in world units.
    private float TargetX()
    {
        var target = colorMarkers[targetColorIndex] ?? colorSpriteRenderers[targetColorIndex]?.Transform;
        if (target == null)
            return 0f;
        var centreX = wheelTransform?.Position.X ?? 0f;
        return target.Position.X - centreX;
    }

    private void TintIndicator()
    {
        if (indicatorSpriteRenderer != null && CurrentColor() is { } color)
            indicatorSpriteRenderer.Color = color;
    }

    private Rgba32? CurrentColor() =>
        palette != null && currColorIndex >= 0 && currColorIndex < palette.Colors.Length ? palette.Colors[currColorIndex] : null;
}
