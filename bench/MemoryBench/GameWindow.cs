using System.Diagnostics;
using System.Text.Json;

namespace MemoryBench;

/// <summary>
/// The game in its window, driven as a person would: what to click is found in its interface
/// tree, clicks and keys go through xdotool.
/// </summary>
internal sealed class GameWindow : IDisposable
{
    public const string TITLE = "Tank Colouring Book";
    private readonly string tree;
    private readonly Process process;
    private bool closed;

    /// <summary>Starts the game on a fresh data folder whose window opens at the given size, the tutorial already seen and the game already rated.</summary>
    public GameWindow(string gameDll, string dataDir, int width, int height, string picturesDir)
    {
        Directory.CreateDirectory(dataDir);
        File.WriteAllText(Path.Combine(dataDir, "preferences.json"), """{"ints":{"is_show_tutorial":0,"rate_app":5}}""");
        File.WriteAllText(Path.Combine(dataDir, "window.json"), $$"""{"x":0,"y":0,"width":{{width}},"height":{{height}},"fullScreen":false}""");
        tree = Path.Combine(dataDir, "tree.json");
        process = Desktop.Start("dotnet", [gameDll, "--data-dir", dataDir, "--ui-tree", tree], new Dictionary<string, string>
        {
            ["XDG_PICTURES_DIR"] = picturesDir,
            ["TANK_NOTIFICATIONS"] = "file",
        });
        Window = Desktop.WindowOf(TITLE);
    }

    public int Pid => process.Id;
    public string Window { get; }

    /// <summary>Waits until the screen is settled and shows every one of <paramref name="paths"/>; gives the first one's rectangle.</summary>
    public (int X, int Y, int W, int H) Settled(params string[] paths)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(60))
        {
            if (process.HasExited)
                throw new InvalidOperationException($"The game exited with {process.ExitCode}");
            if (Read() is { } root && root.GetProperty("settled").GetBoolean())
            {
                var nodes = root.GetProperty("nodes").EnumerateArray()
                    .Where(n => n.GetProperty("reachable").GetBoolean()).ToList();
                var found = paths.Select(path => nodes.LastOrDefault(n => n.GetProperty("path").GetString() == path)).ToList();
                if (found.Count == 0)
                    return default;
                if (found.All(n => n.ValueKind == JsonValueKind.Object))
                {
                    var n = found[0];
                    return (n.GetProperty("x").GetInt32(), n.GetProperty("y").GetInt32(), n.GetProperty("w").GetInt32(), n.GetProperty("h").GetInt32());
                }
            }
            Thread.Sleep(100);
        }
        throw new TimeoutException($"The game never settled showing {string.Join(", ", paths)}");
    }

    /// <summary>Whether the screen, once settled, shows a reachable node at <paramref name="path"/>.</summary>
    public bool Shows(string path)
    {
        Settled();
        return Read() is { } root && root.GetProperty("nodes").EnumerateArray()
            .Any(n => n.GetProperty("reachable").GetBoolean() && n.GetProperty("path").GetString() == path);
    }

    private JsonElement? Read()
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(tree));
            return document.RootElement.Clone();
        }
        catch (Exception e) when (e is IOException or JsonException)
        {
            return null;
        }
    }

    /// <summary>Clicks the middle of the node at <paramref name="path"/> once the screen has settled on it.</summary>
    public void Click(string path)
    {
        var (x, y, w, h) = Settled(path);
        ClickAt(x + w / 2, y + h / 2);
    }

    /// <summary>A press held for 60 ms at a window point, as a hand clicks.</summary>
    public void ClickAt(int x, int y)
    {
        Desktop.Run("xdotool", "mousemove", "--window", Window, $"{x}", $"{y}");
        Thread.Sleep(60);
        Desktop.Run("xdotool", "mousedown", "1");
        Thread.Sleep(60);
        Desktop.Run("xdotool", "mouseup", "1");
        Thread.Sleep(150);
    }

    /// <summary>Resizes the window from outside, as a drag of its corner does.</summary>
    public void Resize(int width, int height) => Desktop.Run("xdotool", "windowsize", "--sync", Window, $"{width}", $"{height}");

    /// <summary>Closes the window as its close button does, once.</summary>
    public void Dispose()
    {
        if (closed)
            return;
        closed = true;
        if (!process.HasExited)
            Desktop.Close(TITLE, process);
        process.Dispose();
    }
}
