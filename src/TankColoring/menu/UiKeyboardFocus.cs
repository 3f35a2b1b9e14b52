using System.Numerics;
using Platform.Core;
using Platform.Graphics;
using Platform.Input;
using Platform.UI;
using TankColoring.Paint;
using TankColoring.Shared;
using TankColoring.Windows;

namespace TankColoring.Menu;

/// <summary>
/// Buttons without a mouse: Tab and Shift+Tab move a ring over the buttons a pointer could reach
/// now (top to bottom, left to right), Enter presses the one under it. A pointer press drops the
/// ring. On the paint screen with no window open the keys belong to the sheet instead.
/// </summary>
public sealed class UiKeyboardFocus : Component
{
    public const float RING_WIDTH = 5f;
    public const float RING_MARGIN = 6f;
    public static readonly Rgba32 RING_COLOR = new(255, 140, 0, 255);

    private readonly List<Button> candidates = [];
    private GameObject? ring;

    /// <summary>The button under the ring, or null.</summary>
    public Button? Focused { get; private set; }

    /// <summary>Reads Tab, Enter and the pointer once a frame.</summary>
    protected override void Update()
    {
        var input = Game.Input;
        if (input.GetMouseButtonDown(0) || input.TouchCount > 0)
            Clear();
        if (Focused != null && (Focused.IsDestroyed || !Focused.GameObject.ActiveInHierarchy || !IsReachable(Focused)))
            Clear();
        var tab = input.GetKeyDown(Key.Tab);
        var enter = input.GetKeyDown(Key.Enter);
        if (!tab && !enter || input.Control || IsSheetPlaying())
            return;
        if (tab)
            Move(input.Shift ? -1 : 1);
        else if (Focused != null)
            Press(Focused);
    }

    /// <summary>Drops the ring.</summary>
    public void Clear()
    {
        Focused = null;
        if (ring is { IsDestroyed: false })
            ring.Destroy();
        ring = null;
    }

    /// <summary>The buttons Tab reaches now, in the order it reaches them.</summary>
    public IReadOnlyList<Button> Reachable()
    {
        candidates.Clear();
        foreach (var button in Game.FindObjectsOfType<Button>())
        {
            if (button.IsInteractable() && IsReachable(button))
                candidates.Add(button);
        }
        candidates.Sort((a, b) =>
        {
            var pa = Centre(a);
            var pb = Centre(b);
            // Rows of about a button's height, read top down, each from the left.
            var rowA = MathF.Round(pa.Y / 40f);
            var rowB = MathF.Round(pb.Y / 40f);
            return rowA != rowB ? rowB.CompareTo(rowA) : pa.X.CompareTo(pb.X);
        });
        return candidates;
    }

    private void Move(int step)
    {
        var list = Reachable();
        if (list.Count == 0)
        {
            Clear();
            return;
        }
        var index = Focused == null ? -1 : IndexOf(list, Focused);
        index = index < 0 ? (step > 0 ? 0 : list.Count - 1) : ((index + step) % list.Count + list.Count) % list.Count;
        Focus(list[index]);
    }

    private static int IndexOf(IReadOnlyList<Button> list, Button button)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] == button)
                return i;
        }
        return -1;
    }

    private void Focus(Button button)
    {
        Clear();
        Focused = button;
        ring = button.GameObject.CreateChild("FocusRing");
        var rect = RectTransform.Of(ring);
        rect.Stretch();
        rect.OffsetMin = new Vector2(-RING_MARGIN, -RING_MARGIN);
        rect.OffsetMax = new Vector2(RING_MARGIN, RING_MARGIN);
        Edge(ring, "Top", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, -RING_WIDTH), Vector2.Zero);
        Edge(ring, "Bottom", Vector2.Zero, new Vector2(1, 0), Vector2.Zero, new Vector2(0, RING_WIDTH));
        Edge(ring, "Left", Vector2.Zero, new Vector2(0, 1), Vector2.Zero, new Vector2(RING_WIDTH, 0));
        Edge(ring, "Right", new Vector2(1, 0), Vector2.One, new Vector2(-RING_WIDTH, 0), Vector2.Zero);
    }

    private static void Edge(GameObject ring, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax)
    {
        var image = UiBuilder.Backdrop(ring, name, RING_COLOR);
        var rect = image.RectTransform;
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.OffsetMin = offsetMin;
        rect.OffsetMax = offsetMax;
    }

    // The same order a pointer's click gives.
    private static void Press(Button button)
    {
        if (!button.IsInteractable())
            return;
        button.OnPress.Invoke();
        button.OnRelease.Invoke();
        button.OnClick.Invoke();
    }

    // A pointer at the button's centre would land on it (or on a part of it): nothing covers it.
    private bool IsReachable(Button button)
    {
        if (CameraOf(button) is not { } camera)
            return false;
        var centre = RectTransform.Of(button.GameObject).GetScreenRect(camera).Center;
        for (var hit = Game.Interface.HitTest(centre); hit != null; hit = hit.Parent)
        {
            if (hit == button.GameObject)
                return true;
        }
        return false;
    }

    private static Vector2 Centre(Button button) =>
        CameraOf(button) is { } camera ? RectTransform.Of(button.GameObject).GetScreenRect(camera).Center : Vector2.Zero;

    private static Camera? CameraOf(Button button) =>
        button.GameObject.Root.GetComponent<Canvas>()?.WorldCamera ?? CameraController.currCamera;

    // The sheet owns Tab and Enter while it is shown without a window over it.
    private bool IsSheetPlaying() =>
        WindowManager.Instance?.GetCountTurnWindow() == 0 && Game.FindObjectsOfType<KeyboardPlay>().Any();
}
