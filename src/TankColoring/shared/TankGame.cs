using Platform.Core;
using Platform.Graphics;
using Platform.UI;

namespace TankColoring.Shared;

/// <summary>
/// The book's own state in one running game: what the camera publishes, the scene controller,
/// the newest window manager, and the listeners of the game-wide events. One per game, made on
/// first use and gone with it, so two games in one process never see each other's. The classes
/// whose statics read it are its only writers.
/// </summary>
public sealed class TankGame
{
    public static TankGame Of(Game game) => game.Locals.Get<TankGame>();

    /// <summary>The running game's; throws outside a game.</summary>
    public static TankGame Current => Of(Game.Current);

    /// <summary>The running game's, or null outside a game.</summary>
    public static TankGame? TryCurrent => Game.TryGetCurrent() is { } game ? Of(game) : null;

    /// <summary>The screen's metrics, as the camera last published them.</summary>
    public ScreenMetrics Metrics { get; set; }

    /// <summary>The camera that draws the screens and the windows.</summary>
    public Camera? Camera { get; set; }

    public EventSystem? EventSystem { get; set; }

    /// <summary>The window's size in pixels when the metrics were published.</summary>
    public (int Width, int Height) ScreenPixels { get; set; }

    /// <summary>The scene controller of the start-up scene.</summary>
    public SceneController? Scenes { get; set; }

    /// <summary>The window manager created most recently; it may belong to a screen that is being unloaded.</summary>
    public IWindowQueue? Windows { get; set; }

    /// <summary>Listeners of the stars the player gives.</summary>
    public Action<int>? RateAppChanged;

    /// <summary>Listeners of the paint screen's announcements, each with a picture's or a palette's id.</summary>
    public Action<string>? PaintPictureStarted;
    public Action<string>? PaintPictureCompleted;
    public Action<string>? PaletteSelected;

    /// <summary>Listeners of each reminder the notification service reports as come due.</summary>
    public Action<Brenlow.LocalNotificationData>? NotificationReceived;

    /// <summary>Listeners of the batches of received reminders.</summary>
    public Action<Brenlow.LocalNotificationData[]>? AllNotificationReceived;
}
