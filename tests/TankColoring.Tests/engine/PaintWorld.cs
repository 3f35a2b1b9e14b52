using System.IO.Compression;
using Platform.Backends.Headless;
using Platform.Core;
using Platform.Graphics;
using Platform.Services;
using TankColoring.Engine;

namespace TankColoring.Tests.Engine;

/// <summary>
/// A headless game over a temporary data folder, with one picture "T1" in its content package,
/// and a paint controller on a fresh object.
/// </summary>
internal sealed class PaintWorld : IDisposable
{
    public const string ID = "T1";

    public PaintWorld(Texture2D mask, float frameTime = 1f / 60f, Texture2D? mini = null,
        IReadOnlyDictionary<string, byte[]>? extraEntries = null, bool withMask = true, bool withExample = true)
    {
        Folder = Directory.CreateTempSubdirectory("paint-tests-").FullName;
        var package = Path.Combine(Folder, "content.pak");
        using (var zip = ZipFile.Open(package, ZipArchiveMode.Create))
        {
            var pictures = new Dictionary<string, byte[]>
            {
                [$"assets/Pictures/{ID}/example.png"] = new Texture2D(8, 6).EncodeToPNG(),
                [$"assets/Pictures/{ID}/mini.png"] = (mini ?? new Texture2D(PaintController.MINI_SIZE_WIDHT, PaintController.MINI_SIZE_HEIGHT)).EncodeToPNG(),
                [$"assets/Pictures/{ID}/border.png"] = new Texture2D(Masks.W, Masks.H).EncodeToPNG(),
            };
            if (withMask)
                pictures[$"assets/Pictures/{ID}/mask.png"] = mask.EncodeToPNG();
            if (!withExample)
                pictures.Remove($"assets/Pictures/{ID}/example.png");
            foreach (var (name, bytes) in pictures.Concat(extraEntries ?? new Dictionary<string, byte[]>()))
            {
                using var stream = zip.CreateEntry(name).Open();
                stream.Write(bytes);
            }
        }
        Host = new HeadlessHost(new DataPaths(Folder, Folder), package, frameTime, referenceScreen: GameLauncher.REFERENCE_SCREEN);
        Host.Game.Log.Written += (level, message) => Log.Add((level, message));
        Controller = new GameObject("Paint").AddComponent<PaintController>();
        Controller.onUpdateCanvas += () => Updates++;
    }

    public string Folder { get; }
    public HeadlessHost Host { get; }
    public PaintController Controller { get; }
    public List<(LogLevel Level, string Message)> Log { get; } = [];
    public int Updates { get; set; }

    public string SavedPath => Path.Combine(Folder, ID + ".png");
    public string MiniPath => Path.Combine(Folder, ID + "_mini.png");

    public Rgba32[] Current => Controller.canvasPixelsBuffer[Controller.indexCanvas];

    public IEnumerable<string> Errors => Log.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    /// <summary>Loads the picture; true once it has loaded, false as soon as the load has given up.</summary>
    public bool Load()
    {
        Controller.Load(ID);
        Settle(() => !Controller.IsLoading);
        return Controller.IsLoaded;
    }

    /// <summary>Steps frames until the condition holds; file requests of a headless game finish on the next frame.</summary>
    public bool Settle(Func<bool> condition) => Host.RunUntil(condition, 200);

    public string LogText => string.Join("\n", Log);

    /// <summary>Taps (x, y) with a colour and runs frames until the fill has been committed.</summary>
    public void Fill(int x, int y, Rgba32 color)
    {
        Controller.CurrColor = color;
        Controller.DrawFill(x, y);
        Host.RunUntil(() => !Controller.isDrowAnimation, 120);
    }

    public static Texture2D Decode(string path)
    {
        var texture = new Texture2D(1, 1);
        Assert.True(texture.LoadImage(File.ReadAllBytes(path)));
        return texture;
    }

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(Folder, recursive: true);
    }
}
