namespace Platform.Backends.Raylib;

/// <summary>A rectangle of the desktop in screen pixels, origin at the top left: a monitor, or the part of one windows may use.</summary>
internal readonly record struct ScreenArea(int X, int Y, int Width, int Height)
{
    public long Right => (long)X + Width;
    public long Bottom => (long)Y + Height;

    /// <summary>How many pixels of the rectangle <paramref name="x"/>, <paramref name="y"/>, <paramref name="width"/> × <paramref name="height"/> lie on this area.</summary>
    public long Overlap(long x, long y, long width, long height)
    {
        var across = Math.Min(Right, x + width) - Math.Max(X, x);
        var down = Math.Min(Bottom, y + height) - Math.Max(Y, y);
        return across > 0 && down > 0 ? across * down : 0;
    }

    /// <summary>How far the point is from this area, across plus down, in pixels; 0 inside it.</summary>
    public long DistanceTo(long x, long y) =>
        Math.Max(0, Math.Max(X - x, x - (Right - 1))) + Math.Max(0, Math.Max(Y - y, y - (Bottom - 1)));

    /// <summary>The part of this area inside <paramref name="other"/>; this area itself when they do not meet.</summary>
    public ScreenArea Within(ScreenArea other)
    {
        var left = Math.Max(X, other.X);
        var top = Math.Max(Y, other.Y);
        var right = Math.Min(Right, other.Right);
        var bottom = Math.Min(Bottom, other.Bottom);
        return right > left && bottom > top ? new ScreenArea(left, top, (int)(right - left), (int)(bottom - top)) : this;
    }
}
