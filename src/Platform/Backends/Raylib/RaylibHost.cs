using System.Diagnostics;
using Platform.Core;
using Platform.Graphics;
using Platform.Services;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using Texture2D = Platform.Graphics.Texture2D;

namespace Platform.Backends.Raylib;

/// <summary>
/// The real window: a resizable Raylib window whose loop drives the game. Escape is the back
/// key, not a way out; the close button quits in order; losing focus or minimising pauses.
/// </summary>
public sealed class RaylibHost : IDisposable
{
    private const float MAX_FRAME_TIME = 0.1f;
    private readonly RaylibDisplay display = new();
    private readonly RaylibRenderer renderer;
    private int appliedFrameRate = -1;
    private bool paused;

    private RaylibHost(int minWidth, int minHeight, string fontFolder)
    {
        RL.SetWindowMinSize(minWidth, minHeight);
        RL.SetExitKey(KeyboardKey.Null);
        display.MeasureDpi();
        renderer = new RaylibRenderer(fontFolder);
    }

    /// <summary>Opens the window; null when there is no display to open it on.</summary>
    public static RaylibHost? Open(string title, int width, int height, int minWidth, int minHeight, string fontFolder)
    {
        if (!X11Display.IsAvailable())
            return null;
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        // Without AlwaysRun a minimised window blocks the loop, and the pause would never be seen.
        RL.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
        RL.InitWindow(width, height, title);
        return RL.IsWindowReady() ? new RaylibHost(minWidth, minHeight, fontFolder) : null;
    }

    public IDisplay Display => display;

    /// <summary>Shows the texture as the window's icon.</summary>
    public unsafe void SetIcon(Texture2D icon)
    {
        // Raylib wants the top row first; the texture keeps the bottom row first.
        var rows = new Rgba32[icon.Width * icon.Height];
        var source = icon.PixelSpan;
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
    /// Returns the number of frames run.
    /// </summary>
    public int Run(Game game, int? maxFrames, string? screenshotPath)
    {
        game.Renderer = renderer;
        var stats = new FrameStats();
        var frames = 0;
        var work = new Stopwatch();
        while (!RL.WindowShouldClose() && !game.Application.IsQuitRequested && (maxFrames is not { } max || frames < max))
        {
            ApplyFrameRate(game.Application.TargetFrameRate);
            PollPause(game);
            var deltaTime = frames == 0 ? 0f : Math.Min(RL.GetFrameTime(), MAX_FRAME_TIME);
            work.Restart();
            var input = RaylibInput.Read();
            RL.BeginDrawing();
            renderer.Clear(Rgba32.Black);
            game.RunFrame(deltaTime, input);
            work.Stop();
            RL.EndDrawing();
            frames++;
            stats.Add(work.Elapsed.TotalMilliseconds, RL.GetFrameTime() * 1000.0);
            if (frames == 1)
                game.Log.Info($"First frame drawn {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:F0} ms after start");
        }
        if (screenshotPath != null)
            SaveScreenshot(game, screenshotPath);
        game.Log.Info(stats.Summary(frames));
        game.Log.Info(RL.WindowShouldClose() ? "Window closed" : "Quit");
        return frames;
    }

    private void ApplyFrameRate(int target)
    {
        if (target == appliedFrameRate)
            return;
        appliedFrameRate = target;
        RL.SetTargetFPS(target);
    }

    private void PollPause(Game game)
    {
        var nowPaused = RL.IsWindowMinimized() || !RL.IsWindowFocused();
        if (nowPaused == paused)
            return;
        paused = nowPaused;
        game.Log.Info(paused ? "Application paused" : "Application resumed");
        game.Pause(paused);
    }

    private void SaveScreenshot(Game game, string path)
    {
        RL.BeginDrawing();
        renderer.Clear(Rgba32.Black);
        game.Redraw();
        // Raylib batches draw calls until the frame ends; push them out before reading pixels back.
        Rlgl.DrawRenderBatchActive();
        var image = RL.LoadImageFromScreen();
        RL.EndDrawing();
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder != null)
                Directory.CreateDirectory(folder);
            if (RL.ExportImage(image, path))
                game.Log.Info($"Screenshot saved: {path}");
            else
                game.Log.Error($"Screenshot not saved: {path}");
        }
        catch (IOException e)
        {
            game.Log.Error($"Screenshot not saved: {path}: {e.Message}");
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        renderer.Dispose();
        RL.CloseWindow();
    }
}
