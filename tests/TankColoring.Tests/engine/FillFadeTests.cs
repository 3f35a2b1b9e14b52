/*
 * Checks `FillFade` on its own: who owns the painted array after Begin, and how the overlay's
 * strength grows with Advance. TakeState passes the array to the caller without ending the fade,
 * which needs Stop; Abandon ends it and returns an array still held to the pool.
 */
using Platform.Graphics;
using TankColoring.Engine;

namespace TankColoring.Tests.Engine;

/// <summary>The fade alone: its copy is committed by the caller or given back to the pool, never lost.</summary>
public class FillFadeTests
{
    [Fact]
    public void ACommittedCopyIsTheCallersAndAnAbandonedOneGoesToThePool()
    {
        var pool = new CanvasStatePool();
        var fade = new FillFade(pool);
        var painted = new Rgba32[4];

        fade.Begin(painted);
        Assert.Equal((true, true), (fade.IsRunning, ReferenceEquals(painted, fade.State)));
        Assert.Same(painted, fade.TakeState());
        Assert.True(fade.IsRunning);
        fade.Stop();
        // Nothing is held after TakeState, so this adds nothing to the pool.
        fade.Abandon();
        Assert.Equal((false, 0), (fade.IsRunning, pool.Count));

        fade.Begin(painted);
        fade.Abandon();
        Assert.Equal((false, null, 1), (fade.IsRunning, fade.State, pool.Count));
        Assert.Same(painted, pool.Take());
    }

    [Fact]
    public void TheOverlayReachesFullStrengthAfterOneSecondOverTheSpeed()
    {
        var fade = new FillFade(new CanvasStatePool());
        fade.ShowFromNothing();
        Assert.Equal(0f, fade.Material.Color.W);
        var frames = 0;
        while (!fade.IsOpaque)
        {
            fade.Advance(0.1f, PaintController.SPEED_ANIMATION);
            frames++;
        }
        // Each step adds 0.1 x 3 = 0.3, so the strength goes 0.3, 0.6, 0.9, 1.2.
        Assert.Equal(4, frames);
        Assert.True(fade.Material.Color.W >= 1f);
    }
}
