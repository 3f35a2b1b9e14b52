using Platform.Graphics;
using TankColoring.Engine;

namespace TankColoring.Import;

/// <summary>
/// Makes a page of the book from an image file: a scan or photo of a drawing on paper, or a
/// colouring page. The file is checked by its length and header before it is decoded, the drawing
/// is turned upright and fitted into the canvas on white, and its lines become the page's outline
/// and mask. Nothing is written unless the whole page is made.
/// </summary>
public static class DrawingImporter
{
    public const long MAX_FILE_BYTES = 20_000_000;
    public const long MAX_PIXELS = 64_000_000;

    /// <summary>Imports <paramref name="file"/> into the data folder; the result holds the new id or the reason.</summary>
    public static ImportResult Import(string file, string dataFolder, DateTimeOffset now)
    {
        byte[] bytes;
        try
        {
            var length = new FileInfo(file).Length;
            if (length > MAX_FILE_BYTES)
                return ImportResult.Failed($"{file} has {length} bytes, more than the {MAX_FILE_BYTES / 1_000_000} MB allowed");
            bytes = File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return ImportResult.Failed($"{file} cannot be read: {e.Message}");
        }
        if (Prepare(bytes, out var format, out var error) is not { } artwork)
            return ImportResult.Failed($"{file} cannot be imported: {error}");
        try
        {
            var id = ImportedFolder.NewId(dataFolder, now);
            ImportedFolder.Write(dataFolder, id, artwork, bytes, Path.GetFileName(file), format, now);
            return ImportResult.Imported(id);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return ImportResult.Failed($"{file} could not be stored in {ImportedFolder.Root(dataFolder)}: {e.Message}");
        }
    }

    /// <summary>The page's images made from a file's bytes, or null with the reason.</summary>
    public static ImportedArtwork? Prepare(ReadOnlySpan<byte> bytes, out string format, out string? error)
    {
        format = "";
        if (bytes.Length == 0)
        {
            error = "the file is empty";
            return null;
        }
        if (bytes.Length > MAX_FILE_BYTES)
        {
            error = $"more than {MAX_FILE_BYTES / 1_000_000} MB";
            return null;
        }
        if (!FittedImage.TryReadHeader(bytes, MAX_PIXELS, out var header, out error))
            return null;
        format = header.Format;
        if (!FittedImage.TryDecode(bytes, PaintController.CANVAS_SIZE_WIDHT, PaintController.CANVAS_SIZE_HEIGHT, MAX_PIXELS, out var pixels, out error))
            return null;
        var lines = LineArt.Extract(pixels, PaintController.CANVAS_SIZE_WIDHT, PaintController.CANVAS_SIZE_HEIGHT);
        var artwork = ImportedArtwork.From(pixels, lines);
        if (artwork.AreaCount < 2)
        {
            error = "no drawing was found in it: it needs lines that close shapes to colour";
            return null;
        }
        return artwork;
    }
}
