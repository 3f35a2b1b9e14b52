using Platform.Backends.Headless;
using Platform.Core;
using Platform.Graphics;
using Platform.Services;
using TankColoring;
using TankColoring.Engine;

namespace EndToEnd;

/// <summary>
/// A picture worked on headless before the game runs, with the game's own engine: its areas found
/// by filling each in turn, one safe point inside each, and a saved progress with all areas but
/// the largest coloured.
/// </summary>
public sealed class JourneyPicture
{
    private const int SAFE = 4;

    private JourneyPicture(string id, List<(int X, int Y, int Size)> areas)
    {
        Id = id;
        Areas = areas;
    }

    public string Id { get; }

    /// <summary>One canvas pixel of each area (bottom-up rows), well inside it where it is wide enough, and its size; largest first.</summary>
    public List<(int X, int Y, int Size)> Areas { get; }

    /// <summary>Finds the areas of <paramref name="id"/>; with <paramref name="saveAllButLargest"/> into <paramref name="dataDir"/>, saves it all coloured but one.</summary>
    public static JourneyPicture Prepare(string id, string dataDir, bool saveAllButLargest)
    {
        var scratch = Directory.CreateTempSubdirectory("journey-prep-").FullName;
        try
        {
            var areas = Scan(id, scratch);
            if (saveAllButLargest)
                Fill(id, dataDir, areas.Skip(1));
            return new JourneyPicture(id, areas);
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
    }

    private static string Package => Path.Combine(AppContext.BaseDirectory, GameLauncher.PACKAGE_FILE);

    private static List<(int X, int Y, int Size)> Scan(string id, string folder)
    {
        using var host = new HeadlessHost(new DataPaths(folder, folder), Package, frameTime: 0.5f, referenceScreen: GameLauncher.REFERENCE_SCREEN);
        var game = host.Game;
        var paint = Load(host, id);
        var found = new List<(int, int, int)>();
        var mask = Mask(id);
        using (game.Enter())
        {
            for (var i = 0; i < mask.Length; i++)
            {
                if (!mask[i] || paint.CanvasTexture!.PixelSpan[i].A != 0)
                    continue;
                var before = paint.CanvasTexture.GetPixels();
                if (!FillAt(host, paint, i % PaintController.CANVAS_SIZE_WIDHT, i / PaintController.CANVAS_SIZE_WIDHT))
                    continue;
                var after = paint.CanvasTexture.PixelSpan;
                var area = new HashSet<int>();
                for (var p = 0; p < before.Length; p++)
                    if (before[p].A == 0 && after[p].A != 0)
                        area.Add(p);
                // Thin areas have no safe point; they are only filled headless, never clicked.
                var point = Inside(area) ?? i;
                found.Add((point % PaintController.CANVAS_SIZE_WIDHT, point / PaintController.CANVAS_SIZE_WIDHT, area.Count));
            }
        }
        return found.OrderByDescending(a => a.Item3).ToList();
    }

    private static void Fill(string id, string dataDir, IEnumerable<(int X, int Y, int Size)> areas)
    {
        using var host = new HeadlessHost(DataPaths.Resolve(GameLauncher.APP_NAME, dataDir, _ => null)!, Package, frameTime: 0.5f, referenceScreen: GameLauncher.REFERENCE_SCREEN);
        var paint = Load(host, id);
        using (host.Game.Enter())
        {
            foreach (var (x, y, _) in areas)
                FillAt(host, paint, x, y);
            paint.Save(id);
        }
    }

    private static PaintController Load(HeadlessHost host, string id)
    {
        PaintController paint;
        using (host.Game.Enter())
        {
            paint = new GameObject("Paint").AddComponent<PaintController>();
            paint.CurrColor = new Rgba32(200, 40, 40, 255);
            paint.Load(id);
        }
        for (var frame = 0; frame < 10_000 && !paint.IsLoaded; frame++)
            host.Step();
        return paint.IsLoaded ? paint : throw new InvalidOperationException("The picture did not load: " + id);
    }

    // True when the fill started and its fade has ended.
    private static bool FillAt(HeadlessHost host, PaintController paint, int x, int y)
    {
        var done = false;
        void OnUpdate() => done = true;
        paint.onUpdateCanvas += OnUpdate;
        paint.DrawFill(x, y);
        for (var frame = 0; frame < 6 && !done; frame++)
            host.Step();
        paint.onUpdateCanvas -= OnUpdate;
        return done;
    }

    // A pixel of the area whose square of neighbours is in the area too, so a click a pixel off still lands.
    private static int? Inside(HashSet<int> area)
    {
        const int width = PaintController.CANVAS_SIZE_WIDHT;
        foreach (var p in area)
        {
            var (x, y) = (p % width, p / width);
            var ok = true;
            for (var dy = -SAFE; dy <= SAFE && ok; dy++)
                for (var dx = -SAFE; dx <= SAFE && ok; dx++)
                    ok = x + dx is >= 0 and < width && area.Contains(p + dy * width + dx);
            if (ok)
                return p;
        }
        return null;
    }

    private static bool[] Mask(string id)
    {
        using var zip = System.IO.Compression.ZipFile.OpenRead(Package);
        using var stream = zip.GetEntry($"assets/Pictures/{id}/mask.png")!.Open();
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        var texture = new Texture2D(1, 1);
        texture.LoadImage(copy.ToArray());
        return texture.GetPixels().Select(p => p.A == 0).ToArray();
    }
}
