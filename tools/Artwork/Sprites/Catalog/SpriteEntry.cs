using SkiaSharp;

namespace Sprites.Catalog;

/// <summary>
/// One sprite: its file name, its size in pixels (twice the size it is shown at), how it is drawn
/// and what a scene needs to know to use it.
/// </summary>
public sealed record SpriteEntry(string Name, int Width, int Height, string Use, Action<SKCanvas> Draw)
{
    public const string RESOURCE_FOLDER = "Sprites";

    /// <summary>Stretchable borders when the sprite is drawn 9-sliced; none for a plain sprite.</summary>
    public NineSlice? Slice { get; init; }

    /// <summary>White or light grey, meant to be multiplied with a colour by the scene.</summary>
    public bool ForTint { get; init; }

    /// <summary>How it is shown when that is not simply half its pixel size (a tiling pattern, the icon).</summary>
    public string? ShownNote { get; init; }

    public string ShownAt => ShownNote ?? $"{Width / 2} × {Height / 2}";

    public string ResourcePath => RESOURCE_FOLDER + "/" + Name;

    public string FileName => Name + ".png";
}
