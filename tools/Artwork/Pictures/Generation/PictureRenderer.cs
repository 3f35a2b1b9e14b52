/*
 * Runs one picture through the whole pipeline: sketch, outline raster, clean-up of unusable areas,
 * area labels, then one colour per area. A single pass over the pixels fills border, mask and
 * example together, and the results are encoded as PNG. The outline array is shared and changed in
 * place by InkSpecksAndSlivers, so that call must come before the final AreaMap.Build and before
 * the pixel loop.
 */
using Pictures.Drawing;

namespace Pictures.Generation;

/// <summary>Turns a picture's description into its outline, mask, example and preview.</summary>
public static class PictureRenderer
{
    public static RenderedPicture Render(PictureDef picture)
    {
        var sketch = picture.Build();
        var outline = OutlineRaster.Render(sketch);
        int inked = InkSpecksAndSlivers(outline);
        // Labels are built afresh here, because inking removes areas and the numbers must again
        // run without gaps.
        var areas = AreaMap.Build(outline);
        var indices = OutlineRaster.RenderIndices(sketch);
        var colours = AreaColours(areas, indices);

        var border = new byte[Sheet.PIXELS * 4];
        var mask = new byte[Sheet.PIXELS * 4];
        var example = new byte[Sheet.PIXELS * 4];
        for (int p = 0; p < Sheet.PIXELS; p++)
        {
            byte a = outline[p];
            int o = p * 4;
            border[o] = border[o + 1] = border[o + 2] = Sheet.INK;
            border[o + 3] = a;
            // Even the faintest smoothed edge pixel becomes fully opaque in the mask, matching
            // AreaMap, where only alpha 0 belongs to an area.
            mask[o + 3] = a == 0 ? (byte)0 : (byte)255;
            int label = areas.Labels[p];
            // Outline pixels have no area, so they take the colour painted at that spot, which
            // shows through smoothed edges. Stored indices are one higher than palette indices; 0
            // means unpainted and falls back to colour 0.
            var under = picture.Palette[label == AreaMap.NONE ? Math.Max(0, indices[p] - 1) : colours[label]];
            example[o] = Over(under.Red, a);
            example[o + 1] = Over(under.Green, a);
            example[o + 2] = Over(under.Blue, a);
            example[o + 3] = 255;
        }

        return new RenderedPicture(
            picture.Id,
            Png.Encode(border, Sheet.WIDTH, Sheet.HEIGHT),
            Png.Encode(mask, Sheet.WIDTH, Sheet.HEIGHT),
            Png.Encode(example, Sheet.WIDTH, Sheet.HEIGHT),
            Png.Encode(MiniPreview.FromBorder(border), Sheet.MINI_WIDTH, Sheet.MINI_HEIGHT),
            example,
            areas.Count,
            inked);
    }

    /// <summary>
    /// Blends ink over the colour, with 127 added to round to nearest: colour 200 at alpha 128
    /// gives (25400 + 2560 + 127) / 255 = 110.
    /// </summary>
    static byte Over(byte colour, byte inkAlpha) => (byte)((colour * (255 - inkAlpha) + Sheet.INK * inkAlpha + 127) / 255);

    /// <summary>
    /// Groups too small to hit, or too thin to see, are ink where strokes crowd together: paint them
    /// into the outline so the mask still follows it.
    /// </summary>
    static int InkSpecksAndSlivers(byte[] outline)
    {
        var areas = AreaMap.Build(outline);
        var eroded = areas.ErodedSizes();
        var drop = new bool[areas.Count];
        // An area must keep at least a quarter of its pixels after erosion. Away from the sheet's
        // edge, a 5 × 100 strip keeps 96 of 500 and is dropped, while a 6 × 100 strip keeps 192 of
        // 600 and stays.
        for (int i = 0; i < areas.Count; i++)
            drop[i] = areas.Sizes[i] < Sheet.MIN_AREA || eroded[i] * 4 < areas.Sizes[i];
        for (int p = 0; p < outline.Length; p++)
            if (areas.Labels[p] != AreaMap.NONE && drop[areas.Labels[p]]) outline[p] = 255;
        return drop.Count(d => d);
    }

    /// <summary>The palette index most of an area's pixels were painted with.</summary>
    static int[] AreaColours(AreaMap areas, byte[] indices)
    {
        var votes = new int[areas.Count, Palette.SIZE + 1];
        for (int p = 0; p < indices.Length; p++)
            if (areas.Labels[p] != AreaMap.NONE) votes[areas.Labels[p], indices[p]]++;
        var colours = new int[areas.Count];
        for (int i = 0; i < areas.Count; i++)
        {
            // Starts at 1 so that unpainted pixels, counted under 0, cannot win. Ties go to the
            // lower index, and an area with no painted pixels gets colour 0.
            int best = 1;
            for (int k = 2; k <= Palette.SIZE; k++)
                if (votes[i, k] > votes[i, best]) best = k;
            colours[i] = best - 1;
        }
        return colours;
    }
}
