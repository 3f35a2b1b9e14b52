using Platform.Core;
using Platform.Graphics;
using Raylib_cs;
using Texture2D = Platform.Graphics.Texture2D;

namespace Platform.Backends.Raylib;

/// <summary>
/// The GPU copies of the engine's textures, keyed by <see cref="Texture.Id"/>. An image is
/// uploaded straight from its pixels when first drawn and again whenever its version moves, and a
/// draw-only one then lets its pixels go: the window keeps its GL context through a resize or a
/// minimise, so nothing is uploaded again unless it changes. A render target is created on first use. Copies of destroyed or collected textures are freed by
/// <see cref="ReleaseUnused"/>, which also runs by itself every few seconds.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private const int SWEEP_INTERVAL = 300;
    private const int GL_TEXTURE_MAG_FILTER = 0x2800;
    private const int GL_TEXTURE_MIN_FILTER = 0x2801;
    private const int GL_TEXTURE_WRAP_S = 0x2802;
    private const int GL_TEXTURE_WRAP_T = 0x2803;
    private const int GL_LINEAR = 0x2601;
    private const int GL_CLAMP_TO_EDGE = 0x812F;
    private const long TRIM_AFTER_BYTES = 1 << 20;

    private readonly Dictionary<int, GpuTexture> copies = [];
    private bool fallbackLogged;

    /// <summary>Counts the frames, for knowing whether a copy has draws pending in the batch.</summary>
    public long Frame { get; private set; }

    public int UploadsThisFrame { get; private set; }

    /// <summary>GPU copies held now, images and targets.</summary>
    public int Count => copies.Count;

    public void BeginFrame()
    {
        Frame++;
        UploadsThisFrame = 0;
        if (Frame % SWEEP_INTERVAL == 0)
            ReleaseUnused();
    }

    /// <summary>
    /// The GL texture to draw <paramref name="texture"/> with, uploading it first if it changed;
    /// 0 when it cannot be drawn. <paramref name="premultiplied"/> tells that its colours carry
    /// their alpha already, as a target with an alpha channel holds them.
    /// </summary>
    public uint Resolve(Texture texture, out bool premultiplied)
    {
        premultiplied = false;
        if (texture.IsDestroyed)
            return 0;
        if (texture is Texture2D image)
            return ResolveImage(image);
        if (!copies.TryGetValue(texture.Id, out var target) || target.Framebuffer == 0)
            return 0;
        target.UsedInFrame = Frame;
        premultiplied = target.Format == PixelFormat.UncompressedR8G8B8A8;
        return target.Id;
    }

    /// <summary>The framebuffer of <paramref name="target"/>, created on first use; null when the driver gives none.</summary>
    public GpuTexture? Target(RenderTexture target)
    {
        if (target.IsDestroyed)
            return null;
        if (copies.TryGetValue(target.Id, out var copy))
            return copy.Refused ? null : copy;
        copy = new GpuTexture(target);
        copies.Add(target.Id, copy);
        if (target.Width <= 0 || target.Height <= 0)
        {
            Debug.LogError($"Render target of {target.Width} x {target.Height} pixels not created");
            copy.Refused = true;
            return null;
        }
        // Creating a framebuffer unbinds the one bound: draw what is pending into it first.
        Rlgl.DrawRenderBatchActive();
        if (!Framebuffers.TryCreate(copy, target.Width, target.Height, target.RequestedFormat, out var given))
        {
            Debug.LogError($"Render target of {target.Width} x {target.Height} pixels not created: the driver refused it");
            copy.Refused = true;
            return null;
        }
        if (given != target.RequestedFormat && !fallbackLogged)
        {
            fallbackLogged = true;
            Debug.LogWarning($"The driver takes no {target.RequestedFormat} render target; using {given}");
        }
        target.Format = given;
        return copy;
    }

    private uint ResolveImage(Texture2D image)
    {
        var copy = Upload(image);
        copy.UsedInFrame = Frame;
        return copy.Refused ? 0 : copy.Id;
    }

    /// <summary>The copy of <paramref name="image"/>, uploaded first if its version moved.</summary>
    public GpuTexture Upload(Texture2D image)
    {
        if (!copies.TryGetValue(image.Id, out var copy))
        {
            copy = new GpuTexture(image);
            copies.Add(image.Id, copy);
        }
        if (copy.Version != image.Version && !image.IsDestroyed)
            Upload(image, copy);
        return copy;
    }

    private unsafe void Upload(Texture2D image, GpuTexture copy)
    {
        copy.Version = image.Version;
        var pixels = image.UploadPixels;
        var width = image.Width;
        var height = image.Height;
        // Raylib reads width × height pixels whatever it is given; a short array would crash it.
        if (pixels.Length != width * height)
        {
            Debug.LogError($"Texture {image.Id} not uploaded: {pixels.Length} pixels for {width} x {height}");
            copy.Refused = true;
            return;
        }
        // The batch may still hold draws of the old pixels from this frame.
        if (copy.UsedInFrame == Frame)
            Rlgl.DrawRenderBatchActive();
        // Rows go up bottom row first, so texture coordinate (0, 0) is the image's lower left.
        fixed (Rgba32* data = pixels)
        {
            if (copy.Id != 0 && copy.Width == width && copy.Height == height)
            {
                Rlgl.UpdateTexture(copy.Id, 0, 0, width, height, PixelFormat.UncompressedR8G8B8A8, data);
            }
            else
            {
                if (copy.Id != 0)
                    Rlgl.UnloadTexture(copy.Id);
                copy.Id = Rlgl.LoadTexture(data, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
                copy.Width = width;
                copy.Height = height;
                copy.Format = PixelFormat.UncompressedR8G8B8A8;
                if (copy.Id == 0)
                {
                    Debug.LogError($"Texture {image.Id} of {width} x {height} pixels not uploaded: the driver refused it");
                    copy.Refused = true;
                    return;
                }
                SetSampling(copy.Id);
            }
        }
        copy.Refused = false;
        UploadsThisFrame++;
        image.Uploaded();
    }

    /// <summary>Bilinear, without mipmaps, clamped at the edges so that a sprite's border never picks up the opposite side.</summary>
    public static void SetSampling(uint texture)
    {
        Rlgl.TextureParameters(texture, GL_TEXTURE_MAG_FILTER, GL_LINEAR);
        Rlgl.TextureParameters(texture, GL_TEXTURE_MIN_FILTER, GL_LINEAR);
        Rlgl.TextureParameters(texture, GL_TEXTURE_WRAP_S, GL_CLAMP_TO_EDGE);
        Rlgl.TextureParameters(texture, GL_TEXTURE_WRAP_T, GL_CLAMP_TO_EDGE);
    }

    /// <summary>
    /// Frees the copies of textures that were destroyed or collected, except a target being drawn
    /// into. When that frees a large copy (a window's capture, a screen's pictures), the C
    /// allocator is told to give the pages back, which it would otherwise keep for later.
    /// </summary>
    public void ReleaseUnused()
    {
        var flushed = false;
        long freed = 0;
        foreach (var (id, copy) in copies)
        {
            if (copy.Bound || copy.Owner.TryGetTarget(out var texture) && !texture.IsDestroyed)
                continue;
            if (!flushed)
            {
                Rlgl.DrawRenderBatchActive();
                flushed = true;
            }
            freed += (long)copy.Width * copy.Height * 4;
            Free(copy);
            copies.Remove(id);
        }
        if (freed >= TRIM_AFTER_BYTES)
            MemoryRelease.Trim();
    }

    private static void Free(GpuTexture copy)
    {
        if (copy.Id != 0)
            Rlgl.UnloadTexture(copy.Id);
        if (copy.Framebuffer != 0)
            Rlgl.UnloadFramebuffer(copy.Framebuffer);
        copy.Id = 0;
        copy.Framebuffer = 0;
    }

    public void Dispose()
    {
        foreach (var copy in copies.Values)
            Free(copy);
        copies.Clear();
    }
}
