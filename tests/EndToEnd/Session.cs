using System.Diagnostics;
using System.Text.Json;
using SkiaSharp;

namespace EndToEnd;

/// <summary>
/// The real game in a virtual display of its own with a window manager, driven the way a person
/// would: what to click is found in its interface tree, keys and clicks go through xdotool, and
/// screenshots come from the display.
/// </summary>
public sealed class Session : IDisposable
{
    private readonly List<Process> background = [];
    private readonly string display;
    private Process? game;

    /// <summary>A display of its own, started with any further <paramref name="serverOptions"/>, and a window manager on it.</summary>
    public Session(string dataDir, params string[] serverOptions)
    {
        DataDir = dataDir;
        TreePath = Path.Combine(dataDir, "tree.json");
        OpenedPath = Path.Combine(dataDir, "opened.txt");
        OpenerPath = Path.Combine(dataDir, "opener.sh");
        File.WriteAllText(OpenerPath, $"#!/bin/sh\nprintf '%s\\n' \"$1\" >> '{OpenedPath}'\n");
        File.SetUnixFileMode(OpenerPath, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        display = StartDisplay(serverOptions);
        background.Add(Start("openbox"));
    }

    public static bool IsPossible => GameProcess.HasTools("Xvfb", "openbox", "xdotool", "import");

    /// <summary>The display's name, such as ":3".</summary>
    public string Display => display;

    public string DataDir { get; }
    public string TreePath { get; }

    /// <summary>Every address the game asked the opener to open, one per line.</summary>
    public string OpenedPath { get; }
    private string OpenerPath { get; }

    public int? ExitCode => game is { HasExited: true } ? game.ExitCode : null;

    /// <summary>Variables given to the game on top of the display's.</summary>
    public Dictionary<string, string> Environment { get; } = [];

    /// <summary>Runs the game on this display until it exits by itself; its exit code and everything it printed.</summary>
    public (int ExitCode, string Output) RunToEnd(TimeSpan timeout, params string[] options)
    {
        var start = new ProcessStartInfo("dotnet");
        foreach (var arg in (string[])[GameProcess.GameDll, "--data-dir", DataDir, .. options])
            start.ArgumentList.Add(arg);
        start.Environment["DISPLAY"] = display;
        foreach (var (name, value) in Environment)
            start.Environment[name] = value;
        return GameProcess.Wait(start, timeout);
    }

    /// <summary>Starts the game on a fresh tree, with any further options, and waits for its first settled screen.</summary>
    public void Launch(params string[] options)
    {
        File.Delete(TreePath);
        game = Start("dotnet", [GameProcess.GameDll, "--data-dir", DataDir, "--ui-tree", TreePath, .. options]);
        WaitFor(tree => tree.Settled);
    }

    /// <summary>The latest tree that satisfies <paramref name="condition"/>; fails after the timeout.</summary>
    public Tree WaitFor(Func<Tree, bool> condition, int seconds = 20) =>
        TryWaitFor(condition, seconds, out var last)
        ?? throw new TimeoutException("The interface never got there; last tree: " + (last?.Text ?? "none"));

    /// <summary>The latest tree that satisfies <paramref name="condition"/>; null after the timeout.</summary>
    public Tree? TryWaitFor(Func<Tree, bool> condition, int seconds = 5) => TryWaitFor(condition, seconds, out _);

    private Tree? TryWaitFor(Func<Tree, bool> condition, int seconds, out Tree? last)
    {
        var clock = Stopwatch.StartNew();
        last = null;
        while (clock.Elapsed < TimeSpan.FromSeconds(seconds))
        {
            if (Tree.TryRead(TreePath) is { } tree)
            {
                last = tree;
                if (condition(tree))
                    return tree;
            }
            if (game is { HasExited: true })
                throw new InvalidOperationException($"The game exited with {game.ExitCode} while waiting");
            Thread.Sleep(100);
        }
        return null;
    }

    /// <summary>Waits until the screen is settled and shows a reachable node whose path ends with <paramref name="path"/>.</summary>
    public Node WaitForNode(string path, int seconds = 20) =>
        WaitFor(t => t.Settled && t.Find(path) is { Reachable: true }, seconds).Find(path)!;

    /// <summary>As <see cref="WaitForNode"/>, but null after the timeout.</summary>
    public Node? TryNode(string path, int seconds = 5) =>
        TryWaitFor(t => t.Settled && t.Find(path) is { Reachable: true }, seconds)?.Find(path);

    /// <summary>Clicks the middle of a node, holding the button long enough for a frame to see it.</summary>
    public void Click(Node node)
    {
        MoveTo(node);
        Xdotool("mousedown", "1");
        Thread.Sleep(60);
        Xdotool("mouseup", "1");
        Thread.Sleep(150);
    }

    public void Click(string path) => Click(WaitForNode(path));

    /// <summary>
    /// Clicks the middle of a node as a touchpad's tap does, pressing and releasing at once.
    /// Stalled, the game is stopped for a quarter of a second around the click, so that the press
    /// and the release reach it together in one long frame.
    /// </summary>
    public void Tap(Node node, bool stalled = false)
    {
        MoveTo(node);
        WhileStalled(stalled, () => Xdotool("click", "1"));
    }

    private void MoveTo(Node node)
    {
        // The tree counts from the window's corner; so does a move relative to the window.
        Xdotool("mousemove", "--window", WindowId(), $"{node.X + node.W / 2}", $"{node.Y + node.H / 2}");
        Thread.Sleep(60);
    }

    /// <summary>Strikes a key with no hold at all, stalled as <see cref="Tap"/> is.</summary>
    public void TapKey(string key, bool stalled = false) => WhileStalled(stalled, () => Xdotool("key", "--delay", "0", key));

    private void WhileStalled(bool stalled, Action act)
    {
        if (!stalled)
        {
            act();
            return;
        }
        Signal("STOP");
        try
        {
            act();
            Thread.Sleep(250);
        }
        finally
        {
            Signal("CONT");
        }
    }

    /// <summary>Moves the pointer to the window's left edge, so nothing shows a hover look.</summary>
    public void PointAway()
    {
        Xdotool("mousemove", "--window", WindowId(), "2", "300");
        Thread.Sleep(200);
    }

    /// <summary>Presses and releases a key, held for a few frames.</summary>
    public void Key(string key)
    {
        Xdotool("keydown", key);
        Thread.Sleep(80);
        Xdotool("keyup", key);
        Thread.Sleep(150);
    }

    /// <summary>Resizes the window from outside, as a person dragging its corner would; waits for the new size unless told not to.</summary>
    public void Resize(int width, int height, bool wait = true) =>
        Xdotool([ "windowsize", .. wait ? (string[])["--sync"] : [], WindowId(), $"{width}", $"{height}"]);

    /// <summary>Minimises the window and brings it back, as a person would from the task bar.</summary>
    public void MinimiseAndRestore()
    {
        Xdotool("windowminimize", "--sync", WindowId());
        Thread.Sleep(500);
        Xdotool("windowactivate", "--sync", WindowId());
        Thread.Sleep(500);
    }

    /// <summary>Asks the window manager to close the window, as its close button does.</summary>
    public void CloseWindow() => Run("wmctrl", "-c", "Tank Colouring Book");

    public SKBitmap Screenshot(string name)
    {
        var path = Path.Combine(DataDir, name + ".png");
        Run("import", "-window", WindowId(), path);
        return SKBitmap.Decode(path);
    }

    /// <summary>Sends the game a signal by name ("TERM", "HUP", "INT"), as the system or a terminal would.</summary>
    public void Signal(string name) => Run("kill", $"-{name}", $"{game!.Id}");

    /// <summary>Stops the display server under the running game, as when the session ends.</summary>
    public void StopDisplay() => Run("kill", "-TERM", $"{background[0].Id}");

    /// <summary>Waits for the game to end; null when it is still running after the timeout.</summary>
    public int? WaitForExit(int seconds = 20) => game != null && game.WaitForExit(TimeSpan.FromSeconds(seconds)) ? game.ExitCode : null;

    public string Log => File.Exists(Path.Combine(DataDir, "tank-colouring-book.log")) ? File.ReadAllText(Path.Combine(DataDir, "tank-colouring-book.log")) : "";

    private string WindowId()
    {
        for (var i = 0; i < 50; i++)
        {
            var id = Run("xdotool", "search", "--name", "Tank Colouring Book").Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
            if (id != null)
                return id;
            Thread.Sleep(100);
        }
        throw new InvalidOperationException("No game window");
    }

    private void Xdotool(params string[] args) => Run("xdotool", args);

    private string Run(string file, params string[] args)
    {
        using var process = Start(file, args);
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output;
    }

    private Process Start(string file, params string[] args)
    {
        var start = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        if (display != null)
            start.Environment["DISPLAY"] = display;
        start.Environment["TANK_OPENER"] = OpenerPath;
        // Reminders stay in the data folder: a test run must not set timers on the developer's desktop.
        start.Environment["TANK_NOTIFICATIONS"] = "file";
        foreach (var (name, value) in Environment)
            start.Environment[name] = value;
        var process = Process.Start(start)!;
        // Nobody reads the long-running ones' output; keep their pipes from filling.
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        return process;
    }

    // A display number of our own; Xvfb says which it took.
    private string StartDisplay(string[] serverOptions)
    {
        var start = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in (string[])["-displayfd", "1", "-screen", "0", "1280x800x24", "-nolisten", "tcp", .. serverOptions])
            start.ArgumentList.Add(arg);
        var xvfb = Process.Start(start)!;
        xvfb.ErrorDataReceived += (_, _) => { };
        xvfb.BeginErrorReadLine();
        background.Add(xvfb);
        var number = xvfb.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start");
        return ":" + number.Trim();
    }

