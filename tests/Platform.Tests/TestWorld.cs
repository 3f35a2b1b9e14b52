/*
 * Sets up a headless engine for a test: it makes a temporary folder, writes a zip package from the
 * given text and binary entries, starts a HeadlessHost over both and adds a camera. Tests advance
 * it through Host.Step and read logged lines from Log. Dispose ends the host and removes the
 * folder.
 */
using System.IO.Compression;
using Platform.Backends.Headless;
using Platform.Services;

namespace Platform.Tests;

/// <summary>A headless engine over a fresh temporary data folder and a small content package.</summary>
public sealed class TestWorld : IDisposable
{
    public TestWorld(float frameTime = 0.1f, IReadOnlyDictionary<string, string>? packageEntries = null,
        IReadOnlyDictionary<string, byte[]>? binaryEntries = null)
    {
        Folder = Directory.CreateTempSubdirectory("platform-tests-").FullName;
        PackagePath = Path.Combine(Folder, "content.pak");
        // The block closes the archive before the host is given its path; a zip's directory is
        // written on closing, so until then the package is incomplete.
        using (var zip = ZipFile.Open(PackagePath, ZipArchiveMode.Create))
        {
            foreach (var (name, text) in packageEntries ?? new Dictionary<string, string>())
            {
                // Closed at the end of each pass, because an archive being created allows one open
                // entry at a time.
                using var writer = new StreamWriter(zip.CreateEntry(name).Open());
                writer.Write(text);
            }
            foreach (var (name, bytes) in binaryEntries ?? new Dictionary<string, byte[]>())
            {
                using var stream = zip.CreateEntry(name).Open();
                stream.Write(bytes);
            }
        }
        Host = new HeadlessHost(new DataPaths(Folder, Folder), PackagePath, frameTime);
        Host.Game.Log.Written += (level, message) => Log.Add($"{level}: {message}");
        // Renderers draw only through a camera; this one lives outside every scene.
        Camera = new Platform.Core.GameObject("Test Camera").AddComponent<Platform.Graphics.Camera>();
        Camera.Transform.LocalPosition = new System.Numerics.Vector3(0, 0, -10);
        Host.Game.MakePersistent(Camera.GameObject);
    }

    public Platform.Graphics.Camera Camera { get; }

    public string Folder { get; }
    public string PackagePath { get; }
    public HeadlessHost Host { get; }
    public List<string> Log { get; } = [];
    public Platform.Core.Game Game => Host.Game;

    public void Dispose()
    {
        // The host goes first, since its data folder and package lie in the folder deleted next.
        Host.Dispose();
        Directory.Delete(Folder, recursive: true);
    }
}
