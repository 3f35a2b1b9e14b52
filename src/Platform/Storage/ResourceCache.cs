using System.Numerics;
using Platform.Core;
using Platform.Graphics;

namespace Platform.Storage;

/// <summary>
/// Resources of the content package by path, decoded once and shared while anything holds them.
/// The cache holds them weakly: once no scene refers to a texture, releasing unused resources
/// collects it and the backend frees its GPU copy.
/// </summary>
public sealed class ResourceCache(ContentPackage package, Log log)
{
    // Our sprites are drawn at twice the size they are shown at.
    public const float DEFAULT_PIXELS_PER_UNIT = 2f;

    private readonly Dictionary<string, WeakReference<Texture2D>> textures = new(StringComparer.Ordinal);
    private readonly Dictionary<(string Path, Vector4 Border, float PixelsPerUnit), WeakReference<Sprite>> sprites = [];

    /// <summary>Textures still alive in the cache.</summary>
    public int LiveTextureCount => textures.Values.Count(t => t.TryGetTarget(out _));

    public string? LoadText(string path)
    {
        var text = package.LoadText(path);
        if (text == null)
            log.Error($"Text resource not found: {path}");
        return text;
    }

    /// <summary>
    /// The decoded image at <paramref name="path"/>, or null (logged) when it is missing or damaged.
    /// It is draw-only: its pixels go once uploaded (a file to read pixels from is <see cref="ContentPackage.LoadBytes"/>'s).
    /// </summary>
    public Texture2D? LoadTexture(string path)
    {
        if (textures.TryGetValue(path, out var known) && known.TryGetTarget(out var alive) && !alive.IsDestroyed)
            return alive;
        var bytes = package.LoadBytes(path);
        if (bytes == null)
        {
            log.Error($"Texture resource not found: {path}");
            return null;
        }
        var texture = new Texture2D(1, 1);
        if (!texture.TryLoadImage(bytes, out var error))
        {
            log.Error($"Texture resource {path} not decoded: {error}");
            return null;
        }
        texture.MakeDrawOnly();
        textures[path] = new WeakReference<Texture2D>(texture);
        return texture;
    }

    /// <summary>
    /// The image at <paramref name="path"/> as a sprite with its pivot in the middle; borders are in
    /// sprite pixels (left, bottom, right, top). Null (logged) when the image is missing.
    /// </summary>
    public Sprite? LoadSprite(string path, Vector4 border = default, float pixelsPerUnit = DEFAULT_PIXELS_PER_UNIT)
    {
        var key = (path, border, pixelsPerUnit);
        if (sprites.TryGetValue(key, out var known) && known.TryGetTarget(out var alive) && !alive.Texture.IsDestroyed)
            return alive;
        if (LoadTexture(path) is not { } texture)
            return null;
        var sprite = new Sprite(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), pixelsPerUnit, border)
        {
            Name = path[(path.LastIndexOf('/') + 1)..],
        };
        sprites[key] = new WeakReference<Sprite>(sprite);
        return sprite;
    }

    /// <summary>Forgets what was collected; called after a full collection.</summary>
    internal void Sweep()
    {
        foreach (var (path, reference) in textures.ToArray())
        {
            if (!reference.TryGetTarget(out _))
                textures.Remove(path);
        }
        foreach (var (key, reference) in sprites.ToArray())
        {
            if (!reference.TryGetTarget(out _))
                sprites.Remove(key);
        }
    }
}
