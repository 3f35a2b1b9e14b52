namespace Sprites.Catalog;

/// <summary>Borders, in pixels of the sprite, that keep their size while the middle stretches.</summary>
public readonly record struct NineSlice(int Left, int Top, int Right, int Bottom)
{
    public static NineSlice All(int border) => new(border, border, border, border);

    public override string ToString() => $"{Left}, {Top}, {Right}, {Bottom}";
}
