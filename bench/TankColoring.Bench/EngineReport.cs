/*
 * Prints timings, allocations and memory of the paint engine. Print drives one shared fixture
 * through areas, taps, load and save, and screen visits, in an order that matters: Areas reloads
 * the picture it disturbed, and Visits destroys the fixture's controller, so it comes after the
 * rest. Cold then starts this program again as a child process and reads back the line of four
 * numbers that PrintCold writes there.
 */
using System.Diagnostics;
using System.IO.Compression;
using Platform.Core;
using Platform.Graphics;
using TankColoring.Engine;

namespace TankColoring.Bench;

/// <summary>
/// The engine's figures in one quick run, each beside the reference it is judged against, both
/// measured here and now: medians of many runs after a warm-up. "cold" figures come from fresh
/// processes of this program. Run with: dotnet run -c Release -- engine
/// </summary>
public static class EngineReport
{
    private const int RUNS = 31;
    private static readonly Rgba32[] COLORS = [new(200, 30, 30, 255), new(30, 200, 30, 255), new(30, 30, 200, 255)];

    public static void Print()
    {
        using var fixture = new PaintFixture();
        var source = new Rgba32[PaintController.CANVAS_PIXELS];
        var target = new Rgba32[PaintController.CANVAS_PIXELS];
        var copy = Median(() => Array.Copy(source, target, source.Length));
        Console.WriteLine($"copy 3 MiB (reference): {copy:F3} ms");
        Areas(fixture);
        Taps(fixture, copy);
        LoadAndSave(fixture);
        Visits(fixture);
        Cold();
    }

    private static void Areas(PaintFixture fixture)
    {
        // Ratio starts at 0, so the first measured picture takes the place. For example, a build
        // of 3 ms beside a plain walk of 2 ms gives 1.5, and a later picture replaces it only with
        // a higher ratio.
        var worst = (Ratio: 0.0, Name: "");
        foreach (var (id, mask) in Masks())
        {
            if (!fixture.Controller.SetMask(mask))
                continue;
            // The reference walks are made anew from the bits of the mask just set, so that the
            // build and its references work on the same picture.
            var bits = fixture.Controller.maskBits;
            var tight = new TightWalk(bits);
            var neighbours = new NeighbourWalk(bits);
            var plain = Median(() => tight.Run());
            var listing = Median(() => neighbours.Run());
            var build = Median(() => fixture.Controller.CalculateAreaIndexs());
            if (build / plain > worst.Ratio)
                worst = (build / plain, id);
            if (id == PaintFixture.PICTURE)
                Console.WriteLine($"{id}: {fixture.Controller.areaIndexs.Count} areas; the largest fills {Largest(fixture.Controller)} px, its walk list has {fixture.Controller.areaIndexs.Max(a => a.Count)} entries; the fill table holds {Held(fixture.Controller)} entries, the walk lists {fixture.Controller.areaIndexs.Sum(a => a.Count)}");
            if (id == PaintFixture.PICTURE)
            {
                Console.WriteLine($"area build {id}: {build:F2} ms; plain BFS {plain:F2} ms ({build / plain:F2}x); BFS listing every neighbour {listing:F2} ms ({build / listing:F2}x)");
                var largest = PaintFixture.LargestArea(fixture.Controller);
                var read = Median(() => _ = fixture.Controller.areaIndexs[largest].Count);
                Console.WriteLine($"reading the largest area's walk list (walked again): {read:F2} ms");
            }
        }
        Console.WriteLine($"area build, worst picture against a plain BFS: {worst.Name} {worst.Ratio:F2}x");
        // The loop left the controller on the last mask; the load puts back the picture that the
        // later steps measure.
        fixture.Load();
    }

