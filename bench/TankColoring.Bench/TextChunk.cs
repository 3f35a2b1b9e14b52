using System.Buffers.Binary;

namespace TankColoring.Bench;

/// <summary>
/// A PNG with a text chunk of a given length put before its image data, as a hostile file has.
/// The chunk's checksum is left wrong, as a hostile file's may be: a decoder that gathers the
/// chunk reads all of it before it can check.
/// </summary>
public static class TextChunk
{
    public static byte[] Before(byte[] png, int length)
    {
        var chunk = new byte[12 + length];
        BinaryPrimitives.WriteInt32BigEndian(chunk, length);
        "tEXt"u8.CopyTo(chunk.AsSpan(4));
        chunk.AsSpan(8, length).Fill((byte)'x');
        // After the signature and the 25-byte header chunk.
        return [.. png.AsSpan(0, 33), .. chunk, .. png.AsSpan(33)];
    }
}
