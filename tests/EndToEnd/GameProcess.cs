using System.Diagnostics;

namespace EndToEnd;

/// <summary>Starts the built game as its own process, optionally inside a virtual display.</summary>
public static class GameProcess
{
    public static string GameDll => Path.Combine(AppContext.BaseDirectory, "TankColoring.dll");

    public static bool HasVirtualDisplay => FindOnPath("xvfb-run") != null;

    public static bool HasTools(params string[] names) => names.All(n => FindOnPath(n) != null);

    /// <summary>Runs a shell script inside a fresh virtual display.</summary>
    public static (int ExitCode, string Output) RunScript(string script, TimeSpan timeout, params string[] args)
    {
        var start = new ProcessStartInfo(FindOnPath("xvfb-run")!) { ArgumentList = { "-a", "-s", "-screen 0 1280x800x24", "bash", script } };
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        return Wait(start, timeout);
    }

    public static (int ExitCode, string Output) Run(bool virtualDisplay, TimeSpan timeout, params string[] args)
    {
        var start = virtualDisplay
            ? new ProcessStartInfo(FindOnPath("xvfb-run")!) { ArgumentList = { "-a", "-s", "-screen 0 1280x800x24", "dotnet", GameDll } }
            : new ProcessStartInfo("dotnet") { ArgumentList = { GameDll } };
        if (!virtualDisplay)
        {
            // Without a virtual display the run must not reach whatever display the developer has.
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        }
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        var result = Wait(start, timeout);
        // xvfb-run -a picks a display number before its server is up; now and then the game is
        // faster than the server. That is the display's race, not the game's: try once more.
        if (virtualDisplay && result.ExitCode != 0 && result.Output.Contains("Failed to open display", StringComparison.Ordinal))
            result = Wait(start, timeout);
        return result;
    }

    /// <summary>Starts the process and waits for it to exit; its exit code and everything it printed.</summary>
    public static (int ExitCode, string Output) Wait(ProcessStartInfo start, TimeSpan timeout)
    {
        // Reminders stay in the data folder: a test run must not set timers on the developer's desktop.
        start.Environment["TANK_NOTIFICATIONS"] = "file";
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not exit within {timeout}");
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    private static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, name))
            .FirstOrDefault(File.Exists);
}
