/*
 * Checks FileRequest with plain file addresses and with jar:file addresses, which name an entry of
 * a zip archive after "!/". Failures are expected as text in Error with Bytes left null, not as
 * exceptions. In a headless game a request is done after the next Step; the other tests have no
 * game and call Wait.
 */
using System.IO.Compression;
using Platform.Storage;

namespace Platform.Tests.Storage;

public class FileRequestTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no two share a folder.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("requests-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string MakeArchive()
    {
        var path = Path.Combine(folder, "content.pak");
        using var zip = ZipFile.Open(path, ZipArchiveMode.Create);
        // Usings are disposed in reverse order: the entry closes first, then the archive writes
        // its directory. Both happen on return, so the caller gets the path of a complete file.
        using var entry = zip.CreateEntry("assets/Pictures/KV1/mini.png").Open();
        entry.Write([1, 2, 3]);
        return path;
    }

    [Fact]
    public void InAHeadlessGameARequestIsDoneOnTheNextFrameFoundOrNot()
    {
        using var world = new TestWorld();
        var file = Path.Combine(folder, "a.png");
        File.WriteAllBytes(file, [7]);

        var found = FileRequest.Get("file://" + file);
        var missing = FileRequest.Get("file://" + Path.Combine(folder, "none.png"));
        Assert.False(found.IsDone || missing.IsDone);
        world.Host.Step();

        Assert.Equal([7], found.Bytes);
        Assert.StartsWith("File not found", missing.Error);
    }

    [Fact]
    public void ReadsPlainFilesAndArchiveEntries()
    {
        var file = Path.Combine(folder, "KV1_mini.png");
        File.WriteAllBytes(file, [9, 8]);
        var archive = MakeArchive();

        var plain = FileRequest.Get("file://" + file).Wait();
        var entry = FileRequest.Get($"jar:file://{archive}!/assets/Pictures/KV1/mini.png").Wait();

        Assert.Null(plain.Error);
        Assert.Equal([9, 8], plain.Bytes);
        Assert.Null(entry.Error);
        Assert.Equal([1, 2, 3], entry.Bytes);
    }

    [Fact]
    public void APlainFileLongerThanTheCapIsNotRead()
    {
        var file = Path.Combine(folder, "big.png");
        // One byte over the first cap and exactly the second, which shows that the cap itself is
        // still allowed.
        File.WriteAllBytes(file, new byte[101]);

        var refused = FileRequest.Get("file://" + file, maxBytes: 100).Wait();
        var read = FileRequest.Get("file://" + file, maxBytes: 101).Wait();

        Assert.Null(refused.Bytes);
        Assert.Contains("101 bytes, more than the 100 allowed", refused.Error);
        Assert.Equal(101, read.Bytes!.Length);
    }

    [Fact]
    public void MissingThingsEndWithAnErrorTextNotAnException()
    {
        var archive = MakeArchive();
        // In order: a missing file, a missing entry, a missing archive, an archive address that
        // names no entry, and an http address.
        string[] addresses =
        [
            "file://" + Path.Combine(folder, "never-saved.png"),
            $"jar:file://{archive}!/assets/Pictures/NOPE/mini.png",
            $"jar:file://{Path.Combine(folder, "no-archive.pak")}!/assets/x.png",
            $"jar:file://{archive}",
            "http://example.invalid/x.png",
        ];

        foreach (var address in addresses)
        {
            var request = FileRequest.Get(address).Wait();
            Assert.True(request.IsDone);
            Assert.NotNull(request.Error);
            Assert.Null(request.Bytes);
        }
    }

    [Fact]
    public void DamagedArchiveIsAnError()
    {
        var path = Path.Combine(folder, "broken.pak");
        // The file exists but has no zip directory, so the failure comes from opening the archive
        // and not from finding it.
        File.WriteAllText(path, "this is not a zip file");

        var request = FileRequest.Get($"jar:file://{path}!/assets/x.png").Wait();

        Assert.NotNull(request.Error);
    }
}
