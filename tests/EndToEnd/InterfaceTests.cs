/*
 * Launches the game in a window session and checks its start screen at three sizes in turn, all in
 * one run. For each size Check waits until the interface tree reports it, tests positions in the
 * tree, then samples a few pixels of a screenshot. The run ends by closing the window and
 * expecting exit code 0.
 */
using SkiaSharp;
using static EndToEnd.Pixels;

namespace EndToEnd;

/// <summary>The start screen in the real window: found through the interface tree, checked by its pixels at several shapes.</summary>
public class InterfaceTests : IDisposable
{
    private static readonly SKColor sky = new(135, 200, 240);
    private static readonly SKColor meadow = new(120, 190, 90);
    private readonly string dataDir = Directory.CreateTempSubdirectory("e2e-interface-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    [SkippableFact]
    public void TheStartScreenIsLaidOutAndDrawnAt4By3At16By9AndInFullScreen()
    {
        Skip.IfNot(Session.IsPossible && GameProcess.HasTools("wmctrl"), "needs Xvfb, openbox, xdotool, wmctrl and ImageMagick's import");
        using var session = new Session(dataDir);
        session.Launch();

        Check(session, "4x3", 1024, 768);
        session.Resize(1152, 648);
        Check(session, "16x9", 1152, 648);
        session.Key("F11");
        Check(session, "full", 1280, 800);

        session.CloseWindow();
        Assert.Equal(0, session.WaitForExit());
    }

    private static void Check(Session session, string name, int width, int height)
    {
        // Waiting for the size as well as for a settled tree keeps the previous layout from being
        // checked after a resize.
        var tree = session.WaitFor(t => t.Settled && t.Width == width && t.Height == height);
        var band = tree.Find("StartScene/Meadow")!;
        Assert.Equal((0, width), (band.X, band.W));
        var title = tree.Find("StartScene/Title/Text")!;
        Assert.Equal("Tank Colouring Book", title.Text);
        // Two pixels of slack allow for rounding: at width 1152 the title's middle may lie from
        // 574 to 578.
        Assert.InRange(title.X + title.W / 2, width / 2 - 2, width / 2 + 2);

        // The pause gives the screen time to catch up with the tree before the shot.
        Thread.Sleep(300);
        using var shot = session.Screenshot("shot-" + name);
        Assert.Equal((width, height), (shot.Width, shot.Height));
        Assert.True(Near(shot.GetPixel(5, 5), sky), $"{name}: top left is {shot.GetPixel(5, 5)}");
        Assert.True(Near(shot.GetPixel(width - 5, height - 5), meadow), $"{name}: bottom right is {shot.GetPixel(width - 5, height - 5)}");
        // At height 768 this samples row 537, which must still be sky, so the meadow has to begin
        // lower.
        Assert.True(Near(shot.GetPixel(width / 4, (int)(height * 0.7f)), sky), $"{name}: the meadow reaches too high");
    }
}
