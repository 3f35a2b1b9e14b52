/*
 * Fills the given scene with one canvas at sorting order 0, stacking two flat colour layers and
 * two cloud pictures, then adds a window manager object.
 */
using System.Numerics;
using Platform.Core;
using Platform.Graphics;
using TankColoring.Windows;

namespace TankColoring.App;

/// <summary>The start screen: for now its backdrop (sky with clouds over a meadow) and its window manager.</summary>
public static class StartSceneBuilder
{
    public static readonly Rgba32 SKY = new(135, 200, 240, 255);
    public static readonly Rgba32 MEADOW = new(120, 190, 90, 255);

    public static void Build(Scene scene)
    {
        var ui = new UiBuilder(scene);
        var root = ui.Canvas("StartScene", Layers.DEFAULT, 0).GameObject;
        UiBuilder.Backdrop(root, "Sky", SKY);
        var meadow = UiBuilder.Backdrop(root, "Meadow", MEADOW);
        // Lowering the top anchor to 0.25 leaves the meadow the bottom quarter of the canvas,
        // whatever its height.
        meadow.RectTransform.AnchorMax = new Vector2(1, 0.25f);
        // Both clouds hang from the top centre: negative y moves them down from that edge.
        ui.Picture(root, "Cloud1", "Sprites/Cloud1", new Vector2(0.5f, 1), new Vector2(-260, -120), new Vector2(160, 80));
        ui.Picture(root, "Cloud2", "Sprites/Cloud2", new Vector2(0.5f, 1), new Vector2(240, -200), new Vector2(128, 64));
        scene.CreateObject("WindowManager").AddComponent<WindowManager>();
    }
}
