using Platform.Core;
using Platform.Graphics;

namespace TankColoring.App;

/// <summary>
/// Sits on the main camera of the start-up scene and, when created, publishes that camera and the
/// screen's metrics for the rest of the run. Later changes of the window size are not followed:
/// every screen lays itself out against the metrics taken here.
/// </summary>
public sealed class CameraController : Component
{
    // Per thread, like the engine: each test's engine publishes its own screen.
    [ThreadStatic]
    private static ScreenMetrics metrics;

    [ThreadStatic]
    private static Camera? camera;

    /// <summary>The camera that draws the screens and the windows.</summary>
    public static Camera? currCamera => camera;

    /// <summary>The user-interface event system; it arrives with the widgets, until then there is none.</summary>
    public static Component? eventSystem => null;

    public static float screenWidth => metrics.ScreenWidth;
    public static float screenHeight => metrics.ScreenHeight;
    public static float screenAspect => metrics.ScreenAspect;

    /// <summary>The scale at which a 1024 × 768 sheet exactly fills the screen's height.</summary>
    public static float screenScale => metrics.ScreenScale;

    /// <summary>A diagonal under 5.9 inches.</summary>
    public static bool isPhone => metrics.IsPhone;

    protected override void Awake()
    {
        var application = Game.Application;
        metrics = ScreenMetrics.Compute(application.ScreenWidth, application.ScreenHeight, application.Dpi);
        camera = GetComponent<Camera>();
    }
}
