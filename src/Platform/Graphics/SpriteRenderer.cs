/*
 * Turns the sprite's size and pivot into a local rectangle, maps its corners to the screen and
 * draws them as one tinted quad; without a sprite, or with its texture destroyed, it draws
 * nothing.
 */
using System.Numerics;

namespace Platform.Graphics;

/// <summary>Draws a sprite at its pivot, one world unit per <see cref="Sprite.PixelsPerUnit"/> pixels, tinted.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }
    public Rgba32 Color { get; set; } = Rgba32.White;

    public override void Render(in RenderContext context)
    {
        if (Sprite is not { } sprite || sprite.Texture.IsDestroyed)
            return;
        var size = sprite.Size;
        // Puts the pivot at the local origin: size (100, 40) with pivot (0.5, 0.5) spans (-50,
        // -20) to (50, 20).
        var min = -sprite.Pivot * size;
        var max = min + size;
        var uv = sprite.Uv;
        var quad = new Quad(
            Corner(context, min.X, min.Y), Corner(context, min.X, max.Y), Corner(context, max.X, max.Y), Corner(context, max.X, min.Y),
            new(uv.X, uv.Y), new(uv.X, uv.YMax), new(uv.XMax, uv.YMax), new(uv.XMax, uv.Y));
        context.Renderer.DrawQuad(sprite.Texture, quad, context.Tint(Color));
    }

    private Vector2 Corner(in RenderContext context, float x, float y) => context.ToScreen(Transform.TransformPoint(new Vector3(x, y, 0)));
}
