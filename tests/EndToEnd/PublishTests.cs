/*
 * These tests run the real publish command and the install and uninstall scripts as child
 * processes, then check exit codes, output and the files left behind. Run starts every process,
 * and RepoRoot finds the sources and scripts from the test's own folder. HOME always points into
 * the scratch folder when a script runs, so the user's real home is not the target. One test goes
 * the whole way: publish, run, install, run the installed command, uninstall. The others save that
 * time with a small fake game folder or a fake dotnet command.
 */
using System.Diagnostics;

namespace EndToEnd;

/// <summary>The self-contained folder for linux-x64, its install into a user's XDG folders and its uninstall.</summary>
public sealed class PublishTests : IDisposable
{
    /// <summary>
    /// Each test gets its own instance and so its own folder, which is why several of them can use
    /// the name "home".
    /// </summary>
    private readonly string scratch = Directory.CreateTempSubdirectory("e2e-publish-").FullName;

    public void Dispose() => Directory.Delete(scratch, recursive: true);

    /// <summary>
    /// Climbs from the test binaries until a folder holds the solution file. Above the file
    /// system's root Parent is null, which ends the loop and leads to the exception.
    /// </summary>
    private static string RepoRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder != null && !File.Exists(Path.Combine(folder.FullName, "TankColoring.slnx")))
            folder = folder.Parent;
        return folder?.FullName ?? throw new InvalidOperationException("Not inside the repository");
    }

    /// <summary>
    /// Returns standard output followed by standard error, not interleaved as they were written.
    /// The setUp callback gets the start info already filled with the inherited environment, so it
    /// can change or clear single variables before the process starts.
    /// </summary>
    private static (int ExitCode, string Output) Run(string program, IEnumerable<string> arguments, Action<ProcessStartInfo>? setUp = null)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        setUp?.Invoke(start);
        using var process = Process.Start(start)!;
        // Both streams are read while the process runs. Were they read only after the wait, a
        // child that filled a pipe would block on writing and never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(3)))
        {
            // The whole tree is killed because a shell script or a publish starts processes of its
            // own.
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{program} did not finish");
        }
        return (process.ExitCode, output.Result + errors.Result);
    }

    // No SDK and no shared runtime within reach: only what the folder carries.
    private static void WithoutDotnet(ProcessStartInfo start, string home)
    {
        // Clearing comes first, as it would also wipe the values set below. It drops whatever the
        // test run itself inherited, including variables that would lead to an installed runtime.
        start.Environment.Clear();
        start.Environment["PATH"] = "/bin";
        start.Environment["HOME"] = home;
        start.Environment["DOTNET_ROOT"] = "/nonexistent";
    }

    [Fact]
    public void ThePublishedFolderRunsWithoutTheSdkCarriesOnlyItsPlatformsLibrariesAndInstallsForTheUser()
    {
        var repo = RepoRoot();
        var published = Path.Combine(scratch, "published");
        var home = Path.Combine(scratch, "home");
        Directory.CreateDirectory(home);

        var publish = Run("dotnet", ["publish", Path.Combine(repo, "src", "TankColoring"), "-c", "Release", "-r", "linux-x64", "--self-contained", "-o", published]);
        // Passing the output as the message puts the build's errors into the test report, which
        // comparing the exit code alone would not do.
        Assert.True(publish.ExitCode == 0, publish.Output);

        // With one platform chosen, the native libraries lie beside the game, not in a runtimes
        // folder with a branch for each platform.
        Assert.False(Directory.Exists(Path.Combine(published, "runtimes")));
        Assert.True(File.Exists(Path.Combine(published, "libraylib.so")));
        Assert.True(File.Exists(Path.Combine(published, "libSkiaSharp.so")));
        // The names are matched by their endings so that the managed SkiaSharp.dll, which belongs
        // in the folder, passes while the native Windows and macOS libraries do not.
        Assert.DoesNotContain(Directory.EnumerateFiles(published, "*", SearchOption.AllDirectories),
            f => f.EndsWith(".dylib") || f.EndsWith("raylib.dll") || f.EndsWith("libSkiaSharp.dll"));

        var game = Path.Combine(published, "TankColoring");
        var version = Run(game, ["--version"], s => WithoutDotnet(s, home));
        Assert.Equal(0, version.ExitCode);
        Assert.Matches(@"^Tank Colouring Book \d+\.\d+\.\d+", version.Output);
        var data = Path.Combine(scratch, "data");
        // Five frames without a window are enough to start up, write the log and exit, so this
        // step needs no display.
        var headless = Run(game, ["--headless", "--frames", "5", "--data-dir", data], s => WithoutDotnet(s, home));
        Assert.True(headless.ExitCode == 0, headless.Output);
        var log = File.ReadAllText(Path.Combine(data, "tank-colouring-book.log"));
        // The log must hold the same version text that --version printed; Trim removes the line
        // end, which need not follow it there.
        Assert.Contains(version.Output.Trim(), log);
        Assert.Contains($"Data folder: {data}", log);
        Assert.Contains("Renderer: none (headless)", log);

        var install = Run("sh", [Path.Combine(repo, "tools", "install.sh"), published], s => s.Environment["HOME"] = home);
        Assert.True(install.ExitCode == 0, install.Output);
        var entry = File.ReadAllText(Path.Combine(home, ".local", "share", "applications", "tank-colouring-book.desktop"));
        // The entry needs the full path, since a desktop entry does not expand "~" or variables,
        // and the quotes keep a home path with spaces in one piece.
        Assert.Contains($"Exec=\"{home}/.local/lib/tank-colouring-book/TankColoring\"", entry);
        Assert.Contains("Icon=tank-colouring-book", entry);
        Assert.True(File.Exists(Path.Combine(home, ".local", "share", "icons", "hicolor", "256x256", "apps", "tank-colouring-book.png")));
        // Running the command from .local/bin, again without dotnet, proves that it reaches the
        // installed game and not just that a file exists.
        Assert.Equal(version.Output, Run(Path.Combine(home, ".local", "bin", "tank-colouring-book"), ["--version"], s => WithoutDotnet(s, home)).Output);

        var uninstall = Run("sh", [Path.Combine(repo, "tools", "uninstall.sh")], s => s.Environment["HOME"] = home);
        Assert.True(uninstall.ExitCode == 0, uninstall.Output);
        Assert.False(File.Exists(Path.Combine(home, ".local", "bin", "tank-colouring-book")));
        Assert.False(Directory.Exists(Path.Combine(home, ".local", "lib", "tank-colouring-book")));
        Assert.False(File.Exists(Path.Combine(home, ".local", "share", "applications", "tank-colouring-book.desktop")));
    }

    // Stands in for a published folder: the install checks only that the game and its package are there.
    private string FakePublished()
    {
        var folder = Path.Combine(scratch, "fake-published");
        Directory.CreateDirectory(folder);
        var game = Path.Combine(folder, "TankColoring");
        File.WriteAllText(game, "#!/bin/sh\necho stand-in\n");
        // WriteAllText creates a file without execute permission, so the mode is set by hand.
        File.SetUnixFileMode(game, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        File.WriteAllText(Path.Combine(folder, "TankColoring.pak"), "");
        return folder;
    }

    /// <summary>
    /// Only HOME is replaced; the rest of the environment stays, so the scripts still find their
    /// tools on PATH.
    /// </summary>
    private (int ExitCode, string Output) Script(string name, string home, params string[] arguments) =>
        Run("sh", [Path.Combine(RepoRoot(), "tools", name), .. arguments], s => s.Environment["HOME"] = home);

    [SkippableFact]
    public void TheInstalledMenuEntryPassesTheDesktopValidatorWithoutAHint()
    {
        Skip.IfNot(GameProcess.HasTools("desktop-file-validate"), "desktop-file-validate is not installed (Debian package desktop-file-utils)");
        // The space ends up in the entry's Exec path, which tests the quoting there.
        var home = Directory.CreateDirectory(Path.Combine(scratch, "home with a space")).FullName;
        Assert.Equal(0, Script("install.sh", home, FakePublished()).ExitCode);

        var check = Run("desktop-file-validate", [Path.Combine(home, ".local", "share", "applications", "tank-colouring-book.desktop")]);
        // The output must be empty too, because the validator can print hints and still exit with
        // 0.
        Assert.True(check == (0, ""), check.Output);
    }

    [Fact]
    public void AnUninstallLeavesNoFolderOrCacheOfTheInstallButKeepsWhatOthersPutThere()
    {
        var home = Directory.CreateDirectory(Path.Combine(scratch, "home")).FullName;
        var published = FakePublished();
        Assert.Equal(0, Script("install.sh", home, published).ExitCode);
        Assert.Equal(0, Script("uninstall.sh", home).ExitCode);
        // The home started empty, so even .local and the folders below it must be gone again.
        Assert.Empty(Directory.EnumerateFileSystemEntries(home));

        // Another program's entry and the player's own pictures were there before.
        string[] others = [Path.Combine(".local", "share", "applications", "other.desktop"), Path.Combine(".local", "share", "tank-colouring-book", "IS7.png")];
        foreach (var other in others)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(home, other))!);
            File.WriteAllText(Path.Combine(home, other), "[Desktop Entry]\nType=Application\nName=Other\nExec=other\n");
        }
        Assert.Equal(0, Script("install.sh", home, published).ExitCode);
        Assert.Equal(0, Script("uninstall.sh", home).ExitCode);
        var left = Directory.EnumerateFiles(home, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(home, f)).ToList();
        // Subset takes the expected part first: both foreign files must be among those left, and
        // the next check deals with anything beyond them.
        Assert.Subset(left.ToHashSet(), others.ToHashSet());
        // The paths are relative to home, so the scratch folder's random name cannot match "icon".
        // Only the file name is compared with the game's, which lets the player's picture stay in
        // the folder named after the game.
        Assert.DoesNotContain(left, f => Path.GetFileName(f).StartsWith("tank-colouring-book") || f.Contains("icon"));
        // A folder that the uninstall emptied must be removed as well, while those holding the two
        // foreign files remain.
        Assert.DoesNotContain(Directory.EnumerateDirectories(home, "*", SearchOption.AllDirectories), d => !Directory.EnumerateFileSystemEntries(d).Any());
    }

    [Fact]
    public void AFailedPublishShowsWhatItSaidAndInstallsNothing()
    {
        var home = Directory.CreateDirectory(Path.Combine(scratch, "home")).FullName;
        var tools = Directory.CreateDirectory(Path.Combine(scratch, "tools")).FullName;
        var dotnet = Path.Combine(tools, "dotnet");
        File.WriteAllText(dotnet, "#!/bin/sh\necho 'Program.cs(3,1): error CS1002: ; expected'\nexit 1\n");
        File.SetUnixFileMode(dotnet, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

        // Without a folder argument the script publishes by itself. The fake dotnet comes first on
        // PATH and is found before a real one, while the old PATH behind it still supplies the
        // shell's other tools.
        var install = Run("sh", [Path.Combine(RepoRoot(), "tools", "install.sh")], s =>
        {
            s.Environment["HOME"] = home;
            s.Environment["PATH"] = tools + ":" + s.Environment["PATH"];
        });
        Assert.NotEqual(0, install.ExitCode);
        Assert.Contains("error CS1002: ; expected", install.Output);
        // An empty home shows that the script creates nothing there until the publish has
        // succeeded.
        Assert.Empty(Directory.EnumerateFileSystemEntries(home));
    }
}
