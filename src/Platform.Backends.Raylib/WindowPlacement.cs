using Platform.Storage;

namespace Platform.Backends.Raylib;

/// <summary>
/// Where and how big the window opens, from the geometry of the last run and the work areas of
/// the monitors there are now (the primary first). The window's monitor is the one its title bar is on.
/// A remembered window that fits its monitor's work area comes back as it was, moved inside that
/// area where it stuck out; one that does not fit opens at the default size, centred there; one
/// whose monitor is gone keeps its size and is placed by the system. Never below the minimum.
/// </summary>
internal static class WindowPlacement
{
    public static WindowPlan Fit(WindowGeometry? remembered, IReadOnlyList<ScreenArea> workAreas, int width, int height, int minWidth, int minHeight)
    {
        if (workAreas.Count == 0)
            return new WindowPlan(Math.Max(width, minWidth), Math.Max(height, minHeight), null, false);
        var home = remembered == null ? null : Home(remembered, workAreas);
        var area = home ?? workAreas[0];
        // The default itself shrinks to a small screen, as far as the minimum allows.
        var defaultWidth = Math.Max(minWidth, Math.Min(width, area.Width));
        var defaultHeight = Math.Max(minHeight, Math.Min(height, area.Height));
        if (remembered == null)
            return new WindowPlan(defaultWidth, defaultHeight, null, false);
        var (w, h) = (Math.Max(remembered.Width, minWidth), Math.Max(remembered.Height, minHeight));
        if (w > area.Width || h > area.Height)
            return new WindowPlan(defaultWidth, defaultHeight, Centred(area, defaultWidth, defaultHeight), remembered.FullScreen);
        if (home == null)
            return new WindowPlan(w, h, null, remembered.FullScreen);
        var x = (int)Math.Clamp(remembered.X, area.X, area.Right - w);
        var y = (int)Math.Clamp(remembered.Y, area.Y, area.Bottom - h);
        return new WindowPlan(w, h, (x, y), remembered.FullScreen);
    }

    // Of the areas the window lies on, the one nearest its top left corner, where its title bar is.
    private static ScreenArea? Home(WindowGeometry window, IReadOnlyList<ScreenArea> workAreas)
    {
        ScreenArea? best = null;
        var nearest = long.MaxValue;
        foreach (var area in workAreas)
        {
            if (area.Overlap(window.X, window.Y, window.Width, window.Height) == 0)
                continue;
            var distance = area.DistanceTo(window.X, window.Y);
            if (distance < nearest)
                (best, nearest) = (area, distance);
        }
        return best;
    }

    private static (int X, int Y) Centred(ScreenArea area, int width, int height) =>
        (area.X + Math.Max(0, (area.Width - width) / 2), area.Y + Math.Max(0, (area.Height - height) / 2));
}
