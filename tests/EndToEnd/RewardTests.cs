using SkiaSharp;

namespace EndToEnd;

/// <summary>The star bursts of the rewards, seen in the real window: the medal's on the list and the rate window's.</summary>
public sealed class RewardTests : IDisposable
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("e2e-reward-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    [SkippableFact]
    public void TheMedalsBurstAndTheFourStarBurstAreDrawnOverTheirScreens()
    {
        Skip.IfNot(Session.IsPossible, "needs Xvfb, openbox, xdotool and ImageMagick's import");
        // A picture finished but not yet greeted, and one return short of the rate prompt.
        File.WriteAllText(Path.Combine(dataDir, "preferences.json"),
            """{"ints":{"picture_is_complete_IS7":1,"is_show_tutorial":0,"show_tasks_count":4,"language":10},"strings":{}}""");
        using var session = new Session(dataDir);
        session.Launch("--scene", "Scenes/PaintScene", "--picture", "IS7");
        session.WaitFor(t => t.Settled && t.Nodes.Any(n => n.Kind == "mesh"));
        session.PointAway();
        session.Click("GameInterface/BackButton");

        AssertBurstDrawn(session, "TasksScene/", ["Content/IS7/Card/Medal"]);

        session.Click("RateWindow/Panel/Star4");
        AssertBurstDrawn(session, "RateWindow/", Enumerable.Range(1, 5).Select(i => $"RateWindow/Panel/Star{i}").ToArray());
    }

    // Once spread, the burst's box holds many more sparkle pixels, outside what glows anyway, than once it has gone.
    private static void AssertBurstDrawn(Session session, string under, string[] glowingPaths)
    {
        var tree = session.WaitFor(t => Burst(t, under) is { W: > 150, H: > 150 }, 30);
        var burst = Burst(tree, under)!;
        var glowing = glowingPaths.Select(path => tree.Find(path)).OfType<Node>().ToList();
        int during;
        using (var shot = session.Screenshot("burst"))
            during = Sparkles(shot, burst, glowing);
        session.WaitFor(t => Burst(t, under) == null);
        using var after = session.Screenshot("after-burst");
        var left = Sparkles(after, burst, glowing);
        Assert.True(during > 150 && during > 4 * left, $"{under}: {during} sparkle pixels in the burst's box, {left} after it");
    }

    private static Node? Burst(Tree tree, string under) =>
        tree.Nodes.FirstOrDefault(n => n.Kind == "particles" && n.Path.StartsWith(under, StringComparison.Ordinal));

    // Pale to deep yellow, as the sparkles are over their life; nothing else on these screens is, but the medal and the lit stars.
    private static int Sparkles(SKBitmap shot, Node box, IReadOnlyList<Node> except)
    {
        var count = 0;
        for (var y = Math.Max(0, box.Y); y < Math.Min(shot.Height, box.Y + box.H); y++)
        {
            for (var x = Math.Max(0, box.X); x < Math.Min(shot.Width, box.X + box.W); x++)
            {
                if (except.Any(n => x >= n.X && x < n.X + n.W && y >= n.Y && y < n.Y + n.H))
                    continue;
                var c = shot.GetPixel(x, y);
                if (c.Red > 200 && c.Green > 110 && c.Blue < c.Green - 50)
                    count++;
            }
        }
        return count;
    }
}
