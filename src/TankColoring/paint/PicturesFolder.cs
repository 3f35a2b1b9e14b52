using System.Diagnostics;

namespace TankColoring.Paint;

/// <summary>
/// Where exported pictures go: "XDG_PICTURES_DIR" when set, else what "xdg-user-dir PICTURES"
/// answers, else "~/Pictures". An answer that is empty or the home folder itself counts as none.
/// </summary>
public static class PicturesFolder
{
    public const string OVERRIDE_VARIABLE = "XDG_PICTURES_DIR";
    public const string TOOL = "xdg-user-dir";
    public const int TOOL_TIMEOUT_MS = 2000;

    /// <summary>The folder for this user, asking the desktop's tool without a shell.</summary>
    public static string Resolve() => Resolve(Environment.GetEnvironmentVariable, RunTool);

    /// <summary>The folder from an environment and a tool runner (null when the tool is missing or fails).</summary>
    public static string Resolve(Func<string, string?> environment, Func<string, string[], string?> run)
    {
        var home = environment("HOME");
        if (string.IsNullOrEmpty(home))
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var fallback = Path.Combine(home, "Pictures");
        var chosen = environment(OVERRIDE_VARIABLE);
        if (string.IsNullOrWhiteSpace(chosen))
            chosen = run(TOOL, ["PICTURES"]);
        chosen = chosen?.Trim();
        if (string.IsNullOrEmpty(chosen) || SameFolder(chosen, home))
            return fallback;
        return chosen;
    }

    private static bool SameFolder(string a, string b) =>
        string.Equals(Path.TrimEndingDirectorySeparator(a), Path.TrimEndingDirectorySeparator(b), StringComparison.Ordinal);

    // Started directly, never through a shell; null when it cannot start, fails or hangs.
    private static string? RunTool(string tool, string[] arguments)
    {
        try
        {
            var start = new ProcessStartInfo(tool)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            foreach (var argument in arguments)
                start.ArgumentList.Add(argument);
            using var process = Process.Start(start);
            if (process == null)
                return null;
            var output = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(TOOL_TIMEOUT_MS))
            {
                process.Kill();
                return null;
            }
            return process.ExitCode == 0 ? output.Result : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }
}
