/*
 * Covers the platform services: languages from locale names, data folders, random ranges, opening
 * addresses and quitting. The locale and folder tests pass a lookup function in place of the real
 * environment, so their results do not depend on the machine. The application tests each build
 * their own TestWorld and use its Game.Application.
 */
using Platform.Services;

namespace Platform.Tests.Services;

public class ServicesTests
{
    [Theory]
    [InlineData("ru_RU.UTF-8", SystemLanguage.Russian)]
    [InlineData("uk_UA.UTF-8", SystemLanguage.Ukrainian)]
    [InlineData("en_GB", SystemLanguage.English)]
    [InlineData("de_DE@euro", SystemLanguage.German)]
    [InlineData("C.UTF-8", SystemLanguage.Unknown)]
    [InlineData("POSIX", SystemLanguage.Unknown)]
    public void LocaleNamesMapToLanguages(string locale, SystemLanguage expected) =>
        Assert.Equal(expected, SystemLocale.Parse(locale));

    [Fact]
    public void FirstSetLocaleVariableWins()
    {
        // LC_ALL is present but empty, so it has to be passed over; LC_MESSAGES then comes before
        // LANG, which gives Russian and not English.
        var variables = new Dictionary<string, string?> { ["LC_ALL"] = "", ["LC_MESSAGES"] = "ru_RU.UTF-8", ["LANG"] = "en_US.UTF-8" };

        Assert.Equal(SystemLanguage.Russian, SystemLocale.FromEnvironment(n => variables.GetValueOrDefault(n)));
        Assert.Equal(SystemLanguage.Unknown, SystemLocale.FromEnvironment(_ => null));
    }

    private const string APP = "tank-colouring-book";

    [Fact]
    public void DataFoldersFollowXdgUnlessOneIsGiven()
    {
        // The relative XDG_DATA_HOME must be ignored in favour of .local/share under HOME, while
        // the absolute XDG_CONFIG_HOME is used as it is.
        var env = new Dictionary<string, string?> { ["HOME"] = "/home/kid", ["XDG_CONFIG_HOME"] = "/cfg", ["XDG_DATA_HOME"] = "relative/ignored" };

        var xdg = DataPaths.Resolve(APP, null, n => env.GetValueOrDefault(n))!;
        var given = DataPaths.Resolve(APP, "/tmp/run", n => env.GetValueOrDefault(n));

        Assert.Equal("/home/kid/.local/share/tank-colouring-book", xdg.DataFolder);
        Assert.Equal("/cfg/tank-colouring-book/preferences.json", xdg.PreferencesFile);
        Assert.Equal("/home/kid/.local/share/tank-colouring-book/tank-colouring-book.log", xdg.LogFile);
        Assert.Equal("/home/kid/.cache/tank-colouring-book", xdg.StartProfileFolder);
        Assert.Equal(new DataPaths("/tmp/run", "/tmp/run", "/tmp/run") { AppName = APP }, given);
    }

    // Without an absolute home the folders would follow the working directory; only absolute XDG folders save them.
    [Theory]
    [InlineData(null, "", null, null, null)]
    [InlineData("", null, null, null, null)]
    [InlineData("relative", "", null, null, null)]
    [InlineData(null, "/home/kid", null, null, "/home/kid/.local/share/tank-colouring-book")]
    [InlineData(null, "", "/data", null, null)]
    [InlineData(null, "", "/data", "/cfg", "/data/tank-colouring-book")]
    public void WithoutAnAbsoluteHomeTheFoldersAreRefused(string? home, string? profile, string? dataHome, string? configHome, string? expected)
    {
        var env = new Dictionary<string, string?> { ["HOME"] = home, ["XDG_DATA_HOME"] = dataHome, ["XDG_CONFIG_HOME"] = configHome };

        // The last argument supplies the home folder when HOME is not absolute. With "/data" alone
        // the result is still null, because the configuration folder has no absolute place; adding
        // "/cfg" gives /data/tank-colouring-book.
        var paths = DataPaths.Resolve(APP, null, n => env.GetValueOrDefault(n), () => profile);

        Assert.Equal(expected, paths?.DataFolder);
    }

    [Fact]
    public void RandomRangeExcludesItsUpperBoundAndRefusesOddAddresses()
    {
        using var world = new TestWorld();
        var app = world.Game.Application;

        // With 200 draws from three values, the chance that one of them never turns up is
        // negligible.
        var draws = Enumerable.Range(0, 200).Select(_ => app.RandomRange(2, 5)).ToHashSet();

        Assert.Equal([2, 3, 4], draws.Order());
        // Equal bounds leave nothing to draw from, and the bound itself is returned.
        Assert.Equal(7, app.RandomRange(7, 7));
        Assert.False(app.OpenUrl("--help"));
        Assert.False(app.OpenUrl("file:///etc/passwd"));
    }

    [Fact]
    public void OnlyFilesOfTheOpenableFolderReachTheOpenerAsOneArgument()
    {
        using var world = new TestWorld();
        var app = world.Game.Application;
        var folder = Directory.CreateTempSubdirectory("pages-").FullName;
        try
        {
            var page = Path.Combine(folder, "a page.html");
            var record = Path.Combine(folder, "opened.txt");
            File.WriteAllText(page, "<p>hi</p>");
            var opener = Path.Combine(folder, "opener.sh");
            // The script appends its argument count and first argument to the record, so
            // "1|address" proves that the address arrived whole as a single argument.
            File.WriteAllText(opener, $"#!/bin/sh\nprintf '%s|%s\\n' \"$#\" \"$1\" >> '{record}'\n");
            File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            app.Opener = opener;
            var url = new Uri(page).AbsoluteUri;

            // The page exists, but no openable folder has been set yet, so it is refused.
            Assert.False(app.OpenUrl(url));
            app.OpenableFolder = folder;
            Assert.False(app.OpenUrl(new Uri(Path.Combine(folder, "missing.html")).AbsoluteUri));
            // Uri collapses the "..", so this address names a file in the parent of the openable
            // folder.
            Assert.False(app.OpenUrl(new Uri(Path.Combine(folder, "..", "elsewhere.html")).AbsoluteUri));
            Assert.True(app.OpenUrl(url));

            // The opener is a process of its own and may write its record after OpenUrl has
            // returned.
            Assert.True(SpinWait.SpinUntil(() => File.Exists(record), 5000));
            Assert.Equal($"1|{url}", File.ReadAllText(record).Trim());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void QuitRaisesQuittingOnceBeforeTheLoopEnds()
    {
        using var world = new TestWorld();
        var app = world.Game.Application;
        var calls = 0;
        // Adds 1 if the quit request is already set when the event comes and 100 if not, so a
        // total of 1 proves both the order and that the second Quit raised nothing.
        app.Quitting += () => calls += app.IsQuitRequested ? 1 : 100;
        app.Quit();
        app.Quit();
        Assert.Equal(1, calls);
    }
}
