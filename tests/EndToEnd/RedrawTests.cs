using SkiaSharp;
using static EndToEnd.Pixels;

namespace EndToEnd;

/// <summary>
/// Images that are only drawn keep no pixels in the game once uploaded: after a minimise and a
/// restore, and after a resize and back, the window still draws them all from its own copies.
/// </summary>
public class RedrawTests : IDisposable
{
    private const string SHEET = "PaintController/Sheet/Canvas";
    private const string CARD = "TasksScene/List/Content/IS7/Card";
    private readonly string dataDir = Directory.CreateTempSubdirectory("e2e-redraw-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    [SkippableFact]
    public void ThePaintScreenAndTheListLookTheSameAfterAMinimiseAndAfterAResizeAndBack()
    {
        Skip.IfNot(Session.IsPossible, "needs Xvfb, openbox, xdotool and ImageMagick's import");
        // The tutorial already seen, so that nothing moves on the paint screen.
        File.WriteAllText(Path.Combine(dataDir, "preferences.json"), """{"ints":{"is_show_tutorial":0}}""");
        using var session = new Session(dataDir);
        session.Launch("--scene", "Scenes/TasksScene");
        var card = session.WaitForNode(CARD);
        Check(session, "list", shot => Crop(shot, card));

        session.Click(CARD);
        session.WaitForNode(SHEET);
        Check(session, "paint", shot => shot);

        session.CloseWindow();
        Assert.Equal(0, session.WaitForExit());
    }

    private static void Check(Session session, string name, Func<SKBitmap, SKBitmap> part)
    {
        session.PointAway();
        using var before = part(Settled(session, name));
        session.MinimiseAndRestore();
        using (var restored = part(Settled(session, name + "-restored")))
            Assert.True(SameLook(before, restored), $"{name}: not the same after a minimise");
        session.Resize(1152, 648);
        session.WaitFor(tree => tree.Settled && tree.Width == 1152);
        session.Resize(1024, 768);
        using var resized = part(Settled(session, name + "-resized"));
        Assert.True(SameLook(before, resized), $"{name}: not the same after a resize and back");
    }

    private static SKBitmap Settled(Session session, string name)
    {
        session.WaitFor(tree => tree.Settled && tree.Width == 1024 && tree.Height == 768);
        // The curtain's last strips can still be on screen as the tree settles.
        Thread.Sleep(1000);
        return session.Screenshot(name);
    }
}
