using System.Diagnostics;
using Platform.Core;
using Platform.Graphics;
using Platform.Hosting;
using Platform.Input;
using Platform.Services;
using Platform.Storage;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using Texture2D = Platform.Graphics.Texture2D;

namespace Platform.Backends.Raylib;

/// <summary>
/// The real window: a resizable, high-density-aware Raylib window whose loop drives the game.
/// Escape is the back key, not a way out; the close button, like a quit signal, quits in order; F11 switches
/// borderless full screen; losing focus or minimising pauses; minimising or quitting also tells
/// the game it went to the background; a change of size is announced on the application.
/// </summary>
public sealed class RaylibHost : IDisposable
{
    private const float MAX_FRAME_TIME = 0.1f;
    private const string RENDER_PHASE = "render";

    // A capped screen drawn the same this many frames running is looked at before it is drawn again.
    private const int STILL_AFTER = 2;

    // Even a still screen is drawn again now and then, in case the window system lost its pixels.
    private const double STILL_REDRAW_SECONDS = 2.0;

    // A window shown again or resized is drawn in full for about half a second: the window system
    // may map or resize it only after the first frames were presented, and those are then lost.
    private const int SHOWN_AGAIN_FRAMES = 30;
    private readonly RaylibDisplay display = new();
    private readonly RaylibRenderer renderer;
    private double[] phaseTimes = [];
    private int renderPhase = -1;
    private int appliedFrameRate = -1;
    private bool paused;
    private bool background;
    private int screenWidth;
    private int screenHeight;
    private long lastFrameStart;
    private DrawFingerprint? fingerprint;
    private int lastSum;
    private int sameFrames;
    private int fullFrames;
    private long lastDrawn;
    private bool lastStill;
    private int stillFrames;
    private WindowGeometry? windowed;
    private FrameLog? frameLog;
    private int releaseIn;

    // Frames after the last change of size before memory is handed back: the framebuffers and
    // canvases of the old size are gone by then, and a drag of the corner has ended.
    private const int RELEASE_AFTER_RESIZE = 30;

    // The renderer's limits, asked once the context exists; the window is never made larger.
    private readonly (int Width, int Height)? drawable = GlInfo.LargestDrawable();

    private RaylibHost(int minWidth, int minHeight, string fontFolder)
    {
        RL.SetWindowMinSize(minWidth, minHeight);
        if (drawable != null)
        {
            var (largestWidth, largestHeight) = Drawable();
            RL.SetWindowMaxSize(largestWidth, largestHeight);
        }
        RL.SetExitKey(KeyboardKey.Null);
        display.MeasureDpi();
        renderer = new RaylibRenderer(fontFolder);
    }

    /// <summary>What a start that cannot open the window says first, before the reason.</summary>
    public const string OPEN_FAILED = "Cannot open a window: ";

