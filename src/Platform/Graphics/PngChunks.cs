using System.Buffers.Binary;
using System.Text;
using SkiaSharp;

namespace Platform.Graphics;

/// <summary>
/// Hands the native decoder only the chunks that make the pixels: header, palette, transparency,
/// image data and end. The decoder is fed 8 KiB pieces and gathers every other chunk whole in a
/// buffer that it grows by one piece at a time, copying it each time, so a large text chunk cost
/// time quadratic in its length (11 MB of text: 12 s, most of it in the kernel). Leaving them out
/// keeps every decode linear in the file's bytes; none of them changes the pixels we read.
/// </summary>
internal static class PngChunks
{
    private const int SIGNATURE_LENGTH = 8;
    // Length and type before a chunk's data, its checksum after.
    private const int FRAME_LENGTH = 12;
    // The longest palette and transparency table a valid file has; both are gathered whole.
    private const int MAX_PALETTE_BYTES = 256 * 3;
    private const int MAX_TRANSPARENCY_BYTES = 256;

    /// <summary>
    /// The file's bytes for the decoder without its ancillary chunks; null, with <paramref name="error"/>,
    /// when a chunk can only be refused (an unknown critical one, a palette or transparency table
    /// longer than any valid one, a length past 2^31). Bytes that are not a PNG pass unchanged.
    /// </summary>
    public static unsafe SKData? ToData(ReadOnlySpan<byte> png, out string? error)
    {
        error = null;
        if (png.Length < SIGNATURE_LENGTH || BinaryPrimitives.ReadUInt64BigEndian(png) != 0x89504E470D0A1A0A)
            return SKData.CreateCopy(png);
        if (Walk(png, [], out var kept, out error) is not { } dropped)
            return null;
        if (!dropped)
            return SKData.CreateCopy(png);
        var data = SKData.Create(kept);
        Walk(png, new Span<byte>((void*)data.Data, kept), out _, out _);
        return data;
    }

    /// <summary>
    /// One pass over the chunks, copying the kept bytes into <paramref name="target"/> unless it
    /// is empty. Gives whether anything is left out, or null when the file is refused.
    /// </summary>
    private static bool? Walk(ReadOnlySpan<byte> png, Span<byte> target, out int kept, out string? error)
    {
        kept = 0;
        error = null;
        var dropped = false;
        // The start of the kept bytes not yet copied.
        var run = 0;
        var at = SIGNATURE_LENGTH;
        while (at + 8 <= png.Length)
        {
            var length = BinaryPrimitives.ReadUInt32BigEndian(png[at..]);
            var type = png.Slice(at + 4, 4);
            if (Refused(type, length) is { } problem)
            {
                error = problem;
                return null;
            }
            // A chunk cut short by the file's end ends there.
            var end = (int)Math.Min(png.Length, at + FRAME_LENGTH + (long)length);
            if (IsAncillary(type) && !type.SequenceEqual("tRNS"u8))
            {
                kept += Copy(png[run..at], target, kept);
                run = end;
                dropped = true;
            }
            at = end;
            if (type.SequenceEqual("IEND"u8))
                break;
        }
        // Anything after the end chunk, or too short to be a chunk, is never image data.
        dropped |= at < png.Length;
        kept += Copy(png[run..at], target, kept);
        return dropped;
    }

    private static string? Refused(ReadOnlySpan<byte> type, uint length)
    {
        if (length > int.MaxValue)
            return $"a chunk claims {length} bytes";
        if (!IsAncillary(type) && !(type.SequenceEqual("IHDR"u8) || type.SequenceEqual("PLTE"u8) || type.SequenceEqual("IDAT"u8) || type.SequenceEqual("IEND"u8)))
            return "an unknown critical chunk";
        var limit = type.SequenceEqual("PLTE"u8) ? MAX_PALETTE_BYTES : type.SequenceEqual("tRNS"u8) ? MAX_TRANSPARENCY_BYTES : int.MaxValue;
        return length > limit ? $"a {Encoding.ASCII.GetString(type)} chunk of {length} bytes" : null;
    }

    // The case of a chunk type's first letter says whether a decoder may skip it.
    private static bool IsAncillary(ReadOnlySpan<byte> type) => (type[0] & 0x20) != 0;

    private static int Copy(ReadOnlySpan<byte> run, Span<byte> target, int at)
    {
        if (!target.IsEmpty)
            run.CopyTo(target[at..]);
        return run.Length;
    }
}
