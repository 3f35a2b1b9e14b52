using System.Diagnostics;
using System.Text.Json;
using SkiaSharp;
using TankColoring.Catalogue;
using static EndToEnd.SheetPoints;

namespace EndToEnd;

/// <summary>
/// The ways a desktop session ends a game that is not asked through its window: a signal from the
/// system or the terminal, and the display going away. One area is filled first, and what a close
/// would keep must be on disk afterwards.
/// </summary>
public sealed class SignalTests : IDisposable
{
    private const string PICTURE = "IS7";
    private static readonly Lazy<JourneyPicture> picture = new(() =>
    {
        var scratch = Directory.CreateTempSubdirectory("e2e-signal-prep-").FullName;
        try
        {
            return JourneyPicture.Prepare(PICTURE, scratch, saveAllButLargest: false);
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
    });

    private readonly string dataDir = Directory.CreateTempSubdirectory("e2e-signal-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    private string DataFile(string name) => Path.Combine(dataDir, name);

    [SkippableTheory]
    [InlineData("TERM", 0)]
    [InlineData("HUP", 0)]
    [InlineData("INT", 130)]
    public void ASignalEndsTheGameAsItsCloseButtonDoesWithinTwoSeconds(string signal, int exitCode)
    {
        Skip.IfNot(Session.IsPossible, "needs Xvfb, openbox, xdotool and ImageMagick's import");
        using var session = PaintOneArea(out var area);

        var clock = Stopwatch.StartNew();
        session.Signal(signal);
        var code = session.WaitForExit(10);
        clock.Stop();

        Assert.Equal(exitCode, code);
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(2), $"signal to exit took {clock.Elapsed.TotalMilliseconds:F0} ms");
        AssertKept(area);
        using (var geometry = JsonDocument.Parse(File.ReadAllText(DataFile("window.json"))))
            Assert.True(geometry.RootElement.GetProperty("width").GetInt32() >= 640);
        Assert.EndsWith($"Quit on SIG{signal}", session.Log.TrimEnd());
    }

    [SkippableFact]
    public void LosingTheDisplayKeepsEverythingThatNeedsNoWindow()
    {
        Skip.IfNot(Session.IsPossible, "needs Xvfb, openbox, xdotool and ImageMagick's import");
        using var session = PaintOneArea(out var area);

        session.StopDisplay();

        Assert.Equal(1, session.WaitForExit(10));
        AssertKept(area);
        Assert.Contains("The connection to the display was lost", session.Log);
        Assert.EndsWith("Quit without a display", session.Log.TrimEnd());
    }

    [SkippableFact]
    public void ClosingTheTerminalOfAHeadlessRunEndsItInOrder()
    {
        Skip.IfNot(GameProcess.HasTools("python3"), "needs python3");
        var script = Path.Combine(AppContext.BaseDirectory, "terminal-session.py");
        var start = new ProcessStartInfo("python3") { ArgumentList = { script, DataFile("tank-colouring-book.log"), "dotnet", GameProcess.GameDll } };
        foreach (var arg in HeadlessPaint)
            start.ArgumentList.Add(arg);

        var (_, output) = GameProcess.Wait(start, TimeSpan.FromMinutes(2));

        Assert.Contains("READY", output);
        Assert.Contains("EXIT=0", output);
        Assert.True(File.Exists(DataFile(PICTURE + ".png")));
        AssertKeptBeside();
        Assert.EndsWith("Quit on SIGHUP", File.ReadAllText(DataFile("tank-colouring-book.log")).TrimEnd());
    }

    [Fact]
    public void ASecondSignalWhileTheGameEndsEndsItAtOnce()
    {
        var start = new ProcessStartInfo("dotnet") { ArgumentList = { GameProcess.GameDll }, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in HeadlessPaint)
            start.ArgumentList.Add(arg);
        start.Environment["TANK_NOTIFICATIONS"] = "file";
        using var game = Process.Start(start)!;
        game.OutputDataReceived += (_, _) => { };
        game.ErrorDataReceived += (_, _) => { };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        var log = DataFile("tank-colouring-book.log");
        Assert.True(SpinWait.SpinUntil(() => File.Exists(log) && File.ReadAllText(log).Contains(" ready in "), 30_000), "the picture never loaded");

        // The second comes while the first is still being carried out; sent back to back, the system
        // may merge the two into one while the first is still pending.
        using (var kill = Process.Start("bash", ["-c", $"kill -TERM {game.Id}; sleep 0.03; kill -TERM {game.Id}"]))
            kill.WaitForExit();

        Assert.True(game.WaitForExit(5_000), "the game did not end");
        Assert.Equal(128 + 15, game.ExitCode);
    }

    private string[] HeadlessPaint =>
        ["--headless", "--frames", "100000000", "--data-dir", dataDir, "--scene", "Scenes/PaintScene", "--picture", PICTURE];

    // The paint screen with the tutorial seen, one area tapped and still fading in; nothing written yet.
    private Session PaintOneArea(out (int X, int Y, int Size) area)
    {
        area = picture.Value.Areas[0];
        File.WriteAllText(DataFile("preferences.json"), """{"ints":{"is_show_tutorial":0}}""");
        var session = new Session(dataDir);
        session.Launch("--scene", "Scenes/PaintScene", "--picture", PICTURE);
        session.WaitForNode("GameInterface/BackButton", 30);
        Tap(session, Sheet(session), area.X, area.Y);
        Assert.False(File.Exists(DataFile(PICTURE + ".png")));
        Assert.DoesNotContain("last_picture_id", File.ReadAllText(DataFile("preferences.json")));
        return session;
    }

    // The fill in the saved picture, and what is kept beside it.
    private void AssertKept((int X, int Y, int Size) area)
    {
        var colour = new PictureManager().GetPicture(PICTURE)!.Palette.Colors[0];
        using (var saved = SKBitmap.Decode(DataFile(PICTURE + ".png")))
        {
            // The file's rows run from the top.
            var pixel = saved.GetPixel(area.X, saved.Height - 1 - area.Y);
            Assert.Equal(new SKColor(colour.R, colour.G, colour.B, 255), pixel);
        }
        AssertKeptBeside();
    }

    // The picture's preview, the preferences the run wrote without a flush, the reminders.
    private void AssertKeptBeside()
    {
        using (var preview = SKBitmap.Decode(DataFile(PICTURE + "_mini.png")))
            Assert.NotNull(preview);
        Assert.Contains("\"last_picture_id\": \"IS7\"", File.ReadAllText(DataFile("preferences.json")));
        using var reminders = JsonDocument.Parse(File.ReadAllText(DataFile("reminders.json")));
        Assert.Equal(3, reminders.RootElement.GetProperty("pending").GetArrayLength());
    }
}
