using System.Runtime.CompilerServices;
using Platform.Core;
using Platform.Graphics;
using TankColoring.Localization;

namespace TankColoring.Engine;

/// <summary>
/// Laying one image over another, and the share image made that way: the picture at 2048 × 1536
/// with its outline and the localised watermark over it.
/// </summary>
internal static class ShareImageComposer
{
    /// <summary>The text table's entry naming the watermark laid over the share image.</summary>
    public const string WATERMARK_KEY = "PATH_WATERMARK";

    /// <summary>
    /// A new opaque image: <paramref name="second"/> over <paramref name="first"/>, weighted by the
    /// second's alpha, fractions dropped. Null, with a warning, when the sizes differ.
    /// </summary>
    public static Texture2D? Merge(Texture2D first, Texture2D second)
    {
        var result = new Texture2D(first.Width, first.Height);
        return Merge(first, second, result) ? result : null;
    }

    /// <summary>As <see cref="Merge(Texture2D, Texture2D)"/>, into an image of the same size; false, with a warning, when the sizes differ.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static bool Merge(Texture2D first, Texture2D second, Texture2D result)
    {
        var under = first.PixelSpan;
        var over = second.PixelSpan;
        var target = result.PixelSpan;
        if (under.Length != over.Length || target.Length != under.Length)
        {
            Debug.LogWarning("Textures of different sizes");
            return false;
        }
        for (var i = 0; i < under.Length; i++)
        {
            var f = under[i];
            var s = over[i];
            target[i] = new Rgba32(Mix(f.R, s.R, s.A), Mix(f.G, s.G, s.A), Mix(f.B, s.B, s.A), 255);
        }
        result.Apply();
        return true;
    }

    // The integer part of a / 255 × (s − f) + f, in exact integer arithmetic.
    private static byte Mix(int f, int s, int a) => (byte)((255 * f + a * (s - f)) / 255);

    /// <summary>
    /// What the share image is made of, checked: null, logged, when there is no picture or the
    /// watermark is missing or of another size. With <paramref name="copies"/> all three are kept
    /// as they are now, so the image can be composed off the frame while the child keeps colouring,
    /// the next picture loads into the outline's buffer or a new language drops the watermark.
    /// </summary>
    public static (Texture2D Canvas, Texture2D Border, Texture2D Watermark)? Parts(Texture2D? canvas, Texture2D? border, bool copies)
    {
        if (canvas == null || border == null)
        {
            Debug.LogError("GetShareImage before a picture has loaded");
            return null;
        }
        var watermark = LocalizationManager.Instance.GetTexture(WATERMARK_KEY);
        if (watermark == null)
        {
            Debug.LogError("GetShareImage: no watermark image for PATH_WATERMARK");
            return null;
        }
        Debug.Log(watermark.Width + " " + watermark.Height);
        if (watermark.Width != PaintController.SHARE_SIZE_WIDHT || watermark.Height != PaintController.SHARE_SIZE_HEIGHT)
        {
            Debug.LogError($"GetShareImage: the watermark must be {PaintController.SHARE_SIZE_WIDHT} x {PaintController.SHARE_SIZE_HEIGHT}");
            return null;
        }
        // The canvas is painted in place, so it is copied; the outline and the watermark are only
        // ever replaced, by a decode or a new language, so sharing them keeps the frame free of 15 MiB of copying.
        return copies ? (canvas.Copy(), border.Share(), watermark.Share()) : (canvas, border, watermark);
    }

    /// <summary>Lays the outline and the watermark over the scaled canvas; touches nothing of the game, so any thread may call it.</summary>
    public static Texture2D Compose(Texture2D canvas, Texture2D border, Texture2D watermark)
    {
        var scaled = ImageResize.Bilinear(canvas, PaintController.SHARE_SIZE_WIDHT, PaintController.SHARE_SIZE_HEIGHT);
        var outline = ImageResize.Bilinear(border, PaintController.SHARE_SIZE_WIDHT, PaintController.SHARE_SIZE_HEIGHT);
        // Merged in place, each pixel read before it is written: two 12 MiB images instead of four.
        Merge(scaled, outline, scaled);
        Merge(scaled, watermark, scaled);
        return scaled;
    }
}
