/*
 * Checks a WAV file's header and reports its sample layout, from which clips and voices take their
 * length. TryRead walks the chunks after the 12-byte RIFF header, remembers the format chunk and
 * stops at the sample data; TryReadFormat then decodes the fields and refuses unsupported ones. A
 * successful read has a rate and a frame count of at least 1, so Length is above zero, which a
 * looping voice needs for its modulo.
 */
using System.Buffers.Binary;

namespace Platform.Audio;

/// <summary>The layout of a WAV file's samples, read from its header without decoding the samples.</summary>
public readonly record struct WavFormat(int Channels, int SampleRate, int BitsPerSample, bool IsFloat, int Frames)
{
    private const ushort FORMAT_PCM = 1;
    private const ushort FORMAT_FLOAT = 3;
    private const ushort FORMAT_EXTENSIBLE = 0xFFFE;
    private const int MAX_CHANNELS = 2;
    private const int MAX_SAMPLE_RATE = 384_000;

    /// <summary>Length in seconds.</summary>
    public double Length => Frames / (double)SampleRate;

    /// <summary>
    /// Reads the header of a RIFF/WAVE file: PCM of 8, 16, 24 or 32 bits or 32-bit float, mono
    /// or stereo, any rate. Returns false with the reason when the bytes are not such a file.
    /// </summary>
    public static bool TryRead(ReadOnlySpan<byte> bytes, out WavFormat format, out string error)
    {
        format = default;
        if (bytes.Length < 12 || !bytes[..4].SequenceEqual("RIFF"u8) || !bytes[8..12].SequenceEqual("WAVE"u8))
        {
            error = "not a RIFF/WAVE file";
            return false;
        }
        ReadOnlySpan<byte> fmt = default;
        var dataSize = -1;
        var offset = 12;
        while (offset + 8 <= bytes.Length)
        {
            var id = bytes.Slice(offset, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(bytes.Slice(offset + 4, 4));
            var body = offset + 8;
            // Ends the walk, so a format chunk placed after the data is not seen and the file is
            // refused.
            if (id.SequenceEqual("data"u8))
            {
                // The loop condition keeps body within the file, so the subtraction can't go
                // negative; passing this test also makes the cast to int fit.
                if (size > (uint)(bytes.Length - body))
                {
                    error = "the sample data is cut short";
                    return false;
                }
                dataSize = (int)size;
                break;
            }
            // An overrunning chunk ends the walk without its own error; the checks below then
            // report what is missing.
            if (size > (uint)(bytes.Length - body))
                break;
            if (id.SequenceEqual("fmt "u8))
                fmt = bytes.Slice(body, (int)size);
            // Chunks are padded to an even length.
            offset = body + (int)size + (int)(size & 1);
        }
        // The fields read later end at byte 16; a missing chunk leaves an empty span and fails
        // here too.
        if (fmt.Length < 16)
        {
            error = "no format chunk";
            return false;
        }
        if (dataSize < 0)
        {
            error = "no sample data";
            return false;
        }
        return TryReadFormat(fmt, dataSize, out format, out error);
    }

    private static bool TryReadFormat(ReadOnlySpan<byte> fmt, int dataSize, out WavFormat format, out string error)
    {
        format = default;
        var tag = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
        var channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
        var rate = BinaryPrimitives.ReadUInt32LittleEndian(fmt[4..]);
        var blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(fmt[12..]);
        var bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
        // The extensible form holds the actual encoding at offset 24; a shorter chunk keeps its
        // tag and is refused as unsupported.
        if (tag == FORMAT_EXTENSIBLE && fmt.Length >= 26)
            tag = BinaryPrimitives.ReadUInt16LittleEndian(fmt[24..]);
        var isFloat = tag == FORMAT_FLOAT;
        error = "";
        // The order matters: channels and bits are checked before the block size, so blockAlign is
        // nonzero when it divides. Stereo 16-bit needs 2 * 16 / 8 = 4; 10 data bytes then make 2
        // frames, the last 2 bytes uncounted.
        if (tag != FORMAT_PCM && !isFloat)
            error = $"unsupported encoding {tag}";
        else if (isFloat ? bits != 32 : bits is not (8 or 16 or 24 or 32))
            error = $"unsupported sample size {bits} bits";
        else if (channels is < 1 or > MAX_CHANNELS)
            error = $"unsupported channel count {channels}";
        else if (rate is < 1 or > MAX_SAMPLE_RATE)
            error = $"unsupported sample rate {rate}";
        else if (blockAlign != channels * bits / 8)
            error = "inconsistent block size";
        else if (dataSize / blockAlign == 0)
            error = "no samples";
        if (error.Length > 0)
            return false;
        format = new WavFormat(channels, (int)rate, bits, isFloat, dataSize / blockAlign);
        return true;
    }
}
