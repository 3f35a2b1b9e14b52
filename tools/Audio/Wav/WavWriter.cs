using Audio.Synth;

namespace Audio.Wav;

/// <summary>Writes mono 16-bit PCM WAV: the plainest format every player and the game's loader read.</summary>
public static class WavWriter
{
    private const short PCM = 1;
    private const short CHANNELS = 1;
    private const short BITS = 16;
    private const int HEADER_BYTES = 44;

    // One step short of full scale: a sample at ±32767 reads as clipped.
    private const double FULL_SCALE = 32766.0;

    public static byte[] Encode(SampleBuffer bus)
    {
        int dataBytes = bus.Length * 2;
        var bytes = new byte[HEADER_BYTES + dataBytes];
        var writer = new BinaryWriter(new MemoryStream(bytes));
        writer.Write("RIFF"u8);
        writer.Write(HEADER_BYTES - 8 + dataBytes);
        writer.Write("WAVE"u8);
        writer.Write("fmt "u8);
        writer.Write(16);
        writer.Write(PCM);
        writer.Write(CHANNELS);
        writer.Write(bus.SampleRate);
        writer.Write(bus.SampleRate * CHANNELS * BITS / 8);
        writer.Write((short)(CHANNELS * BITS / 8));
        writer.Write(BITS);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        foreach (double sample in bus.Samples)
        {
            writer.Write((short)Math.Round(Math.Clamp(sample * FULL_SCALE, -FULL_SCALE, FULL_SCALE)));
        }
        writer.Flush();
        return bytes;
    }
}
