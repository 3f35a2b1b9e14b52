using System.Diagnostics;
using Platform.Core;

namespace Platform.Services;

/// <summary>Application services: frame pacing requests, the screen, language, links, quitting, random numbers.</summary>
public sealed class Application
{
    private readonly IDisplay display;
    private readonly Log log;
    private readonly Random random;

    public Application(IDisplay display, DataPaths paths, string packagePath, SystemLanguage systemLanguage, Log log, int? randomSeed = null)
    {
        this.display = display;
        this.log = log;
        Paths = paths;
        PackagePath = packagePath;
        SystemLanguage = systemLanguage;
        random = randomSeed is { } seed ? new Random(seed) : new Random();
    }

    /// <summary>Frames per second the loop aims for; the backend reads it every frame.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>
    /// Frames between buffer swaps; 0 switches vertical sync off. The window is created without
    /// vertical sync and paced by <see cref="TargetFrameRate"/>; other values are kept but not applied.
    /// </summary>
    public int VSyncCount { get; set; }

    public int ScreenWidth => display.Width;
    public int ScreenHeight => display.Height;
    public float Dpi => display.Dpi;
    public SystemLanguage SystemLanguage { get; }
    public DataPaths Paths { get; }

    /// <summary>Absolute path of the private data folder.</summary>
    public string PersistentDataPath => Paths.DataFolder;

    /// <summary>Absolute path of the read-only content archive.</summary>
    public string PackagePath { get; }

    public bool IsQuitRequested { get; private set; }

    // Written by a signal's handler on its own thread, read by the loop.
    private string? quitRequest;

    /// <summary>
    /// Asks, from any thread, for the quit in order that the window's close button makes: the loop
    /// ends before its next frame and then quits on the main thread. The first reason is kept.
    /// </summary>
    public void RequestQuit(string reason) => Interlocked.CompareExchange(ref quitRequest, reason, null);

    /// <summary>The reason given to <see cref="RequestQuit"/>, or null while nothing asked.</summary>
    public string? QuitRequest => Volatile.Read(ref quitRequest);

    /// <summary>
    /// Raised by the backend after the screen changed size, with the new width and height in pixels.
    /// Backends raise their events inside the game's scope.
    /// </summary>
    public event Action<int, int>? ScreenResized;

    /// <summary>
    /// Raised by the backend with true when the application goes to the background (minimised, or
    /// quitting) and with false when it comes back. Unlike the pause, losing focus does not count.
    /// </summary>
    public event Action<bool>? WentToBackground;

    /// <summary>For backends only: tells the game the screen is now <paramref name="width"/> by <paramref name="height"/> pixels.</summary>
    public void RaiseScreenResized(int width, int height) => Raise(ScreenResized, h => h(width, height), nameof(ScreenResized));

    /// <summary>For backends only: tells the game it went to the background, or came back from it.</summary>
    public void RaiseWentToBackground(bool background) => Raise(WentToBackground, h => h(background), nameof(WentToBackground));

    // A failing handler is logged; it must not take the frame loop down with it.
    private void Raise<T>(T? handlers, Action<T> invoke, string name) where T : Delegate
    {
        if (handlers == null)
            return;
        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                invoke((T)handler);
            }
            catch (Exception e)
            {
                log.Error($"{name} handler failed: {e}");
            }
        }
    }

    /// <summary>Raised once, by the first <see cref="Quit"/>, so that the game can save before the loop ends.</summary>
    public event Action? Quitting;

    /// <summary>Program that opens an address; it gets the address as its one argument, without a shell.</summary>
    public string Opener { get; set; } = "xdg-open";

    /// <summary>The one folder whose files <see cref="OpenUrl"/> may open by a file address; none when null.</summary>
    public string? OpenableFolder { get; set; }

    /// <summary>Asks the loop to end after the current frame; the first call raises <see cref="Quitting"/>.</summary>
    public void Quit()
    {
        if (IsQuitRequested)
            return;
        IsQuitRequested = true;
        Raise(Quitting, h => h(), nameof(Quitting));
    }

    /// <summary>A whole number from <paramref name="min"/> up to, but not including, <paramref name="max"/>.</summary>
    public int RandomRange(int min, int max) => max <= min ? min : random.Next(min, max);

    /// <summary>
    /// Opens a web or mail address, or a file of <see cref="OpenableFolder"/>, in the user's browser;
    /// anything else is refused.
    /// </summary>
    public bool OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || !IsOpenable(uri))
        {
            log.Error($"Refused to open address: {url}");
            return false;
        }
        try
        {
            // An argument list, never a shell line: the address cannot become a command.
            var start = new ProcessStartInfo(Opener) { UseShellExecute = false };
            start.ArgumentList.Add(uri.AbsoluteUri);
            using var process = Process.Start(start);
            return process != null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.Error($"Cannot open address {url}: {e.Message}");
            return false;
        }
    }

    private bool IsOpenable(Uri uri)
    {
        if (uri.Scheme is "http" or "https" or "mailto")
            return true;
        if (!uri.IsFile || OpenableFolder == null)
            return false;
        var folder = Path.GetFullPath(OpenableFolder).TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar;
        var file = Path.GetFullPath(uri.LocalPath);
        return file.StartsWith(folder, StringComparison.Ordinal) && File.Exists(file);
    }
}
