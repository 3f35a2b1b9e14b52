namespace Audio;

/// <summary>Finds the repository from a folder inside it, by the solution file at its root.</summary>
public static class RepositoryRoot
{
    public const string MARKER = "TankColoring.slnx";

    public static string? Find(string start)
    {
        for (var folder = new DirectoryInfo(start); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, MARKER)))
            {
                return folder.FullName;
            }
        }
        return null;
    }

    public static string Resources(string root) => Path.Combine(root, "resources");
}
