using System.Text.Json;
using Platform.Core;

namespace Platform.Storage;

/// <summary>Typed data assets: JSON resources of the content package read into objects.</summary>
public static class DataAssets
{
    private static readonly JsonSerializerOptions options = new() { IncludeFields = true };

    /// <summary>The resource as a <typeparamref name="T"/>; null, with a log line, when it is missing or not a T.</summary>
    public static T? Load<T>(ContentPackage package, string resourcePath, Log log) where T : class
    {
        var text = package.LoadText(resourcePath);
        if (text == null)
        {
            log.Warning($"Data asset not found: {resourcePath}");
            return null;
        }
        try
        {
            var asset = JsonSerializer.Deserialize<T>(text, options);
            if (asset == null)
                log.Error($"Data asset {resourcePath} is empty");
            return asset;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException)
        {
            log.Error($"Data asset {resourcePath} is not a {typeof(T).Name}: {e.Message}");
            return null;
        }
    }
}
