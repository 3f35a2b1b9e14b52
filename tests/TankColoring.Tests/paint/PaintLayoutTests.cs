/*
 * Checks the resting layout of the paint screen at five window sizes. Each size is measured once
 * as a RestingScreen, taken from a running game. One test projects the pixels of each real mask
 * through the resting sheet and demands that every area keep at least one pixel clear of controls
 * and wheel. The other compares the measured rectangles with each other and with the window. Area
 * numbers come from a PaintController, so the areas counted are the game's own.
 */
using System.IO.Compression;
using Platform.Graphics;
using TankColoring.Engine;
using TankColoring.Tests.App;
using Xunit.Abstractions;

namespace TankColoring.Tests.Paint;

public sealed class PaintLayoutTests(ITestOutputHelper output)
{
    /// <summary>
    /// Two of these, 1280x720 and 640x480, fall below 1024x768 in a dimension and so get the
    /// smaller button limit in the second test.
    /// </summary>
    private static readonly (int Width, int Height)[] WINDOWS = [(1024, 768), (1280, 800), (1280, 720), (1920, 1080), (640, 480)];

    [Fact]
    public void AtRestEveryAreaOfEveryPictureShowsSomePixelsInTheWindowOffTheControlsAndTheWheel()
    {
        // Both lists are materialised before the mask loop, because each RestingScreen starts a
        // whole game and a lazy query would start it again on each pass.
        var screens = WINDOWS.Select(RestingScreen.Of).ToList();
        var free = screens.Select(s => s.FreePixels()).ToList();
        var hidden = new List<string>();
        var smallest = new float[screens.Count];
        // Starting at the maximum lets the first visible area set the value. Areas with no free
        // pixel go into the hidden list and never pull this down to 0.
        Array.Fill(smallest, float.MaxValue);

        using var areas = new AppWorld();
        var controller = areas.In(() => new Platform.Core.GameObject("Areas").AddComponent<PaintController>());
        foreach (var (id, mask) in RealMasks())
        {
            var labels = areas.In(() => Labels(controller, mask));
            var perScreen = new int[screens.Count][];
            // Labels are finished before the loop starts, and each iteration writes only its own
            // slot of perScreen, so the iterations need no lock.
            Parallel.For(0, screens.Count, i => perScreen[i] = FreePixelsPerArea(screens[i], free[i], labels, controller.AreaCount));
            for (var i = 0; i < screens.Count; i++)
            {
                var freePixels = perScreen[i];
                // Counts are in canvas pixels, so the scale is applied twice to get screen pixels:
                // at scale 0.5, 400 canvas pixels are 100 on the screen.
                var scale = screens[i].Sheet.Width / PaintController.CANVAS_SIZE_WIDHT;
                for (var area = 0; area < freePixels.Length; area++)
                {
                    if (freePixels[area] == 0)
                        hidden.Add($"{id} area {area} at {screens[i].Width}x{screens[i].Height}");
                    else
                        smallest[i] = Math.Min(smallest[i], freePixels[area] * scale * scale);
                }
            }
        }

        for (var i = 0; i < screens.Count; i++)
            output.WriteLine($"{screens[i].Width}x{screens[i].Height}: sheet {screens[i].Sheet}, smallest free part of an area {smallest[i]:F0} px");
        // Asserted last, so one run names each hidden area and still prints the sizes for all
        // windows.
        Assert.Empty(hidden);
    }

    [Fact]
    public void TheSheetRestsWholeInTheWindowWithControlsBesideItFingerSizedAndTheOpenPanelClearOfTheWheel()
    {
        foreach (var window in WINDOWS)
        {
            var screen = RestingScreen.Of(window);
            var where = $"at {window.Width}x{window.Height}";
            var sheet = screen.Sheet;
            // Half a pixel of tolerance absorbs rounding in the projection from world to screen.
            Assert.True(sheet.X >= -0.5f && sheet.Y >= -0.5f && sheet.XMax <= window.Width + 0.5f && sheet.YMax <= window.Height + 0.5f, $"the sheet {sheet} is cut {where}");
            var smallest = window.Width >= 1024 && window.Height >= 768 ? 72 : 44;
            foreach (var (name, rect) in screen.Controls.Where(c => c.Name.EndsWith("Button", StringComparison.Ordinal)))
            {
                Assert.True(rect.X >= 0 && rect.Y >= 0 && rect.XMax <= window.Width && rect.YMax <= window.Height, $"{name} is cut {where}");
                Assert.True(Math.Min(rect.Width, rect.Height) >= smallest, $"{name} is {rect.Width} x {rect.Height} {where}");
                Assert.False(Overlaps(rect, sheet), $"{name} lies over the resting picture {where}");
            }
            // The wheel is taken as its bounding square, which is stricter than the disc: a panel
            // touching only a corner of the square fails too.
            var wheel = new Rect(screen.WheelCentre.X - screen.WheelRadius, screen.WheelCentre.Y - screen.WheelRadius, 2 * screen.WheelRadius, 2 * screen.WheelRadius);
            Assert.False(Overlaps(screen.OpenPanel, wheel) || Overlaps(screen.OpenPanel, screen.Indicator), $"the open panel {screen.OpenPanel} covers the wheel {where}");
        }
    }

