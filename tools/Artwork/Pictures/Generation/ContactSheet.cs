/*
 * Shrinks each picture's raw example pixels to a thumbnail, copies it row by row into a white grid
 * and encodes the result as one PNG.
 */
namespace Pictures.Generation;

/// <summary>All examples side by side, in catalogue order, for a quick look.</summary>
public static class ContactSheet
{
    const int COLUMNS = 6, THUMB_W = 256, THUMB_H = 192, GAP = 8;

    public static byte[] Render(IReadOnlyList<RenderedPicture> pictures)
    {
        // Rounds up so that a part-filled last row still gets space: 13 pictures need (13 + 5) / 6
        // = 3 rows.
        int rows = (pictures.Count + COLUMNS - 1) / COLUMNS;
        int width = COLUMNS * (THUMB_W + GAP) + GAP, height = rows * (THUMB_H + GAP) + GAP;
        var sheet = new byte[width * height * 4];
        for (int i = 0; i < sheet.Length; i += 4)
        {
            sheet[i] = sheet[i + 1] = sheet[i + 2] = 255;
            sheet[i + 3] = 255;
        }
        for (int i = 0; i < pictures.Count; i++)
        {
            var thumb = MiniPreview.Scale(pictures[i].ExampleRgba, Sheet.WIDTH, Sheet.HEIGHT, THUMB_W, THUMB_H);
            // Index 7 falls in column 1 of row 1: left = 8 + 264 = 272, top = 8 + 200 = 208.
            int left = GAP + i % COLUMNS * (THUMB_W + GAP), top = GAP + i / COLUMNS * (THUMB_H + GAP);
            for (int y = 0; y < THUMB_H; y++)
                Array.Copy(thumb, y * THUMB_W * 4, sheet, ((top + y) * width + left) * 4, THUMB_W * 4);
        }
        return Png.Encode(sheet, width, height);
    }
}
