using Platform.Core;
using Platform.Graphics;

namespace Platform.UI;

/// <summary>
/// The root of an interface, bound to a camera at a plane distance in front of it. Its rectangle
/// covers the camera's view; its scale is min(width / 1024, height / 768) of the reference
/// resolution. Canvases of one camera draw in <see cref="SortingOrder"/>, their children in
/// hierarchy order.
/// </summary>
public sealed class Canvas : Component
{
    public Camera? WorldCamera { get; set; }
    public float PlaneDistance { get; set; } = 100f;
    public int SortingOrder { get; set; }

    protected override void OnEnable() => Game.Interface.Canvases.Add(this);

    protected override void OnDisable() => Game.Interface.Canvases.Remove(this);

    /// <summary>Draws the canvas's hierarchy through <paramref name="context"/>.</summary>
    internal void Draw(in RenderContext context)
    {
    }
}
