using System.Numerics;
using System.Runtime.InteropServices;
using Platform.Graphics;

namespace Platform.UI;

/// <summary>
/// Draws a sprite over its rectangle, tinted; without a sprite a plain tinted rectangle. A sliced
/// image keeps its sprite's borders at a fixed size: border pixels ÷ (sprite pixels per unit ×
/// <see cref="PixelsPerUnitMultiplier"/>) units, the same units a sprite renderer draws it in —
/// so a sprite drawn at twice the size it is shown at (2 pixels per unit) shows its borders at half
/// their pixel count.
/// </summary>
public sealed class Image : Graphic
{
    private UiMesh? mesh;
    private Vector2[] screen = [];

    public Sprite? Sprite { get; set; }

    /// <summary>Drawn instead of <see cref="Sprite"/> while set; a button's sprite swap uses it.</summary>
    internal Sprite? OverrideSprite { get; set; }
    public ImageType Type { get; set; } = ImageType.Simple;

    /// <summary>Larger values draw a sliced image's borders thinner.</summary>
    public float PixelsPerUnitMultiplier { get; set; } = 1f;

    /// <summary>Fits a simple image inside its rectangle at the sprite's proportions, centred.</summary>
    public bool PreserveAspect { get; set; }

    internal override WidgetKind Kind => WidgetKind.Image;

    /// <summary>Sizes the rectangle to the sprite's own size in units (its pixels ÷ its pixels per unit).</summary>
    public void SetNativeSize()
    {
        if (Sprite is not { } sprite)
            return;
        RectTransform.SetSizeWithCurrentAnchors(0, sprite.Size.X);
        RectTransform.SetSizeWithCurrentAnchors(1, sprite.Size.Y);
    }

    public override void Render(in RenderContext context)
    {
        var rect = DrawnRect;
        var color = DrawColor(context);
        if ((OverrideSprite ?? Sprite) is not { } sprite)
        {
            DrawSimple(context, null, rect, new Rect(0, 0, 1, 1), color);
            return;
        }
        if (sprite.Texture.IsDestroyed)
            return;
        if (Type == ImageType.Sliced && sprite.HasBorder)
            DrawSliced(context, sprite, rect, color);
        else
            DrawSimple(context, sprite.Texture, PreserveAspect ? Fit(rect, sprite) : rect, sprite.Uv, color);
    }

    // A simple image is one quad, unless a mesh modifier on the object reshapes it.
    private void DrawSimple(in RenderContext context, Texture? texture, Rect local, Rect uv, Rgba32 color)
    {
        var modified = false;
        var components = GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not IMeshModifier modifier || !components[i].IsActiveAndEnabled)
                continue;
            if (!modified)
                (mesh ??= new UiMesh()).SetQuad(local, uv, color);
            modified = true;
            modifier.ModifyMesh(mesh!);
        }
        if (!modified)
        {
            DrawLocalRect(context, texture, local, uv, color);
            return;
        }
        if (mesh!.Indices.Count == 0)
            return;
        if (screen.Length < mesh.Positions.Count)
            screen = new Vector2[mesh.Positions.Count];
        for (var i = 0; i < mesh.Positions.Count; i++)
            screen[i] = ToScreen(context, mesh.Positions[i].X, mesh.Positions[i].Y);
        context.Renderer.DrawTriangles(texture, screen.AsSpan(0, mesh.Positions.Count),
            CollectionsMarshal.AsSpan(mesh.Uvs), CollectionsMarshal.AsSpan(mesh.Indices),
            mesh.Color);
    }

    private void DrawSliced(in RenderContext context, Sprite sprite, Rect rect, Rgba32 color)
    {
        // Border (left, bottom, right, top) in sprite pixels, then in the rectangle's units.
        var unitsPerPixel = 1f / (sprite.PixelsPerUnit * PixelsPerUnitMultiplier);
        var border = sprite.Border * unitsPerPixel;
        // Borders wider than the rectangle shrink together so they still meet.
        var shrinkX = border.X + border.Z > rect.Width && border.X + border.Z > 0 ? rect.Width / (border.X + border.Z) : 1f;
        var shrinkY = border.Y + border.W > rect.Height && border.Y + border.W > 0 ? rect.Height / (border.Y + border.W) : 1f;
        border *= new Vector4(shrinkX, shrinkY, shrinkX, shrinkY);

        Span<float> xs = [rect.X, rect.X + border.X, rect.XMax - border.Z, rect.XMax];
        Span<float> ys = [rect.Y, rect.Y + border.Y, rect.YMax - border.W, rect.YMax];
        var tw = (float)sprite.Texture.Width;
        var th = (float)sprite.Texture.Height;
        var s = sprite.Rect;
        Span<float> us = [s.X / tw, (s.X + sprite.Border.X) / tw, (s.XMax - sprite.Border.Z) / tw, s.XMax / tw];
        Span<float> vs = [s.Y / th, (s.Y + sprite.Border.Y) / th, (s.YMax - sprite.Border.W) / th, s.YMax / th];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var local = new Rect(xs[column], ys[row], xs[column + 1] - xs[column], ys[row + 1] - ys[row]);
                var uv = new Rect(us[column], vs[row], us[column + 1] - us[column], vs[row + 1] - vs[row]);
                DrawLocalRect(context, sprite.Texture, local, uv, color);
            }
        }
    }

    private static Rect Fit(Rect rect, Sprite sprite)
    {
        if (sprite.Rect.Width <= 0 || sprite.Rect.Height <= 0 || rect.Width <= 0 || rect.Height <= 0)
            return rect;
        var aspect = sprite.Rect.Width / sprite.Rect.Height;
        var width = Math.Min(rect.Width, rect.Height * aspect);
        var height = width / aspect;
        return new Rect(rect.X + (rect.Width - width) / 2, rect.Y + (rect.Height - height) / 2, width, height);
    }
}
