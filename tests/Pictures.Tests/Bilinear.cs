/*
 * Shrinks or enlarges an image's alpha channel by blending the four nearest source pixels, and
 * returns one byte per target pixel, row by row.
 */
namespace Pictures.Tests;

/// <summary>A plain bilinear resize of the alpha channel (pixel centres aligned), as the game's preview does.</summary>
public static class Bilinear
{
    public static byte[] ScaleAlpha(byte[] rgba, int width, int height, int toWidth, int toHeight)
    {
        var result = new byte[toWidth * toHeight];
        float sx = (float)width / toWidth, sy = (float)height / toHeight;
        for (int y = 0; y < toHeight; y++)
        {
            // Maps the target pixel's centre into the source. From 4 rows to 2, row 0 gives 0.5 *
            // 2 - 0.5 = 0.5, halfway between source rows 0 and 1. Clamping keeps edge pixels
            // inside the image.
            float fy = Math.Clamp((y + 0.5f) * sy - 0.5f, 0, height - 1);
            int y0 = (int)fy, y1 = Math.Min(y0 + 1, height - 1);
            float ty = fy - y0;
            for (int x = 0; x < toWidth; x++)
            {
                float fx = Math.Clamp((x + 0.5f) * sx - 0.5f, 0, width - 1);
                int x0 = (int)fx, x1 = Math.Min(x0 + 1, width - 1);
                float tx = fx - x0;
                // Four bytes per pixel, alpha last.
                float top = rgba[(y0 * width + x0) * 4 + 3] * (1 - tx) + rgba[(y0 * width + x1) * 4 + 3] * tx;
                float bottom = rgba[(y1 * width + x0) * 4 + 3] * (1 - tx) + rgba[(y1 * width + x1) * 4 + 3] * tx;
                // A weighted mean of bytes stays within 0 to 255, so the cast cannot overflow.
                result[y * toWidth + x] = (byte)MathF.Round(top * (1 - ty) + bottom * ty);
            }
        }
        return result;
    }
}
