/*
 * Loads a picture through PaintWorld, taps on it and measures the bytes allocated on the test
 * thread, to show that PaintController reuses its large pixel states. One test measures a full
 * history of taps on one screen, the other a second controller's load after the first one was
 * destroyed.
 */
using Platform.Core;
using Platform.Graphics;
using TankColoring.Engine;
using static TankColoring.Tests.Engine.Masks;

namespace TankColoring.Tests.Engine;

/// <summary>The large buffers: made for a whole history at the first load and kept for the next paint screen.</summary>
public class BufferReuseTests
{
    private static readonly Rgba32[] Colors = [new(255, 0, 0, 255), new(0, 255, 0, 255)];

    [Fact]
    public void TheFirstTapsAfterALoadTakeNoNewState()
    {
        using var world = new PaintWorld(SplitByLine());
        Assert.True(world.Load(), world.LogText);
        // One tap is made before measuring, so that one-time costs of the first fill stay out of
        // the count.
        world.Fill(10, 10, Colors[1]);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // The colours alternate, beginning with the one the area doesn't have yet, so every tap
        // really changes pixels. The history must end at its maximum length and not grow beyond
        // it.
        for (var tap = 0; tap < PaintController.PIXELS_BUFFER_MAX; tap++)
            world.Fill(10, 10, Colors[tap % 2]);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(PaintController.PIXELS_BUFFER_MAX, world.Controller.canvasPixelsBuffer.Count);
        // A state with four bytes per pixel takes four times this limit, so a single new one would
        // fail the test.
        Assert.True(allocated < PaintController.CANVAS_PIXELS, $"{allocated} bytes allocated by six taps");
    }

    [Fact]
    public void TheNextPaintScreenReusesTheBuffersAndShowsItsOwnPicture()
    {
        using var world = new PaintWorld(SplitByLine());
        Assert.True(world.Load(), world.LogText);
        world.Fill(10, 10, Colors[0]);
        world.Controller.Save(PaintWorld.ID);
        var example = world.Controller.GetExampleImage();
        // Collected before Destroy, so that the next controller's state can be compared with those
        // of the first.
        var states = world.Controller.canvasPixelsBuffer.ToList();
        world.Controller.GameObject.Destroy();
        world.Host.Step();

        var next = new GameObject("Paint again").AddComponent<PaintController>();
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Loading the same id must bring back the colour saved above, both in the state and in the
        // texture. Settling falls inside the measurement, so work spread over later frames is
        // counted too.
        next.Load(PaintWorld.ID);
        world.Settle(() => !next.IsLoading);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(next.IsLoaded, world.LogText);
        Assert.Same(example, next.GetExampleImage());
        // Only drawn: decoded into a spare state and uploaded, it holds no pixels of its own.
        Assert.True(example!.IsDrawOnly && example.UploadPixels.IsEmpty);
        Assert.Contains(next.canvasPixelsBuffer[0], states);
        Assert.Equal(Colors[0], next.canvasPixelsBuffer[0][Index(10, 10)]);
        Assert.Equal(Colors[0], next.CanvasTexture!.PixelSpan[Index(10, 10)]);
        Assert.True(allocated < PaintController.CANVAS_PIXELS, $"{allocated} bytes allocated by the second load");
    }
}
