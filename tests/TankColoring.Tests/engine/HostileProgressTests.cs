using Platform.Graphics;
using TankColoring.Engine;
using static TankColoring.Tests.Engine.Masks;

namespace TankColoring.Tests.Engine;

/// <summary>Saved progress that is damaged or hostile: the picture opens blank, the file is kept aside, and no pixel memory is taken for it.</summary>
public class HostileProgressTests
{
    private static byte[] Progress()
    {
        var canvas = new Texture2D(W, H);
        for (var y = 0; y < H; y++)
            canvas.PixelSpan.Slice(y * W, W).Fill(new Rgba32((byte)y, 40, 200, 255));
        return canvas.EncodeToPNG();
    }

    // Built when a case runs: large arrays in theory data are copied into every test case's name.
    private static readonly Dictionary<string, Func<byte[], byte[]>> Cases = new()
    {
        ["empty"] = _ => [],
        ["signature only"] = good => good[..8],
        ["cut inside the header"] = good => good[..20],
        ["cut inside the image data"] = good => good[..(good.Length / 2)],
        ["header claims 8192 x 8192"] = good => HostilePng.WithSize(good, 8192, 8192),
        ["header claims a width of 65535"] = good => HostilePng.WithSize(good, 65535, H),
        ["header claims a height of 65535"] = good => HostilePng.WithSize(good, W, 65535),
        ["header claims a width of 0"] = good => HostilePng.WithSize(good, 0, H),
        ["header claims 2^31 x 768"] = good => HostilePng.WithSize(good, 1u << 31, H),
        ["one column short"] = _ => new Texture2D(W - 1, H).EncodeToPNG(),
        ["bit depth flipped"] = good => HostilePng.WithBitFlipped(good, "IHDR", 8, 0),
        ["colour type flipped"] = good => HostilePng.WithBitFlipped(good, "IHDR", 9, 0),
        ["compressed stream's header flipped"] = good => HostilePng.WithBitFlipped(good, "IDAT", 0),
        ["image data flipped near its end"] = good => HostilePng.WithBitFlipped(good, "IDAT", 1000),
        ["over 4 MiB with a text chunk"] = good => HostilePng.WithText(good, 5 << 20),
    };

    public static TheoryData<string> Hostile() => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(Hostile))]
    public void OpensBlankKeepsTheFileAsideAndTakesNoPixelMemory(string name)
    {
        var bytes = Cases[name](Progress());
        using var world = new PaintWorld(SplitByLine());
        Assert.True(world.Load(), world.LogText);
        File.WriteAllBytes(world.SavedPath, bytes);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Assert.True(world.Load(), name + world.LogText);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(world.Current.All(p => p == PaintController.BLANK_COLOR), name + ": not blank");
        Assert.Equal(bytes, File.ReadAllBytes(world.SavedPath + ".bad"));
        Assert.Contains(world.Errors, e => e.StartsWith("Saved picture " + world.SavedPath) && e.Contains(".bad"));
        // Reading the file is the only large allocation; a refused image takes no buffer for its pixels.
        Assert.True(allocated < bytes.Length + (1 << 20), $"{name}: {allocated} bytes allocated");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AReadableFileIsDecodedIntoAStateWithoutANewBuffer(bool withoutEndChunk)
    {
        using var world = new PaintWorld(SplitByLine());
        Assert.True(world.Load(), world.LogText);
        var bytes = withoutEndChunk ? Progress()[..^12] : Progress();
        File.WriteAllBytes(world.SavedPath, bytes);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Assert.True(world.Load(), world.LogText);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(new Rgba32(5, 40, 200, 255), world.Current[Index(0, 5)]);
        Assert.True(File.Exists(world.SavedPath));
        Assert.True(allocated < bytes.Length + (1 << 20), $"{allocated} bytes allocated");
    }
}
