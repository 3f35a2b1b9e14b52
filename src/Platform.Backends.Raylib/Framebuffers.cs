using Platform.Graphics;
using Raylib_cs;

namespace Platform.Backends.Raylib;

/// <summary>Creates off-screen colour targets without depth, in 16-bit colour where the driver takes it.</summary>
internal static class Framebuffers
{
    /// <summary>
    /// Makes a framebuffer with one colour texture; a 16-bit request falls back to RGBA when the
    /// driver refuses it. Gives false when not even RGBA works. Call with the batch flushed: the
    /// calls unbind whatever framebuffer was bound.
    /// </summary>
    public static bool TryCreate(GpuTexture copy, int width, int height, RenderTextureFormat requested, out RenderTextureFormat given)
    {
        if (requested == RenderTextureFormat.Rgb565 && TryAttach(copy, width, height, PixelFormat.UncompressedR5G6B5))
        {
            given = RenderTextureFormat.Rgb565;
            return true;
        }
        given = RenderTextureFormat.Rgba32;
        return TryAttach(copy, width, height, PixelFormat.UncompressedR8G8B8A8);
    }

    private static unsafe bool TryAttach(GpuTexture copy, int width, int height, PixelFormat format)
    {
        var framebuffer = Rlgl.LoadFramebuffer();
        if (framebuffer == 0)
            return false;
        var texture = Rlgl.LoadTexture(null, width, height, format, 1);
        if (texture != 0)
        {
            Rlgl.FramebufferAttach(framebuffer, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
            if (Rlgl.FramebufferComplete(framebuffer))
            {
                TextureCache.SetSampling(texture);
                copy.Id = texture;
                copy.Framebuffer = framebuffer;
                copy.Width = width;
                copy.Height = height;
                copy.Format = format;
                return true;
            }
            Rlgl.UnloadTexture(texture);
        }
        Rlgl.UnloadFramebuffer(framebuffer);
        return false;
    }
}
