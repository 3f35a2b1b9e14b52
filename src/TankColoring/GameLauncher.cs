using Platform.Backends.Headless;
using Platform.Backends.Raylib;
using Platform.Core;
using Platform.Graphics;
using Platform.Queries;
using Platform.Services;
using Platform.Storage;
using Platform.UI;
using TankColoring.App;
using TankColoring.Menu;
using TankColoring.Windows;

namespace TankColoring;

/// <summary>Opens the window (or not), creates the game, registers the scenes and runs the loop.</summary>
public static class GameLauncher
{
    public const string WINDOW_TITLE = "Tank Colouring Book";
    private const int WIDTH = 1024;
    private const int HEIGHT = 768;
    private const int MIN_WIDTH = 640;
    private const int MIN_HEIGHT = 480;
    private const string ICON_PATH = "Sprites/AppIcon";

    public static int Run(LaunchOptions options)
    {
        var paths = DataPaths.Resolve(options.DataDir, Environment.GetEnvironmentVariable);
        var package = Path.Combine(AppContext.BaseDirectory, ContentPackage.FILE_NAME);
        return options.Headless ? RunHeadless(options, paths, package) : RunWindowed(options, paths, package);
    }

    private static int RunHeadless(LaunchOptions options, DataPaths paths, string package)
    {
        using var host = new HeadlessHost(paths, package, randomSeed: null);
        host.Game.Log.ToConsole = true;
        Start(host.Game, options);
        var frames = host.Run(options.Frames ?? LaunchOptions.HEADLESS_DEFAULT_FRAMES);
        if (options.Screenshot != null)
            host.Game.Log.Warning("No screenshot without a window");
        host.Game.Log.Info($"Frames: {frames}");
        return 0;
    }

    private static int RunWindowed(LaunchOptions options, DataPaths paths, string package)
    {
        using var host = RaylibHost.Open(WINDOW_TITLE, WIDTH, HEIGHT, MIN_WIDTH, MIN_HEIGHT, Path.Combine(AppContext.BaseDirectory, "Fonts"));
        if (host == null)
        {
            Console.Error.WriteLine("Cannot open a window: no display was found. Start one, or run with --headless.");
            return 1;
        }
        using var game = new Game(new GameSetup { Display = host.Display, Paths = paths, PackagePath = package, AudioDevice = RaylibAudioDevice.Open });
        SetIcon(host, game);
        Start(game, options);
        host.Run(game, options.Frames, options.Screenshot);
        return 0;
    }

    /// <summary>Names another program to open the game's pages with (tests record what was opened).</summary>
    public const string OPENER_VARIABLE = "TANK_OPENER";

    private static void WatchInterface(Game game, string path)
    {
        var writer = new InterfaceTreeWriter(game, path);
        writer.Sources.Add(new WidgetNodes(game));
        writer.Sources.Add(new ColliderNodes(game));
        // Not settled while the curtain is up or moving, or a window captures or animates.
        writer.BusyChecks.Add(() => SceneController.Instance?.IsBusy() ?? false);
        writer.BusyChecks.Add(() => WindowManager.Instance?.IsBusy() ?? false);
        game.Log.Info($"Interface tree: {Path.GetFullPath(path)}");
    }

    private static void SetIcon(RaylibHost host, Game game)
    {
        var icon = new Texture2D(1, 1);
        if (game.Resources.LoadBytes(ICON_PATH) is { } png && icon.LoadImage(png))
            host.SetIcon(icon);
        else
            game.Log.Warning($"No window icon: {ICON_PATH} missing or unreadable");
    }

    private static void Start(Game game, LaunchOptions options)
    {
        if (options.UiTree != null)
            WatchInterface(game, options.UiTree);
        game.Log.Info($"Data folder: {game.Application.PersistentDataPath}");
        game.Application.OpenableFolder = Config.PagesFolder;
        if (Environment.GetEnvironmentVariable(OPENER_VARIABLE) is { Length: > 0 } opener)
            game.Application.Opener = opener;
        RegisterScenes(game);
        // The first picture's load and save then find the image codec ready.
        _ = Task.Run(PngCodec.WarmUp);
        game.SceneManager.LoadScene(Config.SCENE_MAIN_PATH);
    }

    /// <summary>One builder per scene path: the start-up scene and the screens.</summary>
    public static void RegisterScenes(Game game)
    {
        game.SceneManager.Register(Config.SCENE_MAIN_PATH, MainSceneBuilder.Build);
        game.SceneManager.Register(Config.SCENE_START_PATH, StartSceneBuilder.Build);
        game.SceneManager.Register(Config.SCENE_TASKS_PATH, TasksSceneBuilder.Build);
    }
}
