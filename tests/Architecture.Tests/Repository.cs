using System.Xml.Linq;

namespace Architecture.Tests;

/// <summary>The repository's files as the build sees them: no build output, no git internals.</summary>
public static class Repository
{
    public static string Root { get; } = FindRoot();

    private static string FindRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder != null && !File.Exists(Path.Combine(folder.FullName, "TankColoring.slnx")))
            folder = folder.Parent;
        return folder?.FullName ?? throw new InvalidOperationException("Not inside the repository");
    }

    /// <summary>Every file matching <paramref name="pattern"/>, as paths relative to the root with forward slashes.</summary>
    public static List<string> Files(string pattern) =>
        Directory.EnumerateFiles(Root, pattern, SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(Root, path).Replace('\\', '/'))
            .Where(path => !path.Split('/').Any(part => part is "bin" or "obj" or ".git"))
            .Order(StringComparer.Ordinal)
            .ToList();

    /// <summary>The project a source file builds into: the nearest project file in its folder or above.</summary>
    public static string ProjectOf(string file)
    {
        for (var folder = Path.GetDirectoryName(file); !string.IsNullOrEmpty(folder); folder = Path.GetDirectoryName(folder))
        {
            if (Directory.EnumerateFiles(Path.Combine(Root, folder), "*.csproj").FirstOrDefault() is { } project)
                return Path.GetRelativePath(Root, project).Replace('\\', '/');
        }
        throw new InvalidOperationException($"{file} is in no project");
    }

    /// <summary>The packages a project, props or targets file references by name.</summary>
    public static IEnumerable<string> PackageReferences(string file) =>
        XDocument.Load(Path.Combine(Root, file)).Descendants("PackageReference")
            .Select(reference => (string?)reference.Attribute("Include") ?? (string?)reference.Attribute("Update") ?? "");
}
