/*
 * Measures a running paint screen once and keeps the numbers for later checks. Of starts the game
 * at the given window size, projects sheet and wheel through the camera, collects the drawn
 * widgets, and opens the settings panel last so that it does not count among the resting controls.
 * The game is gone when Of returns, so FreePixels works from the stored rectangles alone.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.UI;
using TankColoring.Paint;
using TankColoring.Shared;
using TankColoring.Tests.App;

namespace TankColoring.Tests.Paint;

/// <summary>
/// What the paint screen shows at rest in a window of one size, in screen pixels (y up), as the
/// real scene lays it out: the resting sheet, every control drawn (the hint's button too), the
/// wheel's disc and indicator, and the open settings panel.
/// </summary>
internal sealed record RestingScreen(int Width, int Height, Rect Sheet, IReadOnlyList<(string Name, Rect Rect)> Controls,
    Vector2 WheelCentre, float WheelRadius, Rect Indicator, Rect OpenPanel)
{
    public static RestingScreen Of((int Width, int Height) window)
    {
        var app = new AppWorld(packagePath: AppWorld.RealPackagePath, display: d => (d.Width, d.Height) = window);
        // The world owns the app it is given and disposes it, so the app needs no using of its
        // own.
        using var world = new PaintSceneWorld(beforeStart: _ => Player.IsShowTutorial = false, app: app);
        world.WaitLoaded();
        world.In(() => world.Interface.hintButton!.SetActive(true));
        // The hint button must have been through a drawn frame before it can turn up among the
        // drawn widgets.
        world.Step(2);
        var screen = world.In(() =>
        {
            var camera = CameraController.currCamera!;
            Vector2 Screen(Vector3 point) { var p = camera.WorldToScreenPoint(point); return new Vector2(p.X, p.Y); }
            var paint = world.Paint;
            var quad = paint.canvasObject!.Transform;
            // The canvas is centred on its object and measures 1024 by 768, so these two points
            // are its lower left and upper right corners.
            var low = Screen(quad.TransformPoint(new Vector3(-512, -384, 0)));
            var high = Screen(quad.TransformPoint(new Vector3(512, 384, 0)));
            var wheel = world.Wheel.Transform;
            var centre = Screen(wheel.Position);
            var radius = WheelBuilder.RIM_RADIUS * wheel.LossyScale.X * camera.PixelsPerUnit;
            var tip = Screen(wheel.TransformPoint(new Vector3(0, WheelBuilder.TOP, 0)));
            var indicatorWidth = WheelBuilder.INDICATOR_SIZE * wheel.LossyScale.X * camera.PixelsPerUnit;
            // The indicator hangs down from the tip: it is centred on it across and has the tip as
            // its top edge.
            var indicator = new Rect(tip.X - indicatorWidth / 2, tip.Y - indicatorWidth, indicatorWidth, indicatorWidth);
            return new RestingScreen(window.Width, window.Height, new Rect(low.X, low.Y, high.X - low.X, high.Y - low.Y),
                InterfaceRects(world), centre, radius, indicator, default);
        });
        return screen with { OpenPanel = OpenSettingsPanel(world) };
    }

    /// <summary>True where a pixel's centre lies inside the window, off every control and off the wheel.</summary>
    public bool[] FreePixels()
    {
        var free = new bool[Width * Height];
        Array.Fill(free, true);
        foreach (var rect in Controls.Select(c => c.Rect).Append(Indicator))
        {
            // A pixel is covered when its centre is. A rectangle from 10.2 to 12.6 covers pixels
            // 10 to 12, whose centres are 10.5 to 12.5. Clamping keeps rectangles that reach past
            // the window inside the array.
            for (var y = Math.Max(0, (int)MathF.Ceiling(rect.Y - 0.5f)); y < Math.Min(Height, (int)MathF.Ceiling(rect.YMax - 0.5f)); y++)
                for (var x = Math.Max(0, (int)MathF.Ceiling(rect.X - 0.5f)); x < Math.Min(Width, (int)MathF.Ceiling(rect.XMax - 0.5f)); x++)
                    free[y * Width + x] = false;
        }
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
                if (Vector2.DistanceSquared(new Vector2(x + 0.5f, y + 0.5f), WheelCentre) <= WheelRadius * WheelRadius)
                    free[y * Width + x] = false;
        return free;
    }

    private static List<(string, Rect)> InterfaceRects(PaintSceneWorld world)
    {
        var root = world.Interface.GameObject;
        return world.Game.Interface.DrawnThisFrame
            .Where(w => IsWithin(w.Object, root))
            .Select(w => (w.Object.Name, w.ScreenRect))
            .ToList();
    }

    /// <summary>
    /// Changes the screen it measures, so it must run after the resting controls are read. The 30
    /// frames let the panel unfold, and Single fails if the panel is not drawn exactly once.
    /// </summary>
    private static Rect OpenSettingsPanel(PaintSceneWorld world)
    {
        world.In(() => world.Interface.OnClickSettingsButton());
        world.Step(30);
        return world.In(() => world.Game.Interface.DrawnThisFrame.Single(w => w.Object == world.Interface.uiSettings!.panel).ScreenRect);
    }

    /// <summary>
    /// Walks up the parents until it meets the outer object or runs out. An object counts as within
    /// itself.
    /// </summary>
    private static bool IsWithin(Platform.Core.GameObject inner, Platform.Core.GameObject outer)
    {
        for (var obj = inner; obj != null; obj = obj.Parent)
        {
            if (obj == outer)
                return true;
        }
        return false;
    }
}
