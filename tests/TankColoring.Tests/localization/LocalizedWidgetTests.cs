/*
 * Checks that LocalizedText and LocalizedImage fill the Text or Image on their own object from the
 * loaded table. World registers a screen with one object per key, LoadScreen loads it and runs a
 * frame so that the widgets can fill themselves, and Find returns a widget's object by name.
 * Widgets do not follow a table that changes under them, so a new language shows once the screen
 * has been unloaded and loaded again.
 */
using Platform.Core;
using Platform.Graphics;
using Platform.Services;
using Platform.UI;
using TankColoring.Localization;
using TankColoring.Tests.App;

namespace TankColoring.Tests.Localization;

public sealed class LocalizedWidgetTests
{
    private const string SCREEN = "Scenes/Screen";

    private static AppWorld World()
    {
        // GONE names a picture that gets no file below. The two flags differ in size, so the
        // dimensions of a shown picture tell which language it came from.
        var entries = AppWorld.Tables(("English", "HELLO~Hello\nFLAG~Sprites/FlagEn\nGONE~Sprites/Gone"), ("Russian", "HELLO~Привет\nFLAG~Sprites/FlagRu"));
        entries["resources/Sprites/FlagEn.png"] = new Texture2D(6, 4).EncodeToPNG();
        entries["resources/Sprites/FlagRu.png"] = new Texture2D(10, 8).EncodeToPNG();
        var world = new AppWorld(entries);
        world.Game.SceneManager.Register(SCREEN, scene =>
        {
            foreach (var key in new[] { "HELLO", "NO_SUCH_KEY" })
                scene.CreateObject(key).AddComponent<Text>().GameObject.AddComponent<LocalizedText>().localizedKey = key;
            // With no key assigned, the widget keeps its default key, which is not in the table
            // and so appears as the text INSERT_KEY_HERE.
            scene.CreateObject("Unset").AddComponent<Text>().GameObject.AddComponent<LocalizedText>();
            foreach (var key in new[] { "FLAG", "GONE" })
                scene.CreateObject(key).AddComponent<Image>().GameObject.AddComponent<LocalizedImage>().localizedKey = key;
        });
        return world;
    }

    /// <summary>
    /// Single throws unless exactly one widget object has the name, so names on the screen must
    /// stay unique.
    /// </summary>
    private static GameObject Find(AppWorld world, string name) =>
        world.Game.FindObjectsOfType<LocalizedText>().Select(l => l.GameObject)
            .Concat(world.Game.FindObjectsOfType<LocalizedImage>().Select(l => l.GameObject))
            .Single(o => o.Name == name);

    private static void LoadScreen(AppWorld world)
    {
        world.Game.SceneManager.LoadScene(SCREEN);
        world.Host.Step();
    }

    [Fact]
    public void TextsShowTheTableOrTheKeyAndFollowALanguageChangeOnTheNextLoad()
    {
        using var world = World();
        LoadScreen(world);
        Assert.Equal("Hello", Find(world, "HELLO").GetComponent<Text>()!.Content);
        Assert.Equal("NO_SUCH_KEY", Find(world, "NO_SUCH_KEY").GetComponent<Text>()!.Content);
        Assert.Equal("INSERT_KEY_HERE", Find(world, "Unset").GetComponent<Text>()!.Content);

        LocalizationManager.Language = SystemLanguage.Russian;
        // Loading a table leaves Language as it was, so the test sets both.
        LocalizationManager.Instance.LoadLocalizedText(SystemLanguage.Russian);
        Assert.Equal("Hello", Find(world, "HELLO").GetComponent<Text>()!.Content);

        world.Game.SceneManager.UnloadSceneAsync(SCREEN);
        // This frame lets the old widgets go before the screen is loaded again, since Find accepts
        // one object per name.
        world.Host.Step();
        LoadScreen(world);
        Assert.Equal("Привет", Find(world, "HELLO").GetComponent<Text>()!.Content);
    }

    [Fact]
    public void AnImageTakesTheLanguagesPictureAtItsSizeOrShowsNothing()
    {
        using var world = World();
        LoadScreen(world);

        var flag = Find(world, "FLAG").GetComponent<Image>()!;
        Assert.Equal((6, 4), (flag.Sprite?.Texture.Width, flag.Sprite?.Texture.Height));
        // Sprites are drawn at two pixels per unit.
        Assert.Equal((3f, 2f), (flag.RectTransform.Rect.Width, flag.RectTransform.Rect.Height));
        Assert.True(flag.Enabled);

        // The table has an entry for GONE but its picture cannot be loaded, so the Image is left
        // without a sprite and switched off.
        var gone = Find(world, "GONE").GetComponent<Image>()!;
        Assert.Null(gone.Sprite);
        Assert.False(gone.Enabled);
        Assert.Contains(world.Log, line => line.StartsWith("Error: ") && line.Contains("Sprites/Gone"));
    }

    [Fact]
    public void AWidgetWithoutItsTextOrImageIsLoggedAndLeftAlone()
    {
        using var world = World();
        // Neither object gets a Text or an Image, so each widget has no target and must log an
        // error with its object's name.
        new GameObject("Bare").AddComponent<LocalizedText>();
        new GameObject("BareImage").AddComponent<LocalizedImage>();

        world.Host.Step();

        Assert.Contains(world.Log, line => line.StartsWith("Error: LocalizedText on 'Bare'"));
        Assert.Contains(world.Log, line => line.StartsWith("Error: LocalizedImage on 'BareImage'"));
    }
}
