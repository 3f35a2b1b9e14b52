using System.Text.RegularExpressions;

namespace Architecture.Tests;

/// <summary>
/// Which top-level folders of one project use which, read from the sources as text: a folder uses
/// another when one of its files imports a namespace the other declares, or names a type the other
/// declares and that name resolves there (through the file's own namespace and those above it,
/// then its imports, as the compiler looks names up). Files in the project's own folder count as
/// one folder, ".".
/// </summary>
public sealed partial class FolderGraph
{
    private const string ROOT = ".";

    /// <summary>For each folder, the folders it uses, with one file and name that shows why.</summary>
    public IReadOnlyDictionary<string, SortedDictionary<string, string>> Uses => uses;
    private readonly SortedDictionary<string, SortedDictionary<string, string>> uses = new(StringComparer.Ordinal);

    private readonly Dictionary<(string Namespace, string Type), HashSet<string>> typeFolders = [];
    private readonly Dictionary<string, HashSet<string>> namespaceFolders = [];

    public static FolderGraph Of(string projectFolder) => new(projectFolder);

    private FolderGraph(string projectFolder)
    {
        var files = Directory.EnumerateFiles(projectFolder, "*.cs", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(projectFolder, path).Replace('\\', '/'))
            .Where(path => !path.Split('/').Any(part => part is "bin" or "obj"))
            .Order(StringComparer.Ordinal)
            .Select(path => new SourceFile(path, FolderOf(path), CodeOnly(File.ReadAllText(Path.Combine(projectFolder, path)))))
            .ToList();
        foreach (var file in files)
            Declare(file);
        foreach (var file in files)
        {
            uses.TryAdd(file.Folder, new(StringComparer.Ordinal));
            Read(file);
        }
    }

    /// <summary>A shortest cycle of folders, first folder repeated at the end; empty when the folders point one way.</summary>
    public IReadOnlyList<string> FindCycle()
    {
        List<string> shortest = [];
        foreach (var start in uses.Keys)
        {
            // Breadth first from each folder back to itself: the first return is its shortest loop.
            var cameFrom = new Dictionary<string, string>();
            var queue = new Queue<string>([start]);
            while (queue.Count > 0)
            {
                var folder = queue.Dequeue();
                if (uses[folder].ContainsKey(start))
                {
                    var loop = new List<string> { start };
                    for (var step = folder; step != start; step = cameFrom[step])
                        loop.Insert(1, step);
                    loop.Add(start);
                    if (shortest.Count == 0 || loop.Count < shortest.Count)
                        shortest = loop;
                    break;
                }
                foreach (var next in uses[folder].Keys.Where(next => next != start && cameFrom.TryAdd(next, folder)))
                    queue.Enqueue(next);
            }
        }
        return shortest;
    }

    /// <summary>The cycle as lines "A -> B (file: name)", for a failure message.</summary>
    public string Describe(IReadOnlyList<string> cycle) =>
        string.Join("\n", cycle.Zip(cycle.Skip(1), (from, to) => $"{from} -> {to} ({uses[from][to]})"));

    private sealed record SourceFile(string Path, string Folder, string Code)
    {
        public string Namespace { get; } = NamespaceLine().Match(Code) is { Success: true } m ? m.Groups[1].Value : "";
    }

    private static string FolderOf(string path) => path.Contains('/') ? path[..path.IndexOf('/')] : ROOT;

    private void Declare(SourceFile file)
    {
        Add(namespaceFolders, file.Namespace, file.Folder);
        foreach (Match type in TypeDeclaration().Matches(file.Code))
            Add(typeFolders, (file.Namespace, type.Groups["name"].Value), file.Folder);
    }

    private static void Add<TKey>(Dictionary<TKey, HashSet<string>> map, TKey key, string folder) where TKey : notnull
    {
        if (!map.TryGetValue(key, out var folders))
            map[key] = folders = [];
        folders.Add(folder);
    }

