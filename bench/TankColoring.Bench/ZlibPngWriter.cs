/*
 * Builds a whole PNG in memory: signature, header, one IDAT chunk holding the zlib stream, and the
 * end chunk. Encode turns the bottom-up pixels into filtered rows, top row first. WriteChunk
 * frames each part with its length, type and a checksum from the shared table.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Runtime.InteropServices;
using Platform.Graphics;

namespace TankColoring.Bench;

/// <summary>
/// An encoder candidate on .NET's own zlib: 8-bit RGBA, the Up filter on every row, fastest
/// compression. Only measured here, against the encoder the game uses.
/// </summary>
public static class ZlibPngWriter
{
    private static readonly uint[] crcTable = BuildCrcTable();

    public static byte[] Encode(ReadOnlySpan<Rgba32> pixels, int width, int height)
    {
        var rowBytes = width * 4;
        var bytes = MemoryMarshal.AsBytes(pixels);
        using var output = new MemoryStream();
        output.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = 8;
        // Colour type 6 is RGBA; the three bytes after it stay zero, for deflate, the standard
        // filter set and no interlacing.
        header[9] = 6;
        WriteChunk(output, "IHDR"u8, header);

        using var compressed = new MemoryStream();
        using (var zlib = new ZLibStream(compressed, CompressionLevel.Fastest, leaveOpen: true))
        {
            var line = new byte[rowBytes + 1];
            line[0] = 2; // Up
            for (var y = 0; y < height; y++)
            {
                // Files start with the top row, which is our last one.
                var row = bytes.Slice((height - 1 - y) * rowBytes, rowBytes);
                // The row above in the file is the next one in memory: at height 768, y = 1 takes
                // row 766 and subtracts row 767.
                var above = y == 0 ? default : bytes.Slice((height - y) * rowBytes, rowBytes);
                for (var i = 0; i < rowBytes; i++)
                    line[i + 1] = (byte)(row[i] - (y == 0 ? 0 : above[i]));
                zlib.Write(line);
            }
        }
        // Disposing the zlib stream has written its last block by now; the slice leaves out the
        // buffer's spare capacity.
        WriteChunk(output, "IDAT"u8, compressed.GetBuffer().AsSpan(0, (int)compressed.Length));
        WriteChunk(output, "IEND"u8, []);
        return output.ToArray();
    }

    private static void WriteChunk(Stream output, ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        output.Write(type);
        output.Write(data);
        // The checksum covers type and data but not the length; the state carries from one call to
        // the next and is inverted only at the end.
        var crc = Crc(Crc(0xFFFFFFFFu, type), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        output.Write(word);
    }

    private static uint Crc(uint crc, ReadOnlySpan<byte> data)
    {
        foreach (var b in data)
            crc = crcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            // Each entry is the effect of one byte, shifted out lowest bit first, so that Crc
            // needs one lookup per byte.
            var c = n;
            for (var k = 0; k < 8; k++)
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
