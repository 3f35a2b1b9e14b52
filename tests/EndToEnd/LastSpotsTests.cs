/*
 * Four tests drive the game in a real window through Session and judge it by three kinds of
 * evidence: the node tree, the files in the data folder and pixel counts in screenshots. Three of
 * them start through Open, which switches the tutorial off and lands on the paint screen; the
 * focus test launches at the start screen instead. Waits on the tree cover changes of state, while
 * fixed sleeps give animations time before a shot. Ring and Glow dispose the screenshot they are
 * given, but Changed leaves both of its bitmaps alone because its callers compare them again.
 */
using SkiaSharp;

namespace EndToEnd;

/// <summary>
/// The extras in the real window: the export into a Pictures folder, the hint's pulse over the
/// last blank area, a picture coloured with the keyboard alone and its share on the list, and the
/// focus ring that Tab moves over the buttons.
/// </summary>
public sealed class LastSpotsTests : IDisposable
{
    private const string PICTURE = "IS7";
    /// <summary>
    /// xUnit builds a new instance for each test, so no test sees another's pictures or
    /// preferences.
    /// </summary>
    private readonly string dataDir = Directory.CreateTempSubdirectory("e2e-spots-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    private Session Open(Action<Session>? before = null)
    {
        // The preferences must be on disk before the launch, or the tutorial window could cover
        // the buttons that the tests click. The before hook also runs ahead of Launch, because a
        // process takes its environment when it starts.
        File.WriteAllText(Path.Combine(dataDir, "preferences.json"), """{"ints":{"is_show_tutorial":0}}""");
        var session = new Session(dataDir);
        before?.Invoke(session);
        session.Launch("--scene", "Scenes/PaintScene", "--picture", PICTURE);
        session.WaitForNode("GameInterface/SettingsButton", 30);
        return session;
    }

    [SkippableFact]
    public void TheExportButtonWritesA2048By1536PngIntoThePicturesFolderAndSaysWhere()
    {
        Skip.IfNot(Session.IsPossible, "needs Xvfb, openbox, xdotool and ImageMagick's import");
        var pictures = Directory.CreateDirectory(Path.Combine(dataDir, "Pictures")).FullName;
        using var session = Open(s => s.Environment["XDG_PICTURES_DIR"] = pictures);

        session.Click("GameInterface/SettingsButton");
        session.Click(session.WaitForNode("GameInterface/Settings/Panel/ExportButton"));
        // Waiting for both the file and a text naming the folder lets Single and the check of the
        // message below work on a finished export.
        var tree = session.WaitFor(t => Directory.GetFiles(pictures).Length == 1 && t.Nodes.Any(n => n.Text?.Contains(pictures) == true), 30);

        var file = Directory.GetFiles(pictures).Single();
        // The path is absolute, so the pattern is anchored only at its end: the picture's name,
        // then groups of four, two and two digits.
        Assert.Matches($"{PICTURE}-\\d{{4}}-\\d{{2}}-\\d{{2}}\\.png$", file);
        using var image = SKBitmap.Decode(file);
        Assert.Equal((2048, 1536), (image.Width, image.Height));
        Assert.Contains(tree.Nodes, n => n.Text?.Contains(file) == true);
    }

    [SkippableFact]
    public void TheHintPulsesTheLastBlankAreaInTheWindow()
    {
        Skip.IfNot(Session.IsPossible, "needs Xvfb, openbox, xdotool and ImageMagick's import");
        // This runs before Open so that the saved picture is already there when the game loads it,
        // with one area left blank for the hint to find.
        JourneyPicture.Prepare(PICTURE, dataDir, saveAllButLargest: true);
        using var session = Open();
        var button = session.WaitForNode("GameInterface/HintButton", 30);
        session.PointAway();
        // The picture's own colours can fall into the glow's range, so the later counts are
        // measured against this one.
        var before = Glow(session.Screenshot("hint-before"));

        session.Click(button);
        session.PointAway();
        // The glow pulses, so a single shot could catch it dim. The brightest of six shots counts:
        // with 1000 pixels before, the peak must pass 6000, and a peak of 8000 must later drop
        // below 4000.
        var peak = 0;
        for (var i = 0; i < 6; i++)
        {
            Thread.Sleep(150);
            peak = Math.Max(peak, Glow(session.Screenshot($"hint-{i}")));
        }
        Thread.Sleep(2500);
        var after = Glow(session.Screenshot("hint-after"));

        Assert.True(peak > before + 5000, $"glowing pixels before {before}, at the peak {peak}");
        Assert.True(after < peak / 2, $"glowing pixels at the peak {peak}, after {after}");
    }

    [SkippableFact]
    public void APictureIsColouredWithTheKeyboardAlone()
    {
        Skip.IfNot(Session.IsPossible, "needs Xvfb, openbox, xdotool and ImageMagick's import");
        using var session = Open();
        session.PointAway();
        var blank = session.Screenshot("keys-blank");

        // Three areas, largest first, each in the next colour of the wheel.
        for (var i = 0; i < 3; i++)
        {
            // Right turns the wheel one colour on, Tab moves to the next area and Return fills it.
            // The pauses let the wheel stop before the fill and the fill fade in before the next
            // round or the screenshot.
            session.Key("Right");
            Thread.Sleep(400);
            session.Key("Tab");
            session.Key("Return");
            Thread.Sleep(500);
        }
        var coloured = session.Screenshot("keys-coloured");
        session.Key("ctrl+z");
        Thread.Sleep(300);
        var undone = session.Screenshot("keys-undone");
        session.Key("Escape");
        // The list shows the share coloured on the picture's card.
        var percent = session.WaitFor(t => t.Find($"Content/{PICTURE}/Card/Progress/Percent")?.Text is { } p && p != "0 %", 30)
            .Find($"Content/{PICTURE}/Card/Progress/Percent")!.Text!;
        // A text such as "7 %" is trimmed to 7. Neither 0 nor 100 is accepted, since two of the
        // three fills remain after the undo.
        Assert.InRange(int.Parse(percent.TrimEnd(' ', '%')), 1, 99);

        Assert.True(Changed(blank, coloured) > 20000, $"{Changed(blank, coloured)} pixels changed");
        // The undo takes back only the last and smallest of the three fills, hence a much lower
        // bound than for all of them together.
        Assert.True(Changed(coloured, undone) > 100, $"{Changed(coloured, undone)} pixels changed by the undo");
        // Unpainted pixels are saved fully transparent, so counting alpha above zero measures what
        // was filled.
        using var saved = SKBitmap.Decode(Path.Combine(dataDir, PICTURE + ".png"));
        var painted = saved.Pixels.Count(p => p.Alpha != 0);
        Assert.True(painted > 10000, $"{painted} pixels saved coloured");
    }

    [SkippableFact]
    public void TabPutsAVisibleRingOnTheStartButtonAndEnterOpensThePictureList()
    {
        Skip.IfNot(Session.IsPossible, "needs Xvfb, openbox, xdotool and ImageMagick's import");
        using var session = new Session(dataDir);
        session.Launch();
        var start = session.WaitForNode("StartScene/StartButton", 30);
        session.PointAway();
        // A count of zero before any key shows that the button's surroundings have none of the
        // ring's orange, so later hits come from the ring.
        Assert.Equal(0, Ring(session.Screenshot("focus-none"), start));

        var found = false;
        // The loop stops as soon as the ring is found, which leaves the focus on the start button
        // for the Return below.
        for (var i = 0; i < 12 && !found; i++)
        {
            session.Key("Tab");
            found = Ring(session.Screenshot($"focus-{i}"), start) > 100;
        }
        Assert.True(found, "the ring never came round the start button");
        session.Key("Return");
        session.WaitForNode($"Content/{PICTURE}/Card", 30);
    }

    // Pixels of the focus ring's orange in a band just around a node.
    private static int Ring(SKBitmap shot, Node node)
    {
        using (shot)
        {
            var count = 0;
            // The band reaches 12 pixels outside the node and about 4 inside, cut off at the edges
            // of the shot. For X = 100 and W = 50 it scans columns 88 to 161 and, on rows within
            // the node, leaves out 105 to 145.
            for (var y = Math.Max(0, node.Y - 12); y < Math.Min(shot.Height, node.Y + node.H + 12); y++)
                for (var x = Math.Max(0, node.X - 12); x < Math.Min(shot.Width, node.X + node.W + 12); x++)
                {
                    var inside = x > node.X + 4 && x < node.X + node.W - 4 && y > node.Y + 4 && y < node.Y + node.H - 4;
                    var p = shot.GetPixel(x, y);
                    if (!inside && p.Red > 230 && p.Green is > 110 and < 170 && p.Blue < 40)
                        count++;
                }
            return count;
        }
    }

    // Pixels of the hint's warm yellow glow.
    private static int Glow(SKBitmap shot)
    {
        // The gap between red and blue keeps out white and grey: (240, 200, 100) counts, (255,
        // 255, 255) does not.
        using (shot)
            return shot.Pixels.Count(p => p.Red > 200 && p.Green > 140 && p.Green < 235 && p.Blue < 170 && p.Red - p.Blue > 90);
    }

    private static int Changed(SKBitmap a, SKBitmap b)
    {
        var count = 0;
        for (var y = 0; y < Math.Min(a.Height, b.Height); y++)
            for (var x = 0; x < Math.Min(a.Width, b.Width); x++)
            {
                var p = a.GetPixel(x, y);
                var q = b.GetPixel(x, y);
                // The three channel differences are added up, so 11 levels in each (33) count as a
                // change and 10 in each (30) do not.
                if (Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue) > 30)
                    count++;
            }
        return count;
    }
}
