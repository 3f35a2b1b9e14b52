/*
 * Checks the shipped tables against each other and against the keys that the code and the
 * catalogue ask for. Read opens the real package and parses one table directly, without
 * LocalizationManager, while the watermark test goes through the manager in a full AppWorld to
 * show that the path in the table leads to a picture.
 */
using Platform.Core;
using Platform.Services;
using Platform.Storage;
using TankColoring.Catalogue;
using TankColoring.Localization;
using TankColoring.Tests.App;

namespace TankColoring.Tests.Localization;

/// <summary>The English and Russian tables shipped in the real content package.</summary>
public sealed class TextTableResourcesTests
{
    private static readonly string[] languages = ["English", "Russian"];

    // Keys the code asks for by name, beside the catalogue's palette names and descriptions.
    private static readonly string[] codeKeys =
    [
        "MW_ATTENTION", "MW_CLEAR_IMAGE", "MW_T_EXIT", "MW_B_EXIT", "MW_THANKS", "MW_VERY_IMPORTANT",
        "PCW_QUESTION", "TW_TEXT1", "TW_TEXT2", "TW_TEXT3",
        "PUSH_TEXT2", "PUSH_TEXT3", "PUSH_TEXT4", "SHARE_TITLE", "PATH_WATERMARK",
        "MW_EXPORT_TITLE", "MW_EXPORT_DONE", "MW_EXPORT_FAILED", "UI_HINT", "UI_EXPORT",
    ];

    [Fact]
    public void BothTablesParseWholeAndHaveTheSameKeys()
    {
        var english = Read("English");
        var russian = Read("Russian");

        // Both key lists are sorted the same way, so the order of lines in the tables does not
        // matter.
        Assert.Equal(english.Keys.Order(StringComparer.Ordinal), russian.Keys.Order(StringComparer.Ordinal));
        Assert.All(english.Concat(russian), entry => Assert.False(string.IsNullOrWhiteSpace(entry.Value), entry.Key));
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Russian")]
    public void EachTableHasEveryKeyTheBookAsksFor(string language)
    {
        var table = Read(language);
        // Palette names come from the palettes and again from each picture's palette, hence the
        // Distinct below.
        var catalogueKeys = new PaletteManager().Palittes.Select(p => p.NameKey)
            .Concat(new PictureManager().Pictures.SelectMany(p => p.DescriptionKeys.Append(p.Palette.NameKey)));

        Assert.All(codeKeys.Concat(catalogueKeys).Distinct(), key => Assert.True(table.ContainsKey(key), $"{language} lacks {key}"));
        // Splitting at each brace gives one piece more than there are braces, so three slots make
        // 4 pieces and 4 - 1 = 3. With the next check this means that {0}, {1} and {2} each occur
        // exactly once.
        Assert.Equal(3, table["PCW_QUESTION"].Split('{').Length - 1);
        Assert.All(new[] { "{0}", "{1}", "{2}" }, slot => Assert.Contains(slot, table["PCW_QUESTION"]));
    }

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Russian)]
    public void TheWatermarkOfEachLanguageIsAPicture(SystemLanguage language)
    {
        using var world = new AppWorld(language: language, packagePath: AppWorld.RealPackagePath);

        var watermark = LocalizationManager.Instance.GetTexture("PATH_WATERMARK");

        Assert.Equal(language, LocalizationManager.Language);
        Assert.NotNull(watermark);
        Assert.Equal((2048, 1536), (watermark.Width, watermark.Height));
        Assert.DoesNotContain(world.Log, line => line.StartsWith("Error: "));
    }

    private static Dictionary<string, string> Read(string language)
    {
        using var package = new ContentPackage(AppWorld.RealPackagePath, new Log { ToConsole = false });
        var text = package.LoadText("Localization/" + language);
        Assert.NotNull(text);
        var table = new Dictionary<string, string>(StringComparer.Ordinal);
        // Parse returns null when no key was repeated. A repeated key would stop the reading early
        // and leave the table cut short.
        Assert.Null(TextTable.Parse(text, table));
        return table;
    }
}
