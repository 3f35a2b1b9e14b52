/*
 * Checks the order in which PictureWrites stores a canvas and its preview and reports back. Start
 * takes both images with their paths and a callback and leaves the write pending; Finish waits for
 * it and runs the callback if the canvas was stored. The failing write goes first, so the counter
 * and the absent preview file show that it left nothing behind before the good write begins.
 */
using Platform.Graphics;
using TankColoring.Engine;
using TankColoring.Tests.App;

namespace TankColoring.Tests.Engine;

public class PictureWritesTests
{
    private static readonly Rgba32[] Canvas = Enumerable.Repeat(new Rgba32(200, 10, 10, 255), PaintController.CANVAS_SIZE_WIDHT * PaintController.CANVAS_SIZE_HEIGHT).ToArray();
    private static readonly Rgba32[] Preview = new Rgba32[PaintController.MINI_SIZE_WIDHT * PaintController.MINI_SIZE_HEIGHT];

    // Reported back only when the canvas is on disk, and only when waited for: the list reads the share after that.
    [Fact]
    public void AWriteReportsBackWhenFinishedAndAFailedCanvasWritesNoPreviewAndReportsNothing()
    {
        using var world = new AppWorld();
        var writes = PictureWrites.Of(world.Host.Game);
        var reports = 0;
        var canvasPath = Path.Combine(world.Folder, "T1.png");
        var previewPath = Path.Combine(world.Folder, "T1_mini.png");

        // A file stands where the canvas's folder would be.
        File.WriteAllText(Path.Combine(world.Folder, "blocked"), "");
        // The preview path itself is writable, so a missing preview can only come from the canvas
        // having failed first.
        writes.Start(world.Host.Game, Canvas, Path.Combine(world.Folder, "blocked", "T1.png"), Preview, previewPath, () => reports++);
        writes.Finish();
        Assert.Equal(0, reports);
        Assert.False(File.Exists(previewPath));

        writes.Start(world.Host.Game, Canvas, canvasPath, Preview, previewPath, () => reports++);
        Assert.True(writes.IsPending);
        // The report belongs to Finish: even a write that is already done on disk stays pending
        // and unreported until then.
        Assert.Equal(0, reports);
        writes.Finish();
        Assert.Equal(1, reports);
        Assert.False(writes.IsPending);
        var saved = new Texture2D(1, 1);
        Assert.True(saved.LoadImage(File.ReadAllBytes(canvasPath)));
        Assert.True(saved.PixelSpan.SequenceEqual(Canvas));
        Assert.True(File.Exists(previewPath));
    }
}
