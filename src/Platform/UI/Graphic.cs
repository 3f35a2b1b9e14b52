using Platform.Graphics;

namespace Platform.UI;

/// <summary>A drawn interface element with a tint; images, raw images and texts derive from it.</summary>
public abstract class Graphic : Renderer
{
    public Rgba32 Color { get; set; } = Rgba32.White;

    /// <summary>Whether a pointer on it stops there (a raycast target).</summary>
    public bool RaycastTarget { get; set; } = true;
}
