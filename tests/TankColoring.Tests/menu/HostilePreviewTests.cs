/*
 * Puts a crafted file where the list looks for a saved preview, opens the list, and checks what is
 * shown, what is left on disk and what is logged. Cases holds functions that turn the bytes of a
 * good preview, made by Preview, into bad ones. A refused file is moved to a name ending in .bad,
 * or .bad1 when that is taken, while a preview with extra chunks under the size cap is still
 * shown.
 */
using Platform.Graphics;
using TankColoring.Engine;
using Platform.Tests.Graphics;
using TankColoring.Tests.Engine;
using static TankColoring.Engine.PaintController;

namespace TankColoring.Tests.Menu;

/// <summary>Saved previews that are damaged or hostile: the list shows the artwork's preview, keeps the file aside and says why.</summary>
public sealed class HostilePreviewTests : IDisposable
{
    private readonly ListWorld world = new();

    public void Dispose() => world.Dispose();

    private static readonly Dictionary<string, Func<byte[], byte[]>> Cases =
        HostileFiles.For(MINI_SIZE_WIDHT, MINI_SIZE_HEIGHT, MAX_PREVIEW_FILE_BYTES);

    /// <summary>
    /// The theory receives the names alone and the test looks the function up in Cases, so a
    /// failure is reported under its case name.
    /// </summary>
    public static TheoryData<string> Hostile() => new(Cases.Keys);

    private static byte[] Preview()
    {
        var preview = new Texture2D(MINI_SIZE_WIDHT, MINI_SIZE_HEIGHT);
        for (var y = 0; y < MINI_SIZE_HEIGHT; y++)
        {
            for (var x = 0; x < MINI_SIZE_WIDHT; x++)
                preview.PixelSpan[y * MINI_SIZE_WIDHT + x] = Colour(x, y);
        }
        return preview.EncodeToPNG();
    }

    // Varied enough that the image data runs to some kilobytes.
    private static Rgba32 Colour(int x, int y) => new((byte)y, (byte)(x * 13 ^ y), 10, 255);

    [Theory]
    [MemberData(nameof(Hostile))]
    public void TheArtworksPreviewStandsInAndTheFileIsKeptAside(string name)
    {
        var id = world.Pictures[3].Id;
        // The artwork's colour has to be read before the bad file is written; finding the same
        // colour afterwards shows that the file was not drawn.
        var artwork = world.Centre(world.OpenList().uiTasks[id]);
        var path = world.SavedPreviewPath(id);
        var bytes = Cases[name](Preview());
        File.WriteAllBytes(path, bytes);

        var list = world.ReturnFromPaint();

        Assert.Equal(artwork, world.Centre(list.uiTasks[id]));
        Assert.Equal(world.Pictures.Count, list.uiTasks.Count);
        Assert.False(File.Exists(path), name);
        // The file is moved with its bytes unchanged.
        Assert.Equal(bytes, File.ReadAllBytes(path + ".bad"));
        // One bad file must give exactly two errors, the first ending in the preview's path.
        var errors = world.Frame.Log.Where(line => line.StartsWith("Error")).ToList();
        Assert.True(errors.Count == 2, name + ": " + string.Join("\n", errors));
        Assert.EndsWith("/" + id + "_mini.png", errors[0]);
    }

    [Fact]
    public void OneLongerThanAPreviewCanBeIsRefusedUnreadAndAnotherIsKeptBesideTheFirst()
    {
        var id = world.Pictures[3].Id;
        var path = world.SavedPreviewPath(id);
        // The name .bad is already taken here, so the new file must go to .bad1 and these three
        // bytes must survive.
        File.WriteAllBytes(path + ".bad", [1, 2, 3]);
        // Ten megabytes of text before the image data held the list up for seconds.
        var hostile = HostilePng.WithText(Preview(), 10 << 20);
        File.WriteAllBytes(path, hostile);

        world.OpenList();

        Assert.Contains(world.Frame.Log, line => line.StartsWith("Error") && line.Contains($"more than the {MAX_PREVIEW_FILE_BYTES} allowed"));
        Assert.Equal([1, 2, 3], File.ReadAllBytes(path + ".bad"));
        Assert.Equal(hostile.Length, new FileInfo(path + ".bad1").Length);
    }

    [Fact]
    public void TextAndOtherExtrasWithinTheCapAreSkippedAndThePreviewShown()
    {
        var id = world.Pictures[3].Id;
        // The extras add about 500,000 bytes, so this test depends on MAX_PREVIEW_FILE_BYTES being
        // larger than that plus the preview itself.
        var preview = HostilePng.WithChunk(HostilePng.WithText(Preview(), 300_000), "zzZz", new byte[200_000]);
        File.WriteAllBytes(world.SavedPreviewPath(id), preview);

        var list = world.OpenList();

        Assert.Equal(Colour(MINI_SIZE_WIDHT / 2, MINI_SIZE_HEIGHT / 2), world.Centre(list.uiTasks[id]));
        Assert.DoesNotContain(world.Frame.Log, line => line.StartsWith("Error"));
    }
}
