using System.Text.Json;
using Platform.Core;
using Platform.Services;
using Platform.Storage;

namespace TankColoring.Engine;

/// <summary>
/// How much of each picture is coloured, in whole percent, kept in "progress.json" in the data
/// folder. Read once per game; a damaged file is moved aside and every picture starts at 0 %.
/// </summary>
public sealed class ProgressFile
{
    public const string FILE_NAME = "progress.json";

    private Dictionary<string, int>? percents;
    private string path = "";

    /// <summary>The game's progress file.</summary>
    public static ProgressFile Of(Game game)
    {
        var file = game.Locals.Get<ProgressFile>();
        if (file.path.Length == 0)
            file.path = Path.Combine(game.Application.PersistentDataPath, FILE_NAME);
        return file;
    }

    /// <summary>The picture's coloured share in percent, 0 when it was never saved.</summary>
    public int Get(string pictureId) => Read().GetValueOrDefault(pictureId);

    /// <summary>Records the picture's percent (clamped to 0–100) and writes the file; a failed write is logged and kept in memory.</summary>
    public void Set(string pictureId, int percent)
    {
        var table = Read();
        percent = Math.Clamp(percent, 0, 100);
        if (table.TryGetValue(pictureId, out var old) && old == percent && File.Exists(path))
            return;
        table[pictureId] = percent;
        try
        {
            AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(table));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Cannot write {path}: {e.Message}");
        }
    }

    /// <summary>Whole percent of a share, rounded down except that a picture with a colour left out never reads 100.</summary>
    public static int ToPercent(float share) => Math.Clamp((int)MathF.Floor(share * 100f + 1e-4f), 0, 100);

    private Dictionary<string, int> Read()
    {
        if (percents != null)
            return percents;
        percents = [];
        if (!File.Exists(path))
            return percents;
        try
        {
            var table = JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllBytes(path));
            if (table != null)
                percents = table;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            var aside = AtomicFile.MoveAside(path);
            Debug.LogError($"Progress file {path} is damaged ({e.Message}); moved to {aside ?? "nowhere"}, every picture starts at 0 %");
        }
        return percents;
    }
}
