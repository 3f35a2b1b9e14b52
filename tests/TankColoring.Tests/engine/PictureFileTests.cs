/*
 * Checks how a picture's files are opened, saved and recovered through PaintController. Tests that
 * need a game build their own PaintWorld, whose temporary folder starts without saved progress and
 * is deleted on dispose. Progress prepared by a test has to stand at SavedPath before Load,
 * because loading reads it; Save then writes the canvas and its preview beside each other. Faults
 * are staged with damaged bytes, missing package entries or a blocking folder, and are judged by
 * the files left behind and the messages the world collects.
 */
using Platform.Core;
using Platform.Graphics;
using TankColoring.Engine;
using static TankColoring.Tests.Engine.Masks;

namespace TankColoring.Tests.Engine;

public class PictureFileTests
{
    private static readonly Rgba32 Red = new(255, 0, 0, 255);
    private static readonly Rgba32 Blank = PaintController.BLANK_COLOR;

    [Fact]
    public void ProgressIsSavedAndOpensAgainAsTheOnlyState()
    {
        using var world = new PaintWorld(SplitByLine());
        Assert.True(world.Load(), world.LogText);
        world.Fill(10, 10, Red);
        // The ink line at column 512 keeps the two fills apart, so undoing this one leaves the
        // left half red and the right half blank.
        world.Fill(1000, 10, new Rgba32(0, 0, 255, 255));
        world.Controller.Undo();

        // The files are read back without running a frame, so Save has to return with them already
        // on disk.
        world.Controller.Save(PaintWorld.ID);

        // The state shown is saved, not the newest one.
        var saved = PaintWorld.Decode(world.SavedPath);
        Assert.Equal((W, H), (saved.Width, saved.Height));
        Assert.Equal(world.Current, saved.GetPixels());
        Assert.Equal(Blank, saved.PixelSpan[Index(1000, 10)]);
        Assert.Contains((LogLevel.Info, "Save mini image to:" + world.MiniPath), world.Log);

        // The second world has its own folder and controller, so the copied PNG is the only thing
        // carried over.
        using var reopened = new PaintWorld(SplitByLine());
        File.Copy(world.SavedPath, reopened.SavedPath);
        Assert.True(reopened.Load(), reopened.LogText);
        // The file holds one image and no history: it becomes the single entry, with nothing to
        // undo or redo to.
        Assert.Single(reopened.Controller.canvasPixelsBuffer);
        Assert.Equal(saved.GetPixels(), reopened.Current);
        Assert.Equal((false, false), (reopened.Controller.IsUndoAccess(), reopened.Controller.IsRedoAccess()));
    }

    [Fact]
    public void APreviewIsTheMiddleOfTheScaledCanvasUnderTheOverlayAndOpaque()
    {
        // A canvas whose rows all differ, given as saved progress; the overlay covers the left half.
        var canvas = new Texture2D(W, H);
        // Red stays in byte range, as row 767 gives 255, and green separates the three rows that
        // share a red value. Alpha alternates between 0 and 255, which shows that the preview
        // drops the canvas's alpha.
        for (var y = 0; y < H; y++)
            canvas.PixelSpan.Slice(y * W, W).Fill(new Rgba32((byte)(y / 3), (byte)(y % 7 * 30), 200, (byte)(y % 2 * 255)));
        var mini = new Texture2D(PaintController.MINI_SIZE_WIDHT, PaintController.MINI_SIZE_HEIGHT);
        for (var y = 0; y < mini.Height; y++)
            mini.PixelSpan.Slice(y * mini.Width, mini.Width / 2).Fill(new Rgba32(1, 2, 3, 255));
        using var world = new PaintWorld(Paper(), mini: mini);
        File.WriteAllBytes(world.SavedPath, canvas.EncodeToPNG());
        Assert.True(world.Load(), world.LogText);

        world.Controller.Save(PaintWorld.ID);

        var preview = PaintWorld.Decode(world.MiniPath);
        // A canvas of 1024 x 768 scaled to width 490 is 367.5 rows high, cut to 367. The preview
        // keeps 276 of them, and half the surplus, 45.5, is rounded up to a first row of 46.
        var scaled = ImageResize.Bilinear(canvas, 490, 367);
        Assert.Equal((490, 276), (preview.Width, preview.Height));
        for (var y = 0; y < 276; y++)
        {
            // Column 300 lies right of the overlay, which ends at column 244, so the scaled canvas
            // shows here; column 10 lies under it.
            var source = scaled.PixelSpan[(y + 46) * 490 + 300];
            Assert.Equal(new Rgba32(source.R, source.G, source.B, 255), preview.PixelSpan[y * 490 + 300]);
            Assert.Equal(new Rgba32(1, 2, 3, 255), preview.PixelSpan[y * 490 + 10]);
        }
    }

