/*
 * Checks the book of pictures: unique ids, own palettes, description keys, lookup by id and the
 * completion flags. The list and its lookups are tested on a PictureManager built directly, while
 * tests that touch the singleton, language tables or preferences open an AppWorld first. A
 * picture's id ties these together, since description keys and preference keys are both made from
 * it.
 */
using Platform.Graphics;
using Platform.Storage;
using TankColoring.Catalogue;
using TankColoring.Tests.App;

namespace TankColoring.Tests.Catalogue;

public sealed class PictureCatalogueTests
{
    [Fact]
    public void TheBookHas27PicturesEachWithItsOwnPalette()
    {
        using (new AppWorld())
            Assert.Same(PictureManager.Instance, PictureManager.Instance);
        var pictures = new PictureManager().Pictures;

        Assert.Equal(27, pictures.Count);
        // The ids end up in preference keys such as picture_is_complete_KV1, so two equal ids
        // would share one completion flag.
        Assert.Equal(27, pictures.Select(p => p.Id).Distinct(StringComparer.Ordinal).Count());
        Assert.All(pictures, p => Assert.Matches("^[A-Za-z0-9_-]+$", p.Id));
        Assert.Equal(27, pictures.Select(p => p.Palette).Distinct().Count());
        Assert.All(pictures, p =>
        {
            // Pictures' own palettes all carry the id "1", which stays clear of the chooser's
            // palettes, numbered "2" to "9".
            Assert.Equal("1", p.Palette.Id);
            Assert.Equal("PL_NAME1", p.Palette.NameKey);
            Assert.Equal(8, p.Palette.Colors.Length);
            Assert.All(p.Palette.Colors, c => Assert.Equal(255, c.A));
        });
    }

    [Fact]
    public void EveryPictureHasOneDescriptionPageButTwoTanksThatAreTwo()
    {
        var pictures = new PictureManager().Pictures;

        Assert.Equal(["P_T18", "P_LTRAKTOR"], pictures.Single(p => p.Id == "T18_LTraktor").DescriptionKeys);
        Assert.Equal(["P_T95", "P_SPIC"], pictures.Single(p => p.Id == "T95-SPIC").DescriptionKeys);
        // The key is "P_" and the id in capitals with its separators kept: Ram_II gives P_RAM_II.
        // Assert.Single both checks that there is one key and returns it for the comparison. The
        // two pictures above are split at their separator into two keys instead.
        Assert.All(pictures.Where(p => p.Id is not ("T18_LTraktor" or "T95-SPIC")),
            p => Assert.Equal("P_" + p.Id.ToUpperInvariant(), Assert.Single(p.DescriptionKeys)));
    }

    /// <summary>
    /// The second value is the picture's place in the list, which fixes the order as well, and -1
    /// means that null is expected. Matching is exact: lower case, a trailing space or an empty id
    /// finds nothing.
    /// </summary>
    [Theory]
    [InlineData("IS7", 0)]
    [InlineData("KV1", 9)]
    [InlineData("T-34-85", 22)]
    [InlineData("Ram_II", 26)]
    [InlineData("t-34-85", -1)]
    [InlineData("M10_Wolverine ", -1)]
    [InlineData("", -1)]
    public void PicturesAreFoundByTheirExactId(string id, int index)
    {
        var manager = new PictureManager();

        var found = manager.GetPicture(id);

        Assert.Equal(index < 0 ? null : manager.Pictures[index], found);
    }

    [Fact]
    public void TheCurrentPictureStartsAsTheFirst() => Assert.Equal("IS7", new PictureManager().CurrPicture.Id);

    [Fact]
    public void OwnPaletteColoursFollowTheTable()
    {
        var manager = new PictureManager();

        Assert.Equal(new Rgba32(0xCC, 0xCC, 0xCC, 255), manager.GetPicture("KV1")!.Palette.Colors[0]);
        Assert.Equal(new Rgba32(0x99, 0x00, 0x00, 255), manager.GetPicture("Ram_II")!.Palette.Colors[7]);
        Assert.Equal(new Rgba32(0xFF, 0xFE, 0x03, 255), manager.GetPicture("Mauschen")!.Palette.Colors[1]);
    }

    [Fact]
    public void DescriptionsFollowTheLanguageAndFallBackToTheirKeys()
    {
        using var world = new AppWorld(AppWorld.Tables(("English", "P_T18~Light tank\nP_KV1~Heavy tank")));
        var manager = new PictureManager();

        // The fallback works page by page: P_T18 has a text and P_LTRAKTOR has none, so one
        // picture shows a text beside a bare key.
        Assert.Equal(["Light tank", "P_LTRAKTOR"], manager.GetPicture("T18_LTraktor")!.Descriptions);
        Assert.Equal(["Heavy tank"], manager.GetPicture("KV1")!.Descriptions);
    }

    [Fact]
    public void CompletionFlagsArePersistedPerPictureAsOneAndZero()
    {
        using var world = new AppWorld();
        var store = world.Game.Preferences;
        var manager = new PictureManager();
        Assert.All(manager.Pictures, p => Assert.False(p.IsComplete || p.IsSyncComplete));

        var kv1 = manager.GetPicture("KV1")!;
        kv1.IsComplete = true;
        manager.GetPicture("T54")!.IsSyncComplete = true;
        manager.GetPicture("T54")!.IsSyncComplete = false;

        // The default of -1 tells a missing key from a stored 0. Setting T54 back to false must
        // therefore write 0 and not remove its key.
        Assert.Equal(1, store.GetInt("picture_is_complete_KV1", -1));
        Assert.Equal(0, store.GetInt("picture_is_sync_complete_T54", -1));
        Assert.Equal(["KV1"], manager.Pictures.Where(p => p.IsComplete).Select(p => p.Id));
        Assert.False(kv1.IsSyncComplete);

        // This write goes round the property. The same kv1 object read false just before, so its
        // getter must consult the store again, and a 3 has to count as true.
        store.SetInt("picture_is_sync_complete_KV1", 3);
        Assert.True(kv1.IsSyncComplete);
    }
}
