/*
 * Drives the real game on a headless host and prints how long the picture list takes to build and
 * how memory develops over scene changes. Print loads the main scene, writes a preview for every
 * picture, then lets Build and RoundTrips switch scenes. Both rely on Settle to step frames until
 * a change is over, so each starts from a quiet screen. Game objects are reached inside
 * game.Enter(), and that scope is closed again before host.Step() is called.
 */
using System.Diagnostics;
using System.Globalization;
using Platform.Backends.Headless;
using Platform.Core;
using Platform.Services;
using Platform.Tests.Graphics;
using TankColoring.Catalogue;
using TankColoring.Menu;
using TankColoring.Shared;

namespace TankColoring.Bench;

/// <summary>
/// The picture list headless over the real content: frames and milliseconds to build it, the
/// longest frame while its previews are decoded, and resident memory over round trips to the
/// paint screen (a blank stand-in when the game registers none).
/// </summary>
public static class ListReport
{
    private const int ROUND_TRIPS = 30;

    public static void Print()
    {
        var folder = Directory.CreateTempSubdirectory("list-bench-").FullName;
        try
        {
            using var host = new HeadlessHost(new DataPaths(folder, folder), PaintFixture.FindPackage(), 1f / 60f);
            var game = host.Game;
            using (game.Enter())
            {
                GameLauncher.RegisterScenes(game);
                // The later scene changes need a paint scene to go to, so an empty one is
                // registered when the game has none, before the first LoadScene.
                if (!game.SceneManager.IsRegistered(Config.SCENE_PAINT_PATH))
                    game.SceneManager.Register(Config.SCENE_PAINT_PATH, _ => { });
                game.SceneManager.LoadScene(Config.SCENE_MAIN_PATH);
            }
            host.Step();
            SavePreviews(game, folder);
            for (var round = 0; round < 3; round++)
                Build(host, round == 0 ? "first (cold)" : "again");
            // A hostile saved preview: refused unread, so its frame costs what a missing one does.
            string first;
            using (game.Enter())
                first = Path.Combine(folder, PictureManager.Instance.Pictures[0].Id + "_mini.png");
            // Replaces the first picture's preview for the rest of the run, so the round trips
            // below meet it too.
            File.WriteAllBytes(first, HostilePng.WithText(File.ReadAllBytes(first), 10 << 20));
            Build(host, "one preview with 10 MB of text");
            RoundTrips(host);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // Every picture gets a saved preview, as after a long time of play: the heavier path.
    private static void SavePreviews(Game game, string folder)
    {
        using var _ = game.Enter();
        var texture = new Platform.Graphics.Texture2D(490, 276);
        var random = new Random(1);
        var pixels = texture.PixelSpan;
        // Red is noise from a fixed seed, so the image compresses badly but is the same in each
        // run. Green and blue are row and column cut to a byte: row 275 becomes 19, column 489
        // becomes 233.
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = new Platform.Graphics.Rgba32((byte)random.Next(256), (byte)(i / 490), (byte)(i % 490), 255);
        var png = texture.EncodeToPNG();
        foreach (var picture in PictureManager.Instance.Pictures)
            File.WriteAllBytes(Path.Combine(folder, picture.Id + "_mini.png"), png);
    }

    /// <summary>
    /// Times one build of the list. When a list is already shown, the paint scene is loaded first
    /// and settled, so that the list has to be made anew; with no list the tasks scene is loaded
    /// directly.
    /// </summary>
    private static void Build(HeadlessHost host, string label)
    {
        var game = host.Game;
        TasksInterface? previous;
        using (game.Enter())
        {
            previous = game.FindObjectsOfType<TasksInterface>(false).FirstOrDefault();
            SceneController.Instance!.LoadScene(previous == null ? Config.SCENE_TASKS_PATH : Config.SCENE_PAINT_PATH, true, true);
        }
        if (previous != null)
        {
            Settle(host);
            using (game.Enter())
                SceneController.Instance!.LoadScene(Config.SCENE_TASKS_PATH, true, true);
        }
        TasksInterface? list = null;
        var frames = new List<double>();
        var clock = Stopwatch.StartNew();
        for (var guard = 0; guard < 2000; guard++)
        {
            var frame = Stopwatch.StartNew();
            host.Step();
            frame.Stop();
            // The old list is excluded from the search, so it can't pass for the new one. Counting
            // starts with the frame in which the new list is first found and ends with the one
            // after which IsBuilding is false.
            using (game.Enter())
                list ??= game.FindObjectsOfType<TasksInterface>(false).FirstOrDefault(l => l != previous);
            if (list != null)
                frames.Add(frame.Elapsed.TotalMilliseconds);
            if (list is { IsBuilding: false })
                break;
        }
        var total = frames.Sum();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"list build, {label}: {frames.Count} frames, {total:F1} ms of frame work, longest frame {frames.Max():F2} ms, median {Median(frames):F2} ms"));
        Settle(host);
    }

    private static void RoundTrips(HeadlessHost host)
    {
        var game = host.Game;
        var resident = new List<double>();
        for (var trip = 1; trip <= ROUND_TRIPS; trip++)
        {
            foreach (var path in new[] { Config.SCENE_PAINT_PATH, Config.SCENE_TASKS_PATH })
            {
                using (game.Enter())
                    SceneController.Instance!.LoadScene(path, true, true);
                Settle(host);
            }
            // The second collection frees the objects whose finalizers ran in between, so garbage
            // waiting for them doesn't count as growth.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            resident.Add(Process.GetCurrentProcess().WorkingSet64 / 1048576.0);
        }
        // Index 4 is the fifth trip, so the difference leaves out the growth of the first five.
        // The fixed indexes need ROUND_TRIPS of at least 15, and the word 30th is a literal to
        // change along with it.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"resident after round trips list <-> paint: 1st {resident[0]:F1} MiB, 5th {resident[4]:F1}, 15th {resident[14]:F1}, 30th {resident[^1]:F1} MiB ({resident[^1] - resident[4]:+0.0;-0.0} MiB above the 5th)"));
    }

    // Until the change is over and the curtain open; a screen that never opens it is opened here.
    private static void Settle(HeadlessHost host)
    {
        var game = host.Game;
        for (var guard = 0; guard < 2000; guard++)
        {
            host.Step();
            using var _ = game.Enter();
            var scenes = SceneController.Instance!;
            if (scenes.IsLoad || game.FindObjectsOfType<TasksInterface>(false).Any(l => l.IsBuilding))
                continue;
            if (!scenes.Preloader!.GameObject.ActiveSelf)
                return;
            // OutAnimation is called only while no animation runs, so one under way isn't started
            // again each frame.
            if (!scenes.Preloader.IsAnimation())
                scenes.Preloader.OutAnimation();
        }
        throw new TimeoutException("The screen never settled");
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }
}
