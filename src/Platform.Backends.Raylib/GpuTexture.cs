using Platform.Graphics;
using Raylib_cs;

namespace Platform.Backends.Raylib;

/// <summary>
/// The GPU copy of one engine texture. The engine texture is held weakly, so a texture that
/// nothing else holds is collected and its copy freed at the next sweep.
/// </summary>
internal sealed class GpuTexture(Texture owner)
{
    public WeakReference<Texture> Owner { get; } = new(owner);

    /// <summary>The GL texture; 0 until the first upload succeeds.</summary>
    public uint Id { get; set; }

    /// <summary>The framebuffer drawing into <see cref="Id"/>; 0 for an image.</summary>
    public uint Framebuffer { get; set; }

    public int Width { get; set; }
    public int Height { get; set; }
    public PixelFormat Format { get; set; }

    /// <summary>The version of the image last uploaded, or last refused.</summary>
    public int Version { get; set; } = -1;

    /// <summary>Set when the last upload or creation failed: the texture draws nothing until it changes.</summary>
    public bool Refused { get; set; }

    /// <summary>Set while drawing goes into this target, so that a sweep leaves it alone.</summary>
    public bool Bound { get; set; }

    /// <summary>The frame in which it was last drawn with, so that changing it first flushes the pending draws.</summary>
    public long UsedInFrame { get; set; } = -1;

    /// <summary>The copy as Raylib's render texture, for switching drawing into it.</summary>
    public RenderTexture2D AsRenderTexture() => new()
    {
        Id = Framebuffer,
        Texture = new Raylib_cs.Texture2D { Id = Id, Width = Width, Height = Height, Mipmaps = 1, Format = Format },
    };
}
