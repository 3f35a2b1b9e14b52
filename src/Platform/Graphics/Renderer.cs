using Platform.Core;

namespace Platform.Graphics;

/// <summary>
/// A component that draws in the world: cameras draw the renderers on their layers in
/// <see cref="SortingOrder"/>, hierarchy order breaking ties. Under a canvas it is drawn at its
/// place in the canvas's hierarchy instead (a star burst over a list item).
/// </summary>
public abstract class Renderer : Component
{
    public int SortingOrder { get; set; }

    /// <summary>Draws the component through the camera's mapping; called only while it is enabled and active.</summary>
    public abstract void Render(in RenderContext context);
}
