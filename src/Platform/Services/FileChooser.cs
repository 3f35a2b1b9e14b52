using System.ComponentModel;
using System.Diagnostics;

namespace Platform.Services;

/// <summary>
/// The desktop's dialog for choosing one image file to open: the desktop portal's over the session
/// bus where one answers, else zenity, else kdialog, whichever is installed. The dialog runs as
/// its own program; the caller waits for it off the frame.
/// </summary>
public static class FileChooser
{
    /// <summary>What the chooser answered: a path, nothing when the user cancelled, or that there is no chooser.</summary>
    public readonly record struct Choice(bool Available, string? Path);

    private static readonly string[] IMAGE_PATTERNS = ["*.png", "*.jpg", "*.jpeg", "*.webp", "*.bmp", "*.gif", "*.PNG", "*.JPG", "*.JPEG", "*.WEBP", "*.BMP", "*.GIF"];

    /// <summary>Whether a chooser may open: a session bus for the portal, or a chooser program on the search path.</summary>
    public static bool IsAvailable => PortalFileChooser.MayBeAvailable || Program() != null;

    /// <summary>Asks for one image file, titled <paramref name="title"/>; blocks until the dialog closes.</summary>
    public static Choice ChooseImage(string title)
    {
        if (PortalFileChooser.MayBeAvailable && PortalFileChooser.Choose(title, IMAGE_PATTERNS) is { } answered)
            return answered;
        if (Program() is not { } program)
            return new Choice(false, null);
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in Path.GetFileName(program) == "zenity"
            ? ["--file-selection", "--title=" + title, "--file-filter=" + string.Join(' ', IMAGE_PATTERNS)]
            : new[] { "--getopenfilename", Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), string.Join(' ', IMAGE_PATTERNS), "--title", title })
            start.ArgumentList.Add(argument);
        try
        {
            using var process = Process.Start(start);
            if (process == null)
                return new Choice(false, null);
            // Read aside: a chatty dialog would otherwise fill the pipe and never close.
            _ = process.StandardError.ReadToEndAsync();
            var output = process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            var path = output.Trim();
            return new Choice(true, process.ExitCode == 0 && path.Length > 0 ? path : null);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            return new Choice(false, null);
        }
    }

    private static string? Program() => FindProgram("zenity") ?? FindProgram("kdialog");

    /// <summary>The program's full path on the search path, or null.</summary>
    internal static string? FindProgram(string name)
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries))
            if (File.Exists(Path.Combine(folder, name)))
                return Path.Combine(folder, name);
        return null;
    }
}
