/*
 * Checks the committed pictures' four RGBA images against one another: outline, mask, coloured
 * example and preview. The theories run once per id and load the picture afresh through
 * Committed.Load, so no state passes between them. Two of them rebuild the areas from the outline
 * with Regions, whose labels then index the sizes, eroded counts and colours. The pixel loops
 * address an image as four bytes per pixel with alpha last.
 */
namespace Pictures.Tests;

/// <summary>Every committed picture keeps the colouring book's promises: areas can be hit, filled and matched.</summary>
public class PictureQualityTests
{
    public static TheoryData<string> Ids => Expected.Ids;

    [Theory]
    [MemberData(nameof(Ids))]
    public void Mask_is_opaque_exactly_where_the_outline_has_ink(string id)
    {
        var picture = Committed.Load(id);
        int inked = 0;
        for (int p = 0; p < Regions.W * Regions.H; p++)
        {
            byte border = picture.Border[p * 4 + 3], mask = picture.Mask[p * 4 + 3];
            Assert.True((border == 0) == (mask == 0), $"{id}: pixel ({p % Regions.W}, {p / Regions.W}) border alpha {border}, mask alpha {mask}");
            if (border != 0)
            {
                inked++;
                Assert.Equal(255, mask);
                Assert.True(picture.Border[p * 4] < 64 && picture.Border[p * 4 + 1] < 64 && picture.Border[p * 4 + 2] < 64, $"{id}: outline ink is not dark");
            }
        }
        // Ink must cover 15,728 to 196,608 of the 786,432 pixels, about 2 to 25 percent, so a
        // blank or flooded outline fails even when border and mask agree.
        Assert.InRange(inked, Regions.W * Regions.H / 50, Regions.W * Regions.H / 4);
    }

    [Theory]
    [MemberData(nameof(Ids))]
    public void Areas_are_many_tappable_and_not_slivers(string id)
    {
        var regions = new Regions(Committed.Load(id).Border);
        Assert.InRange(regions.Sizes.Count, 30, 150);
        var eroded = regions.Eroded();
        for (int i = 0; i < regions.Sizes.Count; i++)
        {
            Assert.True(regions.Sizes[i] >= 80, $"{id}: area {i} has only {regions.Sizes[i]} pixels");
            // A quarter of the area must survive the erosion: 80 pixels need 20. Away from the
            // sheet's edge, a strip four pixels wide holds no 5 × 5 square and fails however long
            // it is.
            Assert.True(eroded[i] * 4 >= regions.Sizes[i], $"{id}: area {i} ({regions.Sizes[i]} px) keeps only {eroded[i]} px after shrinking by 2");
        }
    }

    [Theory]
    [MemberData(nameof(Ids))]
    public void Example_colours_each_area_with_one_palette_colour(string id)
    {
        var picture = Committed.Load(id);
        var regions = new Regions(picture.Border);
        var palette = Expected.PaletteOf(id);
        var colourOf = new uint?[regions.Sizes.Count];
        for (int p = 0; p < regions.Of.Length; p++)
        {
            int area = regions.Of[p];
            if (area < 0) continue;
            var e = picture.Example.AsSpan(p * 4, 4);
            Assert.True(e[3] == 255, $"{id}: example pixel ({p % Regions.W}, {p / Regions.W}) is not opaque");
            uint rgb = (uint)(e[0] << 16 | e[1] << 8 | e[2]);
            // The first pixel met in an area sets its colour. An area has at least one pixel, so
            // no entry is still null when the palette check reads Value.
            colourOf[area] ??= rgb;
            Assert.True(colourOf[area] == rgb, $"{id}: area {area} has two colours, {colourOf[area]:X6} and {rgb:X6}");
        }
        Assert.All(colourOf, c => Assert.Contains(c!.Value, palette));
        Assert.True(colourOf.Distinct().Count() >= 6, $"{id}: uses only {colourOf.Distinct().Count()} of its 8 colours");
    }

    [Theory]
    [MemberData(nameof(Ids))]
    public void Mini_is_the_scaled_outline_cut_to_the_preview_rows(string id)
    {
        var picture = Committed.Load(id);
        var scaled = Bilinear.ScaleAlpha(picture.Border, Regions.W, Regions.H, 490, 367);
        // Bottom-up rows 46..321 of the 367-row image are file rows 45..320.
        const int TOP = 367 - 1 - 321;
        // Returns the mean alpha difference between the preview and the 276 scaled rows from top
        // on, and the largest single one in worst. TOP is 45; starting at 44 or 46 also stays
        // within the 367 rows.
        double Difference(int top, out int worst)
        {
            long sum = 0;
            worst = 0;
            for (int y = 0; y < 276; y++)
                for (int x = 0; x < 490; x++)
                {
                    int d = Math.Abs(picture.Mini[(y * 490 + x) * 4 + 3] - scaled[(top + y) * 490 + x]);
                    sum += d;
                    worst = Math.Max(worst, d);
                }
            return sum / (490.0 * 276);
        }
        double exact = Difference(TOP, out int worstExact);
        Assert.True(worstExact <= 12, $"{id}: mini alpha differs from the scaled outline by up to {worstExact}");
        // The crop must match better than one shifted by a single row either way, which the limit
        // on the worst pixel would not prove by itself.
        Assert.True(exact < Difference(TOP - 1, out _) && exact < Difference(TOP + 1, out _), $"{id}: mini is cut from the wrong rows");
        for (int p = 0; p < 490 * 276; p++)
            if (picture.Mini[p * 4 + 3] > 64)
                Assert.True(picture.Mini[p * 4] < 64, $"{id}: mini ink at {p % 490}, {p / 490} is not dark");
    }
}
