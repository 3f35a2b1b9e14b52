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
    /// The share image of <paramref name="canvas"/>, decoding the outline's and the watermark's
    /// files; null, logged, when there is no picture or the watermark is missing or of another size.
    /// </summary>
    public static Texture2D? ShareImage(Texture2D? canvas, byte[]? borderFile)
    {
        if (canvas == null || borderFile == null)
        {
            Debug.LogError("GetShareImage before a picture has loaded");
            return null;
        }
        var watermark = new Texture2D(1, 1);
        if (LocalizationManager.Instance.GetImageFile(WATERMARK_KEY) is not { } file || !watermark.LoadImage(file))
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
        var border = new Texture2D(1, 1);
        return border.LoadImage(borderFile) ? Compose(canvas, border, watermark) : null;
    }

    /// <summary>
    /// What an export is made of: a copy of the canvas, and the outline's and the watermark's files,
    /// undecoded, so the images are decoded off the frame and kept by nobody after. Null, logged,
    /// when there is no picture or no watermark file.
    /// </summary>
    public static (Texture2D Canvas, byte[] BorderFile, byte[] WatermarkFile)? ExportParts(Texture2D? canvas, byte[]? borderFile)
    {
        if (canvas == null || borderFile == null)
        {
            Debug.LogError("Export before a picture has loaded");
            return null;
        }
        if (LocalizationManager.Instance.GetImageFile(WATERMARK_KEY) is not { } watermark)
        {
            Debug.LogError("Export: no watermark image for PATH_WATERMARK");
            return null;
        }
        // The canvas is painted in place, so it is copied; the files are never written into.
        return (canvas.Copy(), borderFile, watermark);
    }

    /// <summary>As <see cref="Compose(Texture2D, Texture2D, Texture2D)"/>, decoding the outline and the watermark first; throws when either is damaged or the watermark is of another size.</summary>
    public static Texture2D Compose(Texture2D canvas, byte[] borderFile, byte[] watermarkFile)
    {
        var border = new Texture2D(1, 1);
        if (!border.TryLoadImage(borderFile, out var borderError))
            throw new InvalidDataException("The outline cannot be used: " + borderError);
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
