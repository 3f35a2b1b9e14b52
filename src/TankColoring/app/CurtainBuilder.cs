using System.Numerics;
using Platform.Animation;
using Platform.Core;
using Platform.Graphics;
using Platform.UI;
using TankColoring.Menu;
using TankColoring.Shared;

namespace TankColoring.App;

/// <summary>
/// The loading curtain: rows of tiles that drop in one after another from the top and fly off
/// upwards again, over everything, with two meshing gears turning while it is closed.
/// </summary>
public static class CurtainBuilder
{
    public const int SORTING_ORDER = 1000;
    public const int ROWS = 8;
    public const int COLUMNS = 16;
    public const float TILE = 128f;
    public const float STAGGER = 0.04f;
    public const float MOVE_TIME = 0.24f;
    private const float OFF_SCREEN = 1100f;

    public static UiPreloader Build(UiBuilder ui)
    {
        var canvas = ui.Canvas("Preloader", Layers.OVERLAY, SORTING_ORDER);
        var root = canvas.GameObject;
        // Takes every tap while the curtain is up, even through the gaps of a moving curtain.
        UiBuilder.Backdrop(root, "Blocker", new Rgba32(0, 0, 0, 0), raycastTarget: true);
        var tile = ui.Sprite("Sprites/CurtainTile");
        for (var row = 0; row < ROWS; row++)
        {
            var strip = UiBuilder.Rect(root, "Row" + row, UiBuilder.CENTER, RowPosition(row), new Vector2(COLUMNS * TILE, TILE)).GameObject;
            for (var column = 0; column < COLUMNS; column++)
            {
                var x = (column - (COLUMNS - 1) / 2f) * TILE;
                var image = UiBuilder.Rect(strip, "Tile" + column, UiBuilder.CENTER, new Vector2(x, 0), new Vector2(TILE, TILE)).GameObject.AddComponent<Image>();
                image.Sprite = tile;
                image.RaycastTarget = false;
            }
        }
        var gears = UiBuilder.Rect(root, "Gears", UiBuilder.CENTER, Vector2.Zero, new Vector2(320, 140)).GameObject;
        Gear(ui, gears, "GearBig", new Vector2(-47, 0), new Vector2(128, 128), 2f);
        // Meshes with the big gear: 10 against 8 teeth, so 1.25 times as fast the other way.
        Gear(ui, gears, "GearSmall", new Vector2(47.5f, 0), new Vector2(102, 102), -2.5f);

        var preloader = root.AddComponent<UiPreloader>();
        preloader.gearsObject = gears;
        preloader.animator = root.AddComponent<Animator>();
        preloader.animator.AddState("InAnimation", InClip(preloader));
        preloader.animator.AddState("OutAnimation", OutClip(preloader));
        root.SetActive(false);
        return preloader;
    }

    private static Vector2 RowPosition(int row) => new(0, (row - (ROWS - 1) / 2f) * TILE);

    private static void Gear(UiBuilder ui, GameObject parent, string sprite, Vector2 position, Vector2 size, float angle)
    {
        var image = ui.Picture(parent, sprite, "Sprites/" + sprite, UiBuilder.CENTER, position, size);
        image.GameObject.AddComponent<RotationObject>().angle = angle;
    }

    // The bottom row lands first, so the tiles stack up like bricks.
    private static AnimationClip InClip(UiPreloader preloader)
    {
        var clip = new AnimationClip("InAnimation");
        for (var row = 0; row < ROWS; row++)
        {
            var rest = RowPosition(row);
            var above = rest + new Vector2(0, OFF_SCREEN);
            var start = row * STAGGER;
            clip.AnchoredPosition("Row" + row).Key(0, above, Ease.Constant).Key(start, above, Ease.OutBack).Key(start + MOVE_TIME, rest);
        }
        clip.AddEvent(AnimationClip.END, preloader.OnEndInAnimation);
        return clip;
    }

    // The top row leaves first.
    private static AnimationClip OutClip(UiPreloader preloader)
    {
        var clip = new AnimationClip("OutAnimation");
        for (var row = 0; row < ROWS; row++)
        {
            var rest = RowPosition(row);
            var start = (ROWS - 1 - row) * STAGGER;
            clip.AnchoredPosition("Row" + row).Key(0, rest, Ease.Constant).Key(start, rest, Ease.EaseIn).Key(start + MOVE_TIME, rest + new Vector2(0, OFF_SCREEN));
        }
        clip.AddEvent(AnimationClip.END, preloader.OnEndOutAnimation);
        return clip;
    }
}
