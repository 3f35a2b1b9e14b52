namespace Platform.Graphics;

public enum RenderTextureFormat
{
    /// <summary>16-bit red, green, blue (5, 6, 5 bits): half the memory of a full colour target.</summary>
    Rgb565,
    Rgba32,
}

/// <summary>
/// An off-screen target a camera can render into, without depth. The backend creates it on first
/// use in the format asked for if the driver accepts it, else in RGBA, and reports which in
/// <see cref="Format"/>.
/// </summary>
public sealed class RenderTexture(int width, int height, RenderTextureFormat format) : Texture
{
    public override int Width { get; } = width;
    public override int Height { get; } = height;

    public RenderTextureFormat RequestedFormat { get; } = format;

    /// <summary>The format the backend gave it; the requested one until it is created.</summary>
    public RenderTextureFormat Format { get; set; } = format;

    /// <summary>Counts the renders into it, so that a viewer can tell it was drawn.</summary>
    public int Version { get; internal set; }

    /// <summary>Frees the target; the same as destroying it.</summary>
    public void Release() => Destroy();
}
