using System.Numerics;
using Platform.Core;
using Platform.Graphics;
using Platform.Input;
using Platform.Storage;
using TankColoring.Engine;
using TankColoring.Windows;

namespace TankColoring.Paint;

/// <summary>
/// Colouring without a mouse: the arrows turn the wheel a segment at a time, Tab and Shift+Tab
/// move a visible cursor from area to area, largest first, and Enter or Space fill the area under
/// it. A pointer press hides the cursor. The button focus ring stays off here while no window is
/// open, so no widget ever holds the keyboard on this screen.
/// </summary>
public sealed class KeyboardPlay : Component
{
    public const int CURSOR_SORTING_ORDER = 5;
    public const float CURSOR_PULSE_SPEED = 5f;
    public static readonly Rgba32 CURSOR_COLOR = new(230, 40, 60, 255);

    public PaintController? paintController;
    public WheelController? wheelController;

    /// <summary>The cursor's marker, a child of the sheet so that it pans and zooms with it; made on the first Tab.</summary>
    public GameObject? cursor;

    private int position = -1;
    private float time;

    /// <summary>The area under the cursor, or -1 while it is hidden.</summary>
    public int CursorArea => cursor is { ActiveSelf: true } && paintController != null && position >= 0
        && position < paintController.AreaCount ? paintController.AreasBySize()[position] : -1;

    /// <summary>One frame of keys; the paint screen calls it while no window is open.</summary>
    public void MyUpdate()
    {
        var input = Game.Input;
        if (input.GetMouseButtonDown(0) || input.TouchCount > 0)
            Hide();
        if (paintController is not { IsLoaded: true } paint || input.Control)
            return;
        if (input.GetKeyDown(Key.Right) || input.GetKeyDown(Key.Down))
            wheelController?.TurnBy(1);
        else if (input.GetKeyDown(Key.Left) || input.GetKeyDown(Key.Up))
            wheelController?.TurnBy(-1);
        if (input.GetKeyDown(Key.Tab))
            Move(paint, input.Shift ? -1 : 1);
        else if ((input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space)) && CursorArea >= 0)
            Fill(paint, CursorArea);
        Pulse();
    }

    /// <summary>Hides the cursor; the next Tab starts from where it was.</summary>
    public void Hide() => cursor?.SetActive(false);

    /// <summary>A marker for the cursor on the sheet, hidden.</summary>
    public static GameObject? BuildCursor(PaintController? paint)
    {
        if (paint?.sheet is not { } sheet)
            return null;
        var marker = sheet.CreateChild("KeyboardCursor");
        var renderer = marker.AddComponent<SpriteRenderer>();
        renderer.Sprite = paint.Game.Assets.LoadSprite("Sprites/Sparkle");
        renderer.Color = CURSOR_COLOR;
        renderer.SortingOrder = CURSOR_SORTING_ORDER;
        marker.SetActive(false);
        return marker;
    }

    private void Move(PaintController paint, int step)
    {
        var count = paint.AreaCount;
        cursor ??= BuildCursor(paint);
        if (count == 0 || cursor == null)
            return;
        if (cursor.ActiveSelf)
            position = ((position + step) % count + count) % count;
        else if (position < 0 || position >= count)
            position = step > 0 ? 0 : count - 1;
        var (x, y) = InnerPixel(paint, paint.AreasBySize()[position]);
        cursor.Transform.LocalPosition = new Vector3(
            x + 0.5f - PaintController.CANVAS_SIZE_WIDHT / 2f, y + 0.5f - PaintController.CANVAS_SIZE_HEIGHT / 2f, 0);
        cursor.SetActive(true);
        time = 0;
    }

    private void Fill(PaintController paint, int area)
    {
        var (x, y) = InnerPixel(paint, area);
        Sounds.Click();
        paint.DrawFill(x, y);
    }

    // The middle of the area's bounds when that pixel is its own, else the first pixel found.
    private static (int X, int Y) InnerPixel(PaintController paint, int area)
    {
        var b = paint.AreaBounds(area);
        var cx = (b.MinX + b.MaxX) / 2;
        var cy = (b.MinY + b.MaxY) / 2;
        return paint.AreaAt(cx, cy) == area ? (cx, cy) : paint.AreaPixel(area);
    }

    private void Pulse()
    {
        if (cursor is not { ActiveSelf: true })
            return;
        time += Time.DeltaTime;
        var s = 1.2f + 0.25f * MathF.Sin(time * CURSOR_PULSE_SPEED);
        cursor.Transform.LocalScale = new Vector3(s, s, 1);
    }
}
