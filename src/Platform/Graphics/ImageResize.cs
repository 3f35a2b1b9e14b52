using System.Numerics;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Platform.Graphics;

/// <summary>
/// Bilinear resampling: each target pixel centre is mapped into the source and blends the four
/// nearest source pixels, channel by channel (alpha included, no premultiplication). The two source
/// rows are blended first, many channels at once, then the columns.
/// </summary>
public static class ImageResize
{
    private const int ONE = 256;

    public static Texture2D Bilinear(Texture2D source, int width, int height)
    {
        var target = new Texture2D(width, height);
        Bilinear(source.PixelSpan, source.Width, source.Height, target.PixelSpan, width, height);
        return target;
    }

    public static void Bilinear(ReadOnlySpan<Rgba32> source, int sourceWidth, int sourceHeight,
        Span<Rgba32> target, int width, int height)
    {
        if (source.Length != sourceWidth * sourceHeight || target.Length != width * height)
            throw new ArgumentException("Pixel counts do not match the sizes");
        var from = MemoryMarshal.AsBytes(source);
        var to = MemoryMarshal.AsBytes(target);
        var rowBytes = sourceWidth * 4;
        // Each blended channel is a colour times 256, which still fits 16 bits.
        var rows = new ushort[rowBytes];
        var left = new int[width];
        var right = new int[width];
        var weights = new int[width];
        for (var x = 0; x < width; x++)
        {
            Tap(sourceWidth, width, x, out var column, out weights[x]);
            left[x] = column * 4;
            right[x] = Math.Min(column + 1, sourceWidth - 1) * 4;
        }
        for (var y = 0; y < height; y++)
        {
            Tap(sourceHeight, height, y, out var row, out var wy);
            var lower = from.Slice(row * rowBytes, rowBytes);
            var upper = from.Slice(Math.Min(row + 1, sourceHeight - 1) * rowBytes, rowBytes);
            BlendRows(lower, upper, rows, wy);
            var line = MemoryMarshal.Cast<byte, uint>(to.Slice(y * width * 4, width * 4));
            for (var x = 0; x < width; x++)
                line[x] = BlendColumns(rows, left[x], right[x], weights[x]);
        }
    }

    // All four channels of one pixel at once: 16-bit row blends widened, weighted, rounded, narrowed.
    private static uint BlendColumns(ushort[] rows, int left, int right, int wx)
    {
        var a = Vector128.WidenLower(Vector128.CreateScalar(MemoryMarshal.Read<ulong>(MemoryMarshal.AsBytes(rows.AsSpan(left, 4)))).AsUInt16());
        var b = Vector128.WidenLower(Vector128.CreateScalar(MemoryMarshal.Read<ulong>(MemoryMarshal.AsBytes(rows.AsSpan(right, 4)))).AsUInt16());
        var sum = (a * (uint)(ONE - wx) + b * (uint)wx + Vector128.Create((uint)(ONE * ONE / 2))) >> 16;
        var bytes = Vector128.Narrow(Vector128.Narrow(sum, sum), Vector128<ushort>.Zero);
        return bytes.AsUInt32().ToScalar();
    }

    private static void BlendRows(ReadOnlySpan<byte> lower, ReadOnlySpan<byte> upper, Span<ushort> blended, int wy)
    {
        var i = 0;
        var step = Vector<byte>.Count;
        var lowerWeight = new Vector<ushort>((ushort)(ONE - wy));
        var upperWeight = new Vector<ushort>((ushort)wy);
        for (; i + step <= lower.Length; i += step)
        {
            Vector.Widen(new Vector<byte>(lower[i..]), out var lowerLow, out var lowerHigh);
            Vector.Widen(new Vector<byte>(upper[i..]), out var upperLow, out var upperHigh);
            (lowerLow * lowerWeight + upperLow * upperWeight).CopyTo(blended[i..]);
            (lowerHigh * lowerWeight + upperHigh * upperWeight).CopyTo(blended[(i + step / 2)..]);
        }
        for (; i < lower.Length; i++)
            blended[i] = (ushort)(lower[i] * (ONE - wy) + upper[i] * wy);
    }

    // The first of the two source pixels and the weight of the second, in 1/256.
    private static void Tap(int sourceSize, int size, int i, out int first, out int weight)
    {
        var position = (i + 0.5) * sourceSize / size - 0.5;
        if (position <= 0)
        {
            first = 0;
            weight = 0;
            return;
        }
        first = Math.Min((int)position, sourceSize - 1);
        weight = first == sourceSize - 1 ? 0 : (int)Math.Round((position - first) * ONE);
    }
}
