/*
 * Opens a picture whose saved file has been replaced, and measures how much memory that takes.
 * Each test loads the picture once, writes its own bytes to SavedPath and loads again, so that the
 * second load reuses what the first one set up and its allocations show the cost of the file. A
 * refused file ends up under a .bad name with a blank canvas; a readable one is decoded and stays.
 */
using Platform.Graphics;
using Platform.Tests.Graphics;
using TankColoring.Engine;
using static TankColoring.Tests.Engine.Masks;

namespace TankColoring.Tests.Engine;

/// <summary>Saved progress that is damaged or hostile: the picture opens blank, the file is kept aside, and no pixel memory is taken for it.</summary>
public class HostileProgressTests
{
    private static byte[] Progress()
    {
        var canvas = new Texture2D(W, H);
        // The red value is the row number modulo 256, so row 5 is (5, 40, 200).
        for (var y = 0; y < H; y++)
            canvas.PixelSpan.Slice(y * W, W).Fill(new Rgba32((byte)y, 40, 200, 255));
        return canvas.EncodeToPNG();
    }

    private static readonly Dictionary<string, Func<byte[], byte[]>> Cases = new(HostileFiles.For(W, H, PaintController.MAX_PROGRESS_FILE_BYTES))
    {
        // Where this fixture's compressed stream cannot hide the change.
        ["image data flipped near its end"] = good => HostilePng.WithBitFlipped(good, "IDAT", 1000),
    };

    /// <summary>
    /// Names alone go into the theory data; the test makes the bytes itself.
    /// </summary>
    public static TheoryData<string> Hostile() => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(Hostile))]
    public void OpensBlankKeepsTheFileAsideAndTakesNoPixelMemory(string name)
    {
        var bytes = Cases[name](Progress());
        using var world = new PaintWorld(SplitByLine());
        Assert.True(world.Load(), world.LogText);
        File.WriteAllBytes(world.SavedPath, bytes);

        // This counter covers the current thread and is not lowered by a collection.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Assert.True(world.Load(), name + world.LogText);
        // The limit below is the file plus 1 MiB, while one canvas takes 1024 x 768 x 4 bytes = 3
        // MiB, so a single new pixel buffer fails the test.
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
        // A PNG's closing IEND chunk is 12 bytes: length, type and checksum of 4 each, without
        // data.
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
