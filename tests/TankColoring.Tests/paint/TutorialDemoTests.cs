/*
 * Checks how TutorialDemo picks the area its hand fills, and how the preview of that fill behaves.
 * Small drawn masks pin down the choice case by case, and the real masks show that each picture
 * offers some area. The preview test then follows one fill on the overlay and makes sure that the
 * canvas and the undo history stay out of it.
 */
using System.IO.Compression;
using Platform.Graphics;
using TankColoring.Engine;
using TankColoring.Paint;
using TankColoring.Tests.App;
using TankColoring.Tests.Engine;
using static TankColoring.Tests.Engine.Masks;

namespace TankColoring.Tests.Paint;

public class TutorialDemoTests
{
    private static readonly Rgba32 Red = new(255, 0, 0, 255);

    /// <summary>
    /// Each hole is given as x, y, width, height, and the expected point only names an area by
    /// lying in it. In the first case 100 x 100 = 10,000 pixels beat 60 x 60 = 3,600. In the second
    /// the background has 1024 x 400 = 409,600 pixels, over the quarter of 196,608, so the small
    /// hole wins.
    /// </summary>
    public static TheoryData<string, Func<Texture2D>, (int X, int Y)[], (int X, int Y)?> Areas => new()
    {
        // Canvas pixels from the lower left; the hand's zone is the middle band, clear of the caption at the top.
        { "the larger of two blank areas", () => Ink().Hole(200, 200, 100, 100).Hole(500, 200, 60, 60), [], (250, 250) },
        { "not a background over a quarter of the picture", () => Ink().Hole(0, 0, 1024, 400).Hole(400, 450, 100, 80), [], (450, 490) },
        { "a blank area before a larger coloured one", () => Ink().Hole(200, 200, 100, 100).Hole(500, 200, 60, 60), [(250, 250)], (530, 230) },
        { "a coloured area when none is blank", () => Ink().Hole(200, 200, 100, 100).Hole(500, 200, 60, 60), [(250, 250), (530, 230)], (250, 250) },
        { "none when every area is under the caption", () => Ink().Hole(300, 620, 200, 100), [], null },
        { "none when every area is a speck", () => Ink().Hole(300, 300, 20, 20), [], null },
    };

    [Theory]
    [MemberData(nameof(Areas))]
    public void TheHandFillsAnAreaWellInsideThePictureThatShowsTheFill(string why, Func<Texture2D> mask, (int X, int Y)[] coloured, (int X, int Y)? expected)
    {
        using var world = new PaintWorld(mask());
        Assert.True(world.Load(), world.LogText);
        // Areas are coloured before the choice is asked for, since the choice depends on which are
        // still blank.
        foreach (var (x, y) in coloured)
            world.Fill(x, y, Red);

        var found = TutorialDemo.DemoArea(world.Controller);

        Assert.True(expected.HasValue == found.HasValue, why);
        if (found is not { } demo || expected is not { } at)
            return;
        // Areas are compared rather than pixels, so the demo may pick any pixel as long as it lies
        // in its own area.
        Assert.Equal(world.Controller.AreaAt(at.X, at.Y), demo.Area);
        Assert.Equal(demo.Area, world.Controller.AreaAt(demo.Pixel.X, demo.Pixel.Y));
    }

    [Fact]
    public void EveryPictureHasAnAreaForTheHandToFill()
    {
        using var package = ZipFile.OpenRead(AppWorld.RealPackagePath);
        var masks = package.Entries.Where(e => e.FullName.StartsWith("assets/Pictures/", StringComparison.Ordinal) && e.Name == "mask.png").ToList();
        // Without this, a package with no masks would pass by checking nothing.
        Assert.NotEmpty(masks);
        foreach (var entry in masks)
        {
            using var bytes = new MemoryStream();
            using (var stream = entry.Open())
                stream.CopyTo(bytes);
            var mask = new Texture2D(1, 1);
            Assert.True(mask.LoadImage(bytes.ToArray()));
            using var world = new PaintWorld(mask);
            Assert.True(world.Load(), world.LogText);
            Assert.True(TutorialDemo.DemoArea(world.Controller) is not null, entry.FullName);
        }
    }

    [Fact]
    public void APreviewedFillShowsOnTheOverlayOnlyAndHoldsOffTapsUntilItGoes()
    {
        using var world = new PaintWorld(CornerSquares());
        Assert.True(world.Load(), world.LogText);
        var paint = world.Controller;
        var area = paint.AreaAt(105, 105);

        Assert.True(paint.ShowPreviewFill(area, Red, 0.5f));
        Assert.Equal(Red, paint.OverlayTexture!.GetPixels()[Index(105, 105)]);
        Assert.Equal(PaintController.BLANK_COLOR, world.Current[Index(105, 105)]);
        // This point lies in another area than the previewed one. The tap is dropped, and undo
        // staying unavailable shows that it was not recorded either.
        world.Fill(115, 115, Red);
        Assert.Equal(PaintController.BLANK_COLOR, world.Current[Index(115, 115)]);
        Assert.False(paint.IsUndoAccess());

        paint.HidePreviewFill();
        Assert.False(paint.IsPreviewing);
        Assert.False(paint.animationObject!.ActiveSelf);
        // The same tap works once the preview is gone. The previewed area is still blank
        // afterwards, so hiding the preview did not commit its fill.
        world.Fill(115, 115, Red);
        Assert.Equal(Red, world.Current[Index(115, 115)]);
        Assert.Equal(PaintController.BLANK_COLOR, world.Current[Index(105, 105)]);
    }
}
