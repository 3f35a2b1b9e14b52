/*
 * Checks the menu's moving decorations by running simulated frames and comparing positions, angles
 * and states. Clouds drift left and wrap, rotating objects turn at a steady rate, and particle
 * bursts put themselves away once spent. The tests of steady motion run one frame before they take
 * the starting value, so that just the 60 frames after it, one second in all, are measured.
 */
using System.Numerics;
using Platform.Core;
using Platform.Graphics;
using Platform.Particles;
using Platform.UI;
using TankColoring.Menu;
using TankColoring.Tests.App;

namespace TankColoring.Tests.Menu;

public sealed class DecorationTests
{
    private static UiCloud Cloud(AppWorld world, float x, float border, float speed, float width = 200)
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        canvas.WorldCamera = camera;
        var rect = RectTransform.Of(canvas.GameObject.CreateChild("Cloud"));
        rect.SizeDelta = new Vector2(width, 100);
        // The height of 40 is there to be checked after the drift, which must change X alone.
        rect.AnchoredPosition = new Vector2(x, 40);
        var cloud = rect.GameObject.AddComponent<UiCloud>();
        cloud.border = border;
        cloud.speed = speed;
        return cloud;
    }

    [Theory]
    // A 4:3 view is narrower than the band: the set border holds and the overshoot is dropped.
    [InlineData(1024, 768, -767f, 768f, 100f, 768f)]
    [InlineData(1024, 768, -700f, 768f, 100f, -702f)]
    // A wide view 1820 canvas units across: the band grows to 910 + 100 so a cloud never jumps in sight.
    [InlineData(1820, 768, -767f, 768f, 100f, -769f)]
    [InlineData(1820, 768, -1009f, 768f, 100f, 1010f)]
    public void ACloudDriftsLeftAndWrapsAtTheBandOrTheViewsEdge(int width, int height, float x, float border, float speed, float expected)
    {
        using var world = new AppWorld(display: d => (d.Width, d.Height) = (width, height));
        // One step moves a cloud by 100 * 0.02 = 2 units. From -767 it reaches -769, beyond the
        // border of 768, and restarts at exactly 768. In the wide view the band is 1820 / 2 plus
        // half the cloud's width of 200, so 1010: -769 is still inside it, while -1009 - 2 = -1011
        // wraps to 1010.
        world.Host.FrameTime = 0.02f;
        var cloud = Cloud(world, x, border, speed);

        // The drift starts with the first frame's delta; its first step moves by that.
        world.Host.Step();

        var rect = RectTransform.Of(cloud.GameObject);
        Assert.Equal(expected, rect.AnchoredPosition.X, 3);
        Assert.Equal(40f, rect.AnchoredPosition.Y);
    }

    [Fact]
    public void ACloudWithTheDefaultsMovesOneUnitASecondAndKeepsItsHeight()
    {
        using var world = new AppWorld();
        // This cloud has no canvas or camera around it, so it moves by its plain transform and
        // Border gives the default of 768.
        var cloud = new GameObject("Cloud").AddComponent<UiCloud>();
        cloud.Transform.LocalPosition = new Vector3(10, 5, 2);
        world.Host.Step();
        var afterFirst = cloud.Transform.LocalPosition.X;

        world.Host.Run(60);

        Assert.Equal(afterFirst - 1f, cloud.Transform.LocalPosition.X, 3);
        Assert.Equal(new Vector2(5, 2), new Vector2(cloud.Transform.LocalPosition.Y, cloud.Transform.LocalPosition.Z));
        Assert.Equal(768f, cloud.Border());
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 50f)]
    [InlineData(-1f, -50f)]
    [InlineData(2.5f, 125f)]
    public void AnObjectTurnsByFiftyDegreesASecondPerUnitOfAngle(float angle, float degrees)
    {
        using var world = new AppWorld();
        var gear = new GameObject("Gear").AddComponent<RotationObject>();
        gear.angle = angle;
        world.Host.Step();
        var before = gear.Transform.LocalRotation;

        world.Host.Run(60);

        // Over one second the turn is angle * 50, so 2.5 gives 125 degrees; zero stands still and
        // a negative angle turns the other way.
        Assert.Equal(degrees, gear.Transform.LocalRotation - before, 2);
    }

    [Fact]
    public void APooledStarBurstGoesBackWhenItsParticlesDieAndComesAgainAtOnce()
    {
        using var world = new AppWorld(packagePath: AppWorld.RealPackagePath);
        // The template has to be registered before the pool can spawn a burst from it.
        StarParticle.RegisterTemplates(world.Game);
        world.Host.Step();

        var burst = world.Game.Pool.Spawn(StarParticle.TEMPLATE, Vector3.Zero)!;
        var system = burst.GetComponent<ParticleSystem>()!;
        Assert.True(system.IsAlive());
        Assert.NotNull(system.Sprite);
        // The limit of 600 frames ends the loop if the burst never deactivates itself; the checks
        // below then fail instead of the test hanging.
        var frames = 0;
        while (burst.ActiveSelf && frames++ < 600)
            world.Host.Step();

        Assert.False(system.IsAlive());
        Assert.Equal(1, world.Game.Pool.ParkedCount(StarParticle.TEMPLATE));
        Assert.False(burst.IsDestroyed);

        var again = world.Game.Pool.Spawn(StarParticle.TEMPLATE, new Vector3(5, 5, 0));
        world.Host.Step();
        // The pool hands out the parked object again, so its particle system, dead a moment ago,
        // must have been restarted.
        Assert.Same(burst, again);
        Assert.True(burst.ActiveSelf);
        Assert.True(system.IsAlive());
    }

    [Fact]
    public void AnEffectNotFromThePoolIsOnlyDeactivated()
    {
        using var world = new AppWorld();
        var obj = new GameObject("Effect");
        var system = obj.AddComponent<ParticleSystem>();
        system.BurstCount = 3;
        system.StartLifetime = 0.1f;
        system.Duration = 0.05f;
        var helper = obj.AddComponent<ParticleSystemHelper>();
        helper.particle = system;
        helper.isPooled = false;

        // Emission lasts 0.05 seconds and a particle 0.1, so 30 frames, half a second, are enough
        // for the effect to end.
        world.Host.Run(30);

        Assert.False(obj.ActiveSelf);
        Assert.False(obj.IsDestroyed);
        Assert.False(world.Game.Pool.IsFromPool(obj));
        // The object never came from the pool, and the missing warning shows that the pool raised
        // no complaint about it.
        Assert.DoesNotContain(world.Log, line => line.StartsWith("Warning: Object pool"));
    }
}
