using System.Numerics;
using Platform.Core;
using Platform.Graphics;

namespace Platform.UI;

/// <summary>
/// Turns the pointer of each frame into interface events: enter and exit as it moves over
/// objects, down / up / click for a press, begin drag / drag / end drag once a press moves past
/// the threshold (which cancels the click and releases the pressed object), and the wheel. Each
/// event goes to the nearest handler on the object hit or its parents. The press that lands on
/// nothing focusable clears the focus.
/// </summary>
internal sealed class PointerRouter(Game game)
{
    private readonly List<GameObject> entered = [];
    private readonly List<GameObject> path = [];
    private readonly PointerEventData data = new();
    private GameObject? pressed;
    private GameObject? clickTarget;
    private GameObject? dragTarget;
    private bool wasHeld;
    private bool hasPosition;

    /// <summary>The object that holds the focus: the selectable pressed last.</summary>
    public GameObject? Selected { get; set; }

    /// <summary>The topmost raycast target under the pointer this frame.</summary>
    public GameObject? Hovered { get; private set; }

    /// <summary>Pixels a press must move before it becomes a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    public void Dispatch(Vector2 position, bool held, float scroll, bool touch, (GameObject? Hit, Camera? Camera) hit)
    {
        data.Delta = hasPosition ? position - data.Position : Vector2.Zero;
        data.Position = position;
        data.ScrollDelta = scroll;
        data.PointerCurrentRaycast = hit.Hit;
        hasPosition = true;
        if (!data.Dragging && pressed == null && dragTarget == null)
            data.Camera = hit.Camera;
        Hovered = hit.Hit;
        if (Selected is { IsDestroyed: true } || Selected is { ActiveInHierarchy: false })
            Selected = null;

        // With a finger the pointer is over nothing between touches.
        Hover(touch && !held && !wasHeld ? null : hit.Hit);
        if (held && !wasHeld)
            Press(hit);
        else if (held)
            Move();
        if (!held && wasHeld)
            Release(hit.Hit);
        if (!held && touch)
            Hover(null);
        if (scroll != 0 && hit.Hit != null)
            Send<IScrollHandler>(Find<IScrollHandler>(hit.Hit), static (h, d) => h.OnScroll(d));
        wasHeld = held;
    }

    private void Hover(GameObject? target)
    {
        path.Clear();
        for (var obj = target; obj != null; obj = obj.Parent)
            path.Add(obj);
        for (var i = entered.Count - 1; i >= 0; i--)
        {
            var old = entered[i];
            if (path.Contains(old))
                continue;
            entered.RemoveAt(i);
            if (!old.IsDestroyed)
                SendAll<IPointerExitHandler>(old, static (h, d) => h.OnPointerExit(d));
        }
        for (var i = path.Count - 1; i >= 0; i--)
        {
            var obj = path[i];
            if (entered.Contains(obj))
                continue;
            entered.Add(obj);
            SendAll<IPointerEnterHandler>(obj, static (h, d) => h.OnPointerEnter(d));
        }
    }

    private void Press((GameObject? Hit, Camera? Camera) hit)
    {
        data.PressPosition = data.Position;
        data.Camera = hit.Camera;
        data.Dragging = false;
        data.EligibleForClick = true;
        var focus = hit.Hit == null ? null : FindSelectable(hit.Hit);
        if (focus != Selected)
            Selected = focus;
        pressed = Find<IPointerDownHandler>(hit.Hit) ?? Find<IPointerClickHandler>(hit.Hit) ?? Find<IPointerUpHandler>(hit.Hit);
        Send<IPointerDownHandler>(pressed, static (h, d) => h.OnPointerDown(d));
        clickTarget = Find<IPointerClickHandler>(hit.Hit);
        dragTarget = Find<IDragHandler>(hit.Hit);
        Send<IInitializePotentialDragHandler>(dragTarget, static (h, d) => h.OnInitializePotentialDrag(d));
    }

    private void Move()
    {
        if (dragTarget == null)
            return;
        if (!data.Dragging)
        {
            if (Vector2.Distance(data.Position, data.PressPosition) < DragThreshold)
                return;
            data.Dragging = true;
            data.EligibleForClick = false;
            Send<IBeginDragHandler>(dragTarget, static (h, d) => h.OnBeginDrag(d));
            // The drag takes the press over: the pressed item lets go and will not click.
            if (pressed != null && pressed != dragTarget)
            {
                Send<IPointerUpHandler>(pressed, static (h, d) => h.OnPointerUp(d));
                pressed = null;
            }
            clickTarget = null;
        }
        if (data.Delta != Vector2.Zero)
            Send<IDragHandler>(dragTarget, static (h, d) => h.OnDrag(d));
    }

    private void Release(GameObject? hit)
    {
        Send<IPointerUpHandler>(pressed, static (h, d) => h.OnPointerUp(d));
        if (data.EligibleForClick && clickTarget != null && Find<IPointerClickHandler>(hit) == clickTarget)
            Send<IPointerClickHandler>(clickTarget, static (h, d) => h.OnPointerClick(d));
        if (data.Dragging)
            Send<IEndDragHandler>(dragTarget, static (h, d) => h.OnEndDrag(d));
        data.Dragging = false;
        data.EligibleForClick = false;
        pressed = null;
        clickTarget = null;
        dragTarget = null;
    }

    /// <summary>The object or nearest parent with an enabled handler of type T.</summary>
    private static GameObject? Find<T>(GameObject? start) where T : class
    {
        for (var obj = start; obj != null; obj = obj.Parent)
        {
            if (Handler<T>(obj) != null)
                return obj;
        }
        return null;
    }

    private static GameObject? FindSelectable(GameObject start)
    {
        for (var obj = start; obj != null; obj = obj.Parent)
        {
            if (obj.GetComponent<Selectable>() is { } selectable)
                return selectable.IsInteractable() ? obj : null;
        }
        return null;
    }

    private static T? Handler<T>(GameObject obj) where T : class
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T handler && components[i].IsActiveAndEnabled)
                return handler;
        }
        return null;
    }

    // Every handler of the object; a failing handler is logged and the frame goes on.
    private void Send<T>(GameObject? target, Action<T, PointerEventData> call) where T : class
    {
        if (target != null && !target.IsDestroyed)
            SendAll(target, call);
    }

    private void SendAll<T>(GameObject target, Action<T, PointerEventData> call) where T : class
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T handler && components[i].IsActiveAndEnabled)
                Invoke(target, handler, call);
        }
    }

    private void Invoke<T>(GameObject target, T handler, Action<T, PointerEventData> call)
    {
        try
        {
            call(handler, data);
        }
        catch (Exception e)
        {
            game.Log.Error($"{typeof(T).Name} on '{target.Name}' failed: {e}");
        }
    }
}
