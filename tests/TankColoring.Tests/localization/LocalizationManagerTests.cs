/*
 * Checks how LocalizationManager picks a language, loads a table and serves texts and pictures.
 * Each test builds its own AppWorld from tables held in memory and then reaches the manager
 * through the static Instance, or as a component of a registered scene. The first access creates a
 * manager and loads a table, so a stored preference has to be in place before it. Results are read
 * back from the manager, the preferences and the world's log.
 */
using Platform.Graphics;
using Platform.Services;
using Platform.Storage;
using TankColoring.Localization;
using TankColoring.Tests.App;

namespace TankColoring.Tests.Localization;

public sealed class LocalizationManagerTests
{
    /// <summary>
    /// BYE stands only in the English table, so looking it up tells which table is loaded. The
    /// heading line has no tilde and gives no entry, which is why the English table counts 2
    /// entries.
    /// </summary>
    private static readonly Dictionary<string, byte[]> bothTables =
        AppWorld.Tables(("English", "# English\nHELLO~Hello\nBYE~Bye"), ("Russian", "HELLO~Привет"));

    [Theory]
    [InlineData(SystemLanguage.English, null, SystemLanguage.English, "Hello")]
    [InlineData(SystemLanguage.Ukrainian, null, SystemLanguage.English, "Hello")]
    [InlineData(SystemLanguage.Unknown, null, SystemLanguage.English, "Hello")]
    [InlineData(SystemLanguage.Russian, null, SystemLanguage.Russian, "Привет")]
    [InlineData(SystemLanguage.Russian, SystemLanguage.English, SystemLanguage.English, "Hello")]
    [InlineData(SystemLanguage.English, SystemLanguage.Russian, SystemLanguage.Russian, "Привет")]
    // A stored value with no table is replaced by the device's language, as if none were stored.
    [InlineData(SystemLanguage.Russian, (SystemLanguage)(-7), SystemLanguage.Russian, "Привет")]
    [InlineData(SystemLanguage.English, SystemLanguage.French, SystemLanguage.English, "Hello")]
    public void TheStoredLanguageWinsOverTheDevicesAndRussianDevicesStartInRussian(
        SystemLanguage device, SystemLanguage? stored, SystemLanguage expected, string hello)
    {
        using var world = new AppWorld(bothTables, device);
        // The preference has to be written before Instance is read, because that first read
        // settles the language.
        if (stored is { } language)
            world.Game.Preferences.SetInt("language", (int)language);

        var manager = LocalizationManager.Instance;

        Assert.Equal(expected, LocalizationManager.Language);
        // The default of -1 tells a missing preference from a written one: the chosen language
        // must be stored even when nothing was stored before, and must replace a stored value that
        // has no table.
        Assert.Equal((int)expected, world.Game.Preferences.GetInt("language", -1));
        Assert.Equal(hello, manager.GetText("HELLO"));
    }

    [Fact]
    public void TheFirstInstanceLoadsOnceSurvivesSceneChangesAndASecondStaysInert()
    {
        using var world = new AppWorld(bothTables);
        LocalizationManager? first = null, second = null;
        world.Game.SceneManager.Register("Scenes/MainScene", scene =>
        {
            // Both components are made in one scene build, and the one added first becomes the
            // shared instance.
            first = scene.CreateObject("Localization").AddComponent<LocalizationManager>();
            second = scene.CreateObject("Extra").AddComponent<LocalizationManager>();
        });

        world.Game.SceneManager.LoadScene("Scenes/MainScene");
        world.Game.SceneManager.UnloadSceneAsync("Scenes/MainScene");
        // The frames give the scene's unloading and the second object's destruction time to finish
        // before the state is checked.
        world.Host.Run(2);

        Assert.False(first!.GameObject.IsDestroyed);
        Assert.True(second!.GameObject.IsDestroyed);
        Assert.Same(first, LocalizationManager.Instance);
        // The second manager has no table of its own, so it hands back the key. Together with the
        // single log line this shows that just one load took place.
        Assert.Equal("HELLO", second.GetText("HELLO"));
        Assert.Single(world.Log, line => line == "Info: Data loaded, dictionary contains: 2 entries");
    }

    [Fact]
    public void TheFirstAccessWithoutAnInstanceMakesOne()
    {
        using var world = new AppWorld(bothTables);

        var manager = LocalizationManager.Instance;

        Assert.Equal("LocalizationManager", manager.GameObject.Name);
        Assert.Same(manager, LocalizationManager.Instance);
        Assert.Equal("Bye", manager.GetText("BYE"));
    }

