using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Platform.Graphics;

namespace TankColoring.Engine;

// Writing a fill into a canvas state: the fill table's runs of consecutive pixels are written whole.
public sealed partial class PaintController
{
    // Pixels copied at a time: a piece stays in the core's cache while its runs are painted over it.
    private const int COPY_PIECE = 32768;

    /// <summary>
    /// Writes <paramref name="source"/> into <paramref name="target"/> with <paramref name="color"/> over
    /// every run (<see cref="AreaFills.Runs"/>), going through memory once: 128 KiB are copied, then
    /// the runs in them painted while they are still in the cache, then the next 128 KiB.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static void CopyPainted(Rgba32[] source, Rgba32[] target, ReadOnlySpan<int> runs, Rgba32 color)
    {
        var r = 0;
        for (var piece = 0; piece < source.Length; piece += COPY_PIECE)
        {
            var end = Math.Min(piece + COPY_PIECE, source.Length);
            Array.Copy(source, piece, target, piece, end - piece);
            // A run may go on into the next piece; it is then painted up to the end of this one.
            while (r + 1 < runs.Length && runs[r] < end)
            {
                var runEnd = runs[r] + runs[r + 1];
                var from = Math.Max(runs[r], piece);
                FillRun(target.AsSpan(from, Math.Min(runEnd, end) - from), color);
                if (runEnd > end)
                    break;
                r += 2;
            }
        }
    }

    /// <summary>Writes <paramref name="color"/> over every run of an area (<see cref="AreaFills.Runs"/>).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Paint(Rgba32[] pixels, ReadOnlySpan<int> runs, Rgba32 color)
    {
        for (var r = 0; r + 1 < runs.Length; r += 2)
            FillRun(pixels.AsSpan(runs[r], runs[r + 1]), color);
    }

    // Span.Fill of a colour is compiled without optimisation at first, which makes the first taps three times slower.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void FillRun(Span<Rgba32> run, Rgba32 color)
    {
        var words = MemoryMarshal.Cast<Rgba32, uint>(run);
        var word = MemoryMarshal.Cast<Rgba32, uint>(new ReadOnlySpan<Rgba32>(in color))[0];
        if (words.Length < Vector<uint>.Count)
        {
            foreach (ref var w in words)
                w = word;
            return;
        }
        var vector = new Vector<uint>(word);
        ref var first = ref MemoryMarshal.GetReference(words);
        var last = (nuint)(words.Length - Vector<uint>.Count);
        for (nuint i = 0; i < last; i += (nuint)Vector<uint>.Count)
            vector.StoreUnsafe(ref first, i);
        // The last vector may overlap the one before it.
        vector.StoreUnsafe(ref first, last);
    }
}
