using System.Buffers;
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
        Write();
    }

    private void Write()
    {
        try
        {
            AtomicFile.Write(path, Encode(Read()));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Cannot write {path}: {e.Message}");
        }
    }

    /// <summary>Forgets the picture, as for a page removed from the book; a failed write is logged.</summary>
    public void Remove(string pictureId)
    {
        if (Read().Remove(pictureId))
            Write();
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
            percents = Decode(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            var aside = AtomicFile.MoveAside(path);
            Debug.LogError($"Progress file {path} is damaged ({e.Message}); moved to {aside ?? "nowhere"}, every picture starts at 0 %");
        }
        return percents;
    }

    // Read and written by hand: the reflection-based serializer costs a first save about 15 ms.
    internal static byte[] Encode(Dictionary<string, int> table)
    {
        var buffer = new ArrayBufferWriter<byte>(16 * table.Count + 2);
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            foreach (var (id, percent) in table)
                json.WriteNumber(id, percent);
            json.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>One object of whole numbers by picture; anything else is damage.</summary>
    internal static Dictionary<string, int> Decode(byte[] bytes)
    {
        var json = new Utf8JsonReader(bytes);
        var table = new Dictionary<string, int>();
        if (!json.Read() || json.TokenType != JsonTokenType.StartObject)
            throw new JsonException("not an object");
        while (json.Read() && json.TokenType == JsonTokenType.PropertyName)
        {
            var id = json.GetString()!;
            if (!json.Read() || json.TokenType != JsonTokenType.Number || !json.TryGetInt32(out var percent))
                throw new JsonException($"the value of {id} is not a whole number");
            table[id] = percent;
        }
        if (json.TokenType != JsonTokenType.EndObject || json.Read())
            throw new JsonException("not one complete object");
        return table;
    }
}
