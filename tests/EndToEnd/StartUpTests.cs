/*
 * Starts the game as a process with various options and displays, and checks its exit code, its
 * console output and the files it leaves in the data folder. Plain runs go through GameProcess;
 * the tests that need a particular X display or environment go through Session and its RunToEnd.
 * The expected codes are 0 for a normal run, 1 when no window can be opened and 2 for bad options,
 * and each failure must also explain itself in the output.
 */
using System.Diagnostics;
using SkiaSharp;

namespace EndToEnd;

public class StartUpTests : IDisposable
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("e2e-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    [SkippableFact]
    public void WindowShowsTheTitleAndSavesAScreenshot()
    {
        Skip.IfNot(GameProcess.HasVirtualDisplay, "xvfb-run is not installed; the window test needs a virtual display");
        var shot = Path.Combine(dataDir, "shot.png");

        // The run ends by itself after 60 frames; the time limit covers a game that hangs.
        var (exitCode, output) = GameProcess.Run(true, TimeSpan.FromMinutes(2), "--data-dir", dataDir, "--frames", "60", "--screenshot", shot);

        // The output serves as the failure message, so a failed start shows what the game printed.
        Assert.True(exitCode == 0, output);
        using var bitmap = SKBitmap.Decode(shot);
        // Decode returns null for a file it cannot read as an image, so this comes before the size
        // is used.
        Assert.NotNull(bitmap);
        Assert.Equal((1024, 768), (bitmap.Width, bitmap.Height));
        var colours = new HashSet<SKColor>();
        // Each eighth pixel both ways is enough: 128 by 96 samples at 1024 x 768. A blank or
        // single-colour frame would give very few distinct colours.
        for (var y = 0; y < bitmap.Height; y += 8)
        {
            for (var x = 0; x < bitmap.Width; x += 8)
                colours.Add(bitmap.GetPixel(x, y));
        }
        Assert.True(colours.Count > 10, $"The frame is nearly one flat colour ({colours.Count} colours)");
        Assert.True(File.Exists(Path.Combine(dataDir, "tank-colouring-book.log")), "no log file in the data folder");
        // The next start compiles this start's code ahead, from the runtime's record of it.
        Assert.True(File.Exists(Path.Combine(dataDir, "start.jitprofile")), "no start profile in the data folder");
    }

    /// <summary>
    /// The cases are an unknown option, a value that is no number, a value missing at the end, and
    /// another option standing where a value belongs; the last must not be taken for a folder named
    /// "--headless".
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames", "zero")]
    [InlineData("--data-dir")]
    [InlineData("--data-dir", "--headless")]
    public void BadOptionsExitWithCodeTwoAndSayWhy(params string[] args)
    {
        var (exitCode, output) = GameProcess.Run(false, TimeSpan.FromMinutes(1), args);

        Assert.Equal(2, exitCode);
        Assert.Contains("Usage:", output);
    }

    [Fact]
    public void HeadlessRunNeedsNoDisplay()
    {
        var (exitCode, output) = GameProcess.Run(false, TimeSpan.FromMinutes(1), "--headless", "--frames", "5", "--data-dir", dataDir);

        Assert.True(exitCode == 0, output);
        Assert.Contains("Frames: 5", output);
    }

    // The data folder may not take the log file (read-only, full): the player hears of it at start, not at exit.
    [Fact]
    public void ADamagedPreferencesFileIsReportedOnTheConsoleAtStartWhenHeadless()
    {
        // The JSON object is never closed, so it cannot be parsed. The game must still run its
        // frames and exit with 0.
        File.WriteAllText(Path.Combine(dataDir, "preferences.json"), "{ damaged");

        var (exitCode, output) = GameProcess.Run(false, TimeSpan.FromMinutes(1), "--headless", "--frames", "5", "--data-dir", dataDir);

        Assert.True(exitCode == 0, output);
        Assert.Contains("preferences.json is damaged or unreadable", output);
    }

    [Fact]
    public void WithoutADisplayTheWindowedGameSaysSoInsteadOfCrashing()
    {
        var (exitCode, output) = GameProcess.Run(false, TimeSpan.FromMinutes(1), "--frames", "5", "--data-dir", dataDir);

        Assert.Equal(1, exitCode);
        Assert.Contains("no display", output);
    }

    // The native window set-up used to end the process with a segmentation fault here.
    [SkippableFact]
    public void ADisplayWithoutOpenGLIsReportedInsteadOfCrashing()
    {
        Skip.IfNot(Session.IsPossible, "Xvfb, openbox, xdotool or ImageMagick is missing");
        // The extra arguments go to the X server and switch off its GLX extension, through which
        // OpenGL is offered.
        using var session = new Session(dataDir, "-extension", "GLX");

        var (exitCode, output) = session.RunToEnd(TimeSpan.FromMinutes(1), "--frames", "5");

        Assert.True(exitCode == 1, output);
        Assert.Contains("Cannot open a window: the display offers no OpenGL", output);
    }

    // The display answered the game's own check and then refused the window library: a segmentation fault, now and then, under a busy test run.
    [SkippableFact]
    public void ADisplayLostBetweenTheCheckAndTheWindowIsReportedInsteadOfCrashing()
    {
        Skip.IfNot(Session.IsPossible && GameProcess.HasTools("python3"), "Xvfb, openbox, xdotool, ImageMagick or python3 is missing");
        using var session = new Session(dataDir);
        var script = Path.Combine(AppContext.BaseDirectory, "one-connection-display.py");
        // Both streams are redirected because the script hands over its display number on its
        // output and is told to stop through its input.
        using var display = Process.Start(new ProcessStartInfo("python3", [script, session.Display]) { RedirectStandardInput = true, RedirectStandardOutput = true })!;
        try
        {
            session.Environment["DISPLAY"] = ":" + display.StandardOutput.ReadLine();

            var (exitCode, output) = session.RunToEnd(TimeSpan.FromMinutes(1), "--frames", "5");

            Assert.True(exitCode == 1, output);
            Assert.Contains("Cannot open a window: the display could not be opened", output);
        }
        finally
        {
            // Runs also when an assertion fails. Disposing a Process does not end it, so the
            // script's input is closed and it gets 5 seconds to leave before the session's own
            // display goes away.
            display.StandardInput.Close();
            display.WaitForExit(5000);
        }
    }

    // The native set-up went on without its context and ended the process with a segmentation fault.
    [SkippableFact]
    public void AnOpenGLOlderThanTheGameNeedsIsReportedInsteadOfCrashing()
    {
        Skip.IfNot(Session.IsPossible, "Xvfb, openbox, xdotool or ImageMagick is missing");
        using var session = new Session(dataDir);
        // Mesa then reports OpenGL 3.0, below the 3.3 the game asks for. It must be set before the
        // game starts, since a process takes its environment at launch.
        session.Environment["MESA_GL_VERSION_OVERRIDE"] = "3.0";

        var (exitCode, output) = session.RunToEnd(TimeSpan.FromMinutes(1), "--frames", "5");

        Assert.True(exitCode == 1, output);
        Assert.Contains("Cannot open a window: the display cannot make the OpenGL 3.3 context", output);
    }
}
