/*
 * Checks the screen figures in two stages: ScreenMetrics.Compute as a plain calculation from
 * pixels and density, then CameraController, which publishes the same figures through static
 * members. The controller test builds a scene, resizes the display and opens a second world, to
 * show that the figures follow the screen and are kept apart for each game.
 */
using Platform.Core;
using Platform.Graphics;
using TankColoring.Shared;
using TankColoring.Tests.App;

namespace TankColoring.Tests.Shared;

public sealed class ScreenMetricsTests
{
    /// <summary>
    /// The width is fixed at 1024 units and the rest follows. For 1920 × 1080 at 400 dpi the aspect
    /// is 1.7778, the height 1024 / 1.7778 = 576, the scale 768 / 576 = 1.3333 and the diagonal
    /// 2202.9 / 400 = 5.507 inches. In the 354 × 472 row the diagonal is 590 / 100 = 5.9, which is
    /// no phone, so the limit itself is excluded.
    /// </summary>
    public static TheoryData<int, int, float, float, float, float, float, bool> Screens => new()
    {
        // width, height, dpi → screenHeight, screenAspect, screenScale, diagonal, isPhone
        { 1920, 1080, 400f, 576f, 1.7778f, 1.3333f, 5.507f, true },
        { 2048, 1536, 264f, 768f, 1.3333f, 1f, 9.697f, false },
        { 1080, 1920, 400f, 1820.44f, 0.5625f, 0.4219f, 5.507f, true },
        // Just under and just over the 5.9-inch line: 3 × 4 × 5 pixels at 100 per inch.
        { 354, 472, 100f, 1365.33f, 0.75f, 0.5625f, 5.9f, false },
        { 353, 470, 100f, 1363.4f, 0.7511f, 0.5633f, 5.878f, true },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void MetricsFollowTheScreensProportionsAndSize(int width, int height, float dpi,
        float screenHeight, float aspect, float scale, float diagonal, bool isPhone)
    {
        var metrics = ScreenMetrics.Compute(width, height, dpi);

        Assert.Equal(1024f, metrics.ScreenWidth);
        // A float as third argument is an absolute tolerance, whereas an int would mean decimal
        // places, so the f suffix matters.
        Assert.Equal(screenHeight, metrics.ScreenHeight, 0.01f);
        Assert.Equal(aspect, metrics.ScreenAspect, 0.0001f);
        Assert.Equal(scale, metrics.ScreenScale, 0.0001f);
        Assert.Equal(diagonal, metrics.Diagonal, 0.001f);
        Assert.Equal(isPhone, metrics.IsPhone);
    }

    [Fact]
    public void AScreenWithoutDensityIsNotAPhone()
    {
        var metrics = ScreenMetrics.Compute(1920, 1080, 0f);

        // Dividing a float by zero gives infinity rather than an exception, and infinity lies
        // above the phone limit.
        Assert.True(float.IsPositiveInfinity(metrics.Diagonal));
        Assert.False(metrics.IsPhone);
    }

    [Fact]
    public void TheControllerPublishesItsCameraAndTheScreenAndFollowsAResize()
    {
        using var world = new AppWorld(display: d => (d.Width, d.Height, d.Dpi) = (1920, 1080, 400f));
        Camera? camera = null;
        Platform.UI.EventSystem? events = null;
        world.Game.Build(() =>
        {
            var main = new GameObject("Main Camera");
            camera = main.AddComponent<Camera>();
            main.AddComponent<CameraController>();
            events = new GameObject("EventSystem").AddComponent<Platform.UI.EventSystem>();
        });

        // The test runs no frame after Build, so the values must already be published when Build
        // returns.
        Assert.Same(camera, CameraController.currCamera);
        Assert.Same(events, CameraController.eventSystem);
        Assert.Equal(1024f, CameraController.screenWidth);
        Assert.Equal(576f, CameraController.screenHeight, 0.01f);
        Assert.Equal(1.7778f, CameraController.screenAspect, 0.0001f);
        Assert.Equal(1.3333f, CameraController.screenScale, 0.0001f);
        Assert.True(CameraController.isPhone);

        // A desktop window is resized: the next frame publishes the new proportions.
        world.Host.Display.Width = 1024;
        world.Host.Display.Height = 768;
        world.Host.Run(1);
        Assert.Equal(768f, CameraController.screenHeight, 0.01f);
        Assert.Equal(1f, CameraController.screenScale, 0.0001f);

        // Another game publishes its own screen; this one's stays.
        using (var other = new AppWorld(display: d => (d.Width, d.Height) = (800, 800)))
        {
            // A square screen has aspect 1 and therefore height 1024, which cannot be confused
            // with the 768 of the first world.
            other.Game.Build(() => new GameObject("Other Camera").AddComponent<CameraController>());
            Assert.Equal(1024f, CameraController.screenHeight, 0.01f);
        }
        // The static members answer for the current game, so the first game is entered before its
        // height is read.
        using (world.Game.Enter())
            Assert.Equal(768f, CameraController.screenHeight, 0.01f);
    }
}
