using System.Runtime.CompilerServices;

namespace TankColoring.Import;

/// <summary>
/// Square-window maximum and mean of a byte image, each in two passes (rows, then columns) whose
/// cost does not grow with the window. Windows are cut off at the image's edges.
/// </summary>
internal static class Window
{
    public static byte[] Max(byte[] image, int width, int height, int radius)
    {
        var rows = new byte[image.Length];
        var line = new byte[Math.Max(width, height)];
        var result = new byte[Math.Max(width, height)];
        var scratch = new byte[2 * Math.Max(width, height)];
        for (var y = 0; y < height; y++)
            MaxLine(image.AsSpan(y * width, width), rows.AsSpan(y * width, width), radius, scratch);
        var done = new byte[image.Length];
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
                line[y] = rows[y * width + x];
            MaxLine(line.AsSpan(0, height), result.AsSpan(0, height), radius, scratch);
            for (var y = 0; y < height; y++)
                done[y * width + x] = result[y];
        }
        return done;
    }

    public static byte[] Mean(byte[] image, int width, int height, int radius)
    {
        var rows = new int[image.Length];
        for (var y = 0; y < height; y++)
        {
            var row = y * width;
            var sum = 0;
            for (var x = 0; x <= Math.Min(radius, width - 1); x++)
                sum += image[row + x];
            for (var x = 0; x < width; x++)
            {
                rows[row + x] = sum * 256 / (Math.Min(x + radius, width - 1) - Math.Max(x - radius, 0) + 1);
                if (x + radius + 1 < width) sum += image[row + x + radius + 1];
                if (x - radius >= 0) sum -= image[row + x - radius];
            }
        }
        var done = new byte[image.Length];
        for (var x = 0; x < width; x++)
        {
            long sum = 0;
            for (var y = 0; y <= Math.Min(radius, height - 1); y++)
                sum += rows[y * width + x];
            for (var y = 0; y < height; y++)
            {
                done[y * width + x] = (byte)(sum / (256 * (Math.Min(y + radius, height - 1) - Math.Max(y - radius, 0) + 1)));
                if (y + radius + 1 < height) sum += rows[(y + radius + 1) * width + x];
                if (y - radius >= 0) sum -= rows[(y - radius) * width + x];
            }
        }
        return done;
    }

    // Running maxima over blocks of the window's length, forward and backward: each window is
    // the larger of one block's tail and the next block's head.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void MaxLine(ReadOnlySpan<byte> source, Span<byte> target, int radius, byte[] scratch)
    {
        var n = source.Length;
        var block = 2 * radius + 1;
        var forward = scratch.AsSpan(0, n);
        var backward = scratch.AsSpan(n, n);
        for (var i = 0; i < n; i++)
            forward[i] = i % block == 0 ? source[i] : Math.Max(forward[i - 1], source[i]);
        for (var i = n - 1; i >= 0; i--)
            backward[i] = i == n - 1 || (i + 1) % block == 0 ? source[i] : Math.Max(backward[i + 1], source[i]);
        for (var i = 0; i < n; i++)
        {
            int from = Math.Max(i - radius, 0), to = Math.Min(i + radius, n - 1);
            // Only the windows cut by an edge lie within one block: the edge side alone covers them.
            target[i] = from / block != to / block ? Math.Max(backward[from], forward[to])
                : from % block == 0 ? forward[to] : backward[from];
        }
    }
}