    /// <summary>
    /// Opens the window, where and as big as <paramref name="geometry"/> says when it still fits a
    /// monitor (never below the minimum size); null, with <paramref name="problem"/> saying why for
    /// the user, when there is no display to open it on. When the native set-up fails after the
    /// checks, the process ends with code 1 after writing <see cref="OPEN_FAILED"/> and the reason.
    /// </summary>
    public static RaylibHost? Open(string title, int width, int height, int minWidth, int minHeight, string fontFolder,
        out string? problem, WindowGeometry? geometry = null)
    {
        var probe = X11Display.Probe();
        problem = probe.Problem;
        if (problem != null)
            return null;
        // Sized before it opens: a window far past the screen aborts the native set-up or draws no frame for seconds.
        var plan = WindowPlacement.Fit(geometry, probe.WorkAreas, width, height, minWidth, minHeight);
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        // Without AlwaysRun a minimised window blocks the loop, and the pause would never be seen.
        RL.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | ConfigFlags.HighDpiWindow);
        WindowSetUpWatch.Begin(OPEN_FAILED);
        RL.InitWindow(plan.Width, plan.Height, title);
        WindowSetUpWatch.End();
        if (!RL.IsWindowReady())
        {
            problem = "the window could not be created on this display. Run with --headless instead.";
            return null;
        }
        var host = new RaylibHost(minWidth, minHeight, fontFolder);
        host.Restore(plan);
        return host;
    }

    /// <summary>What the OpenGL context runs on.</summary>
    public string RendererName => GlInfo.Describe();

    /// <summary>The window's place and size now; while it fills the screen, those it will return to.</summary>
    public WindowGeometry Geometry
    {
        get
        {
            var fullScreen = RL.IsWindowState(ConfigFlags.BorderlessWindowMode);
            return fullScreen && windowed != null ? windowed with { FullScreen = true } : Windowed() with { FullScreen = fullScreen };
        }
    }

    private static WindowGeometry Windowed()
    {
        var position = RL.GetWindowPosition();
        return new WindowGeometry((int)position.X, (int)position.Y, RL.GetScreenWidth(), RL.GetScreenHeight(), false);
    }

    private void Restore(WindowPlan plan)
    {
        if (plan.Position is var (x, y))
            RL.SetWindowPosition(x, y);
        if (plan.FullScreen)
            ToggleFullScreen();
    }

    private void ToggleFullScreen()
    {
        if (!RL.IsWindowState(ConfigFlags.BorderlessWindowMode))
            windowed = Windowed();
        RL.ToggleBorderlessWindowed();
    }

    public IDisplay Display => display;

    /// <summary>Raised once, when the first frame has been presented: work that would share the cores with it can start.</summary>
    public event Action? FirstFrameDrawn;

    /// <summary>Figures of the frames run so far.</summary>
    internal FrameStats Stats { get; } = new();

    internal RaylibRenderer Renderer => renderer;

    /// <summary>Shows the texture as the window's icon.</summary>
    public unsafe void SetIcon(Texture2D icon)
    {
        // Raylib wants the top row first; the texture keeps the bottom row first.
        var rows = new Rgba32[icon.Width * icon.Height];
        var source = icon.PixelSpan;
        if (source.Length != rows.Length)
            return;
        for (var y = 0; y < icon.Height; y++)
            source.Slice((icon.Height - 1 - y) * icon.Width, icon.Width).CopyTo(rows.AsSpan(y * icon.Width, icon.Width));
        fixed (Rgba32* data = rows)
        {
            var image = new Image { Data = data, Width = icon.Width, Height = icon.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            RL.SetWindowIcon(image);
        }
    }

    /// <summary>
    /// Runs frames until the window is closed, the game quits or <paramref name="maxFrames"/> have
    /// run; then draws the final state once more into <paramref name="screenshotPath"/> if given.
    /// With <paramref name="frameLogPath"/>, each frame's times go there, one line a frame. Returns the number of frames run.
    /// </summary>
    public int Run(Game game, int? maxFrames, string? screenshotPath, string? frameLogPath = null)
    {
        Attach(game);
        using var frameLogFile = frameLogPath == null ? null : FrameLog.Open(frameLogPath, game.Log);
        frameLog = frameLogFile;
        X11ConnectionWatch.OnLost(() => EndWithoutDisplay(game));
        var frames = 0;
        while (!game.Application.IsQuitRequested && (maxFrames is not { } max || frames < max))
        {
            // The close button quits like the game's own exit, so screens can save on the way out.
            if (RL.WindowShouldClose())
                game.Application.RequestQuit("Window closed");
            if (game.Application.QuitRequest != null)
                break;
            RunFrame(game);
            frames++;
            if (frames == 1)
            {
                game.Log.Info($"First frame drawn {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:F0} ms after start");
                FirstFrameDrawn?.Invoke();
            }
        }
        game.Quit();
        if (screenshotPath != null)
            SaveScreenshot(game, screenshotPath);
        SetBackground(game, true);
        game.Log.Info(Stats.Summary());
        game.Log.Info($"Still frames, not drawn again: {stillFrames} of {Stats.Count}");
        game.Log.Info(game.Application.QuitRequest ?? "Quit");
        frameLog = null;
        return frames;
    }

    // The display is gone and the process ends when this returns: keep what needs no window.
    private void EndWithoutDisplay(Game game)
    {
        game.Log.Error("The connection to the display was lost: saving what needs no window");
        game.Quit();
        SetBackground(game, true);
        game.Preferences.Flush();
        game.Log.Info(Stats.Summary());
        game.Log.Info($"Still frames, not drawn again: {stillFrames} of {Stats.Count}");
        game.Log.Info("Quit without a display");
        game.Log.Dispose();
    }

    /// <summary>Makes the game draw through this window and reads its frame's phases for the report.</summary>
    internal void Attach(Game game)
    {
        game.Renderer = renderer;
        RaylibInput.Listen(game.Log);
        var names = game.PhaseNames.ToArray();
        phaseTimes = new double[names.Length];
        renderPhase = Array.IndexOf(names, RENDER_PHASE);
        screenWidth = RL.GetScreenWidth();
        screenHeight = RL.GetScreenHeight();
    }

    /// <summary>One frame: window events, input, the game's phases, drawing and presenting.</summary>
    internal void RunFrame(Game game)
    {
        var start = Stopwatch.GetTimestamp();
        var first = Stats.Count == 0;
        var interval = first ? 0 : Stopwatch.GetElapsedTime(lastFrameStart, start).TotalMilliseconds;
        lastFrameStart = start;
        ApplyFrameRate(game.Application.TargetFrameRate);
        PollWindow(game);
        var atlasesBefore = renderer.AtlasesRasterised;
        // Raylib times the frames it presents; after a still one the interval is the frame's time.
        var frameTime = lastStill ? (float)(interval / 1000) : RL.GetFrameTime();
        var deltaTime = first ? 0f : Math.Min(frameTime, MAX_FRAME_TIME);
        var input = RaylibInput.Read();
        RL.BeginDrawing();
        renderer.BeginFrame();
        renderer.Clear(Rgba32.Black);
        var work = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        // An uncapped loop (a benchmark) draws every frame; a capped one first looks at a screen that stood still.
        var look = game.Application.TargetFrameRate > 0 && sameFrames >= STILL_AFTER && fullFrames == 0
            && Stopwatch.GetElapsedTime(lastDrawn, start).TotalSeconds < STILL_REDRAW_SECONDS;
        fingerprint ??= new DrawFingerprint(renderer);
        fingerprint.Begin(draw: !look);
        game.FrameRenderer = fingerprint;
        game.RunFrame(deltaTime, input, phaseTimes);
        var sum = fingerprint.Sum;
        var uploads = renderer.UploadsThisFrame;
        var same = sum == lastSum && uploads == 0 && renderer.TargetsThisFrame == 0;
        lastSum = sum;
        var presentStart = Stopwatch.GetTimestamp();
        lastStill = look && same;
        if (lastStill)
        {
            stillFrames++;
            WaitStill(game.Application.TargetFrameRate, start);
        }
        else
        {
            if (look)
            {
                fingerprint.Begin(draw: true);
                game.Redraw();
            }
            RL.EndDrawing();
            lastDrawn = start;
        }
        game.FrameRenderer = null;
        sameFrames = same ? sameFrames + 1 : 0;
        if (fullFrames > 0)
            fullFrames--;
        var present = Stopwatch.GetElapsedTime(presentStart).TotalMilliseconds;
        var render = 0.0;
        for (var i = 0; i < phaseTimes.Length; i++)
        {
            if (i == renderPhase)
                render = phaseTimes[i];
            else
                work += phaseTimes[i];
        }
        var sample = new FrameSample(work, render, present, interval, uploads, renderer.AtlasesRasterised - atlasesBefore);
        Stats.Add(sample);
        frameLog?.Add(Stats.Count, start, presentStart, Stopwatch.GetTimestamp(), sample, drawn: !lastStill, changed: !same);
    }

    // A still frame presents nothing: input is still read and the frame takes its time, as a drawn one would.
    private static void WaitStill(int frameRate, long frameStart)
    {
        RL.PollInputEvents();
        var left = 1.0 / frameRate - Stopwatch.GetElapsedTime(frameStart).TotalSeconds;
        // Asleep throughout: Raylib's own wait spins through its last part.
        if (left > 0)
            Thread.Sleep(TimeSpan.FromSeconds(left));
    }

    private void ApplyFrameRate(int target)
    {
        if (target == appliedFrameRate)
            return;
        appliedFrameRate = target;
        RL.SetTargetFPS(target);
    }

    private void PollWindow(Game game)
    {
        // The last frame's stroke, from its events, so that one shorter than a frame switches too;
        // acted on here, before drawing begins.
        if (game.Input.GetKeyDown(Key.F11))
        {
            ToggleFullScreen();
            game.Log.Info("Borderless full screen switched");
        }
        var width = RL.GetScreenWidth();
        var height = RL.GetScreenHeight();
        // Compared rather than asked: after a resize from code the size changes a frame before Raylib says so.
        if (width != screenWidth || height != screenHeight)
        {
            (width, height) = KeepDrawable(game, width, height);
            screenWidth = width;
            screenHeight = height;
            fullFrames = SHOWN_AGAIN_FRAMES;
            display.MeasureDpi();
            releaseIn = RELEASE_AFTER_RESIZE;
            game.Log.Info($"Screen resized to {width} x {height}");
            using (game.Enter())
                game.Application.RaiseScreenResized(width, height);
        }
        if (releaseIn > 0 && --releaseIn == 0)
        {
            // The glyphs of the old size too: every text shown has been drawn at the new one by now.
            renderer.DropAtlasesUnusedFor(RELEASE_AFTER_RESIZE);
            MemoryRelease.Collect();
        }
        var minimised = RL.IsWindowMinimized();
        SetBackground(game, minimised);
        var nowPaused = minimised || !RL.IsWindowFocused();
        if (nowPaused == paused)
            return;
        // Shown again or brought forward: drawn in full, whatever the window system kept.
        fullFrames = SHOWN_AGAIN_FRAMES;
        paused = nowPaused;
        game.Log.Info(paused ? "Application paused" : "Application resumed");
        game.Pause(paused);
    }

    // A size asked for from outside past what the renderer draws, or past every monitor together,
    // is brought back at once: such frames would be cut off, or take seconds each.
    private (int Width, int Height) KeepDrawable(Game game, int width, int height)
    {
        var (largestWidth, largestHeight) = LargestWindow();
        if (width <= largestWidth && height <= largestHeight)
            return (width, height);
        var kept = (Width: Math.Min(width, largestWidth), Height: Math.Min(height, largestHeight));
        RL.SetWindowSize(kept.Width, kept.Height);
        game.Log.Warning($"Window size {width} x {height} is more than can be drawn; kept to {kept.Width} x {kept.Height}");
        return kept;
    }

    private (int Width, int Height) LargestWindow()
    {
        var (left, top, right, bottom) = (long.MaxValue, long.MaxValue, long.MinValue, long.MinValue);
        for (var monitor = 0; monitor < RL.GetMonitorCount(); monitor++)
        {
            var origin = RL.GetMonitorPosition(monitor);
            left = Math.Min(left, (long)origin.X);
            top = Math.Min(top, (long)origin.Y);
            right = Math.Max(right, (long)origin.X + RL.GetMonitorWidth(monitor));
            bottom = Math.Max(bottom, (long)origin.Y + RL.GetMonitorHeight(monitor));
        }
        var (drawableWidth, drawableHeight) = Drawable();
        return right > left && bottom > top
            ? (Math.Min(drawableWidth, (int)(right - left)), Math.Min(drawableHeight, (int)(bottom - top)))
            : (drawableWidth, drawableHeight);
    }

    // The renderer's limits in screen points; they are framebuffer pixels, more of them on a dense screen.
    private (int Width, int Height) Drawable()
    {
        if (drawable is not var (width, height))
            return (int.MaxValue, int.MaxValue);
        var scale = Math.Max(1f, RL.GetWindowScaleDPI().X);
        return ((int)(width / scale), (int)(height / scale));
    }

    private void SetBackground(Game game, bool value)
    {
        if (value == background)
            return;
        background = value;
        game.Log.Info(value ? "Application went to the background" : "Application came back");
        using (game.Enter())
            game.Application.RaiseWentToBackground(value);
    }

    private unsafe void SaveScreenshot(Game game, string path)
    {
        renderer.FinishAtlases();
        RL.BeginDrawing();
        renderer.BeginFrame();
        renderer.Clear(Rgba32.Black);
        game.Redraw();
        // Raylib batches draw calls until the frame ends; push them out before reading pixels back.
        Rlgl.DrawRenderBatchActive();
        // The framebuffer's own size: Raylib's screen capture scales by the density and pads the image.
        var width = RL.GetRenderWidth();
        var height = RL.GetRenderHeight();
        var pixels = Rlgl.ReadScreenPixels(width, height);
        RL.EndDrawing();
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder != null)
                Directory.CreateDirectory(folder);
            var image = new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            if (RL.ExportImage(image, path))
                game.Log.Info($"Screenshot saved: {path}");
            else
                game.Log.Error($"Screenshot not saved: {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            game.Log.Error($"Screenshot not saved: {path}: {e.Message}");
        }
        finally
        {
            RL.MemFree(pixels);
        }
    }

    public void Dispose()
    {
        renderer.Dispose();
        RL.CloseWindow();
    }
}
