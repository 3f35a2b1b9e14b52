/*
 * Measures the content against the viewport, to give the move that brings it back inside its ends
 * and its normalised scroll position. Both rest on Bounds, which works from the anchors and a
 * given anchored position, so the drag, wheel and glide code can test a position through Offset
 * before applying it. Only SetNormalized moves the content, by way of MoveContent. Content must be
 * set before Bounds or Offset runs.
 */
using System.Numerics;
using Platform.Graphics;

namespace Platform.UI;

// The content's extent against the viewport, in the viewport's own space.
public sealed partial class ScrollRect
{
    /// <summary>
    /// The content's bounds at an anchored position; content smaller than the viewport counts as
    /// the viewport's size, grown about the content's pivot, so it rests at its pivot's side.
    /// </summary>
    private (Rect Content, Rect View) Bounds(Vector2 anchoredPosition)
    {
        var view = View.Rect;
        var content = Content!;
        var own = content.ComputeRect(view.Width, view.Height);
        var anchor = Vector2.Lerp(content.AnchorMin, content.AnchorMax, content.Pivot);
        var pivot = new Vector2(view.X + view.Width * anchor.X, view.Y + view.Height * anchor.Y) + anchoredPosition;
        var x = pivot.X + own.X;
        var y = pivot.Y + own.Y;
        var width = own.Width;
        var height = own.Height;
        if (width < view.Width)
        {
            // With a view of 0 to 100, content 40 high and pivot 1 resting at 60 to 100, y drops
            // by 60 and the bounds match the view, so no correction arises.
            x -= (view.Width - width) * content.Pivot.X;
            width = view.Width;
        }
        if (height < view.Height)
        {
            y -= (view.Height - height) * content.Pivot.Y;
            height = view.Height;
        }
        return (new Rect(x, y, width, height), view);
    }

    /// <summary>The move that would bring the content at <paramref name="anchoredPosition"/> back inside its ends.</summary>
    private Vector2 Offset(Vector2 anchoredPosition)
    {
        if (MovementType == ScrollMovementType.Unrestricted)
            return Vector2.Zero;
        var (content, view) = Bounds(anchoredPosition);
        var offset = Vector2.Zero;
        if (Horizontal)
            offset.X = Edge(content.X, content.XMax, view.X, view.XMax);
        if (Vertical)
            offset.Y = Edge(content.Y, content.YMax, view.Y, view.YMax);
        return offset;
    }

    /// <summary>
    /// View 0 to 100: content 10 to 210 gives -10, content -150 to 50 gives 50. Bounds makes
    /// content at least as large as the view, so both ends never gape together.
    /// </summary>
    private static float Edge(float contentMin, float contentMax, float viewMin, float viewMax) =>
        contentMin > viewMin ? viewMin - contentMin
        : contentMax < viewMax ? viewMax - contentMax
        : 0;

    private float GetNormalized(int axis)
    {
        if (Content == null)
            return 0;
        var (content, view) = Bounds(Content.AnchoredPosition);
        var (contentMin, contentSize, viewMin, viewSize) = axis == 0
            ? (content.X, content.Width, view.X, view.Width)
            : (content.Y, content.Height, view.Y, view.Height);
        // Without scroll range the division below would be by about zero, so the answer is just
        // one end or the other.
        if (contentSize <= viewSize + 0.001f)
            return viewMin > contentMin + 0.001f ? 1 : 0;
        // Not clamped: content of 300 in a view of 100 gives 0.25 at -50, but -0.1 when pulled to
        // 20.
        return (viewMin - contentMin) / (contentSize - viewSize);
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content == null)
            return;
        var position = Content.AnchoredPosition;
        var (content, view) = Bounds(position);
        var (contentMin, contentSize, viewMin, viewSize) = axis == 0
            ? (content.X, content.Width, view.X, view.Width)
            : (content.Y, content.Height, view.Y, view.Height);
        // Inverse of GetNormalized; the anchored position then shifts by the same distance as the
        // content's edge.
        var wanted = viewMin - value * (contentSize - viewSize);
        var move = wanted - contentMin;
        // A negligible move ends here, so ValueChanged is not raised.
        if (MathF.Abs(move) < 0.001f)
            return;
        MoveContent(axis == 0 ? position with { X = position.X + move } : position with { Y = position.Y + move });
    }
}
