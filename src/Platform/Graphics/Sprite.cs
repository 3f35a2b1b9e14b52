using System.Numerics;

namespace Platform.Graphics;

/// <summary>
/// A part of a texture drawn as one image: its rectangle in texture pixels (y up), the pivot as a
/// fraction of that rectangle, how many pixels make one world unit, and the borders (left,
/// bottom, right, top, in pixels) that stay unscaled when it is stretched as a 9-slice.
/// </summary>
public sealed class Sprite(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 1f, Vector4 border = default)
{
    public string Name { get; init; } = "";
    public Texture2D Texture { get; } = texture;
    public Rect Rect { get; } = rect;
    public Vector2 Pivot { get; } = pivot;
    public float PixelsPerUnit { get; } = pixelsPerUnit;
    public Vector4 Border { get; } = border;

    public bool HasBorder => Border != Vector4.Zero;

    /// <summary>
    /// The sprite's own mesh, in pixels from the rectangle's lower-left corner: the whole rectangle
    /// unless an outline is given, so that transparent parts outside it need not be drawn.
    /// </summary>
    public Vector2[] Vertices { get; init; } = [new(0, 0), new(0, rect.Height), new(rect.Width, rect.Height), new(rect.Width, 0)];

    /// <summary>Three indices into <see cref="Vertices"/> per triangle.</summary>
    public int[] Triangles { get; init; } = [0, 1, 2, 2, 3, 0];

    /// <summary>Size in world units.</summary>
    public Vector2 Size => new(Rect.Width / PixelsPerUnit, Rect.Height / PixelsPerUnit);

    /// <summary>The rectangle as texture coordinates.</summary>
    public Rect Uv => new(Rect.X / Texture.Width, Rect.Y / Texture.Height, Rect.Width / Texture.Width, Rect.Height / Texture.Height);

    /// <summary>The whole texture as one sprite, pivot in the middle.</summary>
    public static Sprite Create(Texture2D texture, float pixelsPerUnit = 1f, Vector4 border = default) =>
        new(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), pixelsPerUnit, border);
}
