using System.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace FrameBench;

/// <summary>
/// The reference for the game's frames: a bare Raylib window of the game's size, capped at 60 fps
/// as the game is, drawing the workload (300 quads, 2,000 glyphs), then one full-window texture,
/// then the start screen's clouds alone and the start screen's whole draws (with their process
/// CPU, all threads). Prints each loop's frame intervals as the scenario script reads them.
/// </summary>
internal static unsafe class BareReference
{
    private const int WIDTH = 1024;
    private const int HEIGHT = 768;
    private const int FRAME_RATE = 60;

    public static int Run(double seconds, string fontPath, string boldFontPath)
    {
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetConfigFlags(ConfigFlags.ResizableWindow);
        RL.InitWindow(WIDTH, HEIGHT, "Frame bench reference");
        if (!RL.IsWindowReady())
        {
            Console.Error.WriteLine("No window (run under xvfb-run)");
            return 2;
        }
        RL.SetTargetFPS(FRAME_RATE);
        var work = new Workload();
        using (var bare = new BareLoop(work, fontPath, Platform.Backends.Raylib.FontCache.Codepoints()))
            Print("bare loop, 300 quads and 2,000 glyphs", Intervals(seconds / 2, () => bare.Frame()));
        var pixels = new Color[WIDTH * HEIGHT];
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = new Color((byte)(i % 251), (byte)(i / WIDTH % 253), (byte)200, (byte)255);
        Texture2D texture;
        fixed (Color* data = pixels)
            texture = RL.LoadTextureFromImage(new Image { Data = data, Width = WIDTH, Height = HEIGHT, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        Print("bare loop, one 1024 x 768 texture", Intervals(seconds / 2, () =>
        {
            RL.BeginDrawing();
            RL.ClearBackground(Color.Black);
            RL.DrawTexture(texture, 0, 0, Color.White);
            RL.EndDrawing();
        }));
        RL.UnloadTexture(texture);
        foreach (var cloudsOnly in new[] { true, false })
        {
            using var start = new BareStartScreen(cloudsOnly, boldFontPath, Platform.Backends.Raylib.FontCache.Codepoints());
            var cpu = Process.GetCurrentProcess().TotalProcessorTime;
            var wall = Stopwatch.GetTimestamp();
            var intervals = Intervals(seconds / 2, start.Frame);
            var cores = (Process.GetCurrentProcess().TotalProcessorTime - cpu).TotalSeconds / Stopwatch.GetElapsedTime(wall).TotalSeconds;
            Print(cloudsOnly ? "bare loop, the start screen's three clouds" : "bare loop, the start screen's draws", intervals, $", process CPU {cores:F3} cores");
        }
        RL.CloseWindow();
        return 0;
    }

    // Intervals from one frame's start to the next, the first second left out.
    private static List<double> Intervals(double seconds, Action frame)
    {
        var intervals = new List<double>();
        var begun = Stopwatch.GetTimestamp();
        var last = begun;
        while (Stopwatch.GetElapsedTime(begun).TotalSeconds < seconds + 1)
        {
            frame();
            var now = Stopwatch.GetTimestamp();
            if (Stopwatch.GetElapsedTime(begun, last).TotalSeconds >= 1)
                intervals.Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
            last = now;
        }
        return intervals;
    }

    private static void Print(string what, List<double> intervals, string more = "") =>
        Console.WriteLine($"{what}: {intervals.Count} frames, {Program.Figures(intervals)}, {intervals.Count(i => i > 33)} over 33 ms{more}");
}
