/*
 * Checks lookups in a content package: a resource is named by its path below resources/ without
 * the extension, a leading byte order mark is dropped from its text, and entries under assets/ do
 * not count as resources, though AssetsAddress points at them.
 */
using Platform.Storage;

namespace Platform.Tests.Storage;

public class ContentPackageTests
{
    [Fact]
    public void ResourcesAreFoundByPathWithoutExtension()
    {
        using var world = new TestWorld(packageEntries: new Dictionary<string, string>
        {
            ["resources/Localization/English.txt"] = "\uFEFFKEY~Text",
            ["assets/Pictures/KV1/mask.png"] = "png",
        });
        var resources = world.Game.Resources;

        Assert.Equal("KEY~Text", resources.LoadText("Localization/English"));
        Assert.Null(resources.LoadText("Localization/German"));
        Assert.False(resources.HasResource("Pictures/KV1/mask"));
        Assert.Equal($"jar:file://{world.PackagePath}!/assets", resources.AssetsAddress);
    }
}
