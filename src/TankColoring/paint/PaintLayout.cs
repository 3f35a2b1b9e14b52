using System.Numerics;
using Platform.Graphics;
using TankColoring.Engine;

namespace TankColoring.Paint;

/// <summary>
/// Where the paint screen puts things, in interface units (the 1024 × 768 design, origin at the
/// lower left): the picture as large as it can be on the left, and every control in a column on
/// the right, two buttons a row from the top and the wheel at the bottom. The column is as
/// narrow as the wheel allows; a window wider than that gives its extra width to the column, so
/// no control ever lies over the resting picture.
/// </summary>
public readonly record struct PaintLayout(Vector2 Canvas, Rect Sheet, Rect Column)
{
    public const float MARGIN = 12f;

    /// <summary>A button and the gap around it.</summary>
    public const float CELL = 108f;

    /// <summary>Rows of buttons above the wheel: settings and back, the example, undo and redo, the hint.</summary>
    public const int ROWS = 4;

    /// <summary>
    /// The wheel's size in the column: its segments still hold a 73-unit circle and its centre
    /// button is 109 across, while four rows of buttons fit above it in a 768-unit column.
    /// </summary>
    public const float WHEEL_SCALE = 0.85f;

    public static float ColumnMinWidth => Math.Max(2 * CELL, 2 * WheelBuilder.RIM_RADIUS * WHEEL_SCALE) + 2 * MARGIN;

    /// <summary>The picture's scale at rest: interface units per canvas pixel.</summary>
    public float SheetScale => Sheet.Width / PaintController.CANVAS_SIZE_WIDHT;

    public Vector2 WheelCentre => new(Column.Center.X, MARGIN + WheelBuilder.RIM_RADIUS * WHEEL_SCALE);

    /// <summary>The layout of an interface of <paramref name="canvas"/> units (at least 1024 × 768).</summary>
    public static PaintLayout For(Vector2 canvas)
    {
        var scale = Math.Min(canvas.Y / PaintController.CANVAS_SIZE_HEIGHT, (canvas.X - ColumnMinWidth) / PaintController.CANVAS_SIZE_WIDHT);
        var width = PaintController.CANVAS_SIZE_WIDHT * scale;
        var height = PaintController.CANVAS_SIZE_HEIGHT * scale;
        var sheet = new Rect(0, (canvas.Y - height) / 2, width, height);
        return new PaintLayout(canvas, sheet, new Rect(width, 0, canvas.X - width, canvas.Y));
    }

    /// <summary>The centre of button <paramref name="column"/> (0 left, 1 right) of row <paramref name="row"/> (0 at the top).</summary>
    public Vector2 Cell(int row, int column) =>
        new(Column.Center.X + (column - 0.5f) * CELL, Canvas.Y - MARGIN - CELL * (row + 0.5f));

    /// <summary>The centre of a row, for a control as wide as both its cells.</summary>
    public Vector2 Row(int row) => new(Column.Center.X, Cell(row, 0).Y);
}
