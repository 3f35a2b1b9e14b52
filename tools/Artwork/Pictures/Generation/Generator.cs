/*
 * Drives a whole run: it renders all pictures in memory first, then writes their files one after
 * another, and finally the contact sheet and table that need the complete set. A failed render
 * throws before anything is written, so Run returns 0 or does not return.
 */
using System.Diagnostics;
using Pictures.Drawing;

namespace Pictures.Generation;

/// <summary>Renders every picture (in parallel) and writes the assets, the contact sheet and the overview table.</summary>
public static class Generator
{
    public static int Run(string root, IReadOnlyList<PictureDef> pictures)
    {
        var clock = Stopwatch.StartNew();
        var rendered = new RenderedPicture[pictures.Count];
        // Each iteration writes only its own slot, so no lock is needed and the results keep
        // catalogue order whichever finishes first.
        Parallel.For(0, pictures.Count, i => rendered[i] = PictureRenderer.Render(pictures[i]));

        var assets = Path.Combine(root, "assets", "Pictures");
        long total = 0;
        foreach (var picture in rendered)
        {
            var folder = Path.Combine(assets, picture.Id);
            Directory.CreateDirectory(folder);
            foreach (var (name, bytes) in picture.Files)
            {
                File.WriteAllBytes(Path.Combine(folder, name), bytes);
                total += bytes.Length;
            }
            string note = picture.InkedAreas > 0 ? $", {picture.InkedAreas} specks inked" : "";
            Console.WriteLine($"{picture.Id}: {picture.AreaCount} areas{note}");
        }
        var keep = Path.Combine(assets, ".gitkeep");
        // The placeholder goes only after the picture folders are written; the existence test also
        // covers an empty catalogue, where the assets folder may not exist.
        if (File.Exists(keep)) File.Delete(keep);

        var docs = Path.Combine(root, "docs");
        Directory.CreateDirectory(docs);
        File.WriteAllBytes(Path.Combine(docs, "pictures.png"), ContactSheet.Render(rendered));
        File.WriteAllText(Path.Combine(docs, "pictures.md"), Overview.Write(pictures, rendered, total));
        Console.WriteLine($"{rendered.Length} pictures, {total / 1024} KiB, {clock.ElapsedMilliseconds} ms");
        return 0;
    }
}
