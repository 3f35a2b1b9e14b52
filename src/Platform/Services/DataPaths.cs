namespace Platform.Services;

/// <summary>
/// Where the game keeps what outlives a run: progress pictures and the log in the data folder,
/// preferences in the config folder, what only speeds a start up in the cache folder (the data
/// folder when none is given). One folder for all when the player names one.
/// </summary>
public sealed record DataPaths(string DataFolder, string ConfigFolder, string? CacheFolder = null)
{
    /// <summary>The game's name on disk: its folders under the user's XDG folders, and its log file.</summary>
    public string AppName { get; init; } = "game";

    public string PreferencesFile => Path.Combine(ConfigFolder, "preferences.json");
    public string LogFile => Path.Combine(DataFolder, $"{AppName}.log");

    /// <summary>Where the runtime keeps the list of code compiled while the game starts, to compile it ahead next time.</summary>
    public string StartProfileFolder => CacheFolder ?? DataFolder;

    /// <summary>
    /// The XDG folders of the user for the game named <paramref name="appName"/>, or
    /// <paramref name="dataDir"/> for everything when given. Null
    /// when neither HOME, nor the user's own entry (<paramref name="userProfile"/>, the system's by
    /// default), nor the XDG variables name an absolute folder: a relative one would follow the
    /// working directory, and the player's progress with it.
    /// </summary>
    public static DataPaths? Resolve(string appName, string? dataDir, Func<string, string?> getVariable, Func<string?>? userProfile = null)
    {
        if (!string.IsNullOrEmpty(dataDir))
        {
            var full = Path.GetFullPath(dataDir);
            return new DataPaths(full, full, full) { AppName = appName };
        }
        userProfile ??= () => Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var home = Absolute(getVariable("HOME")) ?? Absolute(userProfile());
        var dataHome = Absolute(getVariable("XDG_DATA_HOME")) ?? Under(home, ".local", "share");
        var configHome = Absolute(getVariable("XDG_CONFIG_HOME")) ?? Under(home, ".config");
        var cacheHome = Absolute(getVariable("XDG_CACHE_HOME")) ?? Under(home, ".cache");
        if (dataHome == null || configHome == null)
            return null;
        return new DataPaths(Path.Combine(dataHome, appName), Path.Combine(configHome, appName), cacheHome == null ? null : Path.Combine(cacheHome, appName)) { AppName = appName };
    }

    /// <summary>
    /// A file that stands where the data or config folder, or a folder above them, has to be: the
    /// folders could never be made. Null when nothing is in the way.
    /// </summary>
    public string? FileInTheWay() => FileAbove(DataFolder) ?? FileAbove(ConfigFolder);

    private static string? FileAbove(string folder)
    {
        for (var path = folder; path != null && !Directory.Exists(path); path = Path.GetDirectoryName(path))
        {
            if (File.Exists(path))
                return path;
        }
        return null;
    }

    private static string? Under(string? home, params string[] folders) => home == null ? null : Path.Combine([home, .. folders]);

    // The XDG rules ignore relative values.
    private static string? Absolute(string? value) => !string.IsNullOrEmpty(value) && Path.IsPathRooted(value) ? value : null;
}
