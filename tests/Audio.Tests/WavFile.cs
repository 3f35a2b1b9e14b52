/*
 * Parses a WAV file into its format and 16-bit samples, throwing InvalidDataException at the first
 * rule the bytes break. Parse checks the outer header, walks the chunks while collecting the
 * format and the data, and cross-checks the two only after the walk. That makes chunk order
 * irrelevant, and chunks with other names are skipped.
 */
using System.Buffers.Binary;
using System.Text;

namespace Audio.Tests;

/// <summary>
/// An independent reader of the files under test, strict about the header, so a writer bug
/// (wrong sizes, wrong byte rate) cannot hide behind a reader that shares its code.
/// </summary>
public sealed record WavFile(int Channels, int SampleRate, int BitsPerSample, short[] Samples)
{
    /// <summary>
    /// Samples holds the channels interleaved, so two channels at 100 Hz with 400 samples last 2
    /// seconds.
    /// </summary>
    public double Seconds => (double)Samples.Length / Channels / SampleRate;

    public static WavFile Read(string path) => Parse(File.ReadAllBytes(path));

    public static WavFile Parse(byte[] bytes)
    {
        // The length test comes first and short-circuits, so the tags are not read from a file too
        // short to hold them.
        Require(bytes.Length >= 12 && Tag(bytes, 0) == "RIFF" && Tag(bytes, 8) == "WAVE", "not a RIFF/WAVE file");
        // The RIFF size leaves out its own tag and size field, hence the 8.
        Require(BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)) == bytes.Length - 8, "RIFF size does not match the file length");
        (int format, int channels, int rate, int byteRate, int blockAlign, int bits)? fmt = null;
        short[]? samples = null;
        int at = 12;
        // A chunk header takes 8 bytes; fewer than that left at the end are ignored.
        while (at + 8 <= bytes.Length)
        {
            string id = Tag(bytes, at);
            int size = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at + 4));
            // The size is read as signed, so one with the top bit set turns negative and is
            // refused here.
            Require(size >= 0 && at + 8 + size <= bytes.Length, $"chunk '{id}' runs past the end");
            ReadOnlySpan<byte> body = bytes.AsSpan(at + 8, size);
            if (id == "fmt ")
            {
                // Only the first 16 bytes are used; a longer format chunk is accepted and its rest
                // ignored.
                Require(size >= 16, "fmt chunk too short");
                fmt = (BinaryPrimitives.ReadInt16LittleEndian(body), BinaryPrimitives.ReadInt16LittleEndian(body[2..]),
                    BinaryPrimitives.ReadInt32LittleEndian(body[4..]), BinaryPrimitives.ReadInt32LittleEndian(body[8..]),
                    BinaryPrimitives.ReadInt16LittleEndian(body[12..]), BinaryPrimitives.ReadInt16LittleEndian(body[14..]));
            }
            else if (id == "data")
            {
                Require(size % 2 == 0, "data chunk has an odd length");
                samples = new short[size / 2];
                for (int i = 0; i < samples.Length; i++)
                {
                    samples[i] = BinaryPrimitives.ReadInt16LittleEndian(body[(2 * i)..]);
                }
            }
            // Chunks start on even offsets: a size of 5 moves on by 8 + 5 + 1 = 14 bytes.
            at += 8 + size + (size & 1);
        }
        Require(fmt != null && samples != null, "fmt or data chunk missing");
        var (format, channels, rate, byteRate, blockAlign, bits) = fmt!.Value;
        Require(format == 1 && bits == 16, $"expected 16-bit PCM, found format {format} with {bits} bits");
        // For mono at 48000 Hz this demands a block align of 2 and a byte rate of 96000.
        Require(channels > 0 && blockAlign == channels * 2 && byteRate == rate * blockAlign, "block align or byte rate disagree with rate and channels");
        Require(samples!.Length % channels == 0, "data is not a whole number of frames");
        return new WavFile(channels, rate, bits, samples);
    }

    private static string Tag(byte[] bytes, int at) => Encoding.ASCII.GetString(bytes, at, 4);

    private static void Require(bool condition, string problem)
    {
        if (!condition)
        {
            throw new InvalidDataException(problem);
        }
    }
}
