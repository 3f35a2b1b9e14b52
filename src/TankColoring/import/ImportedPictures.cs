using System.Text.Json;
using Platform.Core;
using Platform.Graphics;
using TankColoring.Catalogue;
using TankColoring.Engine;

namespace TankColoring.Import;

/// <summary>
/// The pages imported into a data folder, as pictures of the book, oldest first. A page whose
/// folder is incomplete or damaged is left out with a log line; nothing is deleted, so the
/// child's progress on it stays where it is.
/// </summary>
public static class ImportedPictures
{
    public const string DESCRIPTION_KEY = "P_IMPORTED";
    private const int HEADER_BYTES = 24;

    /// <summary>Every readable page under "imported/" of <paramref name="dataFolder"/>.</summary>
    public static List<Picture> Scan(string dataFolder)
    {
        var pictures = new List<Picture>();
        var root = ImportedFolder.Root(dataFolder);
        if (!Directory.Exists(root))
            return pictures;
        string[] folders;
        try
        {
            folders = Directory.GetDirectories(root);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Imported pages in {root} cannot be listed: {e.Message}");
            return pictures;
        }
        Array.Sort(folders, StringComparer.Ordinal);
        foreach (var folder in folders)
        {
            var id = Path.GetFileName(folder);
            // Pages still being written start with a dot.
            if (id.StartsWith('.'))
                continue;
            if (Problem(folder, id) is { } problem)
                Debug.LogWarning($"Imported page {folder} skipped: {problem}");
            else
                pictures.Add(Page(id));
        }
        return pictures;
    }

    /// <summary>An imported page: the book's first named palette is its own.</summary>
    public static Picture Page(string id)
    {
        var colours = PaletteManager.Instance.Palittes[0].Colors.ToArray();
        return new Picture(id, new Palette(Palette.OWN_PALETTE_ID, "PL_NAME1", colours), [DESCRIPTION_KEY], imported: true);
    }

    // Why the folder is no page, from its name, its info and its images' headers; null when it is one.
    private static string? Problem(string folder, string id)
    {
        if (!id.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-'))
            return "its name is not a picture id";
        try
        {
            using (var info = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(folder, ImportedFolder.INFO))))
                if (info.RootElement.ValueKind != JsonValueKind.Object || !info.RootElement.TryGetProperty("name", out var name) || name.ValueKind != JsonValueKind.String)
                    return ImportedFolder.INFO + " has no name";
            foreach (var (file, width, height) in new[]
            {
                (ImportedFolder.OUTLINE, PaintController.CANVAS_SIZE_WIDHT, PaintController.CANVAS_SIZE_HEIGHT),
                (ImportedFolder.MASK, PaintController.CANVAS_SIZE_WIDHT, PaintController.CANVAS_SIZE_HEIGHT),
                (ImportedFolder.EXAMPLE, PaintController.CANVAS_SIZE_WIDHT, PaintController.CANVAS_SIZE_HEIGHT),
                (ImportedFolder.MINI, PaintController.MINI_SIZE_WIDHT, PaintController.MINI_SIZE_HEIGHT),
            })
            {
                if (!PngCodec.TryReadSize(Header(Path.Combine(folder, file)), out var w, out var h) || (w, h) != (width, height))
                    return $"{file} is not a {width} x {height} PNG";
            }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            return e.Message;
        }
    }

    private static byte[] Header(string path)
    {
        using var stream = File.OpenRead(path);
        var bytes = new byte[HEADER_BYTES];
        return bytes[..stream.ReadAtLeast(bytes, HEADER_BYTES, throwOnEndOfStream: false)];
    }
}
