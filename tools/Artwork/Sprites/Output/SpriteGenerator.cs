/*
 * Builds the catalogue, renders the sprites to PNG bytes in memory, and then writes them with the
 * table and the contact sheet. Run holds the order: lettering first, since the catalogue and the
 * sheet labels need it, then rendering, then stale file removal and writing. The path helpers are
 * the single source for where each output goes under the root.
 */
using System.Diagnostics;
using Sprites.Catalog;
using Sprites.Drawing;

namespace Sprites.Output;

/// <summary>Writes every sprite, the sprite table and the contact sheet into a checkout.</summary>
public static class SpriteGenerator
{
    public static string SpritesFolder(string root) => Path.Combine(root, "resources", SpriteEntry.RESOURCE_FOLDER);

    public static string TablePath(string root) => Path.Combine(root, "docs", "sprites.md");

    public static string SheetPath(string root) => Path.Combine(root, "docs", "sprites.png");

    /// <summary>Regenerates everything under <paramref name="root"/>; false, with a log line, on failure.</summary>
    public static bool Run(string root)
    {
        var watch = Stopwatch.StartNew();
        using var letters = Lettering.Load(Lettering.DefaultFontPath);
        if (letters is null)
        {
            return false;
        }
        var sprites = SpriteCatalog.Build(letters);
        var files = new byte[sprites.Count][];
        // Each iteration fills only its own slot, so no lock is needed and the files stay in
        // catalogue order. Rendering ends before the folder is touched, so an exception while
        // drawing a sprite leaves the existing files in place.
        Parallel.For(0, sprites.Count, i => files[i] = PngFile.Render(sprites[i]));
        try
        {
            var folder = SpritesFolder(root);
            Directory.CreateDirectory(folder);
            // Runs after CreateDirectory because listing a missing folder throws.
            RemoveStale(folder, sprites);
            for (var i = 0; i < sprites.Count; i++)
            {
                File.WriteAllBytes(Path.Combine(folder, sprites[i].FileName), files[i]);
            }
            Directory.CreateDirectory(Path.GetDirectoryName(TablePath(root))!);
            File.WriteAllText(TablePath(root), SpriteTable.Write(sprites));
            File.WriteAllBytes(SheetPath(root), ContactSheet.Render(sprites, files, letters));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Cannot write the sprites under {root}: {e.Message}");
            return false;
        }
        Console.WriteLine($"{sprites.Count} sprites, table and contact sheet written under {root} in {watch.ElapsedMilliseconds} ms");
        return true;
    }

    /// <summary>The folder holds nothing but this generator's output, so leftovers of renamed sprites go.</summary>
    private static void RemoveStale(string folder, IReadOnlyList<SpriteEntry> sprites)
    {
        // The comparison is case-sensitive, so a file whose name differs only in case is deleted
        // here and written again by Run. Subfolders are not searched.
        var current = sprites.Select(s => s.FileName).ToHashSet();
        foreach (var file in Directory.GetFiles(folder))
        {
            if (!current.Contains(Path.GetFileName(file)))
            {
                File.Delete(file);
            }
        }
    }
}
