namespace Brenlow;

/// <summary>
/// Scroll-view arithmetic over plain numbers. Normalised positions run from 0 to 1: left to right
/// horizontally, bottom to top vertically. Item positions are measured from the content's left or
/// top edge.
/// </summary>
public static partial class SystemExtensions
{
    /// <summary>The horizontal position that centres an item at <paramref name="selectedPositionX"/>, as far as the content allows.</summary>
    public static float GetCenterHorizontalNormalizedPosition(float contentWidth, float viewportWidth, float selectedPositionX) =>
        Clamp01((selectedPositionX - viewportWidth / 2f) / (contentWidth - viewportWidth));

    /// <summary>The vertical position that centres an item at <paramref name="selectedPositionY"/> below the top, as far as the content allows.</summary>
    public static float GetCenterVerticalNormalizedPosition(float contentHeight, float viewportHeight, float selectedPositionY) =>
        1f - Clamp01((selectedPositionY - viewportHeight / 2f) / (contentHeight - viewportHeight));

    /// <summary>Whether the item lies wholly inside the viewport vertically; both edges strictly.</summary>
    public static bool IsFullVisibleVertically(float contentHeight, float viewportHeight, float verticalNormalizedPosition,
        float selectedPositionY, float selectedHeight)
    {
        var offset = TopOffset(contentHeight, viewportHeight, verticalNormalizedPosition);
        return offset < selectedPositionY && offset + viewportHeight > selectedPositionY + selectedHeight;
    }

    /// <summary>Whether the item lies wholly inside the viewport horizontally; both edges strictly.</summary>
    public static bool IsFullVisibleHorizontally(float contentWidth, float viewportWidth, float horizontalNormalizedPosition,
        float selectedPositionX, float selectedWidth)
    {
        var offset = (contentWidth - viewportWidth) * horizontalNormalizedPosition;
        return offset < selectedPositionX && offset + viewportWidth > selectedPositionX + selectedWidth;
    }

    /// <summary>
    /// A vertical position that moves a half-hidden item towards the viewport. The step is divided
    /// by the whole content height, so the item comes close to, not always fully into, view.
    /// </summary>
    public static float GetNearFullVisibleVerticalNormalizedPosition(float contentHeight, float viewportHeight,
        float verticalNormalizedPosition, float selectedPositionY, float selectedHeight)
    {
        var offset = TopOffset(contentHeight, viewportHeight, verticalNormalizedPosition);
        if (selectedPositionY < offset)
            return verticalNormalizedPosition + (offset - selectedPositionY) / contentHeight;
        if (offset + viewportHeight < selectedPositionY + selectedHeight)
            return verticalNormalizedPosition - (selectedPositionY + selectedHeight - offset - viewportHeight) / contentHeight;
        return verticalNormalizedPosition;
    }

    // Distance from the content's top to the viewport's top.
    private static float TopOffset(float contentHeight, float viewportHeight, float verticalNormalizedPosition) =>
        (contentHeight - viewportHeight) * (1f - verticalNormalizedPosition);

    // Content no larger than its viewport cannot scroll: 0/0 becomes the start rather than NaN.
    private static float Clamp01(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
}
