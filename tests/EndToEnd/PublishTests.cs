using System.Diagnostics;

namespace EndToEnd;

/// <summary>The self-contained folder for linux-x64, its install into a user's XDG folders and its uninstall.</summary>
public sealed class PublishTests : IDisposable
{
    private readonly string scratch = Directory.CreateTempSubdirectory("e2e-publish-").FullName;

    public void Dispose() => Directory.Delete(scratch, recursive: true);

    private static string RepoRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder != null && !File.Exists(Path.Combine(folder.FullName, "TankColoring.slnx")))
            folder = folder.Parent;
        return folder?.FullName ?? throw new InvalidOperationException("Not inside the repository");
    }

    private static (int ExitCode, string Output) Run(string program, IEnumerable<string> arguments, Action<ProcessStartInfo>? setUp = null)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        setUp?.Invoke(start);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(3)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{program} did not finish");
        }
        return (process.ExitCode, output.Result + errors.Result);
    }

    // No SDK and no shared runtime within reach: only what the folder carries.
    private static void WithoutDotnet(ProcessStartInfo start, string home)
    {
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
        Assert.True(publish.ExitCode == 0, publish.Output);

        Assert.False(Directory.Exists(Path.Combine(published, "runtimes")));
        Assert.True(File.Exists(Path.Combine(published, "libraylib.so")));
        Assert.True(File.Exists(Path.Combine(published, "libSkiaSharp.so")));
        Assert.DoesNotContain(Directory.EnumerateFiles(published, "*", SearchOption.AllDirectories),
            f => f.EndsWith(".dylib") || f.EndsWith("raylib.dll") || f.EndsWith("libSkiaSharp.dll"));

        var game = Path.Combine(published, "TankColoring");
        var version = Run(game, ["--version"], s => WithoutDotnet(s, home));
        Assert.Equal(0, version.ExitCode);
        Assert.Matches(@"^Tank Colouring Book \d+\.\d+\.\d+", version.Output);
        var data = Path.Combine(scratch, "data");
        var headless = Run(game, ["--headless", "--frames", "5", "--data-dir", data], s => WithoutDotnet(s, home));
        Assert.True(headless.ExitCode == 0, headless.Output);
        var log = File.ReadAllText(Path.Combine(data, "tank-colouring-book.log"));
        Assert.Contains(version.Output.Trim(), log);
        Assert.Contains($"Data folder: {data}", log);
        Assert.Contains("Renderer: none (headless)", log);

        var install = Run("sh", [Path.Combine(repo, "tools", "install.sh"), published], s => s.Environment["HOME"] = home);
        Assert.True(install.ExitCode == 0, install.Output);
        var entry = File.ReadAllText(Path.Combine(home, ".local", "share", "applications", "tank-colouring-book.desktop"));
        Assert.Contains($"Exec=\"{home}/.local/lib/tank-colouring-book/TankColoring\"", entry);
        Assert.Contains("Icon=tank-colouring-book", entry);
        Assert.True(File.Exists(Path.Combine(home, ".local", "share", "icons", "hicolor", "256x256", "apps", "tank-colouring-book.png")));
        Assert.Equal(version.Output, Run(Path.Combine(home, ".local", "bin", "tank-colouring-book"), ["--version"], s => WithoutDotnet(s, home)).Output);

        var uninstall = Run("sh", [Path.Combine(repo, "tools", "uninstall.sh")], s => s.Environment["HOME"] = home);
        Assert.True(uninstall.ExitCode == 0, uninstall.Output);
        Assert.False(File.Exists(Path.Combine(home, ".local", "bin", "tank-colouring-book")));
        Assert.False(Directory.Exists(Path.Combine(home, ".local", "lib", "tank-colouring-book")));
        Assert.False(File.Exists(Path.Combine(home, ".local", "share", "applications", "tank-colouring-book.desktop")));
    }
}
