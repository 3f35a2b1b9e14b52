using Platform.Backends.Headless;
using Platform.Core;
using Platform.Graphics;
using Platform.Services;
using TankColoring.Engine;

namespace TankColoring.Bench;

/// <summary>A headless game with the real content package and a paint controller that has loaded a picture.</summary>
public sealed class PaintFixture : IDisposable
{
    public const string PICTURE = "KV1";

    public PaintFixture(float frameTime = 0.5f, bool load = true)
    {
        Folder = Directory.CreateTempSubdirectory("paint-bench-").FullName;
        Host = new HeadlessHost(new DataPaths(Folder, Folder), FindPackage(), frameTime);
        Controller = new GameObject("Paint").AddComponent<PaintController>();
        if (!load)
            return;
        Load();
        if (!Controller.IsLoaded)
            throw new InvalidOperationException("The picture did not load");
    }

    public string Folder { get; }
    public HeadlessHost Host { get; }
    public PaintController Controller { get; }

    /// <summary>Loads the picture, stepping frames as fast as the file requests allow.</summary>
    public void Load()
    {
        Controller.Load(PICTURE);
        for (var frame = 0; frame < 100_000 && !Controller.IsLoaded; frame++)
            Host.Step();
    }

    /// <summary>A tap at <paramref name="at"/> in <paramref name="color"/>, and the two frames that fade it in and commit it.</summary>
    public void TapAndCommit((int X, int Y) at, Rgba32 color)
    {
        Controller.CurrColor = color;
        Controller.DrawFill(at.X, at.Y);
        Host.Step();
        Host.Step();
    }

    /// <summary>The first pixel of the largest area.</summary>
    public (int X, int Y) LargestAreaPixel() => LargestAreaPixel(Controller);

    /// <summary>The first pixel of the largest area, found in the fill table: reading a walk list would walk it.</summary>
    public static (int X, int Y) LargestAreaPixel(PaintController controller) =>
        controller.AreaPixel(LargestArea(controller));

    public static int LargestArea(PaintController controller) =>
        Enumerable.Range(0, controller.AreaCount).MaxBy(controller.AreaSize);

    public static string FindPackage()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "TankColoring.pak");
        if (File.Exists(beside))
            return beside;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var built = Path.Combine(dir.FullName, "src", "TankColoring", "bin", "Release", "net10.0", "TankColoring.pak");
            if (File.Exists(built))
                return built;
        }
        throw new FileNotFoundException("TankColoring.pak not found; build src/TankColoring first");
    }

    public static byte[] Asset(string file)
    {
        using var package = System.IO.Compression.ZipFile.OpenRead(FindPackage());
        using var stream = package.GetEntry($"assets/Pictures/{PICTURE}/{file}")!.Open();
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(Folder, recursive: true);
    }
}
