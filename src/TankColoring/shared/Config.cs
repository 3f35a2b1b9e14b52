namespace TankColoring.Shared;

/// <summary>
/// Built-in configuration: the scene paths every screen change names, and the addresses of the
/// game's own small pages, shipped in the pages folder beside the executable.
/// </summary>
public static class Config
{
    public const string SCENE_MAIN_PATH = "Scenes/MainScene";
    public const string SCENE_START_PATH = "Scenes/StartScene";
    public const string SCENE_TASKS_PATH = "Scenes/TasksScene";
    public const string SCENE_PAINT_PATH = "Scenes/PaintScene";

    /// <summary>The folder of the pages, beside the executable; the only files an address may open.</summary>
    public const string PAGES_FOLDER_NAME = "Pages";

    public static string PagesFolder => Path.Combine(AppContext.BaseDirectory, PAGES_FOLDER_NAME);

    /// <summary>About the makers of the game.</summary>
    public static readonly string BRENLOW_SITE_URL = PageUrl("makers.html");

    /// <summary>About the artist who drew the tanks.</summary>
    public static readonly string WENDAK_SITE_URL = PageUrl("artist.html");

    /// <summary>The artist's video page.</summary>
    public static readonly string WENDAK_YOUTUBE_URL = PageUrl("videos.html");

    /// <summary>The privacy page: the game sends nothing anywhere and keeps its files on this computer.</summary>
    public static readonly string PRIVACY_POLICY_URL = PageUrl("privacy.html");

    /// <summary>The store page, with a thank-you for the five stars.</summary>
    public static readonly string STORE_APP_URL = PageUrl("store.html");

    private static string PageUrl(string file) => new Uri(Path.Combine(PagesFolder, file)).AbsoluteUri;
}
