/*
 * Runs one program and returns its exit code and standard output, blocking the caller meanwhile. A
 * program that cannot be started or overruns the timeout gives the same NotStarted result, so
 * callers check the result instead of catching an exception.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Platform.Notifications;

/// <summary>Starts real programs, each argument passed as is, and waits a short while for them to end.</summary>
public sealed class ProcessCommandRunner : ICommandRunner
{
    private static readonly TimeSpan TIMEOUT = TimeSpan.FromSeconds(3);

    public CommandResult Run(string program, IReadOnlyList<string> arguments)
    {
        var start = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
        };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        try
        {
            using var process = Process.Start(start);
            if (process == null)
                return CommandResult.NotStarted;
            // Closed at once, so that a program reading its input meets the end instead of
            // waiting.
            process.StandardInput.Close();
            // Both pipes are drained while the program runs, as a full one would stall it until
            // the timeout.
            var output = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(TIMEOUT))
            {
                process.Kill(entireProcessTree: true);
                return CommandResult.NotStarted;
            }
            return new CommandResult(process.ExitCode, output.Result);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            return CommandResult.NotStarted;
        }
    }
}
