/*
 * Compares three views of the book: the expected list, the generator's catalogue and the artwork
 * in the assets folder. One test matches names, order and palettes, one renders two pictures
 * afresh and compares bytes, and one compares the outlines of all pictures pairwise through
 * Committed.
 */
using Pictures.Generation;
using Pictures.Scenes;

namespace Pictures.Tests;

/// <summary>The book as a whole: the right pictures, reproducible, and each its own.</summary>
public class BookTests
{
    [Fact]
    public void The_generator_draws_the_book_s_pictures_in_list_order_with_their_palettes()
    {
        Assert.Equal(Expected.Pictures.Select(p => p.Id), Catalog.All.Select(p => p.Id));
        // The mask drops the alpha byte, so 0xFF112233 is compared as 0x112233.
        foreach (var (id, palette) in Expected.Pictures)
            Assert.Equal(palette, Catalog.Find(id)!.Palette.Colours.Select(c => (uint)c & 0xFFFFFF));
        // Folder listings have no promised order, so both sides are sorted; a missing or an extra
        // folder fails.
        var folders = Directory.GetDirectories(Path.Combine(Committed.Root, "assets", "Pictures")).Select(Path.GetFileName).Order();
        Assert.Equal(Expected.Pictures.Select(p => p.Id).Order(), folders);
    }

    [Theory]
    [InlineData("KV1")]
    [InlineData("T95-SPIC")]
    public void Regenerating_gives_the_committed_bytes(string id)
    {
        var rendered = PictureRenderer.Render(Catalog.Find(id)!);
        // The comparison is exact, so a change in the PNG encoding fails it even when the pixels
        // are the same.
        foreach (var (name, bytes) in rendered.Files)
            Assert.True(bytes.AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(Committed.Folder(id), name))), $"{id}/{name} differs from a fresh render");
    }

    [Fact]
    public void No_two_pictures_share_most_of_their_outline()
    {
        // Coarse outline maps (16 × 16 cells); two copies of one scene would overlap almost fully.
        const int CELL = 16, CW = 1024 / CELL, CH = 768 / CELL;
        var maps = Expected.Pictures.Select(p =>
        {
            var border = Committed.Load(p.Id).Border;
            var cells = new bool[CW * CH];
            // A cell is set as soon as one pixel in it is more than half opaque. Pixel (100, 50)
            // falls in column 6, row 3, which is cell 3 * 64 + 6 = 198.
            for (int y = 0; y < 768; y++)
                for (int x = 0; x < 1024; x++)
                    if (border[(y * 1024 + x) * 4 + 3] > 128) cells[y / CELL * CW + x / CELL] = true;
            return (p.Id, Cells: cells);
        }).ToArray();
        // Starting b after a compares each pair once and no picture with itself.
        for (int a = 0; a < maps.Length; a++)
            for (int b = a + 1; b < maps.Length; b++)
            {
                int both = 0, either = 0;
                for (int i = 0; i < CW * CH; i++)
                {
                    if (maps[a].Cells[i] && maps[b].Cells[i]) both++;
                    if (maps[a].Cells[i] || maps[b].Cells[i]) either++;
                }
                // Shared cells are measured against the cells used by either picture: of 100 such
                // cells, 74 shared pass and 75 fail.
                Assert.True(both < either * 0.75, $"{maps[a].Id} and {maps[b].Id} share {100 * both / either}% of their outline cells");
            }
    }
}
