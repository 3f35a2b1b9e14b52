using Platform.Core;
using Platform.Graphics;

namespace Platform.UI;

/// <summary>
/// Something the player can press: it takes focus when pressed and shows whether it is usable,
/// hovered or pressed on its target graphic. While not interactable (itself or through a canvas
/// group above it) it looks off and ignores presses.
/// </summary>
public class Selectable : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    public bool Interactable { get; set; } = true;

    /// <summary>The graphic that shows the state; the object's own graphic unless set.</summary>
    public Graphic? TargetGraphic { get; set; }

    public SelectionTransition Transition { get; set; } = SelectionTransition.ColorTint;
    public Rgba32 NormalColor { get; set; } = Rgba32.White;
    public Rgba32 HighlightedColor { get; set; } = new(245, 245, 245, 255);
    public Rgba32 PressedColor { get; set; } = new(200, 200, 200, 255);
    public Rgba32 DisabledColor { get; set; } = new(200, 200, 200, 128);

    public Sprite? HighlightedSprite { get; set; }
    public Sprite? PressedSprite { get; set; }
    public Sprite? DisabledSprite { get; set; }

    public bool IsPointerInside { get; private set; }
    public bool IsPointerDown { get; private set; }

    /// <summary>Usable: interactable itself and under no canvas group that is not.</summary>
    public bool IsInteractable()
    {
        if (!Interactable || !IsActiveAndEnabled)
            return false;
        for (var obj = GameObject; obj != null; obj = obj.Parent)
        {
            if (obj.GetComponent<CanvasGroup>() is { Interactable: false })
                return false;
        }
        return true;
    }

    /// <summary>Derived selectables that override this call it first.</summary>
    protected override void Awake() => TargetGraphic ??= GetComponent<Graphic>();

    protected override void OnEnable() => ApplyLook();

    /// <summary>Derived selectables that override this call it first.</summary>
    protected override void OnDisable()
    {
        IsPointerInside = false;
        IsPointerDown = false;
        ApplyLook();
    }

    /// <summary>Follows changes of <see cref="Interactable"/> and of the canvas groups above.</summary>
    protected override void Update() => ApplyLook();

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        IsPointerInside = true;
        ApplyLook();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        IsPointerInside = false;
        ApplyLook();
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        IsPointerDown = true;
        ApplyLook();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        IsPointerDown = false;
        ApplyLook();
    }

    private void ApplyLook()
    {
        // A graphic added after the selectable is picked up here.
        TargetGraphic ??= GetComponent<Graphic>();
        if (TargetGraphic is not { } target)
            return;
        var usable = IsInteractable();
        var pressed = usable && IsPointerDown && IsPointerInside;
        var hovered = usable && IsPointerInside;
        target.StateTint = Transition != SelectionTransition.ColorTint ? Rgba32.White
            : !usable ? DisabledColor
            : pressed ? PressedColor
            : hovered ? HighlightedColor
            : NormalColor;
        if (target is Image image)
        {
            image.OverrideSprite = Transition != SelectionTransition.SpriteSwap ? null
                : !usable ? DisabledSprite
                : pressed ? PressedSprite
                : hovered ? HighlightedSprite
                : null;
        }
    }
}