    private void Read(SourceFile file)
    {
        List<string> imported = [];
        foreach (Match directive in UsingDirective().Matches(file.Code))
        {
            var target = directive.Groups["target"].Value;
            if (namespaceFolders.TryGetValue(target, out var folders))
            {
                imported.Add(target);
                Use(file, folders, $"using {target}");
            }
            else if (target.LastIndexOf('.') is var dot and > 0 && typeFolders.TryGetValue((target[..dot], target[(dot + 1)..]), out var typeHome))
                Use(file, typeHome, $"using {target}");
        }

        var enclosing = Enclosing(file.Namespace).ToList();
        foreach (Match chain in NameChain().Matches(UsingDirective().Replace(file.Code, "")))
        {
            var parts = chain.Value.Split('.', StringSplitOptions.TrimEntries);
            if (Resolve(parts[0], enclosing, imported) is { } home)
                Use(file, home, parts[0]);
            // A qualified name: a namespace, relative to the file's own or those above it, then a type in it.
            for (var length = 1; length < parts.Length; length++)
            {
                var qualifier = string.Join('.', parts[..length]);
                foreach (var outer in enclosing)
                {
                    var ns = outer.Length == 0 ? qualifier : $"{outer}.{qualifier}";
                    if (typeFolders.TryGetValue((ns, parts[length]), out var folders))
                        Use(file, folders, $"{ns}.{parts[length]}");
                }
            }
        }
    }

    /// <summary>The folders declaring the type a simple name means in this file, or null when the project declares none.</summary>
    private HashSet<string>? Resolve(string name, List<string> enclosing, List<string> imported)
    {
        foreach (var ns in enclosing)
        {
            if (typeFolders.TryGetValue((ns, name), out var folders))
                return folders;
        }
        var viaImports = imported.SelectMany(ns => typeFolders.GetValueOrDefault((ns, name)) ?? []).ToHashSet();
        return viaImports.Count > 0 ? viaImports : null;
    }

    private static IEnumerable<string> Enclosing(string ns)
    {
        for (var current = ns; current.Length > 0; current = current.Contains('.') ? current[..current.LastIndexOf('.')] : "")
            yield return current;
        yield return "";
    }

    private void Use(SourceFile file, IEnumerable<string> folders, string why)
    {
        foreach (var folder in folders.Where(folder => folder != file.Folder))
            uses[file.Folder].TryAdd(folder, $"{file.Path}: {why}");
    }

    /// <summary>The source without comments, strings and character literals, which name nothing the compiler resolves.</summary>
    private static string CodeOnly(string source) => NonCode().Replace(source, match => match.Value.StartsWith("//") || match.Value.StartsWith("/*") ? " " : "\"\"");

    [GeneratedRegex(@"^\s*namespace\s+([\w.]+)", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();

    [GeneratedRegex(@"\b(?:class|struct|interface|enum|record)[ \t]+(?:(?:class|struct)[ \t]+)?(?<name>[A-Za-z_]\w*)|\bdelegate[ \t]+[\w<>\[\],.? \t]+?[ \t](?<name>[A-Za-z_]\w*)[ \t]*[<(]")]
    private static partial Regex TypeDeclaration();

    [GeneratedRegex(@"^[ \t]*(?:global[ \t]+)?using[ \t]+(?:static[ \t]+)?(?:\w+[ \t]*=[ \t]*)?(?<target>[\w.]+)[ \t]*;", RegexOptions.Multiline)]
    private static partial Regex UsingDirective();

    // A name not reached through a member access: a simple name or the start of a qualified one.
    [GeneratedRegex(@"(?<![\w.@$])(?:global::)?[A-Za-z_]\w*(?:\s*\.\s*[A-Za-z_]\w*)*")]
    private static partial Regex NameChain();

    [GeneratedRegex("""//[^\n]*|/\*.*?\*/|"{3,}.*?"{3,}|@"(?:[^"]|"")*"|"(?:[^"\\\n]|\\.)*"|'(?:[^'\\\n]|\\.)+'""", RegexOptions.Singleline)]
    private static partial Regex NonCode();
}
