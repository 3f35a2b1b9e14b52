/*
 * Loads a picture's four PNG files from the repository's assets folder, checks their sizes and
 * keeps the decoded result for later calls. Load goes through Read for each file, and Read finds
 * it through Folder and Root. The cached arrays are handed out without copying, so tests must only
 * read them.
 */
using Pictures.Generation;

namespace Pictures.Tests;

/// <summary>The committed artwork of one picture, decoded to straight-alpha RGBA, top row first.</summary>
public sealed record Committed(string Id, byte[] Border, byte[] Mask, byte[] Example, byte[] Mini)
{
    public static string Root { get; } = FindRoot();

    public static string Folder(string id) => Path.Combine(Root, "assets", "Pictures", id);

    static readonly Dictionary<string, Committed> cache = [];

    public static Committed Load(string id)
    {
        // xUnit may run test classes in parallel. Decoding inside the lock also keeps two tests
        // from decoding the same picture twice.
        lock (cache)
        {
            if (!cache.TryGetValue(id, out var picture))
            {
                picture = new Committed(id,
                    Read(id, "border.png", Sheet.WIDTH, Sheet.HEIGHT),
                    Read(id, "mask.png", Sheet.WIDTH, Sheet.HEIGHT),
                    Read(id, "example.png", Sheet.WIDTH, Sheet.HEIGHT),
                    Read(id, "mini.png", Sheet.MINI_WIDTH, Sheet.MINI_HEIGHT));
                // Reached only when all four files passed their checks, so a failed load is not
                // cached.
                cache[id] = picture;
            }
            return picture;
        }
    }

    /// <summary>
    /// A missing file, an undecodable one or a wrong size fails the calling test with the path in
    /// the message.
    /// </summary>
    static byte[] Read(string id, string name, int width, int height)
    {
        var path = Path.Combine(Folder(id), name);
        Assert.True(File.Exists(path), $"{path} is missing");
        var decoded = Png.Decode(File.ReadAllBytes(path));
        Assert.True(decoded.HasValue, $"{path} is not a PNG");
        var (rgba, w, h) = decoded.Value;
        Assert.True(w == width && h == height, $"{path} is {w} × {h}, expected {width} × {height}");
        return rgba;
    }

    /// <summary>
    /// Climbs from the test's output folder to the first folder that holds the solution file, so
    /// the tests do not depend on the working directory.
    /// </summary>
    static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "TankColoring.slnx"))) return dir.FullName;
        throw new InvalidOperationException("Repository root not found above " + AppContext.BaseDirectory);
    }
}