    /// <summary>
    /// Rectangles must share more than half a pixel on both axes: one ending at 100.4 does not
    /// overlap one beginning at 100.
    /// </summary>
    private static bool Overlaps(Rect a, Rect b) => a.X < b.XMax - 0.5f && b.X < a.XMax - 0.5f && a.Y < b.YMax - 0.5f && b.Y < a.YMax - 0.5f;

    // The game's own areas of one mask: the area of every canvas pixel, -1 on the outline.
    private static int[] Labels(PaintController controller, Texture2D mask)
    {
        // The order matters: the mask is set, then its areas are calculated, and only then is
        // AreaAt read.
        Assert.True(controller.SetMask(mask));
        controller.CalculateAreaIndexs();
        var labels = new int[PaintController.CANVAS_PIXELS];
        for (var y = 0; y < PaintController.CANVAS_SIZE_HEIGHT; y++)
            for (var x = 0; x < PaintController.CANVAS_SIZE_WIDHT; x++)
                labels[y * PaintController.CANVAS_SIZE_WIDHT + x] = controller.AreaAt(x, y);
        return labels;
    }

    // Each canvas pixel's centre, through the resting sheet, onto a screen pixel: is that one free?
    private static int[] FreePixelsPerArea(RestingScreen screen, bool[] free, int[] labels, int areaCount)
    {
        var counts = new int[areaCount];
        var scaleX = screen.Sheet.Width / PaintController.CANVAS_SIZE_WIDHT;
        var scaleY = screen.Sheet.Height / PaintController.CANVAS_SIZE_HEIGHT;
        for (var y = 0; y < PaintController.CANVAS_SIZE_HEIGHT; y++)
        {
            // With the sheet at Y 10 and scale 0.5, canvas row 3 has its centre at 11.75 and lands
            // on screen row 11.
            var row = (int)MathF.Floor(screen.Sheet.Y + (y + 0.5f) * scaleY);
            if (row < 0 || row >= screen.Height)
                continue;
            for (var x = 0; x < PaintController.CANVAS_SIZE_WIDHT; x++)
            {
                var area = labels[y * PaintController.CANVAS_SIZE_WIDHT + x];
                var column = (int)MathF.Floor(screen.Sheet.X + (x + 0.5f) * scaleX);
                // The outline's -1 must be ruled out before it is used as an index into counts.
                if (area >= 0 && column >= 0 && column < screen.Width && free[row * screen.Width + column])
                    counts[area]++;
            }
        }
        return counts;
    }

    /// <summary>
    /// Being an iterator, this opens the package and runs its assertions only once enumeration
    /// begins, and keeps the package open until enumeration ends.
    /// </summary>
    private static IEnumerable<(string Id, Texture2D Mask)> RealMasks()
    {
        using var package = ZipFile.OpenRead(AppWorld.RealPackagePath);
        var masks = package.Entries.Where(e => e.FullName.StartsWith("assets/Pictures/", StringComparison.Ordinal) && e.Name == "mask.png").ToList();
        Assert.Equal(27, masks.Count);
        foreach (var entry in masks)
        {
            using var stream = entry.Open();
            using var bytes = new MemoryStream();
            stream.CopyTo(bytes);
            var mask = new Texture2D(1, 1);
            Assert.True(mask.TryLoadImage(bytes.ToArray(), out var error), error);
            // The third path segment is the picture's folder: assets/Pictures/IS7/mask.png gives
            // IS7.
            yield return (entry.FullName.Split('/')[2], mask);
        }
    }
}
