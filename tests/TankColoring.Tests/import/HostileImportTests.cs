/*
 * Feeds DrawingImporter.Import files it has to refuse and checks both the message and the disk.
 * Cases maps a name to a function that builds the bad bytes, in some cases by altering the valid
 * PNG from Good. The theory passes only the names, and each run builds its own file in a temporary
 * folder. Files refused for being missing or too large are tested apart, as they need no crafted
 * content.
 */
using Platform.Graphics;
using SkiaSharp;
using TankColoring.Engine;
using TankColoring.Import;
using TankColoring.Tests.Engine;
using Xunit.Abstractions;

namespace TankColoring.Tests.Import;

/// <summary>Files that are damaged, hostile or hold no drawing: one clear reason each, and nothing written.</summary>
public class HostileImportTests(ITestOutputHelper output) : IDisposable
{
    private const int W = 300, H = 200;
    private readonly string folder = Directory.CreateTempSubdirectory("import-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static byte[] Good()
    {
        using var drawing = TestImages.Drawing(W, H);
        return TestImages.Encode(drawing, SKEncodedImageFormat.Png);
    }

    /// <summary>
    /// Starts from a copy of the shared hostile PNG cases. The indexer form below replaces an entry
    /// whose name is already there, where Add would throw.
    /// </summary>
    private static readonly Dictionary<string, Func<byte[], byte[]>> Cases = new(HostileFiles.For(W, H, (int)DrawingImporter.MAX_FILE_BYTES))
    {
        ["not an image"] = _ => "just some words, not a picture\n"u8.ToArray(),
        ["an icon, a format we do not read"] = _ => [0, 0, 1, 0, 1, 0, 16, 16, 0, 0, 1, 0, 32, 0, 0, 0, 0, 0, 22, 0, 0, 0],
        ["a blank page"] = _ => new Texture2D(W, H).EncodeToPNG(),
        ["1 x 100000"] = _ => new Texture2D(1, 100_000).EncodeToPNG(),
        ["header claims 8000 x 8001, over the pixel limit"] = good => Platform.Tests.Graphics.HostilePng.WithSize(good, 8000, 8001),
        ["a JPEG cut in half"] = _ =>
        {
            using var drawing = TestImages.Drawing(W, H);
            var jpeg = TestImages.Encode(drawing, SKEncodedImageFormat.Jpeg);
            return jpeg[..(jpeg.Length / 2)];
        },
    };

    public static TheoryData<string> Hostile() => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(Hostile))]
    public void Each_gives_one_clear_line_and_writes_nothing(string name)
    {
        var file = Path.Combine(folder, "input.png");
        File.WriteAllBytes(file, Cases[name](Good()));
        // Listed after the input is written and before the import. The data folder does not exist
        // yet, so even an empty folder left behind by a refused import would change the second
        // listing.
        var before = Directory.GetFileSystemEntries(folder, "*", SearchOption.AllDirectories);

        var result = DrawingImporter.Import(file, Path.Combine(folder, "data"), DateTimeOffset.Now);

        output.WriteLine(result.Error);
        Assert.False(result.Succeeded, name);
        // The message opens with the full path and stays on one line, so it can be logged as it
        // is.
        Assert.StartsWith(file + " ", result.Error);
        Assert.DoesNotContain("\n", result.Error);
        Assert.Equal(before, Directory.GetFileSystemEntries(folder, "*", SearchOption.AllDirectories));
    }

    [Fact]
    public void A_missing_file_and_a_file_over_20_MB_are_refused_before_reading()
    {
        var missing = DrawingImporter.Import(Path.Combine(folder, "gone.png"), folder, DateTimeOffset.Now);
        Assert.StartsWith(Path.Combine(folder, "gone.png") + " cannot be read", missing.Error);

        var large = Path.Combine(folder, "large.png");
        // SetLength gives the file its size without any content being written. One byte over the
        // limit is the smallest size that must be refused.
        using (var stream = File.Create(large))
            stream.SetLength(DrawingImporter.MAX_FILE_BYTES + 1);
        var result = DrawingImporter.Import(large, folder, DateTimeOffset.Now);
        Assert.Contains("more than the 20 MB allowed", result.Error);
        Assert.False(Directory.Exists(ImportedFolder.Root(folder)));
    }
}
