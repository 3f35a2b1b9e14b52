/*
 * Chooses a mode from the arguments, opens the window and game it needs, and prints timings or
 * check results. The full measurement goes through Measure, which builds the workload scene and
 * hands the same game on to the idle, draw call, capture and canvas measurements in turn. These
 * switch scene objects off and on, so their order matters: each starts from the scene the one
 * before left behind. Times are gathered in lists and reported as medians through Percentile.
 */
using System.Diagnostics;
using System.Numerics;
using Platform.Backends.Raylib;
using Platform.Core;
using Platform.Graphics;
using Platform.Hosting;
using Platform.Services;
using Platform.UI;
using RL = Raylib_cs.Raylib;

namespace FrameBench;

/// <summary>
/// Opens a 1280 × 800 window and measures frames of the workload drawn through the platform and
/// through bare Raylib, in the same run, then a window popping in and out; "window" measures only
/// that, "check" instead reads back known drawings.
/// "bare SECONDS" runs only the reference loops the game's scenarios are compared with (game-session.py).
/// Run under a virtual display: xvfb-run -a -s "-screen 0 1280x800x24" dotnet FrameBench.dll [window | check | shot FILE.png | bare SECONDS]
/// </summary>
internal static class Program
{
    /// <summary>
    /// Frames run before counting starts, so that first-use costs such as compilation and texture
    /// uploads stay out of the figures.
    /// </summary>
    private const int WARM_UP = 60;
    private const int FRAMES = 200;
    private const int ROUNDS = 3;
    private const int CAPTURES = 30;

