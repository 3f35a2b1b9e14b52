using Platform.Graphics;
using Platform.Tests.Graphics;

namespace TankColoring.Tests.Engine;

/// <summary>The ways a saved image of a known size and byte cap can be damaged or hostile, each made from a good file.</summary>
internal static class HostileFiles
{
    // Built when a case runs: large arrays in theory data are copied into every test case's name.
    public static Dictionary<string, Func<byte[], byte[]>> For(int width, int height, int maxBytes) => new()
    {
        ["empty"] = _ => [],
        ["signature only"] = good => good[..8],
        ["cut inside the header"] = good => good[..20],
        ["cut inside the image data"] = good => good[..(good.Length / 2)],
        ["header claims 8192 x 8192"] = good => HostilePng.WithSize(good, 8192, 8192),
        ["header claims a width of 65535"] = good => HostilePng.WithSize(good, 65535, (uint)height),
        ["header claims a height of 65535"] = good => HostilePng.WithSize(good, (uint)width, 65535),
        ["header claims a width of 0"] = good => HostilePng.WithSize(good, 0, (uint)height),
        ["header claims 2^31 x the height"] = good => HostilePng.WithSize(good, 1u << 31, (uint)height),
        ["one column short"] = _ => new Texture2D(width - 1, height).EncodeToPNG(),
        ["bit depth flipped"] = good => HostilePng.WithBitFlipped(good, "IHDR", 8, 0),
        ["colour type flipped"] = good => HostilePng.WithBitFlipped(good, "IHDR", 9, 0),
        ["compressed stream's header flipped"] = good => HostilePng.WithBitFlipped(good, "IDAT", 0),
        // The second bit of a block's type: fixed codes become reserved ones, or dynamic ones stored, whose lengths then disagree.
        ["first compressed block's type flipped"] = good => HostilePng.WithBitFlipped(good, "IDAT", 2, 2),
        ["over the byte cap with a text chunk"] = good => HostilePng.WithText(good, maxBytes + 1),
        ["an unknown critical chunk"] = good => HostilePng.WithChunk(good, "QUUX", new byte[16]),
    };
}
