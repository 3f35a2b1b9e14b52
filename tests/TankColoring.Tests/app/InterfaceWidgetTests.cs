/*
 * Checks what interface widgets hand to the renderer. The constructor swaps in a DrawRecorder of
 * 1024 × 768 and builds a camera and a canvas; each test adds a widget under that canvas, steps
 * one frame and reads the recorded meshes and quads. Stepping once matters, because the recorder
 * adds up the draws of all frames.
 */
using System.Numerics;
using Brenlow;
using Platform.Core;
using Platform.Graphics;
using Platform.UI;

namespace TankColoring.Tests.App;

public sealed class InterfaceWidgetTests : IDisposable
{
    private readonly AppWorld world = new();
    private readonly DrawRecorder drawn = new(1024, 768);
    private readonly GameObject canvas;

    public InterfaceWidgetTests()
    {
        world.Game.Renderer = drawn;
        var camera = new GameObject("Camera").AddComponent<Camera>();
        var root = new GameObject("Canvas").AddComponent<Canvas>();
        root.WorldCamera = camera;
        canvas = root.GameObject;
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Adds an image of the given size under the canvas, at the default position in its centre. The
    /// unusual colour lets a test recognise it again as the tint of the mesh.
    /// </summary>
    private Image ImageOf(Sprite? sprite, Vector2 size)
    {
        var rect = RectTransform.Of(canvas.CreateChild("Image"));
        rect.SizeDelta = size;
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = new Rgba32(10, 20, 30, 255);
        return image;
    }

    [Fact]
    public void APolygonImageDrawsItsSpritesOwnMeshStretchedOverTheRectangle()
    {
        var triangle = new Sprite(new Texture2D(100, 100), new Rect(0, 0, 100, 100), new Vector2(0.5f, 0.5f), 2f)
        {
            Vertices = [new(0, 0), new(50, 100), new(100, 0)],
            Triangles = [0, 1, 2],
        };
        ImageOf(triangle, new Vector2(200, 200)).GameObject.AddComponent<PolygonImage>();

        world.Host.Step();

        var mesh = Assert.Single(drawn.Meshes);
        // The 200 × 200 rectangle around the centre (512, 384) spans x 412 to 612 and y 284 to
        // 484. The vertex (50, 100) of the 100 × 100 sprite lies halfway across and at the far
        // edge in y, hence (512, 484) and the texture coordinate (0.5, 1).
        Assert.Equal([new(412, 284), new(512, 484), new(612, 284)], mesh.Positions);
        Assert.Equal([new(0, 0), new(0.5f, 1), new(1, 0)], mesh.Uvs);
        Assert.Equal([0, 1, 2], mesh.Indices);
        Assert.Equal(new Rgba32(10, 20, 30, 255), mesh.Tint);
        Assert.Equal(0, drawn.Quads);
    }

    [Fact]
    public void APolygonImageLeavesAPlainSpriteAsItsRectangle()
    {
        var plain = Sprite.Create(new Texture2D(100, 100), 2f);
        var image = ImageOf(plain, new Vector2(200, 200));
        image.GameObject.AddComponent<PolygonImage>();

        world.Host.Step();

        var mesh = Assert.Single(drawn.Meshes);
        Assert.Equal(4, mesh.Positions.Length);
        // Without a mesh of its own the sprite is drawn as its four corners, split into two
        // triangles that share corners 0 and 2.
        Assert.Equal([0, 1, 2, 2, 3, 0], mesh.Indices);
    }

    [Fact]
    public void AnEmptyGraphicDrawsNothingYetCatchesThePointer()
    {
        var target = RectTransform.Of(canvas.CreateChild("Target"));
        target.SizeDelta = new Vector2(200, 200);
        target.GameObject.AddComponent<EmptyGraphic>();

        world.Host.Step();

        Assert.Empty(drawn.Meshes);
        Assert.Equal(0, drawn.Quads);
        // The point is the centre of the screen and so inside the target, which must be hit
        // although it drew nothing.
        Assert.Same(target.GameObject, world.Game.Interface.HitTest(new Vector2(512, 384)));
    }
}
