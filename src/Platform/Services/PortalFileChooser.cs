using System.ComponentModel;
using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Platform.Services;

/// <summary>
/// The desktop portal's file chooser over the session bus, through gdbus: the portal answers an
/// OpenFile call with a request object, and later that object's Response signal carries the
/// chosen file, so the signals are watched before the call is made.
/// </summary>
public static partial class PortalFileChooser
{
    private const string PORTAL = "org.freedesktop.portal.Desktop";
    private const string PORTAL_PATH = "/org/freedesktop/portal/desktop";
    private static readonly TimeSpan CALL_TIMEOUT = TimeSpan.FromSeconds(5);

    /// <summary>A session bus and gdbus to reach it; whether a portal answers shows only when asked.</summary>
    public static bool MayBeAvailable =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS")) && FileChooser.FindProgram("gdbus") != null;

    /// <summary>Asks the portal for one file; null when no portal answered, else the choice (no path when cancelled).</summary>
    public static FileChooser.Choice? Choose(string title, IReadOnlyList<string> patterns) =>
        FileChooser.FindProgram("gdbus") is { } gdbus ? Choose(gdbus, title, patterns) : null;

    /// <summary>As <see cref="Choose(string, IReadOnlyList{string})"/>, through the given gdbus program.</summary>
    internal static FileChooser.Choice? Choose(string gdbus, string title, IReadOnlyList<string> patterns)
    {
        var token = "tcb" + Environment.ProcessId + "_" + Random.Shared.Next(1 << 30);
        try
        {
            using var monitor = Start(gdbus, "monitor", "--session", "--dest", PORTAL);
            var filters = string.Join(", ", patterns.Select(p => $"(uint32 0, {Quote(p)})"));
            var options = $"{{'handle_token': <{Quote(token)}>, 'filters': <[({Quote(title)}, [{filters}])]>}}";
            using var call = Start(gdbus, "call", "--session", "--dest", PORTAL, "--object-path", PORTAL_PATH,
                "--method", "org.freedesktop.portal.FileChooser.OpenFile", "", Quote(title), options);
            // Read while waiting, so a silent portal cannot hold the call past its timeout.
            var reply = call.StandardOutput.ReadToEndAsync();
            if (!call.WaitForExit(CALL_TIMEOUT) || call.ExitCode != 0 || RequestPath().Match(reply.Result) is not { Success: true } request)
            {
                call.Kill(entireProcessTree: true);
                monitor.Kill(entireProcessTree: true);
                return null;
            }
            var path = request.Groups[1].Value;
            for (var line = monitor.StandardOutput.ReadLine(); line != null; line = monitor.StandardOutput.ReadLine())
                if (line.StartsWith(path + ":", StringComparison.Ordinal) && ParseResponse(line) is { } choice)
                {
                    monitor.Kill(entireProcessTree: true);
                    return choice;
                }
            return null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }

    /// <summary>The choice a Response signal's line carries, as gdbus monitor prints it; null for any other line.</summary>
    public static FileChooser.Choice? ParseResponse(string line)
    {
        if (ResponseCode().Match(line) is not { Success: true } response)
            return null;
        if (response.Groups[1].Value != "0" || FirstUri().Match(line) is not { Success: true } uri
            || !Uri.TryCreate(uri.Groups[1].Value, UriKind.Absolute, out var address) || !address.IsFile)
            return new FileChooser.Choice(true, null);
        return new FileChooser.Choice(true, address.LocalPath);
    }

    private static Process Start(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        var process = Process.Start(start) ?? throw new InvalidOperationException(program + " did not start");
        // Drained, so a chatty error stream cannot fill its pipe and stall the program.
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        return process;
    }

    // A text value as the bus's text format writes it.
    private static string Quote(string text) => "'" + text.Replace("\\", "\\\\").Replace("'", "\\'") + "'";

    [GeneratedRegex(@"objectpath '([^']+)'")]
    private static partial Regex RequestPath();

    [GeneratedRegex(@"org\.freedesktop\.portal\.Request\.Response \(uint32 (\d+),")]
    private static partial Regex ResponseCode();

    [GeneratedRegex(@"'uris': <\['([^']*)'")]
    private static partial Regex FirstUri();
}
