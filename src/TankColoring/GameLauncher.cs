using System.Numerics;
using System.Reflection;
using Platform.Automation;
using Platform.Backends.Headless;
using Platform.Backends.Raylib;
using Platform.Core;
using Platform.Graphics;
using Platform.Hosting;
using Platform.Notifications;
using Platform.Queries;
using Platform.Services;
using Platform.Storage;
using TankColoring.Analytics;
using TankColoring.App;
using TankColoring.Catalogue;
using TankColoring.Engine;
using TankColoring.Import;
using TankColoring.Menu;
using TankColoring.Notifications;
using TankColoring.Paint;
using TankColoring.Shared;
using TankColoring.Windows;

namespace TankColoring;

/// <summary>Opens the window (or not), creates the game, registers the scenes and runs the loop.</summary>
public static class GameLauncher
{
    public const string WINDOW_TITLE = "Tank Colouring Book";

    /// <summary>The game's name on disk: its data and config folders and its log file.</summary>
    public const string APP_NAME = "tank-colouring-book";

    /// <summary>The read-only archive of the game's content, beside the executable.</summary>
    public const string PACKAGE_FILE = "TankColoring.pak";

    /// <summary>The screen the interface is drawn for: one canvas unit is one of its pixels, scaled to fit the window.</summary>
    public static readonly Vector2 REFERENCE_SCREEN = new(1024, 768);

    private const string REMINDER_UNIT_PREFIX = "tank-colouring-reminder-";
    private const int WIDTH = 1024;
    private const int HEIGHT = 768;
    private const int MIN_WIDTH = 640;
    private const int MIN_HEIGHT = 480;
    private const string ICON_PATH = "Sprites/AppIcon";

    private const string NO_HOME = "Cannot find a folder for the player's progress: HOME is not set and the user has no home folder. Set HOME, or start with --data-dir DIR.";

    /// <summary>The screens a run may start on with --scene, and their builders.</summary>
    public static readonly IReadOnlyDictionary<string, Action<Scene>> SCREENS = new Dictionary<string, Action<Scene>>
    {
        [Config.SCENE_START_PATH] = StartSceneBuilder.Build,
        [Config.SCENE_TASKS_PATH] = TasksSceneBuilder.Build,
        [Config.SCENE_PAINT_PATH] = PaintSceneBuilder.Build,
    };

    /// <summary>The product version the build was stamped with.</summary>
    public static string Version { get; } =
        typeof(GameLauncher).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";

