namespace TankColoring.Paint;

/// <summary>Names and writes an exported picture: "id-yyyy-MM-dd.png", then "-2", "-3"... so nothing is ever overwritten.</summary>
public static class ExportFile
{
    public const int ATTEMPTS_MAX = 1000;

    /// <summary>The file name for the n-th export of the day, n from 1.</summary>
    public static string Name(string pictureId, DateTime date, int n) =>
        n <= 1 ? $"{pictureId}-{date:yyyy-MM-dd}.png" : $"{pictureId}-{date:yyyy-MM-dd}-{n}.png";

    /// <summary>
    /// Writes the bytes under the first free name in an existing folder and returns the path.
    /// The file is created exclusively, so a file that appears meanwhile is never replaced.
    /// Throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when the folder is missing or read-only.
    /// </summary>
    public static string Write(string folder, string pictureId, DateTime date, byte[] bytes)
    {
        if (!Directory.Exists(folder))
            throw new DirectoryNotFoundException($"{folder} does not exist");
        for (var n = 1; n <= ATTEMPTS_MAX; n++)
        {
            var path = Path.Combine(folder, Name(pictureId, date, n));
            if (File.Exists(path))
                continue;
            try
            {
                using var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
                stream.Write(bytes);
                return path;
            }
            catch (IOException) when (File.Exists(path) && new FileInfo(path).Length > 0)
            {
                // Taken between the look and the write: try the next name.
            }
        }
        throw new IOException($"No free name for {pictureId} in {folder}");
    }
}
