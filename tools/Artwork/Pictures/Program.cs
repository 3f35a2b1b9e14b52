using Pictures.Generation;
using Pictures.Scenes;

// Usage: Pictures [repository root]. Without an argument the root is found above the program.
string? root = args.Length > 0 ? args[0] : FindRoot(AppContext.BaseDirectory);
if (root is null || !File.Exists(Path.Combine(root, "TankColoring.slnx")))
{
    Console.Error.WriteLine($"Pictures: no repository root (TankColoring.slnx) at '{root ?? AppContext.BaseDirectory}'; pass it as the first argument.");
    return 1;
}
return Generator.Run(Path.GetFullPath(root), Catalog.All);

static string? FindRoot(string start)
{
    for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "TankColoring.slnx"))) return dir.FullName;
    return null;
}
