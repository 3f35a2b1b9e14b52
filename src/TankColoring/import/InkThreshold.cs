using System.Runtime.CompilerServices;
using Platform.Graphics;

namespace TankColoring.Import;

/// <summary>
/// Finds the ink of a drawing on paper, whatever the paper's tint, lighting or shadows: a pixel is
/// ink when it is much darker than the paper around it, not darker than one fixed level. Colour
/// does not make ink: a pixel is as light as its lightest channel, and lighter still the more
/// coloured it is, so crayon and felt-tip colouring (and the greyish fringes a JPEG gives them)
/// read as paper and only dark strokes remain.
/// </summary>
internal static class InkThreshold
{
    // Half the window in which the paper's brightness is taken: wider than any line's half width.
    private const int PAPER_RADIUS = 10;
    // Darkness against the paper (1 − pixel / paper) that makes a pixel ink for sure, and that lets
    // a pixel join ink it touches: faint line edges and thin blurred lines are kept, noise is not.
    private const float STRONG_DARKNESS = 0.26f;
    private const float WEAK_DARKNESS = 0.14f;
    private const int COLOUR_RADIUS = 2;
    // Darker than this is ink wherever it is, so that a large black patch stays whole.
    private const byte ALWAYS_INK = 60;

    public static bool[] Find(ReadOnlySpan<Rgba32> pixels, int width, int height)
    {
        var light = new byte[pixels.Length];
        var colour = new byte[pixels.Length];
        for (var i = 0; i < pixels.Length; i++)
        {
            var p = pixels[i];
            light[i] = Math.Max(p.R, Math.Max(p.G, p.B));
            colour[i] = (byte)(light[i] - Math.Min(p.R, Math.Min(p.G, p.B)));
        }
        // The colour nearby, not only the pixel's own: a JPEG keeps colour at half resolution.
        colour = Window.Max(colour, width, height, COLOUR_RADIUS);
        for (var i = 0; i < light.Length; i++)
            light[i] = (byte)Math.Min(255, light[i] + colour[i] / 2);
        var paper = Paper(light, width, height);
        var ink = new bool[pixels.Length];
        var queue = new Stack<int>();
        for (var i = 0; i < light.Length; i++)
            if (!ink[i] && (light[i] < ALWAYS_INK || Darkness(light[i], paper[i]) >= STRONG_DARKNESS))
            {
                ink[i] = true;
                queue.Push(i);
                Grow(queue, ink, light, paper, width, height);
            }
        return ink;
    }

    // Weak pixels join through any of their eight neighbours.
    private static void Grow(Stack<int> queue, bool[] ink, byte[] light, byte[] paper, int width, int height)
    {
        while (queue.TryPop(out var p))
        {
            int x = p % width, y = p / width;
            for (var dy = -1; dy <= 1; dy++)
                for (var dx = -1; dx <= 1; dx++)
                {
                    int nx = x + dx, ny = y + dy;
                    if ((uint)nx >= (uint)width || (uint)ny >= (uint)height)
                        continue;
                    var q = ny * width + nx;
                    if (!ink[q] && Darkness(light[q], paper[q]) >= WEAK_DARKNESS)
                    {
                        ink[q] = true;
                        queue.Push(q);
                    }
                }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Darkness(byte light, byte paper) => paper == 0 ? 0 : 1f - light / (float)paper;

    /// <summary>The paper's brightness at each pixel: the brightest pixel nearby, smoothed.</summary>
    private static byte[] Paper(byte[] light, int width, int height)
    {
        var brightest = Window.Max(light, width, height, PAPER_RADIUS);
        return Window.Mean(brightest, width, height, PAPER_RADIUS);
    }
}
