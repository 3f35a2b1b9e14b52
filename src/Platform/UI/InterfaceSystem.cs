using Platform.Core;
using Platform.Graphics;

namespace Platform.UI;

/// <summary>The interface of one game: its canvases, the event dispatch before Update and the layout before drawing.</summary>
public sealed class InterfaceSystem
{
    private readonly Game game;

    internal InterfaceSystem(Game game) => this.game = game;

    internal List<Canvas> Canvases { get; } = [];

    /// <summary>Pointer and keyboard events of this frame, delivered before any Update.</summary>
    internal void DispatchEvents()
    {
    }

    /// <summary>Lays out the canvases that changed.</summary>
    internal void Layout()
    {
    }

    /// <summary>Draws the canvases bound to <paramref name="camera"/> on its layers, by sorting order.</summary>
    internal void DrawCanvases(Camera camera, in RenderContext context)
    {
        foreach (var canvas in Canvases)
        {
            if (canvas.WorldCamera == camera && camera.SeesLayer(canvas.GameObject.Layer))
                canvas.Draw(context);
        }
    }
}
