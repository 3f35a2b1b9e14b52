using System.Text.Json;
using SkiaSharp;

namespace EndToEnd;

/// <summary>
/// The first visit's tutorial in the real window, at 4:3 and 16:9: the caption stands clear of
/// the wheel and of the hand, the hand's tap fills an area that is gone again once the tutorial
/// is over, and the picture ends as it began.
/// </summary>
public class TutorialTests : IDisposable
{
    private const string PICTURE = "IS7";
    private readonly string dataDir = Directory.CreateTempSubdirectory("e2e-tutorial-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    [SkippableTheory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    public void TheHandShowsEachStepBesideItsCaptionAndThePictureEndsAsItBegan(int width, int height)
    {
        Skip.IfNot(GameProcess.HasVirtualDisplay && GameProcess.HasTools("openbox", "xdotool", "wmctrl", "import", "python3"),
            "needs xvfb-run, openbox, xdotool, wmctrl, ImageMagick's import and python3");
        var (_, output) = GameProcess.RunScript(Path.Combine(AppContext.BaseDirectory, "tutorial-session.sh"), TimeSpan.FromMinutes(2),
            GameProcess.GameDll, dataDir, PICTURE, $"{width}", $"{height}");
        Assert.DoesNotContain("NOT_SETTLED", output);
        Assert.Contains("EXIT_CODE=0", output);

        var atWheel = Nodes("tree-wheel.json");
        var atSheet = Nodes("tree-sheet.json");
        var caption = atSheet["TutorialWindow/Panel"];
        var sheet = atSheet["PaintController/Sheet/Canvas"];
        Assert.All(Enumerable.Range(0, 8), i => Assert.False(Overlap(caption, atWheel[$"WheelAnchor/Wheel/Disc/{i}"]), $"the caption covers segment {i}"));
        Assert.False(Overlap(caption, atWheel["TutorialDemo/Hand"]));
        Assert.False(Overlap(caption, atSheet["TutorialDemo/Hand"]));
        Assert.True(atSheet["TutorialWindow/Panel/NextButton"].W >= 72);

        // Over the picture, away from the caption and the hand: the demonstrated fill shows, then is gone.
        Node[] away = [caption, Grown(atSheet["TutorialDemo/Hand"], 40)];
        Assert.True(Changed("filled", "after", sheet, away) > 0.02, $"{Changed("filled", "after", sheet, away)}");
        Assert.True(Changed("wheel", "after", sheet, [caption]) < 0.001, $"{Changed("wheel", "after", sheet, [caption])}");
    }

    private Dictionary<string, Node> Nodes(string tree)
    {
        var root = JsonDocument.Parse(File.ReadAllText(Path.Combine(dataDir, tree))).RootElement;
        return root.GetProperty("nodes").EnumerateArray().Select(Node.From).GroupBy(n => n.Path).ToDictionary(g => g.Key, g => g.First());
    }

    private static bool Overlap(Node a, Node b) => a.X < b.X + b.W && b.X < a.X + a.W && a.Y < b.Y + b.H && b.Y < a.Y + a.H;

    private static Node Grown(Node n, int by) => n with { X = n.X - by, Y = n.Y - by, W = n.W + 2 * by, H = n.H + 2 * by };

    // The share of pixels inside the window's part of the sheet, outside the nodes left out, that differ between two shots.
    private double Changed(string a, string b, Node within, Node[] leftOut)
    {
        using var first = SKBitmap.Decode(Path.Combine(dataDir, $"shot-{a}.png"));
        using var second = SKBitmap.Decode(Path.Combine(dataDir, $"shot-{b}.png"));
        int counted = 0, changed = 0;
        for (var y = Math.Max(0, within.Y); y < Math.Min(first.Height, within.Y + within.H); y += 3)
            for (var x = Math.Max(0, within.X); x < Math.Min(first.Width, within.X + within.W); x += 3)
            {
                var point = new Node("", "", x, y, 1, 1, null, false);
                if (leftOut.Any(n => Overlap(n, point)))
                    continue;
                counted++;
                var (p, q) = (first.GetPixel(x, y), second.GetPixel(x, y));
                if (Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue) > 24)
                    changed++;
            }
        return counted == 0 ? 0 : (double)changed / counted;
    }
}
