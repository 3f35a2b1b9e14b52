using System.Runtime.CompilerServices;

namespace TankColoring.Import;

/// <summary>
/// Growing and shrinking a set of pixels by a round brush, through the exact squared distance
/// of every pixel to the nearest pixel of a set (two passes of lower envelopes of parabolas).
/// </summary>
internal static class Morphology
{
    /// <summary>The set grown by every pixel within √<paramref name="radiusSquared"/> of it.</summary>
    public static bool[] Grow(bool[] set, int width, int height, int radiusSquared)
    {
        var distance = SquaredDistance(set, true, width, height);
        var grown = new bool[set.Length];
        for (var i = 0; i < set.Length; i++)
            grown[i] = distance[i] <= radiusSquared;
        return grown;
    }

    /// <summary>The set less every pixel within √<paramref name="radiusSquared"/> of a pixel outside it; beyond the image counts as inside.</summary>
    public static bool[] Shrink(bool[] set, int width, int height, int radiusSquared)
    {
        var distance = SquaredDistance(set, false, width, height);
        var shrunk = new bool[set.Length];
        for (var i = 0; i < set.Length; i++)
            shrunk[i] = distance[i] > radiusSquared;
        return shrunk;
    }

    /// <summary>Squared distance of every pixel to the nearest one whose flag is <paramref name="of"/>.</summary>
    private static float[] SquaredDistance(bool[] set, bool of, int width, int height)
    {
        var size = Math.Max(width, height);
        var distance = new float[set.Length];
        var line = new float[size];
        var result = new float[size];
        var hull = new int[size];
        var bounds = new float[size + 1];
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
                line[y] = set[y * width + x] == of ? 0 : float.PositiveInfinity;
            Envelope(line, result, height, hull, bounds);
            for (var y = 0; y < height; y++)
                distance[y * width + x] = result[y];
        }
        for (var y = 0; y < height; y++)
        {
            distance.AsSpan(y * width, width).CopyTo(line);
            Envelope(line, result, width, hull, bounds);
            result.AsSpan(0, width).CopyTo(distance.AsSpan(y * width, width));
        }
        return distance;
    }

    // result[q] = min over p of (q − p)² + f[p], by the lower envelope of the parabolas rooted at each p.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Envelope(float[] f, float[] result, int n, int[] hull, float[] bounds)
    {
        var k = -1;
        for (var q = 0; q < n; q++)
        {
            if (float.IsPositiveInfinity(f[q]))
                continue;
            float s;
            while (true)
            {
                if (k < 0)
                {
                    s = float.NegativeInfinity;
                    break;
                }
                var p = hull[k];
                s = (f[q] + q * (float)q - (f[p] + p * (float)p)) / (2f * (q - p));
                if (s > bounds[k])
                    break;
                k--;
            }
            k++;
            hull[k] = q;
            bounds[k] = s;
            bounds[k + 1] = float.PositiveInfinity;
        }
        if (k < 0)
        {
            Array.Fill(result, float.PositiveInfinity, 0, n);
            return;
        }
        var j = 0;
        for (var q = 0; q < n; q++)
        {
            while (bounds[j + 1] < q)
                j++;
            var d = q - hull[j];
            result[q] = d * (float)d + f[hull[j]];
        }
    }
}
