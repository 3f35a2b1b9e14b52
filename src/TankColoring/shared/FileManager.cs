using System.Text.Json;
using Platform.Core;
using Platform.Services;
using Platform.Storage;

namespace TankColoring.Shared;

/// <summary>
/// File operations on plain paths, object files in JSON, and the two folder addresses that
/// file requests understand.
/// </summary>
public static class FileManager
{
    private static readonly JsonSerializerOptions jsonOptions = new() { IncludeFields = true };

    public static bool Exists(string filePath) => File.Exists(filePath);

    public static void Delete(string filePath) => File.Delete(filePath);

    /// <summary>Creates or replaces the whole file; a reader never sees half of it.</summary>
    public static void Save(string filePath, byte[] bytes) => AtomicFile.Write(filePath, bytes);

    public static byte[] Load(string filePath) => File.ReadAllBytes(filePath);

    /// <summary>Writes <paramref name="obj"/> as JSON; a serialiser failure is logged and rethrown, and the old file stays.</summary>
    public static void Serialize<T>(T obj, string filePath) =>
        AtomicFile.Write(filePath, stream =>
        {
            try
            {
                JsonSerializer.Serialize(stream, obj, jsonOptions);
            }
            catch (Exception e) when (IsSerializerFailure(e))
            {
                Debug.LogError("Failed to serialize. Reason: " + e.Message);
                throw;
            }
        });

    public static T Deserialize<T>(string filePath)
    {
        using var stream = File.OpenRead(filePath);
        return Read<T>(stream);
    }

    public static T Deserialize<T>(byte[] bytes)
    {
        using var stream = new MemoryStream(bytes, writable: false);
        return Read<T>(stream);
    }

    /// <summary>The asset folder inside the content package, e.g. "jar:file:///opt/game/TankColoring.pak!/assets".</summary>
    public static string GetStreamingAssetsPath() => Game.Current.Resources.AssetsAddress;

    /// <summary>
    /// The data folder as a file address. The folder is absolute and starts with "/", so the
    /// address reads "file:////data/…"; file requests accept the doubled slash.
    /// </summary>
    public static string GetPersistentDataPathPath() => "file:///" + Game.Current.Application.PersistentDataPath;

    private static T Read<T>(Stream stream)
    {
        object? value;
        try
        {
            value = JsonSerializer.Deserialize<T>(stream, jsonOptions);
        }
        catch (Exception e) when (IsSerializerFailure(e))
        {
            Debug.LogError("Failed to deserialize. Reason: " + e.Message);
            throw;
        }
        // A file holding "null" carries no T at all: that is a type error, not a serialiser failure.
        return value is T typed ? typed : throw new InvalidCastException($"The file holds no {typeof(T).Name}");
    }

    // Whatever the serialiser throws counts, but not the file system's own errors, which go on unlogged.
    private static bool IsSerializerFailure(Exception e) => e is not (IOException or UnauthorizedAccessException);
}
