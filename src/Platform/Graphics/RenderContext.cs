using System.Numerics;

namespace Platform.Graphics;

/// <summary>What a drawing component needs: the backend, the camera drawing, and the alpha of the canvas groups above it.</summary>
public readonly struct RenderContext(IRenderer renderer, Camera camera, float alpha = 1f)
{
    public IRenderer Renderer { get; } = renderer;
    public Camera Camera { get; } = camera;

    /// <summary>Product of the canvas-group alphas above the component; multiply it into every colour drawn.</summary>
    public float Alpha { get; } = alpha;

    public RenderContext WithAlpha(float alpha) => new(Renderer, Camera, Alpha * alpha);

    public Vector2 ToScreen(Vector3 world)
    {
        var screen = Camera.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>A colour with the context's alpha multiplied in.</summary>
    public Rgba32 Tint(Rgba32 color) => Alpha >= 1f ? color : new Rgba32(color.R, color.G, color.B, (byte)(color.A * Alpha + 0.5f));
}
