namespace TankColoring.Tests.Engine;

/// <summary>A silent click long enough to stay playing for a whole test, so playing voices count the clicks.</summary>
internal static class TestSounds
{
    public const string CLICK_ENTRY = "resources/Sounds/Click.wav";

    public static byte[] LongSilentWav(int seconds = 30)
    {
        const int rate = 8000;
        var dataSize = rate * 2 * seconds;
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        writer.Write(36 + dataSize);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(rate);
        writer.Write(rate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(dataSize);
        writer.Write(new byte[dataSize]);
        writer.Flush();
        return stream.ToArray();
    }
}
