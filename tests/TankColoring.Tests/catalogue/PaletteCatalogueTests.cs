/*
 * Pins down the fixed palettes offered by the chooser: their ids and order, their colours, the
 * unset wheel slots and the lookup of their names. The tests build a PaletteManager directly and
 * open an AppWorld where the singleton or the language tables are needed.
 */
using Platform.Graphics;
using Platform.Services;
using TankColoring.Catalogue;
using TankColoring.Localization;
using TankColoring.Tests.App;

namespace TankColoring.Tests.Catalogue;

public sealed class PaletteCatalogueTests
{
    [Fact]
    public void TheCatalogueHoldsTheEightNamedPalettesInChooserOrder()
    {
        // The using statement covers this one assertion, so the world is already closed when the
        // list below is built.
        using (new App.AppWorld())
            Assert.Same(PaletteManager.Instance, PaletteManager.Instance);
        var palettes = new PaletteManager().Palittes;

        Assert.Equal(["2", "3", "4", "5", "6", "7", "8", "9"], palettes.Select(p => p.Id));
        Assert.Equal(palettes.Select(p => "PL_NAME" + p.Id), palettes.Select(p => p.NameKey));
        Assert.All(palettes, p => Assert.Equal(8, p.Colors.Length));
        Assert.All(palettes.SelectMany(p => p.Colors), c => Assert.Equal(255, c.A));
    }

    [Fact]
    public void ColoursAreReadFromTheirHexadecimalForm()
    {
        var palettes = new PaletteManager().Palittes;

        // A palette's index is its id less two: palettes[0] is "2" and palettes[7] is "9".
        Assert.Equal(new Rgba32(0xFF, 0x41, 0x84, 255), palettes[0].Colors[0]);
        Assert.Equal(new Rgba32(0xD9, 0xD9, 0xD9, 255), palettes[1].Colors[0]);
        Assert.Equal(Rgba32.Black, palettes[1].Colors[6]);
        Assert.Equal(palettes[0].Colors[3], palettes[1].Colors[2]);
        Assert.Equal(new Rgba32(0xA3, 0x20, 0x29, 255), palettes[7].Colors[7]);
    }

    [Fact]
    public void TheWheelSlotsAreEmptyUntilThePaintScreenFillsThem()
    {
        var manager = new PaletteManager();

        Assert.Null(manager.CurrPalette);
        Assert.Null(manager.PicturePalette);
    }

    [Fact]
    public void NamesAreLookedUpInTheCurrentLanguageAtEachRead()
    {
        // The table has no entry for PL_NAME5, so that palette's Name must come back as the key
        // itself.
        using var world = new AppWorld(AppWorld.Tables(("English", "PL_NAME2~Rainbow"), ("Russian", "PL_NAME2~Радуга")));
        var palettes = new PaletteManager().Palittes;

        Assert.Equal("Rainbow", palettes[0].Name);
        Assert.Equal("PL_NAME5", palettes[3].Name);

        // The palette objects were made before the switch, so a Russian name shows that the text
        // is looked up on reading and not stored at construction.
        LocalizationManager.Instance.LoadLocalizedText(SystemLanguage.Russian);
        Assert.Equal("Радуга", palettes[0].Name);
    }
}
