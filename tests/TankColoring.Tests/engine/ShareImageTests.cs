/*
 * Checks the share image: the canvas at double size with outline and watermark on top. The
 * watermark's path comes from the localization text in the package, so each world is built with
 * its own text and image. GetShareImage composes inside the controller, while ExportParts hands
 * out the canvas and the file bytes for ShareImageComposer to do the same work; both must give
 * equal pixels.
 */
using System.Text;
using Platform.Core;
using Platform.Graphics;
using TankColoring.Engine;
using static TankColoring.Tests.Engine.Masks;

namespace TankColoring.Tests.Engine;

public class ShareImageTests
{
    private static PaintWorld WithWatermark(Texture2D? watermark)
    {
        // Without a watermark the text still has an entry, just not PATH_WATERMARK, so the lookup
        // of the key is what fails. The path in the text has no extension, but the package entry
        // does.
        var entries = new Dictionary<string, byte[]>
        {
            ["resources/Localization/English.txt"] = Encoding.UTF8.GetBytes(watermark == null ? "OTHER~x\n" : "PATH_WATERMARK~Textures/Watermark\n"),
        };
        if (watermark != null)
            entries["resources/Textures/Watermark.png"] = watermark.EncodeToPNG();
        var world = new PaintWorld(Paper(), extraEntries: entries);
        Assert.True(world.Load(), world.LogText);
        return world;
    }

    // A red fill at (10, 10) under a watermark whose first pixel is green.
    private static PaintWorld FilledUnderGreenCorner()
    {
        var watermark = new Texture2D(2048, 1536);
        watermark.PixelSpan[0] = new Rgba32(0, 255, 0, 255);
        var world = WithWatermark(watermark);
        world.Fill(10, 10, new Rgba32(255, 0, 0, 255));
        return world;
    }

    [Fact]
    public void TheShareImageIsTheCanvasAtDoubleSizeWithOutlineAndWatermark()
    {
        using var world = FilledUnderGreenCorner();

        var share = world.Controller.GetShareImage();

        Assert.NotNull(share);
        Assert.Equal((2048, 1536), (share.Width, share.Height));
        Assert.Equal(new Rgba32(0, 255, 0, 255), share.PixelSpan[0]);
        // Pixel (1000, 700) comes from canvas pixel (500, 350), which is red because a mask
        // without ink is one single area.
        Assert.Equal(new Rgba32(255, 0, 0, 255), share.PixelSpan[2048 * 700 + 1000]);
        Assert.Contains((LogLevel.Info, "2048 1536"), world.Log);
    }

    [Fact]
    public void AMissingOrMisfitWatermarkGivesNothing()
    {
        using (var missing = WithWatermark(null))
        {
            Assert.Null(missing.Controller.GetShareImage());
            Assert.Null(missing.Controller.ExportParts());
            Assert.Contains(missing.Errors, e => e.StartsWith("Export: no watermark"));
        }
        // A watermark of canvas size is half of what is needed each way; it is refused, not
        // stretched.
        using var small = WithWatermark(new Texture2D(W, H));
        Assert.Null(small.Controller.GetShareImage());
        Assert.Contains(small.Errors, e => e.Contains("2048 x 1536"));
    }

    [Fact]
    public void AnExportDecodesTheWatermarkItselfAndRefusesAMisfitOne()
    {
        using var world = FilledUnderGreenCorner();
        var parts = world.Controller.ExportParts()!.Value;

        var share = ShareImageComposer.Compose(parts.Canvas, parts.BorderFile, parts.WatermarkFile);

        Assert.True(world.Controller.GetShareImage()!.PixelSpan.SequenceEqual(share.PixelSpan));
        var misfit = new Texture2D(W, H).EncodeToPNG();
        // Compose has no result to return for a misfit, so it throws, where GetShareImage logs an
        // error and gives null.
        var refused = Assert.Throws<InvalidDataException>(() => ShareImageComposer.Compose(parts.Canvas, parts.BorderFile, misfit));
        Assert.Contains("2048 x 1536", refused.Message);
    }
}
