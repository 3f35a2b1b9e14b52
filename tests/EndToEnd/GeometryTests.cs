/*
 * Lets a shell script move, close, reopen and shrink the game's window, then judges the result
 * from three sources. The script's output carries a marker line for each stage, which Place turns
 * into a rectangle. The data folder holds the interface tree dumped at the smallest size and the
 * reminders left by the last close.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace EndToEnd;

public sealed class GeometryTests : IDisposable
{
    // A finger-sized target, in pixels, at the window's smallest.
    private const int SMALLEST_BUTTON = 44;
    private readonly string dataDir = Directory.CreateTempSubdirectory("e2e-geometry-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    [SkippableFact]
    public void TheWindowComesBackWhereAndAsBigAsItWasInFullScreenIfItWasAndNeverTooSmallForItsButtons()
    {
        Skip.IfNot(GameProcess.HasVirtualDisplay && GameProcess.HasTools("openbox", "xdotool", "wmctrl"),
            "needs xvfb-run, openbox, xdotool and wmctrl");
        var script = Path.Combine(AppContext.BaseDirectory, "geometry-session.sh");

        var (_, output) = GameProcess.RunScript(script, TimeSpan.FromMinutes(2), GameProcess.GameDll, dataDir);

        Assert.Contains("DONE", output);
        var moved = Place(output, "MOVED");
        // Only the size is fixed here; the position is whatever the window got, and serves as the
        // reference for the later stages.
        Assert.Equal((900, 640), (moved.Width, moved.Height));
        Assert.Equal(moved, Place(output, "REOPENED"));
        // 1280 by 800 is the whole virtual screen that RunScript asks for.
        Assert.Equal((0, 0, 1280, 800), Place(output, "REOPENED_FULL"));
        // Leaving full screen on the later run goes back to the window the earlier run had.
        Assert.Equal(moved, Place(output, "BACK"));
        Assert.Equal((640, 480), (Place(output, "SHRUNK").Width, Place(output, "SHRUNK").Height));

        // At its smallest the window keeps every button whole, reachable and finger-sized.
        using var tree = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(dataDir, "shrunk-tree.json")));
        var root = tree.RootElement;
        // The tree must describe the same 640 by 480 window, or the limits used for the buttons
        // below would not apply to it.
        Assert.Equal((640, 480), (root.GetProperty("width").GetInt32(), root.GetProperty("height").GetInt32()));
        var buttons = root.GetProperty("nodes").EnumerateArray().Where(n => n.GetProperty("kind").GetString() == "button").ToList();
        // Assert.All passes on an empty list, so a tree without buttons has to fail here.
        Assert.NotEmpty(buttons);
        Assert.All(buttons, button =>
        {
            var (x, y, w, h) = (button.GetProperty("x").GetDouble(), button.GetProperty("y").GetDouble(), button.GetProperty("w").GetDouble(), button.GetProperty("h").GetDouble());
            // A button at x 600 that is 50 wide ends at 650 and fails.
            Assert.True(x >= 0 && y >= 0 && x + w <= 640 && y + h <= 480, $"{button.GetProperty("path")} is cut by the window's edge");
            Assert.True(w >= SMALLEST_BUTTON && h >= SMALLEST_BUTTON, $"{button.GetProperty("path")} is {w} x {h}");
            Assert.True(button.GetProperty("reachable").GetBoolean());
        });

        // Each start cancelled the reminders the last close left; the final close left three, all under identifier 1.
        using var reminders = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(dataDir, "reminders.json")));
        var pending = reminders.RootElement.GetProperty("pending").EnumerateArray().ToList();
        Assert.Equal(3, pending.Count);
        Assert.All(pending, reminder => Assert.Equal(1, reminder.GetProperty("id").GetInt32()));
    }


    /// <summary>
    /// The space after the marker keeps REOPENED from matching the REOPENED_FULL line. Positions
    /// may be negative, sizes may not: "MOVED X=10 Y=-5 WIDTH=900 HEIGHT=640" gives (10, -5, 900,
    /// 640). When a marker is missing, the failure message shows the whole output.
    /// </summary>
    private static (int X, int Y, int Width, int Height) Place(string output, string marker)
    {
        var match = Regex.Match(output, $@"^{marker} X=(-?\d+) Y=(-?\d+) WIDTH=(\d+) HEIGHT=(\d+)$", RegexOptions.Multiline);
        Assert.True(match.Success, $"no {marker} line in: {output}");
        return (int.Parse(match.Groups[1].Value), int.Parse(match.Groups[2].Value), int.Parse(match.Groups[3].Value), int.Parse(match.Groups[4].Value));
    }
}
