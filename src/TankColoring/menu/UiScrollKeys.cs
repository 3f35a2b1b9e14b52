using Platform.Core;
using Platform.Input;
using Platform.UI;
using TankColoring.Shared;
using TankColoring.Windows;

namespace TankColoring.Menu;

/// <summary>
/// Scrolls a vertical list from the keyboard: the arrows by a row, Page Up and Down by a view,
/// Home and End to the ends; the content glides to the goal. Quiet while a window is open or
/// the curtain is up.
/// </summary>
public sealed class UiScrollKeys : Component
{
    private const float GLIDE = 16f;

    public ScrollRect? scrollRect;
    public GridLayoutGroup? grid;

    private float? goal;

    protected override void Update()
    {
        if (scrollRect?.Content is not { } content)
            return;
        var range = MathF.Max(0, content.Rect.Height - View(scrollRect).Rect.Height);
        if (!IsQuiet() && Step(range) is { } step)
        {
            goal = Math.Clamp(step, 0, range);
            scrollRect.StopMovement();
        }
        if (scrollRect.IsDragging)
            goal = null;
        if (goal is not { } target)
            return;
        var y = content.AnchoredPosition.Y;
        var next = y + (target - y) * MathF.Min(1f, Time.UnscaledDeltaTime * GLIDE);
        if (MathF.Abs(target - next) < 0.5f)
        {
            next = target;
            goal = null;
        }
        content.AnchoredPosition = content.AnchoredPosition with { Y = next };
    }

    // The content's new top offset for this frame's keys, or null when none is down.
    private float? Step(float range)
    {
        var input = Game.Input;
        var from = goal ?? scrollRect!.Content!.AnchoredPosition.Y;
        var row = grid != null ? grid.CellSize.Y + grid.Spacing.Y : 100f;
        var page = MathF.Max(row, View(scrollRect!).Rect.Height - row / 2);
        if (input.GetKeyDown(Key.Down))
            return from + row;
        if (input.GetKeyDown(Key.Up))
            return from - row;
        if (input.GetKeyDown(Key.PageDown))
            return from + page;
        if (input.GetKeyDown(Key.PageUp))
            return from - page;
        if (input.GetKeyDown(Key.Home))
            return 0;
        if (input.GetKeyDown(Key.End))
            return range;
        return null;
    }

    private static RectTransform View(ScrollRect scroll) => scroll.Viewport ?? RectTransform.Of(scroll.GameObject);

    private static bool IsQuiet() =>
        WindowManager.Instance?.GetCountTurnWindow() > 0 || SceneController.Instance?.IsBusy() == true;
}