    private static void Taps(PaintFixture fixture, double copy)
    {
        var (x, y) = fixture.LargestAreaPixel();
        var idle = Median(fixture.Host.Step);
        // Steady: the history is full, so each commit drops the oldest state.
        var n = 0;
        // Each call spans two frames, so two idle frames are taken off. The counter mod 3 gives
        // neighbouring calls different colours, so no tap repeats the colour of the one before it.
        var steady = Median(() => fixture.TapAndCommit((x, y), COLORS[n++ % 3])) - 2 * idle;
        Console.WriteLine($"steady tap + commit, net of two idle frames ({idle:F3} ms each): {steady:F3} ms = {steady / copy:F2}x a 3 MiB copy");

        // The headless host allocates a little in every frame of its own; like the time, allocation is net of two idle frames.
        var idleStart = GC.GetTotalAllocatedBytes(precise: true);
        for (var frame = 0; frame < 60; frame++)
            fixture.Host.Step();
        var idleBytes = (GC.GetTotalAllocatedBytes(precise: true) - idleStart) / 60.0;

        var first = new List<double>();
        long allocated = 0;
        for (var round = 0; round < 5; round++)
        {
            // The load before each round starts the history over, so these taps are those that
            // still add states to it.
            fixture.Load();
            var before = GC.GetTotalAllocatedBytes(precise: true);
            for (var tap = 0; tap < PaintController.PIXELS_BUFFER_MAX; tap++)
            {
                var start = Stopwatch.GetTimestamp();
                fixture.TapAndCommit((x, y), COLORS[tap % 3]);
                first.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds - 2 * idle);
            }
            // Overwritten in each round, so the printed allocation is that of the last round,
            // while the times of all five rounds are pooled in one list.
            allocated = GC.GetTotalAllocatedBytes(precise: true) - before;
        }
        first.Sort();
        var median = first[first.Count / 2];
        // The divisor 6.0 and the words in the text are literals and have to agree with
        // PIXELS_BUFFER_MAX, which bounds the loop. With 120,000 bytes allocated and 1,000 per
        // idle frame, the result is (20,000 - 2,000) / 1024 = 17.6 KiB.
        Console.WriteLine($"tap among the first six after a load, net: {median:F3} ms = {median / copy:F2}x a 3 MiB copy; {(allocated / 6.0 - 2 * idleBytes) / 1024:F1} KiB allocated per tap, net of {idleBytes:F0} B per idle frame");
    }

    private static void LoadAndSave(PaintFixture fixture)
    {
        var load = Median(fixture.Load);
        Console.WriteLine($"warm load: {load:F2} ms");
        var files = ArtworkFiles();
        var magick = MagickDecode(files);
        Console.WriteLine($"one ImageMagick process decoding the same four files (reference): {magick:F1} ms; load = {load / magick:F2}x");
        var save = Median(() => fixture.Controller.Save(PaintFixture.PICTURE));
        var canvas = fixture.Controller.CanvasTexture!;
        var encode = Median(() => canvas.EncodeToPNG());
        var bytes = canvas.EncodeToPNG();
        var path = Path.Combine(fixture.Folder, "write-test.png");
        var write = Median(() => Platform.Storage.AtomicFile.Write(path, bytes));
        Console.WriteLine($"warm save, both files: {save:F2} ms (canvas encode {encode:F2} ms, one atomic write {write:F2} ms)");
        Directory.Delete(files, recursive: true);
    }

    /// <summary>A visit of the paint screen: a new controller, a load, eight committed taps, a save, the screen gone.</summary>
    private static void Visits(PaintFixture fixture)
    {
        // The fixture's own screen is removed before the counting starts, so nothing after this
        // point may use the fixture's controller.
        fixture.Controller.GameObject.Destroy();
        fixture.Host.Step();
        var allocations = new List<long>();
        for (var visit = 0; visit < 8; visit++)
        {
            var before = GC.GetTotalAllocatedBytes(precise: true);
            var controller = new GameObject("Paint").AddComponent<PaintController>();
            controller.Load(PaintFixture.PICTURE);
            fixture.Host.RunUntil(() => !controller.IsLoading, 100_000);
            var (x, y) = PaintFixture.LargestAreaPixel(controller);
            for (var tap = 0; tap < 8; tap++)
            {
                controller.CurrColor = COLORS[tap % 3];
                controller.DrawFill(x, y);
                fixture.Host.Step();
                fixture.Host.Step();
            }
            controller.Save(PaintFixture.PICTURE);
            controller.GameObject.Destroy();
            fixture.Host.Step();
            // The first two visits are left out, so that one-time start-up costs don't count; of
            // the six kept, sorted, index 3 is printed.
            if (visit >= 2)
                allocations.Add(GC.GetTotalAllocatedBytes(precise: true) - before);
        }
        allocations.Sort();
        Console.WriteLine($"allocated per visit (load, 8 taps, save): {allocations[allocations.Count / 2] / 1048576.0:F2} MiB");
    }

    /// <summary>
    /// Runs seven processes without and seven with the warm-up. A first load happens only once per
    /// process, so repeating it in this one would measure warm code.
    /// </summary>
    private static void Cold()
    {
        foreach (var warm in new[] { false, true })
        {
            var loads = new List<double>();
            var saves = new List<double>();
            var resident = new List<double>();
            var live = new List<double>();
            for (var run = 0; run < 7; run++)
            {
                // PrintCold fixes the order load, save, resident, live and the single spaces
                // between them; both sides have to change together.
                var parts = RunSelf(warm ? ["cold", "warm"] : ["cold"]).Trim().Split(' ').Select(double.Parse).ToArray();
                loads.Add(parts[0]);
                saves.Add(parts[1]);
                resident.Add(parts[2]);
                live.Add(parts[3]);
            }
            var how = warm ? "after the game's start-up warm-up" : "without a warm-up";
            Console.WriteLine($"first load / first save in a fresh process, {how}: {MedianOf(loads):F1} / {MedianOf(saves):F1} ms");
            if (!warm)
                Console.WriteLine($"resident after a load with a full history: {MedianOf(resident):F1} MiB ({MedianOf(live):F1} MiB live after a full collection)");
        }
    }

    /// <summary>
    /// In a fresh process: the first load and save of a running game (its first frames already
    /// stepped), then the resident memory with a full history. With <paramref name="warm"/> the
    /// engine is warmed first, as the game does on a worker while its start screen shows.
    /// </summary>
    public static void PrintCold(bool warm = false)
    {
        if (warm)
            EngineWarmUp.Run();
        using var fixture = new PaintFixture(load: false);
        fixture.Host.Step();
        fixture.Host.Step();
        var start = Stopwatch.GetTimestamp();
        fixture.Load();
        var load = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        start = Stopwatch.GetTimestamp();
        fixture.Controller.Save(PaintFixture.PICTURE);
        var save = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        var (x, y) = fixture.LargestAreaPixel();
        // One tap beyond PIXELS_BUFFER_MAX, so that the history is full before memory is read.
        for (var tap = 0; tap < PaintController.PIXELS_BUFFER_MAX + 1; tap++)
            fixture.TapAndCommit((x, y), COLORS[tap % 3]);
        var live = GC.GetTotalMemory(forceFullCollection: true) / 1048576.0;
        using var self = Process.GetCurrentProcess();
        self.Refresh();
        Console.WriteLine(FormattableString.Invariant($"{load:F2} {save:F2} {self.WorkingSet64 / 1048576.0:F1} {live:F1}"));
    }

    // Pixels and rim written by the largest area's fill.
    private static int Largest(PaintController controller)
    {
        var largest = 0;
        for (var a = 0; a < controller.areaFills.Count; a++)
            largest = Math.Max(largest, controller.areaFills[a].Length);
        return largest;
    }

    /// <summary>
    /// Sums the lengths of all fills, so a pixel in the fills of two areas counts twice. Lengths of
    /// 5 and 7 give 12 here and 7 in Largest; without areas both give 0.
    /// </summary>
    private static int Held(PaintController controller)
    {
        var held = 0;
        for (var a = 0; a < controller.areaFills.Count; a++)
            held += controller.areaFills[a].Length;
        return held;
    }

    /// <summary>
    /// A lazy iterator: the next mask is read and decoded only when the caller's loop asks for it,
    /// and the package stays open until the loop ends. Sorting by full name fixes the order of the
    /// pictures.
    /// </summary>
    private static IEnumerable<(string Id, Texture2D Mask)> Masks()
    {
        using var package = ZipFile.OpenRead(PaintFixture.FindPackage());
        foreach (var entry in package.Entries.Where(e => e.FullName.StartsWith("assets/Pictures/") && e.Name == "mask.png").OrderBy(e => e.FullName))
        {
            using var stream = entry.Open();
            using var bytes = new MemoryStream();
            stream.CopyTo(bytes);
            var mask = new Texture2D(1, 1);
            // An image that can't be decoded is skipped. The id is the third part of the path:
            // assets/Pictures/p1/mask.png gives p1.
            if (mask.TryLoadImage(bytes.ToArray(), out _))
                yield return (entry.FullName.Split('/')[2], mask);
        }
    }

    private static string ArtworkFiles()
    {
        var folder = Directory.CreateTempSubdirectory("artwork-").FullName;
        foreach (var file in new[] { "example.png", "mini.png", "border.png", "mask.png" })
            File.WriteAllBytes(Path.Combine(folder, file), PaintFixture.Asset(file));
        return folder;
    }

    /// <summary>
    /// Times whole processes from start to exit, eleven of them, so the start-up of the tool is
    /// part of the reference. It needs a program named convert on the path, otherwise Process.Start
    /// throws.
    /// </summary>
    private static double MagickDecode(string folder)
    {
        var times = new List<double>();
        for (var run = 0; run < 11; run++)
        {
            var start = new ProcessStartInfo("convert") { WorkingDirectory = folder, RedirectStandardError = true };
            foreach (var arg in new[] { "example.png", "mini.png", "border.png", "mask.png", "null:" })
                start.ArgumentList.Add(arg);
            var began = Stopwatch.GetTimestamp();
            using var process = Process.Start(start)!;
            process.WaitForExit();
            times.Add(Stopwatch.GetElapsedTime(began).TotalMilliseconds);
        }
        return MedianOf(times);
    }

    /// <summary>
    /// Starts this assembly with the dotnet command and returns the last non-empty line of its
    /// output, so earlier lines are ignored. An empty output makes the index throw.
    /// </summary>
    private static string RunSelf(string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true };
        start.ArgumentList.Add(typeof(EngineReport).Assembly.Location);
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        // Read to the end before waiting: a child that fills the pipe would otherwise block, and
        // the wait would never end.
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output.Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1];
    }

    /// <summary>
    /// Calls the action 36 times, five untimed to warm it and 31 timed, so an action with side
    /// effects leaves those of all 36.
    /// </summary>
    private static double Median(Action action)
    {
        for (var warm = 0; warm < 5; warm++)
            action();
        var times = new List<double>();
        for (var run = 0; run < RUNS; run++)
        {
            var start = Stopwatch.GetTimestamp();
            action();
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return MedianOf(times);
    }

    /// <summary>
    /// Sorts the caller's list in place. With an even count it takes the upper middle value: 1, 2,
    /// 3, 4 gives index 2 and so 3. An empty list throws.
    /// </summary>
    private static double MedianOf(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }
}
