/*
 * Makes the language buttons: framed round buttons that combine a flag callback with a two-letter
 * code turned into a glyph.
 */
using SkiaSharp;
using Sprites.Art;
using Sprites.Drawing;

namespace Sprites.Catalog;

public static partial class SpriteCatalog
{
    /// <summary>
    /// The letter outlines are created while the list is built, so these entries no longer need the
    /// Lettering once Build has returned.
    /// </summary>
    private static IEnumerable<SpriteEntry> LanguageButtons(Lettering letters) =>
    [
        Language("ButtonRussian", "switches the texts to Russian", Flags.Russian, letters.Centered("RU", 34, 50, 48)),
        Language("ButtonEnglish", "switches the texts to English", Flags.English, letters.Centered("EN", 34, 50, 48)),
    ];

    private static SpriteEntry Language(string name, string use, Action<SKCanvas> flag, SKPath code) =>
        new(name, BUTTON, BUTTON, use, c => RoundButton.DrawFramed(c, BUTTON, Ink.Blue, flag, new Glyph(code)));
}
