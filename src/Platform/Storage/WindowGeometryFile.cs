/*
 * Keeps the window's position, size and full-screen flag between runs as one JSON object in the
 * given folder. Load turns the file back into a record, or returns null so that the caller falls
 * back to a default. Save writes the same five property names that Load asks for, so the two must
 * change together. The disk and format errors they catch are logged, not passed on.
 */
using System.Text.Json;
using Platform.Core;

namespace Platform.Storage;

/// <summary>The window's geometry kept between runs in a file of its own, written atomically; a damaged file is moved aside.</summary>
public sealed class WindowGeometryFile(string folder, Log log)
{
    public const string FILE_NAME = "window.json";

    public string FilePath { get; } = Path.Combine(folder, FILE_NAME);

    /// <summary>The geometry of the last run, or null on the first run or when the file is unreadable.</summary>
    public WindowGeometry? Load()
    {
        if (!File.Exists(FilePath))
            return null;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(FilePath));
            var root = document.RootElement;
            // All five properties are required: a missing one throws KeyNotFoundException, a wrong
            // type InvalidOperationException, a fraction such as 10.5 FormatException.
            var geometry = new WindowGeometry(root.GetProperty("x").GetInt32(), root.GetProperty("y").GetInt32(),
                root.GetProperty("width").GetInt32(), root.GetProperty("height").GetInt32(), root.GetProperty("fullScreen").GetBoolean());
            if (geometry.Width > 0 && geometry.Height > 0)
                return geometry;
            // Caught just below, so a size such as 0 by 600 is handled like malformed JSON; X and
            // Y are accepted as they are, negative ones included.
            throw new FormatException("size must be positive");
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException or FormatException or IOException or UnauthorizedAccessException)
        {
            var aside = AtomicFile.MoveAside(FilePath);
            log.Error($"Window geometry unreadable ({e.Message}); {(aside != null ? "moved to " + aside : "left in place")}, using the default");
            return null;
        }
    }

    public void Save(WindowGeometry geometry)
    {
        try
        {
            AtomicFile.Write(FilePath, stream =>
            {
                // Disposed as the callback returns, which flushes the buffered JSON into the
                // stream.
                using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
                json.WriteStartObject();
                json.WriteNumber("x", geometry.X);
                json.WriteNumber("y", geometry.Y);
                json.WriteNumber("width", geometry.Width);
                json.WriteNumber("height", geometry.Height);
                json.WriteBoolean("fullScreen", geometry.FullScreen);
                json.WriteEndObject();
            });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Window geometry not saved to {FilePath}: {e.Message}");
        }
    }
}
