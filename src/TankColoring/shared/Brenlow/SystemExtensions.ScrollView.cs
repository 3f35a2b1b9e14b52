using Platform.UI;

namespace Brenlow;

/// <summary>
/// The scroll-view arithmetic over a scroll view and one of its items: the sizes of the content,
/// viewport and item rectangles, the view's present position and the item's anchored position
/// go into the plain versions. Items of a vertical list lie below the content's top, at negative
/// y, with their anchor point at their centre.
/// </summary>
public static partial class SystemExtensions
{
    /// <summary>The horizontal position that centres the item's anchor point in the viewport.</summary>
    public static float GetCenterHorizontalNormalizedPosition(this ScrollRect scrollView, RectTransform item) =>
        GetCenterHorizontalNormalizedPosition(ContentRect(scrollView).Width, ViewportRect(scrollView).Width, item.AnchoredPosition.X);

    /// <summary>The vertical position that centres the item's anchor point in the viewport; the picture list uses it.</summary>
    public static float GetCenterVerticalNormalizedPosition(this ScrollRect scrollView, RectTransform item) =>
        GetCenterVerticalNormalizedPosition(ContentRect(scrollView).Height, ViewportRect(scrollView).Height, MathF.Abs(item.AnchoredPosition.Y));

    public static bool IsFullVisibleVertically(this ScrollRect scrollView, RectTransform item)
    {
        var height = item.Rect.Height;
        return IsFullVisibleVertically(ContentRect(scrollView).Height, ViewportRect(scrollView).Height,
            scrollView.VerticalNormalizedPosition, MathF.Abs(item.AnchoredPosition.Y) - height / 2f, height);
    }

    public static bool IsFullVisibleHorizontally(this ScrollRect scrollView, RectTransform item)
    {
        var width = item.Rect.Width;
        return IsFullVisibleHorizontally(ContentRect(scrollView).Width, ViewportRect(scrollView).Width,
            scrollView.HorizontalNormalizedPosition, MathF.Abs(item.AnchoredPosition.X) - width / 2f, width);
    }

    /// <summary>The vertical test and, only when it holds, the horizontal one.</summary>
    public static bool IsFullVisible(this ScrollRect scrollView, RectTransform item) =>
        scrollView.IsFullVisibleVertically(item) && scrollView.IsFullVisibleHorizontally(item);

    public static float GetNearFullVisibleVerticalNormalizedPosition(this ScrollRect scrollView, RectTransform item)
    {
        var height = item.Rect.Height;
        return GetNearFullVisibleVerticalNormalizedPosition(ContentRect(scrollView).Height, ViewportRect(scrollView).Height,
            scrollView.VerticalNormalizedPosition, MathF.Abs(item.AnchoredPosition.Y) - height / 2f, height);
    }

    private static Platform.Graphics.Rect ContentRect(ScrollRect scrollView) => scrollView.Content?.Rect ?? default;

    private static Platform.Graphics.Rect ViewportRect(ScrollRect scrollView) =>
        (scrollView.Viewport ?? scrollView.GetComponent<RectTransform>())?.Rect ?? default;
}
