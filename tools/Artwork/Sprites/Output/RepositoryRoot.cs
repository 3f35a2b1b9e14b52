namespace Sprites.Output;

/// <summary>Finds the checkout the generator writes into.</summary>
public static class RepositoryRoot
{
    public const string MARKER = "TankColoring.slnx";

    /// <summary>
    /// The folder given on the command line, else the nearest folder above the generator that
    /// holds the solution file; null, with a log line, when neither exists.
    /// </summary>
    public static string? Resolve(string[] args)
    {
        if (args.Length > 0)
        {
            var given = Path.GetFullPath(args[0]);
            if (Directory.Exists(given))
            {
                return given;
            }
            Console.Error.WriteLine($"Repository root not found: {given}");
            return null;
        }
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, MARKER)))
            {
                return dir.FullName;
            }
        }
        Console.Error.WriteLine($"No {MARKER} above {AppContext.BaseDirectory}; pass the repository root as the first argument.");
        return null;
    }
}