    /// <summary>
    /// The weight t is alpha / 255. In the first case 128 / 255 × (0 − 255) + 255 gives 127. The
    /// fifth gives 100.996 and expects 100, so rounding to nearest would fail it.
    /// </summary>
    [Theory]
    // Canvas red, overlay red and alpha, merged red: t × (over − under) + under, fraction dropped.
    [InlineData(255, 0, 128, 127)]
    [InlineData(255, 0, 0, 255)]
    [InlineData(10, 200, 255, 200)]
    [InlineData(0, 255, 1, 1)]
    [InlineData(100, 101, 254, 100)]
    [InlineData(200, 0, 127, 100)]
    public void MergeWeighsTheSecondImageByItsAlpha(byte under, byte over, byte alpha, byte expected)
    {
        var first = new Texture2D(1, 1);
        first.PixelSpan[0] = new Rgba32(under, under, under, 0);
        var second = new Texture2D(1, 1);
        second.PixelSpan[0] = new Rgba32(over, over, over, alpha);

        var merged = PaintController.MergeImage(first, second)!;

        Assert.Equal(new Rgba32(expected, expected, expected, 255), merged.PixelSpan[0]);
        // The merge returns a new image and must leave its first input as it was, alpha included.
        Assert.Equal(new Rgba32(under, under, under, 0), first.PixelSpan[0]);
    }

    [Fact]
    public void MergingImagesOfDifferentSizesGivesNothing()
    {
        // The merge is static, but its warning is looked for in this world's log, so a game has to
        // exist before the call.
        using var world = new PaintWorld(Ink());
        Assert.Null(PaintController.MergeImage(new Texture2D(490, 276), new Texture2D(276, 490 + 1)));
        Assert.Contains((LogLevel.Warning, "Textures of different sizes"), world.Log);
    }

    /// <summary>
    /// The first two cases fail to decode. The third is a valid PNG, so only a check of its size
    /// can turn it down.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedProgress() => new()
    {
        { "not a PNG", "garbage"u8.ToArray() },
        { "truncated", new Texture2D(W, H).EncodeToPNG()[..100] },
        { "another size", new Texture2D(W / 2, H / 2).EncodeToPNG() },
    };

    [Theory]
    [MemberData(nameof(DamagedProgress))]
    public void DamagedProgressIsMovedAsideAndThePictureStartsBlank(string name, byte[] bytes)
    {
        using var world = new PaintWorld(SplitByLine());
        File.WriteAllBytes(world.SavedPath, bytes);

        // Damaged progress does not fail the load; only the colouring is given up.
        Assert.True(world.Load(), name + world.LogText);

        Assert.All(world.Current, p => Assert.Equal(Blank, p));
        Assert.Equal((W, H), (world.Controller.CanvasTexture!.Width, world.Controller.CanvasTexture.Height));
        Assert.False(File.Exists(world.SavedPath));
        // The bytes are kept unchanged under the new name, so whatever the player had can still be
        // recovered.
        Assert.Equal(bytes, File.ReadAllBytes(world.SavedPath + ".bad"));
        Assert.Contains(world.Errors, e => e.Contains(world.SavedPath + ".bad"));
    }

    [Fact]
    public void AFailedWriteIsLoggedAndKeepsThePreviousFiles()
    {
        using var world = new PaintWorld(SplitByLine());
        Assert.True(world.Load(), world.LogText);
        // This save makes the files that must survive. The fill after it changes the canvas, so a
        // second write that got through would show up as different bytes.
        world.Controller.Save(PaintWorld.ID);
        var before = File.ReadAllBytes(world.SavedPath);
        var miniBefore = File.ReadAllBytes(world.MiniPath);
        world.Fill(10, 10, Red);
        // A folder where the temporary file would go makes the write fail.
        Directory.CreateDirectory(Path.Combine(world.Folder, $".{PaintWorld.ID}.png.{Environment.ProcessId}.tmp"));

        world.Controller.Save(PaintWorld.ID);

        Assert.Equal(before, File.ReadAllBytes(world.SavedPath));
        // The preview has to stay as well, or it would show colouring that the kept canvas file
        // does not have.
        Assert.Equal(miniBefore, File.ReadAllBytes(world.MiniPath));
        Assert.Contains(world.Errors, e => e.StartsWith("Cannot write " + world.SavedPath));
    }

