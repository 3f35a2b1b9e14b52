using System.Numerics;
using Platform.UI;
using TankColoring.Engine;
using TankColoring.Shared;

namespace TankColoring.Paint;

/// <summary>The tutorial's demonstrating hand on a canvas of its own, over the sheet and the wheel, with its tap ring and mouse.</summary>
public static class TutorialDemoBuilder
{
    public static readonly Vector2 HAND_SIZE = new(100, 100);
    public static readonly Vector2 RING_SIZE = new(96, 96);
    public static readonly Vector2 MOUSE_SIZE = new(80, 100);

    // The mouse's wheel, from its sprite's lower left corner.
    private static readonly Vector2 MOUSE_WHEEL = new(0.5f, 1f - 38f / 125f);

    public static TutorialDemo Build(UiBuilder ui, PaintController? paint, WheelController? wheel)
    {
        var canvas = ui.Canvas("TutorialDemo", Layers.DEFAULT, PaintSceneBuilder.POINTER_SORTING_ORDER).GameObject;
        var demo = canvas.AddComponent<TutorialDemo>();
        demo.paintController = paint;
        demo.wheelController = wheel;

        var ring = ui.Picture(canvas, "Tap", "Sprites/TutorialTap", Vector2.Zero, Vector2.Zero, RING_SIZE);
        ring.Color = TutorialDemo.RING_COLOUR;
        demo.ring = RectTransform.Of(ring.GameObject);
        demo.ringImage = ring;

        var hand = RectTransform.Of(ui.Picture(canvas, "Hand", "Sprites/TutorialHand", Vector2.Zero, Vector2.Zero, HAND_SIZE).GameObject);
        hand.Pivot = TutorialDemo.FINGERTIP;
        demo.hand = hand;

        var mouse = RectTransform.Of(ui.Picture(canvas, "Mouse", "Sprites/TutorialMouse", Vector2.Zero, Vector2.Zero, MOUSE_SIZE).GameObject);
        mouse.Pivot = MOUSE_WHEEL;
        demo.mouse = mouse;
        return demo;
    }
}
