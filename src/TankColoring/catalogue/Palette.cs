using Platform.Graphics;
using TankColoring.Localization;

namespace TankColoring.Catalogue;

/// <summary>Eight colours for the wheel. Id "1" always means a picture's own palette.</summary>
public sealed class Palette
{
    public const string OWN_PALETTE_ID = "1";
    private readonly string nameKey;

    /// <param name="name">The localisation key of the name, not a display text.</param>
    public Palette(string id, string name, Rgba32[] colors)
    {
        Id = id;
        nameKey = name;
        Colors = colors;
    }

    public string Id { get; }

    /// <summary>The colours in wheel order; shared, not copied, by whoever shows them.</summary>
    public Rgba32[] Colors { get; }

    /// <summary>The name in the current language, looked up at each read (the key itself when untranslated).</summary>
    public string Name => LocalizationManager.Instance.GetText(nameKey);

    internal string NameKey => nameKey;
}
