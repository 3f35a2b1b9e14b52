using System.Buffers.Binary;
using System.Text;

namespace Platform.Tests.Graphics;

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
        return WithChunk(png, "tEXt", data);
    }

    /// <summary>A chunk of <paramref name="type"/> holding <paramref name="data"/>, put before the first chunk of <paramref name="before"/>.</summary>
    public static byte[] WithChunk(byte[] png, string type, byte[] data, string before = "IDAT")
    {
        var chunk = new byte[12 + data.Length];
        BinaryPrimitives.WriteInt32BigEndian(chunk, data.Length);
        Encoding.ASCII.GetBytes(type).CopyTo(chunk, 4);
        data.CopyTo(chunk, 8);
        Sealed(chunk, 0);
        var at = Find(png, before);
        return [.. png.AsSpan(0, at), .. chunk, .. png.AsSpan(at)];
    }

    /// <summary>The length field of the first chunk of <paramref name="type"/> replaced; the file is otherwise unchanged.</summary>
    public static byte[] WithLength(byte[] png, string type, uint length)
    {
        var copy = (byte[])png.Clone();
        BinaryPrimitives.WriteUInt32BigEndian(copy.AsSpan(Find(copy, type)), length);
        return copy;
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
