using System.Diagnostics;

namespace TankColoring.Tests.Engine;

/// <summary>
/// Runs the fault probe as a process of its own: as the unprivileged user "nobody" when the tests
/// run as root (file modes mean nothing to root), or as the current user otherwise.
/// </summary>
internal static class ProbeProcess
{
    private const int NOBODY = 65534;

    public static string ProbeDll => Path.Combine(AppContext.BaseDirectory, "FaultProbe.dll");

    private static readonly Lazy<string?> unavailable = new(FindWhyUnavailable);

    /// <summary>Why files cannot be made unreadable to the probe here, or null when they can.</summary>
    public static string? UnprivilegedUnavailable() => unavailable.Value;

    private static string? FindWhyUnavailable()
    {
        if (!OperatingSystem.IsLinux())
            return "file modes are checked on Linux only";
        if (Environment.IsPrivilegedProcess && !File.Exists("/usr/bin/setpriv"))
            return "running as root without setpriv to become another user";
        // The build folder may sit where the other user cannot reach it; the probe's usage exit tells.
        var home = Directory.CreateTempSubdirectory("probe-check-").FullName;
        try
        {
            HandOver(home);
            var (exit, output) = RunUnprivileged(home);
            return exit == 2 ? null : $"the unprivileged user cannot run the probe from {ProbeDll}: {output.Trim()}";
        }
        finally
        {
            Directory.Delete(home, recursive: true);
        }
    }

    /// <summary>Gives <paramref name="folder"/> and everything in it to the user the probe runs as.</summary>
    public static void HandOver(string folder)
    {
        if (Environment.IsPrivilegedProcess)
            Run("chown", "-R", $"{NOBODY}:{NOBODY}", folder);
    }

    /// <summary>Runs the probe as an unprivileged user and returns its exit code and output.</summary>
    public static (int ExitCode, string Output) RunUnprivileged(string home, params string[] args)
    {
        var start = Environment.IsPrivilegedProcess
            ? new ProcessStartInfo("/usr/bin/setpriv") { ArgumentList = { $"--reuid={NOBODY}", $"--regid={NOBODY}", "--clear-groups", "dotnet", ProbeDll } }
            : new ProcessStartInfo("dotnet") { ArgumentList = { ProbeDll } };
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        start.Environment["DOTNET_CLI_HOME"] = home;
        start.Environment["HOME"] = home;
        return Wait(start);
    }

    /// <summary>Starts the probe as the current user, its output readable line by line.</summary>
    public static Process Start(params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { ArgumentList = { ProbeDll }, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        return Process.Start(start)!;
    }

    public static (int ExitCode, string Output) Run(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program);
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        return Wait(start);
    }

    private static (int ExitCode, string Output) Wait(ProcessStartInfo start)
    {
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{start.FileName} did not exit within a minute");
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }
}
