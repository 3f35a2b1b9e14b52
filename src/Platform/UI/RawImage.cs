using Platform.Graphics;

namespace Platform.UI;

/// <summary>Draws a texture (a picture or a render target) over its rectangle; nothing while it has none or it was destroyed.</summary>
public sealed class RawImage : Graphic
{
    public Texture? Texture { get; set; }

    /// <summary>The part of the texture shown, in texture coordinates (y up).</summary>
    public Rect UvRect { get; set; } = new(0, 0, 1, 1);

    internal override WidgetKind Kind => WidgetKind.RawImage;

    public override void Render(in RenderContext context)
    {
        if (Texture is not { IsDestroyed: false } texture)
            return;
        DrawLocalRect(context, texture, DrawnRect, UvRect, DrawColor(context));
    }
}
