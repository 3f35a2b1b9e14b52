using System.Numerics;
using Platform.Core;
using Platform.Graphics;
using Platform.Input;
using Platform.Services;

namespace Platform.UI;

/// <summary>
/// The interface of one game: its canvases, the pointer events delivered before Update, the
/// layout before drawing, the focus, and the list of widgets drawn into the window this frame.
/// </summary>
public sealed class InterfaceSystem
{
    private readonly Game game;
    private readonly List<Canvas> canvases = [];
    private readonly List<Canvas> drawing = [];
    private readonly List<DrawnWidget> drawn = [];
    private readonly HitTester hitTester;
    private readonly PointerRouter router;
    private bool touchHeld;
    private Vector2 lastTouch;

    internal InterfaceSystem(Game game, Vector2 referenceScreen)
    {
        this.game = game;
        ReferenceScreen = referenceScreen;
        hitTester = new HitTester(game);
        router = new PointerRouter(game);
        // At least 10 pixels, and 2 mm on dense screens, so that a finger's wobble stays a tap.
        router.DragThreshold = Math.Max(10f, game.Application.Dpi / 25.4f * 2f);
    }

    /// <summary>The screen the game's interface is drawn for, in pixels: a canvas unit is one of them, scaled to fit.</summary>
    public Vector2 ReferenceScreen { get; }

    /// <summary>Enabled canvases in the order they were enabled.</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>Every widget drawn into the window by the last render, in drawing order; cleared as each render starts.</summary>
    public IReadOnlyList<DrawnWidget> DrawnThisFrame => drawn;

    /// <summary>Whether the pointer was over a raycast target when this frame's events were dispatched.</summary>
    public bool IsPointerOverInterface => router.Hovered != null;

    /// <summary>The topmost raycast target under the pointer this frame, or null.</summary>
    public GameObject? PointerOverObject => router.Hovered;

    /// <summary>The focused object: the interactable selectable pressed last; a press on anything else clears it.</summary>
    public GameObject? CurrentSelectedGameObject => router.Selected;

    /// <summary>Gives the focus to an object, or takes it away with null.</summary>
    public void SetSelectedGameObject(GameObject? selected) => router.Selected = selected;

    /// <summary>Pixels a press must travel before it turns into a drag.</summary>
    public float DragThreshold
    {
        get => router.DragThreshold;
        set => router.DragThreshold = value;
    }

    /// <summary>The topmost raycast target at a screen point (pixels, y up), or null.</summary>
    public GameObject? HitTest(Vector2 screen) => hitTester.HitTest(canvases, screen).Hit;

    internal void Add(Canvas canvas)
    {
        if (!canvases.Contains(canvas))
            canvases.Add(canvas);
    }

    internal void Remove(Canvas canvas) => canvases.Remove(canvas);

    /// <summary>Pointer events of this frame, delivered before any Update: the mouse's left button, or the first finger.</summary>
    internal void DispatchEvents()
    {
        var input = game.Input;
        Vector2 position;
        bool held;
        var touch = input.TouchCount > 0 || touchHeld;
        if (input.TouchCount > 0)
        {
            var first = input.Touches[0];
            position = first.Position;
            held = first.Phase != Input.TouchPhase.Ended;
            lastTouch = position;
        }
        else if (touchHeld)
        {
            position = lastTouch;
            held = false;
        }
        else
        {
            position = input.MousePosition;
            held = input.GetMouseButton(0);
        }
        touchHeld = touch && held;
        // Off the window the pointer is over nothing, so a press dragged off and let go there clicks nothing.
        var hit = canvases.Count == 0 || input.IsPointerOutside ? (null, null) : hitTester.HitTest(canvases, position);
        router.Dispatch(position, held, input.MouseScrollDelta, touch, hit);
    }

    /// <summary>Lays out every enabled canvas; only what changed is placed again.</summary>
    internal void Layout()
    {
        for (var i = 0; i < canvases.Count; i++)
        {
            if (canvases[i].IsActiveAndEnabled)
                canvases[i].Layout();
        }
    }

    /// <summary>Starts a render of the whole frame: the report of drawn widgets begins afresh.</summary>
    internal void BeginRender() => drawn.Clear();

    internal void Report(in DrawnWidget widget) => drawn.Add(widget);

    /// <summary>Draws the canvases bound to <paramref name="camera"/> on its layers, by sorting order.</summary>
    internal void DrawCanvases(Camera camera, in RenderContext context)
    {
        drawing.Clear();
        foreach (var canvas in canvases)
        {
            if (canvas.WorldCamera == camera && canvas.IsActiveAndEnabled && camera.SeesLayer(canvas.GameObject.Layer))
                drawing.Add(canvas);
        }
        // Stable: equal orders keep the order in which the canvases were enabled.
        for (var i = 1; i < drawing.Count; i++)
        {
            var item = drawing[i];
            var j = i - 1;
            while (j >= 0 && drawing[j].SortingOrder > item.SortingOrder)
            {
                drawing[j + 1] = drawing[j];
                j--;
            }
            drawing[j + 1] = item;
        }
        foreach (var canvas in drawing)
            canvas.Draw(context);
    }
}
