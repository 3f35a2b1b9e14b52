/*
 * Checks the window's size against a 1280 x 800 screen from two sides: an oversized geometry in
 * window.json before the start, and an outside resize while the game runs. In both cases the size
 * on screen is checked first and then the size the game wrote back, read by RememberedSize after
 * the game has ended.
 */
using System.Text.Json;
using SkiaSharp;

namespace EndToEnd;

/// <summary>The window never grows past the screen it is on, whatever the remembered geometry or an outside resize asks for.</summary>
public sealed class WindowLimitsTests : IDisposable
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("e2e-limits-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    // Each of these once aborted the start, ended it with code 1, or opened past the 1280 x 800 screen, at every start.
    [SkippableTheory]
    [InlineData(32767, 32767)]
    [InlineData(100000, 100000)]
    [InlineData(4000, 3000)]
    public void AWindowTooBigForTheScreenOpensAtTheDefaultSizeAndIsRememberedSo(int width, int height)
    {
        Skip.IfNot(GameProcess.HasVirtualDisplay, "xvfb-run is not installed; the window test needs a virtual display");
        // With two dollar signs, single braces are plain JSON and only the doubled ones are filled
        // in.
        File.WriteAllText(Path.Combine(dataDir, "window.json"), $$"""{"x": 0, "y": 0, "width": {{width}}, "height": {{height}}, "fullScreen": false}""");
        var shot = Path.Combine(dataDir, "shot.png");

        var (exitCode, output) = GameProcess.Run(true, TimeSpan.FromMinutes(2), "--data-dir", dataDir, "--frames", "10", "--screenshot", shot);

        Assert.True(exitCode == 0, output);
        using (var bitmap = SKBitmap.Decode(shot))
            Assert.Equal((1024, 768), (bitmap.Width, bitmap.Height));
        // The file must now hold the size really used, or the next start would meet the oversized
        // values again.
        Assert.Equal((1024, 768), RememberedSize());
    }

    [SkippableFact]
    public void AResizePastTheScreenIsBroughtBackToIt()
    {
        Skip.IfNot(Session.IsPossible, "Xvfb, openbox, xdotool or ImageMagick is missing");
        using var session = new Session(dataDir);
        session.Launch();

        // The window is not expected to reach 20000 x 20000, so waiting for that size would be in
        // vain.
        session.Resize(20000, 20000, wait: false);

        // The window opens at 1024 x 768, so any other size shows that the resize has arrived.
        var resized = session.WaitFor(tree => tree.Width != 1024 || tree.Height != 768);
        Assert.True(resized.Width <= 1280 && resized.Height <= 800, $"the window is {resized.Width} x {resized.Height}");
        session.CloseWindow();
        Assert.Equal(0, session.WaitForExit());
        // Read only after the exit, when the game has finished writing the file.
        var (width, height) = RememberedSize();
        Assert.True(width <= 1280 && height <= 800, $"remembered as {width} x {height}");
    }

    private (int Width, int Height) RememberedSize()
    {
        using var saved = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(dataDir, "window.json")));
        return (saved.RootElement.GetProperty("width").GetInt32(), saved.RootElement.GetProperty("height").GetInt32());
    }
}