    public void Dispose()
    {
        if (game is { HasExited: false })
            game.Kill(entireProcessTree: true);
        game?.Dispose();
        // Asked to stop, Xvfb removes its lock and socket; killed, it leaves them for the next
        // test's display to trip over. Later ones (the window manager) go first.
        for (var i = background.Count - 1; i >= 0; i--)
        {
            var process = background[i];
            if (!process.HasExited)
            {
                using (var term = Process.Start("kill", ["-TERM", process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
                    term.WaitForExit();
                if (!process.WaitForExit(TimeSpan.FromSeconds(3)))
                    process.Kill(entireProcessTree: true);
            }
            process.Dispose();
        }
    }
}

/// <summary>One reading of the interface tree.</summary>
public sealed class Tree
{
    private Tree(string text, JsonElement root)
    {
        Text = text;
        Settled = root.GetProperty("settled").GetBoolean();
        Width = root.GetProperty("width").GetInt32();
        Height = root.GetProperty("height").GetInt32();
        Nodes = root.GetProperty("nodes").EnumerateArray().Select(Node.From).ToList();
    }

    public string Text { get; }
    public bool Settled { get; }
    public int Width { get; }
    public int Height { get; }
    public List<Node> Nodes { get; }

    /// <summary>The last node drawn whose path ends with <paramref name="path"/>, preferring buttons.</summary>
    public Node? Find(string path)
    {
        var matches = Nodes.Where(n => n.Path == path || n.Path.EndsWith("/" + path, StringComparison.Ordinal)).ToList();
        return matches.LastOrDefault(n => n.Kind == "button") ?? matches.LastOrDefault();
    }

    public static Tree? TryRead(string path)
    {
        try
        {
            var text = File.ReadAllText(path);
            using var document = JsonDocument.Parse(text);
            return new Tree(text, document.RootElement.Clone());
        }
        catch (Exception e) when (e is IOException or JsonException)
        {
            return null;
        }
    }
}

public sealed record Node(string Path, string Kind, int X, int Y, int W, int H, string? Text, bool Reachable, int Size = 0, bool Cut = false)
{
    public static Node From(JsonElement n) => new(
        n.GetProperty("path").GetString()!, n.GetProperty("kind").GetString()!,
        n.GetProperty("x").GetInt32(), n.GetProperty("y").GetInt32(), n.GetProperty("w").GetInt32(), n.GetProperty("h").GetInt32(),
        n.TryGetProperty("text", out var text) ? text.GetString() : null, n.GetProperty("reachable").GetBoolean(),
        n.TryGetProperty("size", out var size) ? size.GetInt32() : 0, n.TryGetProperty("cut", out var cut) && cut.GetBoolean());
}
