using System.Numerics;
using Platform.Core;

namespace Platform.UI;

/// <summary>
/// Places its active children in cells, row by row from the upper left, and can size itself to
/// what they need (the content of a scrolling list). Runs in the layout pass, before its children
/// are placed.
/// </summary>
public sealed class GridLayoutGroup : Component
{
    private readonly List<RectTransform> cells = [];

    public Vector2 CellSize { get; set; } = new(100, 100);
    public Vector2 Spacing { get; set; }
    public Padding Padding { get; set; }
    public GridConstraint Constraint { get; set; } = GridConstraint.Flexible;

    /// <summary>Columns (or rows) of a fixed constraint.</summary>
    public int ConstraintCount { get; set; } = 2;

    /// <summary>Where the block of cells sits when it is smaller than the rectangle.</summary>
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Sizes the rectangle's height to the rows (a vertical list's content).</summary>
    public bool FitHeightToContent { get; set; }

    /// <summary>Sizes the rectangle's width to the columns; a flexible grid then lays one row.</summary>
    public bool FitWidthToContent { get; set; }

    /// <summary>The size the active children need, padding included, from the last layout.</summary>
    public Vector2 ContentSize { get; private set; }

    /// <summary>Sizes the own rectangle when asked to follow the content, then places the children.</summary>
    internal void Arrange(RectTransform own)
    {
        cells.Clear();
        foreach (var child in GameObject.Children)
        {
            if (child.ActiveSelf && !child.IsDestroyed && child.GetComponent<RectTransform>() is { } cell)
                cells.Add(cell);
        }
        var width = own.Rect.Width;
        var (columns, rows) = Count(width);
        var block = new Vector2(
            columns * CellSize.X + Math.Max(0, columns - 1) * Spacing.X,
            rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y);
        ContentSize = block + new Vector2(Padding.Horizontal, Padding.Vertical);
        if (FitWidthToContent)
            own.SetSizeWithCurrentAnchors(0, ContentSize.X);
        if (FitHeightToContent)
            own.SetSizeWithCurrentAnchors(1, ContentSize.Y);

        var rect = own.Rect;
        var free = new Vector2(rect.Width - Padding.Horizontal - block.X, rect.Height - Padding.Vertical - block.Y);
        var start = new Vector2(Padding.Left + free.X * ((int)ChildAlignment % 3) / 2f, Padding.Top + free.Y * ((int)ChildAlignment / 3) / 2f);
        for (var i = 0; i < cells.Count; i++)
        {
            var cell = cells[i];
            var left = start.X + i % columns * (CellSize.X + Spacing.X);
            var top = start.Y + i / columns * (CellSize.Y + Spacing.Y);
            cell.AnchorMin = new Vector2(0, 1);
            cell.AnchorMax = new Vector2(0, 1);
            cell.SizeDelta = CellSize;
            cell.AnchoredPosition = new Vector2(left + CellSize.X * cell.Pivot.X, -(top + CellSize.Y * (1 - cell.Pivot.Y)));
        }
    }

    private (int Columns, int Rows) Count(float width)
    {
        var count = cells.Count;
        if (count == 0)
            return (1, 0);
        int columns;
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                columns = Math.Max(1, ConstraintCount);
                break;
            case GridConstraint.FixedRowCount:
                columns = (count + Math.Max(1, ConstraintCount) - 1) / Math.Max(1, ConstraintCount);
                break;
            default:
                columns = FitWidthToContent
                    ? count
                    : (int)MathF.Floor((width - Padding.Horizontal + Spacing.X + 0.001f) / (CellSize.X + Spacing.X));
                break;
        }
        columns = Math.Clamp(columns, 1, count);
        return (columns, (count + columns - 1) / columns);
    }
}
