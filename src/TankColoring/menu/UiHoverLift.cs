using System.Numerics;
using Platform.Core;
using Platform.UI;

namespace TankColoring.Menu;

/// <summary>Lifts a card a little while the mouse is over it, so a child sees what can be clicked.</summary>
public sealed class UiHoverLift : Component, IPointerEnterHandler, IPointerExitHandler
{
    public const float LIFT_SCALE = 1.06f;
    private const float SPEED = 14f;

    /// <summary>The object that grows; the own object unless set.</summary>
    public GameObject? target;

    private float scale = 1f;
    private bool inside;

    public bool IsLifted => inside;

    public void OnPointerEnter(PointerEventData eventData) => inside = true;

    public void OnPointerExit(PointerEventData eventData) => inside = false;

    protected override void OnDisable()
    {
        inside = false;
        scale = 1f;
        Apply();
    }

    protected override void Update()
    {
        var goal = inside ? LIFT_SCALE : 1f;
        if (scale == goal)
            return;
        var step = Time.UnscaledDeltaTime * SPEED * (LIFT_SCALE - 1f);
        scale = scale < goal ? MathF.Min(goal, scale + step) : MathF.Max(goal, scale - step);
        Apply();
    }

    private void Apply() => (target ?? GameObject).Transform.LocalScale = new Vector3(scale, scale, 1);
}
