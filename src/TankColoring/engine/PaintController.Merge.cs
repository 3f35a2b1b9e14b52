using System.Runtime.CompilerServices;
using Platform.Graphics;
using Platform.Services;
using TankColoring.Localization;

namespace TankColoring.Engine;

// Laying one image over another: the preview and the share image.
public sealed partial class PaintController
{
    public const int SHARE_SIZE_WIDHT = 2048;
    public const int SHARE_SIZE_HEIGHT = 1536;

    /// <summary>
    /// A new opaque image: <paramref name="second"/> over <paramref name="first"/>, weighted by the
    /// second's alpha, fractions dropped. Null, with a warning, when the sizes differ.
    /// </summary>
    internal static Texture2D? MergeImage(Texture2D first, Texture2D second)
    {
        var result = new Texture2D(first.Width, first.Height);
        return MergeImage(first, second, result) ? result : null;
    }

    /// <summary>As <see cref="MergeImage(Texture2D, Texture2D)"/>, into an image of the same size; false, with a warning, when the sizes differ.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static bool MergeImage(Texture2D first, Texture2D second, Texture2D result)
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
    /// The picture at 2048 × 1536 with its outline and the localised watermark laid over it;
    /// null, logged, when there is no picture or the watermark is missing or of another size.
    /// </summary>
    public Texture2D? GetShareImage() =>
        ShareImageParts(copies: false) is { } parts ? ComposeShareImage(parts.Canvas, parts.Border, parts.Watermark) : null;

    /// <summary>
    /// What the share image is made of, checked; with <paramref name="copies"/> all three are kept
    /// as they are now, so the image can be composed off the frame while the child keeps colouring,
    /// the next picture loads into the outline's buffer or a new language drops the watermark.
    /// </summary>
    internal (Texture2D Canvas, Texture2D Border, Texture2D Watermark)? ShareImageParts(bool copies)
    {
        if (CanvasTexture == null || borderImage == null)
        {
            Debug.LogError("GetShareImage before a picture has loaded");
            return null;
        }
        var watermark = LocalizationManager.Instance.GetTexture("PATH_WATERMARK");
        if (watermark == null)
        {
            Debug.LogError("GetShareImage: no watermark image for PATH_WATERMARK");
            return null;
        }
        Debug.Log(watermark.Width + " " + watermark.Height);
        if (watermark.Width != SHARE_SIZE_WIDHT || watermark.Height != SHARE_SIZE_HEIGHT)
        {
            Debug.LogError($"GetShareImage: the watermark must be {SHARE_SIZE_WIDHT} x {SHARE_SIZE_HEIGHT}");
            return null;
        }
        // The canvas is painted in place, so it is copied; the outline and the watermark are only
        // ever replaced, by a decode or a new language, so sharing them keeps the frame free of 15 MiB of copying.
        return copies ? (CanvasTexture.Copy(), borderImage.Share(), watermark.Share()) : (CanvasTexture, borderImage, watermark);
    }

    /// <summary>Lays the outline and the watermark over the scaled canvas; touches nothing of the game, so any thread may call it.</summary>
    internal static Texture2D ComposeShareImage(Texture2D canvas, Texture2D border, Texture2D watermark)
    {
        var scaled = ImageResize.Bilinear(canvas, SHARE_SIZE_WIDHT, SHARE_SIZE_HEIGHT);
        var outline = ImageResize.Bilinear(border, SHARE_SIZE_WIDHT, SHARE_SIZE_HEIGHT);
        return MergeImage(MergeImage(scaled, outline)!, watermark)!;
    }
}
