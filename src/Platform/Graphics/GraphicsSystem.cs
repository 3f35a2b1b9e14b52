namespace Platform.Graphics;

/// <summary>The drawing of one game: the backend's renderer and the cameras that are enabled.</summary>
public sealed class GraphicsSystem
{
    /// <summary>The backend's drawing, set by the host; null while nothing draws.</summary>
    public IRenderer? Renderer { get; set; }

    /// <summary>What the frame's render phase draws with instead of <see cref="Renderer"/>, when set: a host's look at the frame before it is drawn.</summary>
    public IRenderer? FrameRenderer { get; set; }

    /// <summary>Enabled cameras in the order they were enabled.</summary>
    internal List<Camera> Cameras { get; } = [];

    /// <summary>The enabled cameras that draw into the window rather than into a texture.</summary>
    public IEnumerable<Camera> WindowCameras => Cameras.Where(c => c.TargetTexture == null && c.IsActiveAndEnabled);
}
