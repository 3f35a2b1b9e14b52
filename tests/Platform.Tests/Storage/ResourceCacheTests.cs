/*
 * Checks the image cache behind Game.Assets: a texture or sprite asked for again is the same
 * object while something holds it, and LiveTextureCount falls once nothing does. That depends on
 * garbage collection, so the images to be forgotten are loaded in a method of their own, and the
 * test then releases unused resources over up to three frames.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Platform.Graphics;
using Platform.Storage;

namespace Platform.Tests.Storage;

public class ResourceCacheTests
{
    private static TestWorld WorldWithImages() => new(binaryEntries: new Dictionary<string, byte[]>
    {
        ["resources/Sprites/Plate.png"] = new Texture2D(8, 4).EncodeToPNG(),
        ["resources/Sprites/Kept.png"] = new Texture2D(2, 2).EncodeToPNG(),
        ["resources/Sprites/Broken.png"] = [1, 2, 3],
    });

    [Fact]
    public void TexturesAndSpritesAreSharedWhileHeldAndForgottenOnceNothingHoldsThem()
    {
        using var world = WorldWithImages();
        var kept = world.Game.Assets.LoadTexture("Sprites/Kept");
        LoadAndDrop(world);

        // A release is a full collection; one more pass covers an object kept for a finaliser.
        for (var pass = 0; pass < 3 && world.Game.Assets.LiveTextureCount > 1; pass++)
        {
            world.Game.SceneManager.ReleaseUnusedResources();
            world.Host.Step();
        }

        Assert.Equal(1, world.Game.Assets.LiveTextureCount);
        Assert.Same(kept, world.Game.Assets.LoadTexture("Sprites/Kept"));
        // Resources are only drawn: their pixels stay with the driver alone.
        Assert.True(kept!.IsDrawOnly);
    }

    /// <summary>
    /// Must not be inlined: its locals could then live on in the caller's frame, keep the plate's
    /// texture reachable and hold the count at 2.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void LoadAndDrop(TestWorld world)
    {
        var assets = world.Game.Assets;
        var sprite = assets.LoadSprite("Sprites/Plate", new Vector4(1, 2, 1, 2))!;
        Assert.Same(sprite.Texture, assets.LoadTexture("Sprites/Plate"));
        Assert.Same(sprite, assets.LoadSprite("Sprites/Plate", new Vector4(1, 2, 1, 2)));
        Assert.Equal(new Vector2(4, 2), sprite.Size);
        // Counted while held; once dropped, any collection (another test's included) may take it.
        Assert.Equal(2, assets.LiveTextureCount);
        // The runtime may collect a local after its last use, so without this the sprite could be
        // gone before the count is read.
        GC.KeepAlive(sprite);
    }

    [Fact]
    public void AMissingOrDamagedImageIsLoggedAndGivesNothing()
    {
        using var world = WorldWithImages();

        Assert.Null(world.Game.Assets.LoadTexture("Sprites/None"));
        // This entry exists, but its three bytes are no PNG, so it fails in decoding and is logged
        // differently from a missing one.
        Assert.Null(world.Game.Assets.LoadSprite("Sprites/Broken"));

        Assert.Contains(world.Log, l => l.Contains("Texture resource not found: Sprites/None"));
        Assert.Contains(world.Log, l => l.Contains("Texture resource Sprites/Broken not decoded"));
    }
}
