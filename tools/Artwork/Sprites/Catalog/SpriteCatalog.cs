using Sprites.Drawing;

namespace Sprites.Catalog;

/// <summary>Every sprite of the game, in the order of the sprite table and the contact sheet.</summary>
public static partial class SpriteCatalog
{
    /// <summary>Size of a round icon button in pixels; shown at half.</summary>
    public const int BUTTON = 192;

    public static IReadOnlyList<SpriteEntry> Build(Lettering letters) =>
    [
        .. Buttons(),
        .. LanguageButtons(letters),
        .. Wheel(),
        .. Rewards(),
        .. Plates(),
        .. Helpers(),
        .. Decorations(),
        .. Marks(letters),
    ];
}