    [Fact]
    public void ADamagedArtworkFileEndsTheLoadWithTwoErrorsAddressFirst()
    {
        // Leaving out the good mask makes the damaged entry the only mask.png in the package.
        using var world = new PaintWorld(SplitByLine(), withMask: false,
            extraEntries: new Dictionary<string, byte[]> { [$"assets/Pictures/{PaintWorld.ID}/mask.png"] = "not a png"u8.ToArray() });

        Assert.False(world.Load());

        var errors = world.Errors.ToList();
        Assert.Equal(2, errors.Count);
        Assert.EndsWith($"/Pictures/{PaintWorld.ID}/mask.png", errors[0]);
        Assert.StartsWith("The file is not a readable PNG", errors[1]);
    }

    [Fact]
    public void SaveAfterAFailedLoadWritesNothing()
    {
        using var world = new PaintWorld(SplitByLine());
        Assert.True(world.Load());
        world.Controller.Save(PaintWorld.ID);
        var progress = File.ReadAllBytes(world.SavedPath);

        // The sheet still shows the first picture; saving it under either id would lose a picture.
        world.Controller.Load("Nope");
        // Load returns before its file requests finish, yet the controller already counts as not
        // loaded, so a save is refused from this moment on.
        Assert.True(world.Controller.IsLoading);
        Assert.False(world.Controller.IsLoaded);
        Assert.True(world.Settle(() => world.Controller.IsLoadFailed));
        Assert.NotEmpty(world.Errors);
        // Both ids are tried: the new one would store the old picture under a wrong name, and the
        // old one would overwrite progress while no picture is loaded.
        world.Controller.Save("Nope");
        world.Controller.Save(PaintWorld.ID);

        Assert.False(File.Exists(Path.Combine(world.Folder, "Nope.png")));
        Assert.Equal(progress, File.ReadAllBytes(world.SavedPath));
        Assert.Contains(world.Log, l => l.Level == LogLevel.Warning && l.Message.Contains("before its picture has loaded"));
    }

    [Fact]
    public void AMissingExampleIsLoggedAndThePictureStillOpensWithoutOne()
    {
        // The example is optional, unlike the mask, so its absence leaves an error in the log but
        // the load succeeds.
        using var world = new PaintWorld(SplitByLine(), withExample: false);

        Assert.True(world.Load());

        Assert.Null(world.Controller.GetExampleImage());
        Assert.EndsWith($"/Pictures/{PaintWorld.ID}/example.png", world.Errors.First());
    }

    [Fact]
    public void AMissingArtworkFileEndsTheLoadWithTwoErrorsAddressFirst()
    {
        using var world = new PaintWorld(SplitByLine(), withMask: false);

        Assert.False(world.Load());

        var errors = world.Errors.ToList();
        Assert.EndsWith($"/Pictures/{PaintWorld.ID}/mask.png", errors[0]);
        Assert.Contains("mask.png", errors[1]);
        // A failed load leaves the sheet hidden and no canvas state behind.
        Assert.False(world.Controller.sheet!.ActiveSelf);
        Assert.Empty(world.Controller.canvasPixelsBuffer);
    }

    /// <summary>
    /// One row short, one column too wide, and far too small: a near miss is refused like a gross
    /// one.
    /// </summary>
    [Theory]
    [InlineData(W, H - 1)]
    [InlineData(W + 1, H)]
    [InlineData(16, 16)]
    public void AMaskOfAnotherSizeFailsTheLoadCleanly(int width, int height)
    {
        using var world = new PaintWorld(new Texture2D(width, height));

        Assert.False(world.Load());

        Assert.Contains(world.Errors, e => e.StartsWith("Mask must be"));
        Assert.Empty(world.Controller.canvasPixelsBuffer);
        // With no canvas loaded a tap must do nothing rather than throw, and the picture must not
        // count as finished.
        world.Controller.DrawFill(10, 10);
        Assert.False(world.Controller.IsFillAll());
    }

    [Fact]
    public void CompletionIgnoresInkAndCountsAnyAlphaAsColoured()
    {
        var progress = new Texture2D(W, H);
        // Alpha 1 is the smallest value that differs from uncoloured, so it marks the border of
        // what counts as coloured.
        progress.PixelSpan.Fill(new Rgba32(9, 9, 9, 1));
        progress.PixelSpan[Index(512, 5)] = Blank; // ink, uncoloured
        using var world = new PaintWorld(SplitByLine());
        File.WriteAllBytes(world.SavedPath, progress.EncodeToPNG());
        Assert.True(world.Load(), world.LogText);
        Assert.True(world.Controller.IsFillAll());

        world.Controller.Clear();
        Assert.False(world.Controller.IsFillAll());
    }
}
