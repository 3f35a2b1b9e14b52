using System.Text.Json;
using Platform.Graphics;
using TankColoring.Engine;

namespace TankColoring.Import;

/// <summary>
/// Where imported pages live in the data folder: "imported/&lt;id&gt;/" holds the outline drawn
/// over the canvas, the engine's mask, the preview overlay, the drawing fitted as its example,
/// the original file and "info.json" with the original's name and the date. A page's folder is written whole under a temporary
/// name and then renamed, so a page is either complete or absent.
/// </summary>
public static class ImportedFolder
{
    public const string FOLDER = PictureArtwork.IMPORTED_FOLDER;
    public const string OUTLINE = PictureArtwork.IMPORTED_OUTLINE;
    public const string EXAMPLE = "example.png";
    public const string MASK = "mask.png";
    public const string MINI = "mini.png";
    public const string INFO = "info.json";
    public const string ORIGINAL = "original";
    private const string ID_PREFIX = "drawing-";
    private const string PARTIAL_PREFIX = ".partial-";

    public static string Root(string dataFolder) => Path.Combine(dataFolder, FOLDER);

    /// <summary>A new id, from the date, with a number after it when that one is taken.</summary>
    public static string NewId(string dataFolder, DateTimeOffset now)
    {
        var stem = ID_PREFIX + now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var id = stem;
        for (var n = 2; Directory.Exists(Path.Combine(Root(dataFolder), id)); n++)
            id = stem + "-" + n;
        return id;
    }

    /// <summary>Writes the page; on failure nothing of it is left and the error is thrown.</summary>
    public static void Write(string dataFolder, string id, ImportedArtwork artwork, ReadOnlySpan<byte> original, string originalName, string format, DateTimeOffset now)
    {
        var root = Root(dataFolder);
        var partial = Path.Combine(root, PARTIAL_PREFIX + id + "-" + Environment.ProcessId);
        try
        {
            Directory.CreateDirectory(partial);
            File.WriteAllBytes(Path.Combine(partial, EXAMPLE), Encode(artwork.Example, false));
            File.WriteAllBytes(Path.Combine(partial, OUTLINE), Encode(artwork.Outline, false));
            File.WriteAllBytes(Path.Combine(partial, MASK), Encode(artwork.Mask, false));
            File.WriteAllBytes(Path.Combine(partial, MINI), Encode(artwork.Mini, true));
            using (var stream = File.Create(Path.Combine(partial, ORIGINAL + Extension(format))))
                stream.Write(original);
            File.WriteAllBytes(Path.Combine(partial, INFO), Info(originalName, now));
            Directory.Move(partial, Path.Combine(root, id));
        }
        catch
        {
            if (Directory.Exists(partial))
                Directory.Delete(partial, recursive: true);
            throw;
        }
    }

    /// <summary>
    /// Removes the page: its folder, first renamed so that it is gone from the book at once, and
    /// its progress pictures. False, with the reason, when the folder stays.
    /// </summary>
    public static bool TryRemove(string dataFolder, string id, out string? error)
    {
        var folder = Path.Combine(Root(dataFolder), id);
        var doomed = Path.Combine(Root(dataFolder), PARTIAL_PREFIX + id + "-removed");
        try
        {
            Directory.Move(folder, doomed);
            Directory.Delete(doomed, recursive: true);
            foreach (var progress in new[] { id + ".png", id + "_mini.png" })
                File.Delete(Path.Combine(dataFolder, progress));
            error = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            return !Directory.Exists(folder);
        }
    }

    /// <summary>The file name extension the original is kept under.</summary>
    public static string Extension(string format) => format == "jpeg" ? ".jpg" : "." + format;

    private static byte[] Encode(Rgba32[] pixels, bool mini) => mini
        ? PngCodec.Encode(pixels, PaintController.MINI_SIZE_WIDHT, PaintController.MINI_SIZE_HEIGHT)
        : PngCodec.Encode(pixels, PaintController.CANVAS_SIZE_WIDHT, PaintController.CANVAS_SIZE_HEIGHT);

    private static byte[] Info(string originalName, DateTimeOffset now)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteString("name", originalName);
            json.WriteString("date", now);
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }
}
