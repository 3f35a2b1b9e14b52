/*
 * Checks the static accessors Player, Statistics and AppSettings against the preference store of
 * the current AppWorld. Some tests plant raw integers and read them through the properties, others
 * write through the properties and read the raw keys, so the key names and the stored form are
 * both pinned. The accessors are given no store, so a world must be open before any of them is
 * used. Rating listeners hang on a static event, and each test that adds one takes it off again.
 */
using Platform.Storage;
using TankColoring.Shared;
using TankColoring.Tests.App;

namespace TankColoring.Tests.Shared;

public sealed class PreferencesTests
{
    [Fact]
    public void FreshInstallationReadsTheFirstRunValues()
    {
        using var world = new AppWorld();

        // With no key stored, both flags read as true, while a stored 0 reads as false, so absent
        // and zero are different states for them.
        Assert.True(Player.IsShowTutorial);
        Assert.True(Player.IsShowPrivacyPolicy);
        Assert.Equal(0, Player.RateApp);
        Assert.Equal("", Player.LastPictureId);
        Assert.Equal(0, Statistics.ShowTasksCount);
        Assert.Equal(0, Statistics.GetPaletteSelectedCount("1"));
        Assert.False(AppSettings.TotalMute);
    }

    public static TheoryData<string, int, bool> StoredFlags => new()
    {
        // The sound switch is on only for exactly 1; the player's flags for anything but 0.
        { "settings_total_mute", 1, true },
        { "settings_total_mute", 2, false },
        { "settings_total_mute", -1, false },
        { "is_show_tutorial", 2, true },
        { "is_show_tutorial", 0, false },
        { "is_show_privacy_policy", -7, true },
        { "is_show_privacy_policy", 0, false },
    };

    [Theory]
    [MemberData(nameof(StoredFlags))]
    public void StoredIntegersReadAsFlags(string key, int stored, bool expected)
    {
        using var world = new AppWorld();
        // The value goes in beneath the accessors because their setters take a bool and could not
        // produce 2 or -7.
        world.Game.Preferences.SetInt(key, stored);

        // The last arm takes every key not named above it, so a row with a further key needs an
        // arm of its own.
        var read = key switch
        {
            "settings_total_mute" => AppSettings.TotalMute,
            "is_show_tutorial" => Player.IsShowTutorial,
            _ => Player.IsShowPrivacyPolicy,
        };

        Assert.Equal(expected, read);
    }

    [Fact]
    public void WritesGoStraightToTheStoreAsOneAndZero()
    {
        using var world = new AppWorld();
        var store = world.Game.Preferences;

        AppSettings.TotalMute = true;
        Player.IsShowTutorial = false;
        Player.LastPictureId = "KV1";
        Statistics.ShowTasksCount = 5;

        // The fallbacks -1 and "?" differ from the expected values, so a key that was never
        // written fails the check instead of passing by default.
        Assert.Equal(1, store.GetInt("settings_total_mute", -1));
        Assert.Equal(0, store.GetInt("is_show_tutorial", -1));
        Assert.Equal("KV1", store.GetString("last_picture_id", "?"));
        Assert.Equal(5, store.GetInt("show_tasks_count", -1));

        // Nothing is cached: a change behind the accessors' back is seen at once.
        store.SetInt("settings_total_mute", 0);
        Assert.False(AppSettings.TotalMute);
    }

    [Fact]
    public void PaletteCountsAreKeptPerPalette()
    {
        using var world = new AppWorld();

        Statistics.SetPaletteSelectedCount("3", Statistics.GetPaletteSelectedCount("3") + 1);
        Statistics.SetPaletteSelectedCount("3", Statistics.GetPaletteSelectedCount("3") + 1);

        Assert.Equal(2, world.Game.Preferences.GetInt("palette_selected_count_3", -1));
        Assert.Equal(0, Statistics.GetPaletteSelectedCount("1"));
        // "30" begins with "3", so this catches counts that are mixed up between ids sharing a
        // prefix.
        Assert.Equal(0, Statistics.GetPaletteSelectedCount("30"));
    }

    [Fact]
    public void EveryRatingWriteIsAnnouncedAfterTheValueIsStored()
    {
        using var world = new AppWorld();
        var heard = new List<string>();
        // The listener reads the rating back during the callback; had the event come before the
        // write, the first entry would say "stored 0".
        Action<int> first = stars => heard.Add($"first {stars} stored {Player.RateApp}");
        Action<int> second = stars => heard.Add($"second {stars}");
        Player.onRateAppChanged += first;
        Player.onRateAppChanged += second;
        try
        {
            Player.RateApp = 4;
            // Writing the same value again must still be announced, which is why the expected list
            // holds each pair twice.
            Player.RateApp = 4;
        }
        finally
        {
            // Removal sits in finally so that a failing write cannot leave these handlers on the
            // static event for later tests.
            Player.onRateAppChanged -= first;
            Player.onRateAppChanged -= second;
        }
        Player.RateApp = 5;

        Assert.Equal(["first 4 stored 4", "second 4", "first 4 stored 4", "second 4"], heard);
    }

    [Fact]
    public void WipeResetsOnlyThePlayersFlags()
    {
        using var world = new AppWorld();
        var store = world.Game.Preferences;
        Player.IsShowTutorial = false;
        Player.IsShowPrivacyPolicy = false;
        Player.RateApp = 3;
        Player.LastPictureId = "T54";
        Statistics.ShowTasksCount = 7;
        Statistics.SetPaletteSelectedCount("2", 4);
        AppSettings.TotalMute = true;
        // These two keys belong to neither Player, Statistics nor AppSettings here; they stand for
        // other data in the same store that a wipe must leave alone.
        store.SetInt("picture_is_complete_T54", 1);
        store.SetInt("language", 30);
        // The rating is reset last: its listeners already see both first-run flags set again.
        var heard = new List<(int Stars, bool PrivacyPolicy, bool Tutorial)>();
        Action<int> listener = stars => heard.Add((stars, Player.IsShowPrivacyPolicy, Player.IsShowTutorial));
        Player.onRateAppChanged += listener;

        Player.Wipe();
        Player.onRateAppChanged -= listener;

        // Exactly one announcement is expected. Both flags were false before the wipe, so
        // resetting the rating first would have recorded (0, false, false).
        Assert.Equal([(0, true, true)], heard);
        Assert.True(Player.IsShowTutorial);
        Assert.True(Player.IsShowPrivacyPolicy);
        Assert.Equal(0, Player.RateApp);
        Assert.Equal("T54", Player.LastPictureId);
        Assert.Equal(7, Statistics.ShowTasksCount);
        Assert.Equal(4, Statistics.GetPaletteSelectedCount("2"));
        Assert.True(AppSettings.TotalMute);
        Assert.Equal(1, store.GetInt("picture_is_complete_T54"));
        Assert.Equal(30, store.GetInt("language"));
        // The setters and SetInt calls above are covered too: had any of them written the file, it
        // would exist by now.
        Assert.False(File.Exists(Path.Combine(world.Folder, "preferences.json")), "Wipe must not flush");
    }
}
