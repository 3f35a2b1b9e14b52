/*
 * Tone samples a 440 Hz sine at half of full scale, encodes it in the wanted sample format and
 * passes the bytes to Build, which puts a 44-byte header before them. Build does not compare its
 * arguments with the data, so a test can call it directly to get a header that contradicts the
 * bytes.
 */
using System.Buffers.Binary;

namespace Platform.Tests.Audio;

/// <summary>WAV files built in memory: a tone of a given layout, and the bytes of a header to break.</summary>
internal static class Wav
{
    public static byte[] Tone(double seconds, int rate = 1000, int channels = 1, int bits = 16, bool isFloat = false)
    {
        // Frames are counted per channel: 1 s at 22050 Hz is 22050 frames, or 44100 bytes in
        // 16-bit mono.
        var frames = (int)Math.Round(seconds * rate);
        var bytesPerSample = bits / 8;
        var data = new byte[frames * channels * bytesPerSample];
        for (var i = 0; i < frames * channels; i++)
        {
            // The integer division gives the frame number, so all channels of a frame carry the
            // same value: in stereo, samples 6 and 7 both belong to frame 3.
            var value = 0.5 * Math.Sin(i / channels * 2 * Math.PI * 440 / rate);
            // A float sample takes four bytes, so isFloat needs bits to be 32. Eight-bit samples
            // are unsigned around 128, the wider integers signed around 0.
            var at = data.AsSpan(i * bytesPerSample);
            if (isFloat)
                BinaryPrimitives.WriteSingleLittleEndian(at, (float)value);
            else if (bits == 8)
                at[0] = (byte)(128 + value * 127);
            else
            {
                // For 16 bits the factor is 32767, so a peak of 0.5 becomes 16383. Writing byte by
                // byte, lowest first, also covers 24 bits.
                var sample = (long)(value * ((1L << (bits - 1)) - 1));
                for (var b = 0; b < bytesPerSample; b++)
                    at[b] = (byte)(sample >> (8 * b));
            }
        }
        return Build(isFloat ? (ushort)3 : (ushort)1, channels, rate, bits, data);
    }

    public static byte[] Build(ushort tag, int channels, int rate, int bits, byte[] data, int? declaredDataSize = null)
    {
        var file = new byte[44 + data.Length];
        var s = file.AsSpan();
        "RIFF"u8.CopyTo(s);
        // Counts everything after the first eight bytes of the real file, even when
        // declaredDataSize says something else.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], file.Length - 8);
        "WAVEfmt "u8.CopyTo(s[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(s[20..], tag);
        BinaryPrimitives.WriteUInt16LittleEndian(s[22..], (ushort)channels);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], rate);
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], rate * channels * bits / 8);
        BinaryPrimitives.WriteUInt16LittleEndian(s[32..], (ushort)(channels * bits / 8));
        BinaryPrimitives.WriteUInt16LittleEndian(s[34..], (ushort)bits);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], declaredDataSize ?? data.Length);
        data.CopyTo(s[44..]);
        return file;
    }
}
