using System.Buffers.Binary;
using System.Text;

namespace TankColoring.Tests.Engine;

/// <summary>PNG files altered chunk by chunk, with each chunk's checksum made right again, so that only the content is wrong.</summary>
internal static class HostilePng
{
    private const int SIGNATURE = 8;

    /// <summary>The IHDR width and height replaced.</summary>
    public static byte[] WithSize(byte[] png, uint width, uint height)
    {
        var copy = (byte[])png.Clone();
        BinaryPrimitives.WriteUInt32BigEndian(copy.AsSpan(16), width);
        BinaryPrimitives.WriteUInt32BigEndian(copy.AsSpan(20), height);
        return Sealed(copy, SIGNATURE);
    }

    /// <summary>One bit of the first chunk of <paramref name="type"/> flipped, <paramref name="at"/> bytes into its data.</summary>
    public static byte[] WithBitFlipped(byte[] png, string type, int at, int bit = 3)
    {
        var copy = (byte[])png.Clone();
        var chunk = Find(copy, type);
        copy[chunk + 8 + at] ^= (byte)(1 << bit);
        return Sealed(copy, chunk);
    }

    /// <summary>A text chunk of <paramref name="length"/> bytes put before the image data.</summary>
    public static byte[] WithText(byte[] png, int length)
    {
        var data = new byte[length];
        Encoding.ASCII.GetBytes("Comment\0").CopyTo(data, 0);
        data.AsSpan(8).Fill((byte)'x');
        var chunk = new byte[12 + length];
        BinaryPrimitives.WriteInt32BigEndian(chunk, length);
        "tEXt"u8.CopyTo(chunk.AsSpan(4));
        data.CopyTo(chunk, 8);
        Sealed(chunk, 0);
        var at = Find(png, "IDAT");
        return [.. png.AsSpan(0, at), .. chunk, .. png.AsSpan(at)];
    }

    private static int Find(byte[] png, string type)
    {
        for (var at = SIGNATURE; at < png.Length;)
        {
            if (Encoding.ASCII.GetString(png, at + 4, 4) == type)
                return at;
            at += 12 + BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
        }
        throw new ArgumentException("no " + type + " chunk");
    }

    // The checksum covers the chunk's type and data.
    private static byte[] Sealed(byte[] png, int chunk)
    {
        var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(chunk));
        var crc = Crc32(png.AsSpan(chunk + 4, 4 + length));
        BinaryPrimitives.WriteUInt32BigEndian(png.AsSpan(chunk + 8 + length), crc);
        return png;
    }

    private static uint Crc32(ReadOnlySpan<byte> bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            crc ^= b;
            for (var k = 0; k < 8; k++)
                crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
        }
        return ~crc;
    }
}
