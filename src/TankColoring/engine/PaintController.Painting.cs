using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Platform.Graphics;

namespace TankColoring.Engine;

// Writing a fill into a canvas state: the fill table's runs of consecutive pixels are written whole.
public sealed partial class PaintController
{
    /// <summary>
    /// Writes <paramref name="source"/> into <paramref name="target"/> with <paramref name="color"/> at
    /// every index, each pixel read or written once. The indexes ascend without repeats, as a fill table's do.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static void CopyPainted(Rgba32[] source, Rgba32[] target, ReadOnlySpan<int> indexes, Rgba32 color)
    {
        var copied = 0;
        for (var k = 0; k < indexes.Length;)
        {
            var start = indexes[k];
            var length = RunLength(indexes, k);
            Array.Copy(source, copied, target, copied, start - copied);
            FillRun(target.AsSpan(start, length), color);
            copied = start + length;
            k += length;
        }
        Array.Copy(source, copied, target, copied, source.Length - copied);
    }

    /// <summary>Writes <paramref name="color"/> at every index; the indexes ascend without repeats.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Paint(Rgba32[] pixels, ReadOnlySpan<int> indexes, Rgba32 color)
    {
        for (var k = 0; k < indexes.Length;)
        {
            var length = RunLength(indexes, k);
            FillRun(pixels.AsSpan(indexes[k], length), color);
            k += length;
        }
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

    // How many entries from k on continue indexes[k] one by one. Ascending entries without repeats
    // continue it up to some point and never after, so a widening then halving search finds it.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int RunLength(ReadOnlySpan<int> indexes, int k)
    {
        var first = indexes[k];
        var rest = indexes.Length - k;
        var good = 0;
        var step = 1;
        while (good + step < rest && indexes[k + good + step] == first + good + step)
        {
            good += step;
            step <<= 1;
        }
        var bad = Math.Min(good + step, rest);
        while (bad - good > 1)
        {
            var middle = (good + bad) >>> 1;
            if (indexes[k + middle] == first + middle)
                good = middle;
            else
                bad = middle;
        }
        return good + 1;
    }
}