    [Fact]
    public void AccessesInsideOneBuildShareTheInstanceItMakes()
    {
        using var world = new AppWorld(bothTables);
        LocalizationManager? first = null, second = null;

        world.Game.Build(() =>
        {
            first = LocalizationManager.Instance;
            second = LocalizationManager.Instance;
        });

        Assert.Same(first, second);
        Assert.Equal("Bye", first!.GetText("BYE"));
        // A second access that missed the instance made by the first would leave two objects of
        // this name in the scene.
        Assert.Single(world.Game.ActiveScene.Objects, o => o.Name == "LocalizationManager");
    }

    [Fact]
    public void LoadingReplacesTheTableAndWritesNoLanguage()
    {
        using var world = new AppWorld(bothTables);
        var manager = LocalizationManager.Instance;

        manager.LoadLocalizedText(SystemLanguage.Russian);

        Assert.Equal("Привет", manager.GetText("HELLO"));
        // The Russian table has no BYE, so getting the key back shows that the English entries
        // were removed and not merged.
        Assert.Equal("BYE", manager.GetText("BYE"));
        Assert.Equal(SystemLanguage.English, LocalizationManager.Language);
    }

    [Fact]
    public void AMissingTableIsLoggedAndLeavesEveryKeyAsItsOwnText()
    {
        using var world = new AppWorld(bothTables);
        var manager = LocalizationManager.Instance;

        // This overload takes a resource path without an extension, where the other one takes a
        // language.
        manager.LoadLocalizedText("Localization/German");

        Assert.Contains("Error: Cannot find file! Localization/German", world.Log);
        // HELLO was in the English table loaded before, so the failed load has also emptied the
        // table.
        Assert.Equal("HELLO", manager.GetText("HELLO"));
        Assert.Null(manager.GetTexture("HELLO"));
    }

    [Fact]
    public void ADuplicateKeyKeepsTheEntriesBeforeItAndSkipsTheLoadedMessage()
    {
        using var world = new AppWorld(AppWorld.Tables(("English", "A~1\nB~2\nA~3\nC~4")));

        var manager = LocalizationManager.Instance;

        Assert.Equal(["1", "2", "C"], new[] { "A", "B", "C" }.Select(manager.GetText));
        Assert.Contains(world.Log, line => line.StartsWith("Error: ") && line.Contains("'A'") && line.Contains("line 3"));
        Assert.DoesNotContain(world.Log, line => line.Contains("Data loaded"));
    }

    [Fact]
    public void ATableOfCommentsLoadsEmpty()
    {
        // No line here has a tilde, so the table ends up empty, yet this counts as a successful
        // load and logs 0 entries.
        using var world = new AppWorld(AppWorld.Tables(("English", "just words\n\nmore words\n")));

        Assert.Equal("MW_ATTENTION", LocalizationManager.Instance.GetText("MW_ATTENTION"));
        Assert.Contains("Info: Data loaded, dictionary contains: 0 entries", world.Log);
    }

    [Fact]
    public void PicturesAreDecodedFromTheResourceTheTableNames()
    {
        var png = new Texture2D(3, 2).EncodeToPNG();
        // An entry's text is a resource path without its extension: MARK gives Sprites/Mark, found
        // as resources/Sprites/Mark.png. GONE names a picture that is not in the package, and
        // BROKEN one whose three bytes are no PNG.
        using var pictured = new AppWorld(new Dictionary<string, byte[]>
        {
            ["resources/Localization/English.txt"] = "MARK~Sprites/Mark\nGONE~Sprites/Gone\nBROKEN~Sprites/Broken"u8.ToArray(),
            ["resources/Sprites/Mark.png"] = png,
            ["resources/Sprites/Broken.png"] = [1, 2, 3],
        });
        var manager = LocalizationManager.Instance;

        var texture = manager.GetTexture("MARK");
        var sprite = manager.GetSprite("MARK");

        Assert.Equal((3, 2), (texture?.Width, texture?.Height));
        Assert.NotNull(sprite);
        // A key without an entry, a missing file and undecodable bytes all give null and no
        // exception.
        Assert.Null(manager.GetSprite("NOT_THERE"));
        Assert.Null(manager.GetTexture("GONE"));
        Assert.Null(manager.GetTexture("BROKEN"));
        Assert.Contains(pictured.Log, line => line.StartsWith("Error: ") && line.Contains("Sprites/Gone"));
    }
}