    public static int Run(LaunchOptions options)
    {
        var resolved = DataPaths.Resolve(APP_NAME, options.DataDir, Environment.GetEnvironmentVariable);
        if (CheckStartScreen(options, resolved) is { } error)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(LaunchOptions.USAGE);
            return 2;
        }
        if (options.Picture != null)
            options = options with { Picture = FindPictureId(options.Picture, resolved?.DataFolder) };
        // Listening from the start: a signal while the window opens still ends the run in order.
        using var signals = new QuitSignals();
        if (resolved is not { } paths)
        {
            Console.Error.WriteLine(NO_HOME);
            return 1;
        }
        if (options.Import != null)
            return ImportCommand.Run(options.Import, paths.DataFolder, Console.Out, Console.Error);
        if (!options.Headless)
            StartProfile.Begin(paths.StartProfileFolder);
        var package = Path.Combine(AppContext.BaseDirectory, PACKAGE_FILE);
        return options.Headless ? RunHeadless(options, paths, package, signals) : RunWindowed(options, paths, package, signals);
    }

    private static int RunHeadless(LaunchOptions options, DataPaths paths, string package, QuitSignals signals)
    {
        // On the console from the first line, as in a window: the data folder may not take the log file.
        using var host = new HeadlessHost(paths, package, randomSeed: null, logToConsole: true, referenceScreen: REFERENCE_SCREEN);
        var game = host.Game;
        signals.Notify(game.Application, game.Log);
        Start(game, options, "none (headless)");
        _ = Task.Run(EngineWarmUp.Run);
        var frames = host.Run(options.Frames ?? LaunchOptions.HEADLESS_DEFAULT_FRAMES);
        // Quitting saves and sends the game to the background here as in a window.
        game.Quit();
        host.SendToBackground(true);
        if (options.Screenshot != null)
            game.Log.Warning("No screenshot without a window");
        game.Log.Info($"Frames: {frames}");
        game.Log.Info(game.Application.QuitRequest ?? "Quit");
        return signals.ExitCode;
    }

    private static int RunWindowed(LaunchOptions options, DataPaths paths, string package, QuitSignals signals)
    {
        // Read before the game and its log exist; a complaint about the file is passed on to that log.
        var complaints = new List<string>();
        using var startLog = new Log { ToConsole = false };
        startLog.Written += (_, message) => complaints.Add(message);
        var geometry = new WindowGeometryFile(paths.DataFolder, startLog).Load();
        using var host = RaylibHost.Open(WINDOW_TITLE, WIDTH, HEIGHT, MIN_WIDTH, MIN_HEIGHT, Path.Combine(AppContext.BaseDirectory, "Fonts"), out var problem, geometry);
        if (host == null)
        {
            Console.Error.WriteLine(RaylibHost.OPEN_FAILED + problem);
            return 1;
        }
        using var game = Game.Create(new GameSetup { Display = host.Display, Paths = paths, PackagePath = package, ReferenceScreen = REFERENCE_SCREEN, AudioDevice = RaylibAudioDevice.Open });
        complaints.ForEach(game.Log.Error);
        signals.Notify(game.Application, game.Log);
        SetIcon(host, game);
        ReminderService.Choose(game, WINDOW_TITLE, REMINDER_UNIT_PREFIX, new ProcessCommandRunner());
        Start(game, options, host.RendererName);
        host.FirstFrameDrawn += WarmUp;
        host.Run(game, options.Frames, options.Screenshot, options.FrameLog);
        new WindowGeometryFile(paths.DataFolder, game.Log).Save(host.Geometry);
        return signals.ExitCode;
    }

    // Once the first frame is out: the first picture's load and save then find the image codec
    // ready and the engine compiled; a second later the screens, windows and buttons not yet
    // shown are compiled while the start screen waits for a tap, unless they were compiled ahead.
    private static void WarmUp()
    {
        StartProfile.End();
        _ = Task.Run(EngineWarmUp.Run);
        _ = Task.Delay(TimeSpan.FromSeconds(1)).ContinueWith(_ =>
        {
            foreach (var assembly in new[] { typeof(GameLauncher).Assembly, typeof(Game).Assembly, typeof(GameSetup).Assembly })
            {
                if (!CodeWarmUp.IsCompiledAhead(assembly))
                    CodeWarmUp.Compile(assembly);
            }
        }, TaskScheduler.Default);
    }

    /// <summary>Names another program to open the game's pages with (tests record what was opened).</summary>
    public const string OPENER_VARIABLE = "TANK_OPENER";

    private static void WatchInterface(Game game, string path)
    {
        var writer = new InterfaceTreeWriter(game, path);
        writer.Sources.Add(new WidgetNodes(game));
        writer.Sources.Add(new ColliderNodes(game));
        writer.Sources.Add(new ParticleNodes(game));
        // Not settled while the curtain is up or moving, or a window captures or animates.
        writer.BusyChecks.Add(() => SceneController.Instance?.IsBusy() ?? false);
        writer.BusyChecks.Add(() => WindowManager.Instance?.IsBusy() ?? false);
        // Nor while a picture loads: a click then would fall into the load.
        writer.BusyChecks.Add(() => game.FindObjectsOfType<GameController>().Any(screen => screen.IsLoading));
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

    private static void Start(Game game, LaunchOptions options, string renderer)
    {
        if (options.UiTree != null)
            WatchInterface(game, options.UiTree);
        game.Log.Info($"{WINDOW_TITLE} {Version}");
        game.Log.Info($"Data folder: {game.Application.PersistentDataPath}");
        game.Log.Info($"Renderer: {renderer}");
        AnalyticsLog.Of(game).FilePath = options.AnalyticsLog;
        game.Application.OpenableFolder = Config.PagesFolder;
        if (Environment.GetEnvironmentVariable(OPENER_VARIABLE) is { Length: > 0 } opener)
            game.Application.Opener = opener;
        RegisterScenes(game);
        PictureManager.Instance.SetImported(ImportedPictures.Scan(game.Application.PersistentDataPath));
        if (options.Picture != null && PictureManager.Instance.GetPicture(options.Picture) is { } picture)
        {
            PictureManager.Instance.CurrPicture = picture;
            Player.LastPictureId = picture.Id;
        }
        if (options.Scene != null)
            LoadWithStartUp(game, options.Scene);
        else
            game.SceneManager.LoadScene(Config.SCENE_MAIN_PATH);
    }

    /// <summary>
    /// A file where the data folder has to be, an unknown screen or an unknown picture, as a
    /// message for the user; null when the run can start. With data folders, the pages imported
    /// into them count as pictures too.
    /// </summary>
    public static string? CheckStartScreen(LaunchOptions options, DataPaths? paths = null)
    {
        if (paths?.FileInTheWay() is { } file)
            return $"The data folder cannot be made: {file} is a file. Move it away, or start with --data-dir DIR.";
        if (options.Scene != null && !SCREENS.ContainsKey(options.Scene))
            return $"Unknown scene: {options.Scene}";
        if (options.Picture != null && FindPictureId(options.Picture, paths?.DataFolder) == null)
            return $"Unknown picture: {options.Picture}. The pictures are: {string.Join(", ", PictureIds(paths?.DataFolder))}";
        return null;
    }

    /// <summary>The id as the book spells it for an id in any letter case, the exact spelling first; null when no picture has it.</summary>
    public static string? FindPictureId(string id, string? dataFolder)
    {
        var ids = PictureIds(dataFolder);
        return ids.Find(known => known == id) ?? ids.Find(known => string.Equals(known, id, StringComparison.OrdinalIgnoreCase));
    }

    // The book's pictures, then the pages imported into the data folder; those still being written start with a dot.
    private static List<string> PictureIds(string? dataFolder)
    {
        var ids = new PictureManager().Pictures.Select(picture => picture.Id).ToList();
        var imported = dataFolder == null ? null : ImportedFolder.Root(dataFolder);
        try
        {
            if (imported != null && Directory.Exists(imported))
                ids.AddRange(Directory.GetDirectories(imported).Select(Path.GetFileName).OfType<string>().Where(name => !name.StartsWith('.')).Order(StringComparer.Ordinal));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The list will say why it cannot show them; the book's own pictures still start.
        }
        return ids;
    }

    /// <summary>
    /// Loads a screen together with the start-up scene, in one structural change: the screen is the
    /// scene at index 0, so the start-up code loads nothing more, and every component of both wakes
    /// before any starts.
    /// </summary>
    public static void LoadWithStartUp(Game game, string screenPath)
    {
        var scenes = game.SceneManager;
        var build = SCREENS[screenPath];
        scenes.Register(screenPath, scene =>
        {
            scenes.LoadScene(Config.SCENE_MAIN_PATH);
            build(scene);
        });
        scenes.LoadScene(screenPath);
        scenes.Register(screenPath, build);
    }

    /// <summary>One builder per scene path (the start-up scene and the screens) and the pooled effects they spawn.</summary>
    public static void RegisterScenes(Game game)
    {
        StarParticle.RegisterTemplates(game);
        game.SceneManager.Register(Config.SCENE_MAIN_PATH, MainSceneBuilder.Build);
        foreach (var (path, build) in SCREENS)
            game.SceneManager.Register(path, build);
    }
}