    private static int Main(string[] args)
    {
        var fonts = Path.Combine(AppContext.BaseDirectory, "Fonts");
        // Handled before the host opens because the reference loops create a window of their own.
        // The pattern matches exactly two arguments, and the invariant culture reads 2.5 with a
        // point on any machine.
        if (args is ["bare", var seconds])
            return BareReference.Run(double.Parse(seconds, System.Globalization.CultureInfo.InvariantCulture), Path.Combine(fonts, "OpenSans-Regular.ttf"),
                Path.Combine(fonts, "OpenSans-Bold.ttf"));
        using var host = RaylibHost.Open("Frame bench", Workload.WIDTH, Workload.HEIGHT, 640, 480, fonts, out var problem);
        if (host == null)
        {
            Console.Error.WriteLine($"No window: {problem} (run under xvfb-run)");
            return 2;
        }
        // A new, empty directory per run, so no earlier data is found and none.pak does not exist.
        // The game is declared inside the try block and so is disposed before the finally block
        // deletes the directory.
        var data = Directory.CreateTempSubdirectory("framebench");
        try
        {
            using var game = Game.Create(new GameSetup
            {
                Display = host.Display,
                Paths = new DataPaths(data.FullName, data.FullName),
                PackagePath = Path.Combine(data.FullName, "none.pak"),
                ReferenceScreen = new(1024, 768),
                LogToConsole = false,
            });
            host.Attach(game);
            game.Application.TargetFrameRate = 0;
            // The number of failed checks becomes exit code 0 or 1, so a script can tell the
            // outcome.
            if (args.Contains("check"))
                return new RenderChecks(host.Renderer).Run() == 0 ? 0 : 1;
            // Counts only when another argument follows, which is taken as the PNG's path.
            if (Array.IndexOf(args, "shot") is var at and >= 0 && at + 1 < args.Length)
            {
                Shot(host, game, args[at + 1]);
                return 0;
            }
            if (args.Contains("window"))
            {
                WindowPop.Measure(host, game, PlatformScene.Build(game, new Workload(), withContent: false), fonts);
                return 0;
            }
            Measure(host, game, Path.Combine(fonts, "OpenSans-Regular.ttf"));
            // Measure does not return its camera, so it is looked up among the root objects. By
            // now the workload's objects are switched off and the canvas from MeasureCanvasUpload
            // is still shown.
            WindowPop.Measure(host, game, camera: game.ActiveScene.RootObjects.Select(o => o.GetComponent<Camera>()).First(c => c != null)!, fonts);
            return 0;
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    // The platform's frame of the workload as a PNG, to look at.
    private static unsafe void Shot(RaylibHost host, Game game, string path)
    {
        PlatformScene.Build(game, new Workload(), withContent: true);
        for (var i = 0; i < 3; i++)
            host.RunFrame(game);
        // The last frame is drawn by hand rather than by RunFrame, because the pixels have to be
        // read after drawing but before EndDrawing swaps the buffers.
        RL.BeginDrawing();
        host.Renderer.BeginFrame();
        game.Redraw();
        // Raylib queues draws in a batch; without this flush, those still queued would be missing
        // from the pixels.
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        var pixels = Raylib_cs.Rlgl.ReadScreenPixels(Workload.WIDTH, Workload.HEIGHT);
        RL.EndDrawing();
        // The image only points at the pixels read back, so they are freed once, after the export.
        var image = new Raylib_cs.Image { Data = pixels, Width = Workload.WIDTH, Height = Workload.HEIGHT, Mipmaps = 1, Format = Raylib_cs.PixelFormat.UncompressedR8G8B8A8 };
        RL.ExportImage(image, path);
        RL.MemFree(pixels);
    }

    private static void Measure(RaylibHost host, Game game, string fontPath)
    {
        var work = new Workload();
        var camera = PlatformScene.Build(game, work, withContent: true);
        using var bare = new BareLoop(work, fontPath, Platform.Backends.Raylib.FontCache.Codepoints());
        // Both loops warm up in turn, so neither enters the first round cold.
        for (var i = 0; i < WARM_UP; i++)
        {
            host.RunFrame(game);
            bare.Frame();
        }
        var ours = new List<double>();
        var ownWork = new List<double>();
        var submit = new List<double>();
        var present = new List<double>();
        var uploads = new List<double>();
        var baseline = new List<double>();
        long ourBytes = 0, bareBytes = 0;
        // Platform and bare frames alternate in blocks of 200, so a slow drift of the machine
        // falls on both sides of the ratio.
        for (var round = 0; round < ROUNDS; round++)
        {
            // This counter covers the current thread alone; allocations made on other threads do
            // not show in the figures.
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < FRAMES; i++)
            {
                var start = Stopwatch.GetTimestamp();
                host.RunFrame(game);
                ours.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                // Stats.Last describes the frame just run, so it has to be read before the next
                // RunFrame.
                var last = host.Stats.Last;
                ownWork.Add(last.Work);
                submit.Add(last.Render);
                present.Add(last.Present);
                uploads.Add(last.Uploads);
            }
            ourBytes += GC.GetAllocatedBytesForCurrentThread() - before;
            before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < FRAMES; i++)
                baseline.Add(bare.Frame());
            bareBytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        // 200 frames in 3 rounds make 600 per side, the divisor for the allocated bytes below.
        var frames = FRAMES * ROUNDS;
        Console.WriteLine($"Workload: {Workload.SPRITES} images of {Workload.SPRITE_SIZE} px, {work.Glyphs} glyphs in 4 sizes, {Workload.WIDTH} x {Workload.HEIGHT}, {frames} frames each, medians");
        Console.WriteLine($"  platform frame          {Median(ours):F2} ms (p95 {Percentile(ours, 0.95):F2})");
        Console.WriteLine($"  bare Raylib frame       {Median(baseline):F2} ms (p95 {Percentile(baseline, 0.95):F2})");
        Console.WriteLine($"  ratio                   {Median(ours) / Median(baseline):F2}x");
        Console.WriteLine($"  own work before drawing {Median(ownWork):F3} ms (input and every phase but the render)");
        Console.WriteLine($"  render phase submit     {Median(submit):F3} ms (scene walk and batch submission)");
        Console.WriteLine($"  present                 {Median(present):F2} ms (batch drawn, buffers swapped)");
        Console.WriteLine($"  uploads per frame       {Median(uploads):F0}");
        Console.WriteLine($"  allocated per frame     platform {ourBytes / (double)frames:F0} B, bare Raylib {bareBytes / (double)frames:F0} B");
        MeasureIdle(host, game);
        MeasureDrawCalls(host.Renderer, work);
        MeasureCapture(host, game, camera);
        MeasureCanvasUpload(host, game, camera);
    }

    // A frame of the loop alone: nothing but the camera, so what it allocates is the loop's own.
    private static void MeasureIdle(RaylibHost host, Game game)
    {
        // A copied list of the objects without a camera, so that the same ones can be switched on
        // again afterwards.
        var objects = game.ActiveScene.RootObjects.Where(o => o.GetComponent<Camera>() == null).ToList();
        foreach (var obj in objects)
            obj.SetActive(false);
        // The frames right after the switch are left out, so the cost of deactivating the objects
        // is not taken for the loop's own.
        for (var i = 0; i < WARM_UP; i++)
            host.RunFrame(game);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < FRAMES; i++)
            host.RunFrame(game);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"  allocated per frame, camera only: {bytes / (double)FRAMES:F0} B");
        // The capture measurement later needs the workload visible, so it is restored here and two
        // uncounted frames are run with it.
        foreach (var obj in objects)
            obj.SetActive(true);
        for (var i = 0; i < 2; i++)
            host.RunFrame(game);
    }

    // The workload's draws straight through the drawing interface, without the scene around them.
    private static void MeasureDrawCalls(RaylibRenderer renderer, Workload work)
    {
        var images = new Texture2D[work.Images.Length];
        for (var i = 0; i < images.Length; i++)
        {
            images[i] = new Texture2D(Workload.SPRITE_SIZE, Workload.SPRITE_SIZE);
            images[i].SetPixels(work.Images[i]);
        }
        long bytes = 0;
        // Frames 0 to 59 are drawn but not counted; the 200 from 60 on add to the bytes.
        for (var frame = 0; frame < WARM_UP + FRAMES; frame++)
        {
            RL.BeginDrawing();
            renderer.BeginFrame();
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < Workload.SPRITES; i++)
            {
                // A 64 by 64 rectangle around the centre: a centre of (100, 100) spans 68 to 132
                // on both axes. The sprites' rotations are left out here.
                var rect = new Rect(work.SpriteCentres[i].X - 32, work.SpriteCentres[i].Y - 32, 64, 64);
                renderer.DrawQuad(images[Workload.ImageOf(i)], Quad.FromRect(rect, new Rect(0, 0, 1, 1)), Rgba32.White);
            }
            for (var i = 0; i < work.Lines.Length; i++)
                renderer.DrawText(work.Lines[i], FontStyle.Regular, work.LineSizes[i], work.LineOrigins[i], 0f, Rgba32.White);
            // Taken before EndDrawing, so presenting the frame adds nothing to the draw calls'
            // bytes.
            if (frame >= WARM_UP)
                bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            RL.EndDrawing();
        }
        Console.WriteLine($"  allocated per frame by the draw calls alone: {bytes / (double)FRAMES:F0} B");
    }

    /// <summary>
    /// Times four kinds of capture in every pass, so they share the same conditions: the empty
    /// scene, a full-colour target, a new 16-bit target and a reused one. An ordinary frame is run
    /// after each switch of the objects, before the capture that depends on it.
    /// </summary>
    private static void MeasureCapture(RaylibHost host, Game game, Camera camera)
    {
        var renderer = host.Renderer;
        var fresh = new List<double>();
        var reused = new List<double>();
        var kept = new RenderTexture(Workload.WIDTH, Workload.HEIGHT, RenderTextureFormat.Rgb565);
        var full = new RenderTexture(Workload.WIDTH, Workload.HEIGHT, RenderTextureFormat.Rgba32);
        var fullColour = new List<double>();
        var empty = new List<double>();
        var objects = game.ActiveScene.RootObjects.Where(o => o.GetComponent<Camera>() == null).ToList();
        for (var i = 0; i < CAPTURES; i++)
        {
            foreach (var obj in objects)
                obj.SetActive(false);
            host.RunFrame(game);
            // Also gives the kept target its first use, so the reused timing further down never
            // includes it.
            empty.Add(Capture(renderer, camera, kept));
            foreach (var obj in objects)
                obj.SetActive(true);
            host.RunFrame(game);
            fullColour.Add(Capture(renderer, camera, full));
            // Constructed outside the timed part; the figure holds whatever the renderer has to do
            // when it first draws into the target.
            var target = new RenderTexture(Workload.WIDTH, Workload.HEIGHT, RenderTextureFormat.Rgb565);
            fresh.Add(Capture(renderer, camera, target));
            target.Destroy();
            // Lets the renderer drop the destroyed target now, so the 30 passes do not pile up
            // targets of window size.
            renderer.ReleaseUnused();
            reused.Add(Capture(renderer, camera, kept));
            host.RunFrame(game);
        }
        Console.WriteLine($"Capture of the workload's screen into a {Workload.WIDTH} x {Workload.HEIGHT} target ({kept.Format}), to a one-pixel read-back, medians of {CAPTURES}");
        Console.WriteLine($"  new target each time    {Median(fresh):F2} ms");
        Console.WriteLine($"  target reused           {Median(reused):F2} ms");
        Console.WriteLine($"  RGBA target reused      {Median(fullColour):F2} ms");
        Console.WriteLine($"  nothing but the clear   {Median(empty):F2} ms");
        kept.Destroy();
        full.Destroy();
    }

    /// <summary>
    /// Returns the milliseconds from setting the target to having one of its pixels back. The
    /// drawing frame is opened before the clock starts and closed after it stops, so the swap is
    /// not counted.
    /// </summary>
    private static double Capture(RaylibRenderer renderer, Camera camera, RenderTexture target)
    {
        RL.BeginDrawing();
        renderer.BeginFrame();
        var start = Stopwatch.GetTimestamp();
        camera.TargetTexture = target;
        camera.Render();
        // Cleared again so that later frames of this camera go to the window.
        camera.TargetTexture = null;
        // Reading a pixel makes the processor wait until the graphics work for it is done; without
        // it the time would cover little more than queueing the commands.
        renderer.ReadPixel(target, 0, 0);
        var elapsed = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        RL.EndDrawing();
        return elapsed;
    }

    // A 1024 × 768 canvas changed every frame: one upload per frame, straight from its pixels.
    private static void MeasureCanvasUpload(RaylibHost host, Game game, Camera camera)
    {
        var canvas = new Texture2D(1024, 768);
        game.Build(() =>
        {
            var obj = game.ActiveScene.CreateObject("Canvas");
            obj.Transform.LocalPosition = new Vector3(Workload.WIDTH / 2f, Workload.HEIGHT / 2f, 0);
            obj.AddComponent<SpriteRenderer>().Sprite = Sprite.Create(canvas, pixelsPerUnit: 1f);
        });
        var still = new List<double>();
        var changing = new List<double>();
        var uploads = new List<double>();
        for (var i = 0; i < WARM_UP; i++)
            host.RunFrame(game);
        // Each pass times one frame with the canvas untouched and one after a change, so the
        // difference between the medians is the cost of the change.
        for (var i = 0; i < FRAMES; i++)
        {
            var start = Stopwatch.GetTimestamp();
            host.RunFrame(game);
            still.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            // Pass i writes pixel i, which stays within the first row as 200 is less than 1024.
            // Apply must follow the write for the next frame to take up the new pixels.
            canvas.PixelSpan[i] = new Rgba32(255, 0, 0, 255);
            canvas.Apply();
            start = Stopwatch.GetTimestamp();
            host.RunFrame(game);
            changing.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            uploads.Add(host.Stats.Last.Uploads);
        }
        Console.WriteLine($"Workload plus a 1024 x 768 canvas, medians of {FRAMES}");
        Console.WriteLine($"  canvas unchanged        {Median(still):F2} ms");
        Console.WriteLine($"  canvas changed          {Median(changing):F2} ms, {Median(uploads):F0} upload per frame");
        // A picture screen behind a window: the canvas alone, without the workload's text and discs.
        foreach (var obj in game.ActiveScene.RootObjects.Where(o => o.Name != "Canvas" && o.GetComponent<Camera>() == null).ToList())
            obj.SetActive(false);
        // One uncounted frame with just the canvas and camera active, before the captures are
        // timed. The other objects are not switched on again.
        host.RunFrame(game);
        var target = new RenderTexture(Workload.WIDTH, Workload.HEIGHT, RenderTextureFormat.Rgb565);
        var captures = new List<double>();
        for (var i = 0; i < CAPTURES; i++)
        {
            captures.Add(Capture(host.Renderer, camera, target));
            host.RunFrame(game);
        }
        Console.WriteLine($"  capture of the canvas alone ({target.Format}) {Median(captures):F2} ms");
        target.Destroy();
    }

    private static double Median(List<double> values) => Percentile(values, 0.5);

    /// <summary>Median, 99th percentile and longest of a list of frame times.</summary>
    internal static string Figures(List<double> frames) =>
        $"p50 {Median(frames):F2} ms, p99 {Percentile(frames, 0.99):F2} ms, max {frames.Max():F2} ms";

    /// <summary>
    /// Sorts a copy and takes the nearest rank without interpolating: for 600 values, p 0.95 gives
    /// 569.05 and so index 569. Halves round to the even index, so the median of 30 values is at
    /// 14.5, taken as 14. The list must not be empty, or the index falls outside the array.
    /// </summary>
    private static double Percentile(List<double> values, double p)
    {
        var sorted = values.Order().ToArray();
        return sorted[(int)Math.Round(p * (sorted.Length - 1))];
    }
}
