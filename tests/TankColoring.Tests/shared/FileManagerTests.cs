/*
 * Exercises FileManager on real files inside the data folder of an AppWorld that each test opens
 * first and disposes at the end. The address tests pass the returned strings on to FileRequest,
 * which shows that they can be loaded and don't merely look right. The remaining tests save, load
 * and delete under that folder and compare raw bytes or Sample objects, including what is left on
 * disk and in the log after a failure.
 */
using System.Text;
using System.Text.Json;
using Platform.Storage;
using TankColoring.Shared;
using TankColoring.Tests.App;

namespace TankColoring.Tests.Shared;

public sealed class FileManagerTests
{
    /// <summary>
    /// System.Text.Json skips fields unless told to include them, so a round trip of this type also
    /// proves that public fields are stored. Next allows both a nested object and a cycle.
    /// </summary>
    public sealed class Sample
    {
        public string Name = "";
        public int[] Counts = [];
        public Sample? Next;
    }

    [Fact]
    public void DataFolderAddressHasFourSlashesAndReachesSavedFiles()
    {
        using var world = new AppWorld();
        var miniPath = Path.Combine(world.Folder, "KV1_mini.png");
        Assert.False(FileManager.Exists(miniPath));

        FileManager.Save(miniPath, [1, 2, 3]);
        var address = FileManager.GetPersistentDataPathPath();
        var request = FileRequest.Get(address + "/KV1_mini.png").Wait();

        Assert.Equal("file:///" + world.Folder, address);
        Assert.StartsWith("file:////", address);
        Assert.Null(request.Error);
        Assert.Equal([1, 2, 3], request.Bytes);
    }

    [Fact]
    public void AssetFolderAddressPointsIntoThePackage()
    {
        using var world = new AppWorld(new Dictionary<string, byte[]> { ["assets/Pictures/KV1/mini.png"] = [9, 8] });

        var address = FileManager.GetStreamingAssetsPath();
        var request = FileRequest.Get(address + "/Pictures/KV1/mini.png").Wait();

        Assert.Equal("jar:file://" + world.PackagePath + "!/assets", address);
        Assert.Equal([9, 8], request.Bytes);
    }

    [Fact]
    public void PlainFileOperationsReplaceReadAndDelete()
    {
        using var world = new AppWorld();
        var path = Path.Combine(world.Folder, "nested", "KV1.png");

        FileManager.Save(path, [1, 2, 3, 4]);
        // The second content is shorter on purpose: writing over the old bytes in place would
        // leave 5, 2, 3, 4 instead of 5 alone.
        FileManager.Save(path, [5]);
        Assert.Equal([5], FileManager.Load(path));

        FileManager.Delete(path);
        Assert.False(FileManager.Exists(path));
        Assert.Throws<FileNotFoundException>(() => FileManager.Load(path));
    }

    [Fact]
    public void ObjectsSurviveARoundTripThroughFileAndBytes()
    {
        using var world = new AppWorld();
        var path = Path.Combine(world.Folder, "sample.json");
        var sample = new Sample { Name = "Тигр", Counts = [3, 1], Next = new Sample { Name = "next" } };

        FileManager.Serialize(sample, path);
        var fromFile = FileManager.Deserialize<Sample>(path);
        var fromBytes = FileManager.Deserialize<Sample>(FileManager.Load(path));

        foreach (var read in new[] { fromFile, fromBytes })
        {
            Assert.Equal("Тигр", read.Name);
            Assert.Equal([3, 1], read.Counts);
            Assert.Equal("next", read.Next?.Name);
        }
    }

    [Fact]
    public void SerialiserFailuresAreLoggedPassedOnAndLeaveTheOldFile()
    {
        using var world = new AppWorld();
        var path = Path.Combine(world.Folder, "sample.json");
        FileManager.Serialize(new Sample { Name = "kept" }, path);
        var loop = new Sample { Name = "loop" };
        // The object now contains itself, which the serialiser rejects while a good file already
        // stands at the same path.
        loop.Next = loop;

        Assert.Throws<JsonException>(() => FileManager.Serialize(loop, path));
        Assert.Throws<JsonException>(() => FileManager.Deserialize<Sample>(Encoding.UTF8.GetBytes("{ not json")));

        Assert.Equal("kept", FileManager.Deserialize<Sample>(path).Name);
        Assert.Contains(world.Log, line => line.StartsWith("Error: Failed to serialize. Reason: "));
        Assert.Contains(world.Log, line => line.StartsWith("Error: Failed to deserialize. Reason: "));
        Assert.Empty(Directory.GetFiles(world.Folder, "*.tmp"));
    }

    [Fact]
    public void AFileWithoutAnObjectIsATypeErrorAndAMissingFileAnIoError()
    {
        using var world = new AppWorld();

        // The text null is valid JSON, so parsing succeeds but yields no object. That is reported
        // by exception type alone, without the log line that malformed JSON produces.
        Assert.Throws<InvalidCastException>(() => FileManager.Deserialize<Sample>(Encoding.UTF8.GetBytes("null")));
        Assert.Throws<FileNotFoundException>(() => FileManager.Deserialize<Sample>(Path.Combine(world.Folder, "none.json")));
        Assert.DoesNotContain(world.Log, line => line.Contains("Failed to deserialize"));
    }
}
