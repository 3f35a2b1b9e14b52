using System.Numerics;
using Platform.Core;
using Platform.UI;

namespace TankColoring.Menu;

/// <summary>
/// Sizes the list's grid to the window: as many columns of large previews as the width holds
/// (at least <see cref="MIN_COLUMNS"/>), each cell as wide as its share, tall enough for a preview
/// of the saved previews' shape inside its card and the strip under it. The rows never fill the
/// view exactly: at the top, part of the next row always shows, so a child sees there is more.
/// </summary>
public sealed class UiTaskGrid : Component
{
    public const int MIN_COLUMNS = 3;
    public const float TARGET_CELL_WIDTH = 330f;
    public const float PREVIEW_ASPECT = 490f / 276f;

    /// <summary>Least and chosen share of the next row seen at the top of the list.</summary>
    public const float PEEK_MIN = 0.25f;
    public const float PEEK = 0.4f;

    /// <summary>The card's frame around the preview, in reference pixels.</summary>
    public float cardInset = 14f;

    /// <summary>The strip under the preview, in reference pixels.</summary>
    public float footer;

    private GridLayoutGroup? grid;

    public int Columns { get; private set; } = MIN_COLUMNS;

    protected override void Awake()
    {
        grid = GetComponent<GridLayoutGroup>();
        Fit();
    }

    protected override void Update() => Fit();

    private void Fit()
    {
        if (grid == null)
            return;
        var width = RectTransform.Of(GameObject).Rect.Width - grid.Padding.Horizontal;
        if (width <= 0)
            return;
        Columns = Math.Max(MIN_COLUMNS, (int)MathF.Round((width + grid.Spacing.X) / (TARGET_CELL_WIDTH + grid.Spacing.X)));
        var cellWidth = MathF.Floor((width - (Columns - 1) * grid.Spacing.X) / Columns);
        var cellHeight = MathF.Round((cellWidth - 2 * cardInset) / PREVIEW_ASPECT + 2 * cardInset + footer);
        // Rows that end just at the view's bottom edge shrink a little, so part of the next one shows.
        var view = GameObject.Parent is { } parent ? RectTransform.Of(parent).Rect.Height - grid.Padding.Top : 0f;
        var rowsSeen = (view + grid.Spacing.Y) / (cellHeight + grid.Spacing.Y);
        if (view > 0 && rowsSeen >= 1 && rowsSeen - MathF.Floor(rowsSeen) < PEEK_MIN)
        {
            cellHeight = MathF.Floor((view + grid.Spacing.Y) / (MathF.Floor(rowsSeen) + PEEK) - grid.Spacing.Y);
            cellWidth = MathF.Floor((cellHeight - 2 * cardInset - footer) * PREVIEW_ASPECT + 2 * cardInset);
        }
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = Columns;
        grid.CellSize = new Vector2(cellWidth, cellHeight);
    }
}
