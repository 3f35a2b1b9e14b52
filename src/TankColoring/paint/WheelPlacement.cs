using System.Numerics;
using Platform.Core;
using Platform.UI;
using TankColoring.App;

namespace TankColoring.Paint;

/// <summary>
/// Keeps the wheel, a world object, where the interface's layout puts it: at an offset in
/// reference pixels from the screen's lower right corner, and at the interface's scale, so the
/// tutorial's pointer (an interface widget at the same offset) always lands on its centre.
/// </summary>
public sealed class WheelPlacement : Component
{
    /// <summary>The wheel's centre from the lower right corner, in reference pixels.</summary>
    public Vector2 offsetFromCorner = new(-190, 200);

    private (int Width, int Height) placedFor;

    protected override void Start() => Place();

    protected override void Update()
    {
        var application = Game.Application;
        if ((application.ScreenWidth, application.ScreenHeight) != placedFor)
            Place();
    }

    private void Place()
    {
        var application = Game.Application;
        if (CameraController.currCamera is not { } camera || application.ScreenHeight <= 0)
            return;
        placedFor = (application.ScreenWidth, application.ScreenHeight);
        var canvasScale = MathF.Min(application.ScreenWidth / Canvas.REFERENCE_WIDTH, application.ScreenHeight / Canvas.REFERENCE_HEIGHT);
        var screen = new Vector3(application.ScreenWidth + offsetFromCorner.X * canvasScale, offsetFromCorner.Y * canvasScale, 0);
        var world = camera.ScreenToWorldPoint(screen);
        Transform.LocalPosition = new Vector3(world.X, world.Y, 0);
        // World units per screen pixel times screen pixels per reference pixel.
        Transform.LocalScale = new Vector3(camera.OrthographicSize * 2f / application.ScreenHeight * canvasScale);
    }
}
