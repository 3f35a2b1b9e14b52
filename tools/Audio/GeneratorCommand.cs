namespace Audio;

/// <summary>
/// The command line: <c>Audio [repository root]</c>. Without an argument the root is found from
/// where the program runs. A wrong root is reported and nothing is written.
/// </summary>
public static class GeneratorCommand
{
    public static int Run(string[] args, TextWriter log)
    {
        string? root = args.Length > 0 ? args[0] : RepositoryRoot.Find(AppContext.BaseDirectory);
        if (root == null || !File.Exists(Path.Combine(root, RepositoryRoot.MARKER)))
        {
            log.WriteLine($"Not the repository root (no {RepositoryRoot.MARKER} there): {root ?? AppContext.BaseDirectory}");
            return 1;
        }
        AudioGenerator.WriteAll(RepositoryRoot.Resources(root), log);
        return 0;
    }
}
