using Platform.Core;
using Platform.Graphics;
using Platform.Services;
using Platform.UI;

namespace TankColoring.Shared;

/// <summary>
/// Sits on the main camera of the start-up scene and, when created, publishes that camera and the
/// screen's metrics for the rest of the run, in the running game.
/// </summary>
public sealed class CameraController : Component
{
    private static ScreenMetrics metrics => TankGame.Current.Metrics;

    /// <summary>The camera that draws the screens and the windows.</summary>
    public static Camera? currCamera => TankGame.Current.Camera;

    /// <summary>The user-interface event system, found by type when the controller is created.</summary>
    public static EventSystem? eventSystem => TankGame.Current.EventSystem;

    public static float screenWidth => metrics.ScreenWidth;
    public static float screenHeight => metrics.ScreenHeight;
    public static float screenAspect => metrics.ScreenAspect;

    /// <summary>The scale at which a 1024 × 768 sheet exactly fills the screen's height.</summary>
    public static float screenScale => metrics.ScreenScale;

    /// <summary>A diagonal under 5.9 inches.</summary>
    public static bool isPhone => metrics.IsPhone;

    protected override void Awake() => Publish();

    // A desktop window changes size; the metrics follow it, unlike on a phone's fixed screen.
    protected override void Update()
    {
        var application = Game.Application;
        if ((application.ScreenWidth, application.ScreenHeight) != TankGame.Of(Game).ScreenPixels)
            Publish();
    }

    private void Publish()
    {
        var application = Game.Application;
        var published = TankGame.Of(Game);
        published.Metrics = ScreenMetrics.Compute(application.ScreenWidth, application.ScreenHeight, application.Dpi);
        published.Camera = GetComponent<Camera>();
        published.EventSystem ??= Game.FindObjectsOfType<EventSystem>().FirstOrDefault();
        published.ScreenPixels = (application.ScreenWidth, application.ScreenHeight);
    }
}
