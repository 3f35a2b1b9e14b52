using System.Diagnostics;

namespace MemoryBench;

/// <summary>The programs on the virtual display the bench talks to: the window manager, xdotool and wmctrl.</summary>
internal static class Desktop
{
    /// <summary>Starts a program whose output nobody reads, with any further environment variables.</summary>
    public static Process Start(string file, string[] args, IReadOnlyDictionary<string, string>? environment = null)
    {
        var start = Info(file, args);
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
            start.Environment[name] = value;
        var process = Process.Start(start) ?? throw new InvalidOperationException($"{file} did not start");
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    /// <summary>Runs a program to its end and gives what it printed.</summary>
    public static string Run(string file, params string[] args)
    {
        using var process = Process.Start(Info(file, args)) ?? throw new InvalidOperationException($"{file} did not start");
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        errors.Wait();
        process.WaitForExit();
        return output;
    }

    private static ProcessStartInfo Info(string file, string[] args)
    {
        var start = new ProcessStartInfo(file) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        return start;
    }

    /// <summary>The id of the first window with that title, waiting up to 20 s for it.</summary>
    public static string WindowOf(string title)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(20))
        {
            if (Run("xdotool", "search", "--name", title).Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault() is { } id)
                return id;
            Thread.Sleep(100);
        }
        throw new TimeoutException($"No window named {title}");
    }

    /// <summary>Closes the window as its close button does and waits for its process to end.</summary>
    public static void Close(string title, Process process)
    {
        Run("wmctrl", "-c", title);
        if (!process.WaitForExit(TimeSpan.FromSeconds(20)))
            process.Kill(entireProcessTree: true);
    }
}
