using System.IO.Compression;
using System.Text;
using Platform.Backends.Headless;
using Platform.Core;
using Platform.Services;

namespace TankColoring.Tests.App;

/// <summary>
/// A headless game over a fresh temporary folder and a content package of its own: either a
/// small zip of the given entries ("resources/Localization/English.txt" and so on) or the real
/// package shipped beside the tests.
/// </summary>
public sealed class AppWorld : IDisposable
{
    public const string REAL_PACKAGE = "TankColoring.pak";

    public AppWorld(IReadOnlyDictionary<string, byte[]>? packageEntries = null, SystemLanguage language = SystemLanguage.English,
        string? packagePath = null, Action<HeadlessDisplay>? display = null)
    {
        Folder = Directory.CreateTempSubdirectory("app-tests-").FullName;
        PackagePath = packagePath ?? WritePackage(Path.Combine(Folder, "content.pak"), packageEntries ?? new Dictionary<string, byte[]>());
        Host = new HeadlessHost(new DataPaths(Folder, Folder), PackagePath, language: language, referenceScreen: GameLauncher.REFERENCE_SCREEN);
        display?.Invoke(Host.Display);
        Host.Game.Log.Written += (level, message) => Log.Add($"{level}: {message}");
    }

    public string Folder { get; }
    public string PackagePath { get; }
    public HeadlessHost Host { get; }
    public Game Game => Host.Game;

    /// <summary>Every log line as "Level: message".</summary>
    public List<string> Log { get; } = [];

    /// <summary>Runs game code between frames, as the game itself would.</summary>
    public T In<T>(Func<T> body)
    {
        using (Game.Enter())
            return body();
    }

    public void In(Action body)
    {
        using (Game.Enter())
            body();
    }

    public static string RealPackagePath => Path.Combine(AppContext.BaseDirectory, REAL_PACKAGE);

    /// <summary>A package holding text tables, by language name.</summary>
    public static Dictionary<string, byte[]> Tables(params (string Language, string Text)[] tables) =>
        tables.ToDictionary(t => $"resources/Localization/{t.Language}.txt", t => Encoding.UTF8.GetBytes(t.Text));

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(Folder, recursive: true);
    }

    private static string WritePackage(string path, IReadOnlyDictionary<string, byte[]> entries)
    {
        using var zip = ZipFile.Open(path, ZipArchiveMode.Create);
        foreach (var (name, bytes) in entries)
        {
            using var stream = zip.CreateEntry(name).Open();
            stream.Write(bytes);
        }
        return path;
    }
}
