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
    /// watermark is missing or of another size.
    /// </summary>
    public static (Texture2D Canvas, Texture2D Border, Texture2D Watermark)? Parts(Texture2D? canvas, Texture2D? border)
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
        return (canvas, border, watermark);
    }

    /// <summary>
    /// What an export is made of: a copy of the canvas, the outline shared, and the watermark's
    /// file, undecoded, so the 12 MiB picture is decoded off the frame and kept by nobody after.
    /// Null, logged, when there is no picture or no watermark file.
    /// </summary>
    public static (Texture2D Canvas, Texture2D Border, byte[] WatermarkFile)? ExportParts(Texture2D? canvas, Texture2D? border)
    {
        if (canvas == null || border == null)
        {
            Debug.LogError("Export before a picture has loaded");
            return null;
        }
        if (LocalizationManager.Instance.GetImageFile(WATERMARK_KEY) is not { } watermark)
        {
            Debug.LogError("Export: no watermark image for PATH_WATERMARK");
            return null;
        }
        // The canvas is painted in place, so it is copied; the outline is only ever replaced, by
        // the next picture's decode, so sharing it keeps the frame free of 3 MiB of copying.
        return (canvas.Copy(), border.Share(), watermark);
    }

    /// <summary>As <see cref="Compose"/>, decoding the watermark first; throws when it is damaged or of another size.</summary>
    public static Texture2D Compose(Texture2D canvas, Texture2D border, byte[] watermarkFile)
    {
        var watermark = new Texture2D(1, 1);
        if (!watermark.TryLoadImage(watermarkFile, PaintController.SHARE_SIZE_WIDHT, PaintController.SHARE_SIZE_HEIGHT, WATERMARK_MAX_BYTES, out var error))
            throw new InvalidDataException("The watermark cannot be used: " + error);
        return Compose(canvas, border, watermark);
    }

    // The shipped watermark is some 30 KB; a file anywhere near this is not one.
    private const int WATERMARK_MAX_BYTES = 32 << 20;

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
