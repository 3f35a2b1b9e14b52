namespace Platform.Services;

/// <summary>
/// Where the game keeps what outlives a run: progress pictures and the log in the data folder,
/// preferences in the config folder. One folder for both when the player names one.
/// </summary>
public sealed record DataPaths(string DataFolder, string ConfigFolder)
{
    public const string APP_FOLDER = "tank-colouring-book";

    public string PreferencesFile => Path.Combine(ConfigFolder, "preferences.json");
    public string LogFile => Path.Combine(DataFolder, "tank-colouring-book.log");

    /// <summary>The XDG folders of the user, or <paramref name="dataDir"/> for everything when given.</summary>
    public static DataPaths Resolve(string? dataDir, Func<string, string?> getVariable)
    {
        if (!string.IsNullOrEmpty(dataDir))
        {
            var full = Path.GetFullPath(dataDir);
            return new DataPaths(full, full);
        }
        var home = getVariable("HOME") ?? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var dataHome = Absolute(getVariable("XDG_DATA_HOME")) ?? Path.Combine(home, ".local", "share");
        var configHome = Absolute(getVariable("XDG_CONFIG_HOME")) ?? Path.Combine(home, ".config");
        return new DataPaths(Path.Combine(dataHome, APP_FOLDER), Path.Combine(configHome, APP_FOLDER));
    }

    // The XDG rules ignore relative values.
    private static string? Absolute(string? value) => !string.IsNullOrEmpty(value) && Path.IsPathRooted(value) ? value : null;
}
