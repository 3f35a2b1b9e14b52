using System.Text.Json;
using System.Text.RegularExpressions;
using SkiaSharp;
using TankColoring.Catalogue;
using static EndToEnd.Pixels;

namespace EndToEnd;

/// <summary>
/// The paint screen in the real window, opened straight on a picture: fills fade in, the wheel
/// turns to a tapped segment, undo restores, a drag and a zoom spring back, and the fills survive
/// closing the window.
/// </summary>
public class PaintTests : IDisposable
{
    private const string PICTURE = "IS7";
    // A mountain and the tank's turret, in canvas pixels from the picture's top left.
    private static readonly SKPointI areaA = new(470, 300);
    private static readonly SKPointI areaB = new(600, 440);
    private static readonly SKColor white = new(255, 255, 255);
    private readonly string dataDir = Directory.CreateTempSubdirectory("e2e-paint-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    [SkippableFact]
    public void AFillFadesInTheWheelTurnsUndoRestoresTheViewSpringsBackAndTheFillsAreSaved()
    {
        var output = RunSession("paint-session.sh", TimeSpan.FromMinutes(3), $"{areaA.X}", $"{areaA.Y}", $"{areaB.X}", $"{areaB.Y}");

        Assert.Equal(2, output.Split('\n').Count(l => l.Trim() == "EXIT_CODE=0"));
        var tree = JsonDocument.Parse(File.ReadAllText(Path.Combine(dataDir, "tree-start.json"))).RootElement;
        var paths = tree.GetProperty("nodes").EnumerateArray().Select(n => n.GetProperty("path").GetString()).ToHashSet();
        Assert.Contains("PaintController/Sheet/Canvas", paths);
        Assert.All(Enumerable.Range(0, 8), i => Assert.Contains($"WheelAnchor/Wheel/Disc/{i}", paths));
        var sheet = tree.GetProperty("nodes").EnumerateArray().First(n => n.GetProperty("path").GetString() == "PaintController/Sheet/Canvas");
        SKPointI OnScreen(SKPointI pixel) => new(
            (int)(sheet.GetProperty("x").GetDouble() + (pixel.X + 0.5) * sheet.GetProperty("w").GetDouble() / 1024),
            (int)(sheet.GetProperty("y").GetDouble() + (pixel.Y + 0.5) * sheet.GetProperty("h").GetDouble() / 768));
        var (screenA, screenB) = (OnScreen(areaA), OnScreen(areaB));

        var palette = new PictureManager().GetPicture(PICTURE)!.Palette.Colors;
        var first = new SKColor(palette[0].R, palette[0].G, palette[0].B);
        var fifth = new SKColor(palette[5].R, palette[5].G, palette[5].B);

        Assert.Equal(white, Pixel("start", screenA));
        // Fading in: every shot is at least as far from white as the one before, ending on the colour.
        var fade = new[] { "start", "fade-a1", "fade-a2", "filled-a" }.Select(s => Pixel(s, screenA).Blue).ToArray();
        Assert.True(fade.Zip(fade.Skip(1)).All(p => p.First >= p.Second), string.Join(", ", fade));
        Assert.True(Near(Pixel("filled-a", screenA), first), $"{Pixel("filled-a", screenA)}");

        Assert.True(Near(Pixel("filled-b", screenB), fifth), $"{Pixel("filled-b", screenB)}");
        Assert.Equal(white, Pixel("undone", screenB));
        Assert.True(Near(Pixel("undone", screenA), first));

        // Held, the dragged and the zoomed-out sheet differ from rest; released, they glide back.
        Assert.True(Difference("panned", "undone") > 5, $"{Difference("panned", "undone")}");
        Assert.True(Difference("pan-back", "undone") < 1, $"{Difference("pan-back", "undone")}");
        Assert.True(Difference("zoomed", "undone") > 5, $"{Difference("zoomed", "undone")}");
        Assert.True(Difference("zoom-back", "undone") < 1, $"{Difference("zoom-back", "undone")}");

        Assert.Contains("SAVED_MINI", output);
        using (var saved = SKBitmap.Decode(Path.Combine(dataDir, PICTURE + ".png")))
        {
            Assert.Equal((1024, 768), (saved.Width, saved.Height));
            Assert.True(Near(saved.GetPixel(areaA.X, areaA.Y), first) && saved.GetPixel(areaA.X, areaA.Y).Alpha == 255);
            Assert.Equal(0, saved.GetPixel(areaB.X, areaB.Y).Alpha);
        }
        Assert.True(Near(Pixel("reopened", screenA), first));
        Assert.Equal(white, Pixel("reopened", screenB));
    }

    [SkippableFact]
    public void APaletteChosenFromTheWheelsCentreLeavesTheWheelOnItsFirstColourAndTheFillTakesIt()
    {
        // The chooser's sixth card is the named palette "6"; the wheel was turning away from colour 0 before.
        var mountain = (X: areaA.X, Y: 767 - areaA.Y);

        var output = RunSession("palette-session.sh", TimeSpan.FromMinutes(2), "Palette5", $"{mountain.X}", $"{mountain.Y}");

        Assert.Contains("EXIT_CODE=0", output);
        var match = Regex.Match(output, @"^AREA (\d+) (\d+)$", RegexOptions.Multiline);
        Assert.True(match.Success, output);
        var area = new SKPointI(int.Parse(match.Groups[1].Value), int.Parse(match.Groups[2].Value));
        var chosen = new PaletteManager().Palittes[4];
        Assert.Equal("6", chosen.Id);
        var colour = new SKColor(chosen.Colors[0].R, chosen.Colors[0].G, chosen.Colors[0].B);

        Assert.Equal(white, Pixel("chosen", area));
        Assert.True(Near(Pixel("filled", area), colour), $"{Pixel("filled", area)} is not {colour}");
    }

    // Runs a session script on the picture with the tutorial already seen, so the screen opens
    // ready to paint; every screen it waited for settled.
    private string RunSession(string script, TimeSpan timeout, params string[] args)
    {
        Skip.IfNot(GameProcess.HasVirtualDisplay && GameProcess.HasTools("openbox", "xdotool", "wmctrl", "import", "python3"),
            "needs xvfb-run, openbox, xdotool, wmctrl, ImageMagick's import and python3");
        File.WriteAllText(Path.Combine(dataDir, "preferences.json"), """{"ints":{"is_show_tutorial":0}}""");
        var (_, output) = GameProcess.RunScript(Path.Combine(AppContext.BaseDirectory, script), timeout,
            [GameProcess.GameDll, dataDir, PICTURE, .. args]);
        Assert.DoesNotContain("NOT_SETTLED", output);
        return output;
    }

    private SKColor Pixel(string shot, SKPointI at)
    {
        using var bitmap = SKBitmap.Decode(Path.Combine(dataDir, $"shot-{shot}.png"));
        var pixel = bitmap.GetPixel(at.X, at.Y);
        return new SKColor(pixel.Red, pixel.Green, pixel.Blue);
    }

    // Mean difference per channel over the whole shot, 0 to 255.
    private double Difference(string a, string b)
    {
        using var first = SKBitmap.Decode(Path.Combine(dataDir, $"shot-{a}.png"));
        using var second = SKBitmap.Decode(Path.Combine(dataDir, $"shot-{b}.png"));
        long sum = 0;
        for (var y = 0; y < first.Height; y += 2)
            for (var x = 0; x < first.Width; x += 2)
            {
                var (p, q) = (first.GetPixel(x, y), second.GetPixel(x, y));
                sum += Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue);
            }
        return sum / (3.0 * (first.Width / 2) * (first.Height / 2));
    }
}
