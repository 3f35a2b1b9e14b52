using Platform.Backends.Headless;
using Platform.Core;
using Platform.Graphics;
using Platform.Services;
using Platform.Storage;
using TankColoring.Engine;

namespace FaultProbe;

/// <summary>The probes; each prints the log's lines and exits 0 unless something threw.</summary>
public static class Probes
{
    public static int Usage()
    {
        Console.Error.WriteLine("usage: prefs <file> | picture <data folder> <package> <id> | save-loop <data folder> <package> <id>");
        return 2;
    }

    /// <summary>Reads the preferences, changes one value and flushes, as a session of the game would.</summary>
    public static int Preferences(string file)
    {
        using var log = new Log();
        var store = new PreferenceStore(file, log);
        store.SetInt("probe", 1);
        Console.WriteLine("flushed=" + store.Flush());
        return 0;
    }

    /// <summary>Opens the picture, fills one area and saves it.</summary>
    public static int Picture(string folder, string package, string id)
    {
        using var host = new HeadlessHost(new DataPaths(folder, folder), package);
        host.Game.Log.ToConsole = true;
        var controller = Open(host, id);
        Console.WriteLine("loaded=" + controller.IsLoaded);
        if (!controller.IsLoaded)
            return 0;
        Fill(host, controller, new Rgba32(200, 10, 10, 255));
        controller.Save(id);
        return 0;
    }

    /// <summary>Opens the picture, then fills and saves over and over until killed, saying "saved n" after each save.</summary>
    public static int SaveLoop(string folder, string package, string id)
    {
        using var host = new HeadlessHost(new DataPaths(folder, folder), package);
        var controller = Open(host, id);
        if (!controller.IsLoaded)
            return 1;
        for (var n = 1; ; n++)
        {
            Fill(host, controller, new Rgba32((byte)n, (byte)(n >> 8), 99, 255));
            controller.Save(id);
            Console.WriteLine("saved " + n);
        }
    }

    private static PaintController Open(HeadlessHost host, string id)
    {
        var controller = new GameObject("Paint").AddComponent<PaintController>();
        controller.Load(id);
        host.RunUntil(() => !controller.IsLoading, 200);
        return controller;
    }

    private static void Fill(HeadlessHost host, PaintController controller, Rgba32 color)
    {
        controller.CurrColor = color;
        controller.DrawFill(10, 10);
        // A fill fades in over a third of a second.
        host.Run(30);
    }
}
