/*
 * Checks the particle system's timing, motion and drawing by stepping a TestWorld with a fixed
 * frame time and counting frames. Burst builds a system with small known settings, which each test
 * adjusts through a callback. Motion, colour and size are read from the quads and tints that
 * Render sends to a RecordingRenderer. Expected numbers follow from frame time multiplied by
 * frames run, so changing either means working them out again.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.Particles;

namespace Platform.Tests.Particles;

public class ParticleSystemTests
{
    /// <summary>
    /// Creation and settings share one Build call, and tests expect the first burst, made with
    /// those settings, as soon as it returns. The callback runs last and so overrides the defaults
    /// here.
    /// </summary>
    private static ParticleSystem Burst(TestWorld world, Action<ParticleSystem>? configure = null)
    {
        ParticleSystem system = null!;
        world.Game.Build(() =>
        {
            system = world.Game.ActiveScene.CreateObject("Stars").AddComponent<ParticleSystem>();
            system.BurstCount = 8;
            system.Duration = 0.2f;
            system.StartLifetime = 0.5f;
            system.RandomSeed = 7;
            configure?.Invoke(system);
        });
        return system;
    }

    [Fact]
    public void ABurstIsAliveFromItsFirstFrameAndDiesAfterItsLifetime()
    {
        using var world = new TestWorld(frameTime: 0.1f);
        var system = Burst(world);

        Assert.True(system.IsAlive());
        Assert.Equal(8, system.ParticleCount);

        // Four frames make 0.4 s: past the duration of 0.2 s, so emission has ended, but short of
        // the 0.5 s lifetime. The fifth frame reaches it.
        world.Host.Run(4);
        Assert.True(system.IsAlive());
        Assert.False(system.IsEmitting);
        Assert.Equal(8, system.ParticleCount);

        world.Host.Step();
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsAlive());
    }

    [Fact]
    public void AliveChildKeepsTheParentAlive()
    {
        using var world = new TestWorld(frameTime: 0.1f);
        ParticleSystem child = null!;
        var parent = Burst(world, s =>
        {
            child = s.GameObject.CreateChild("Sparks").AddComponent<ParticleSystem>();
            child.BurstCount = 1;
            child.StartLifetime = 2f;
            child.Duration = 0.1f;
        });

        // After 0.6 s the parent's particles (0.5 s) are gone while the child's single one (2 s)
        // lives on, so only the check that includes children says alive.
        world.Host.Run(6);

        Assert.False(parent.IsAlive(withChildren: false));
        Assert.True(parent.IsAlive());
        child.Clear();
        Assert.False(parent.IsAlive());
    }

    [Fact]
    public void ReactivationPlaysAfreshAndStopLetsParticlesFinish()
    {
        using var world = new TestWorld(frameTime: 0.1f);
        // 20 particles a second at 0.1 s a frame adds two each frame, so one step takes the burst
        // of 8 to 10.
        var system = Burst(world, s => s.Rate = 20f);

        world.Host.Step();
        Assert.Equal(10, system.ParticleCount);
        // A plain Stop ends emission only. The next step would otherwise bring the count to 12.
        system.Stop();
        world.Host.Step();
        Assert.Equal(10, system.ParticleCount);

        // Switching the object off and on drops the ten old particles and plays the burst again,
        // giving 8 rather than 18.
        system.GameObject.SetActive(false);
        system.GameObject.SetActive(true);
        Assert.True(system.IsEmitting);
        Assert.Equal(8, system.ParticleCount);

        system.Stop(clear: true);
        Assert.False(system.IsAlive());
    }

    [Fact]
    public void LoopingRepeatsTheBurstEachCycleUpToTheCap()
    {
        using var world = new TestWorld(frameTime: 0.1f);
        var system = Burst(world, s =>
        {
            s.Looping = true;
            s.StartLifetime = 10f;
            // A cycle lasts two frames, so bursts fall at 0, 0.2 and 0.4 s. The third would make
            // 24, and the cap holds it at 20. The 10 s lifetime keeps deaths out of the count.
            s.MaxParticles = 20;
        });

        world.Host.Run(2);
        Assert.Equal(16, system.ParticleCount);
        world.Host.Run(2);
        Assert.Equal(20, system.ParticleCount);
        Assert.True(system.IsEmitting);
    }

    [Fact]
    public void ParticlesFallWithGravityAndStayInTheirSpace()
    {
        using var world = new TestWorld(frameTime: 0.1f);
        var local = Burst(world, s =>
        {
            s.BurstCount = 1;
            s.StartSpeed = 0f;
            s.Gravity = new Vector2(0, -10);
            s.StartSize = 2f;
            s.StartLifetime = 5f;
            s.Duration = 5f;
        });
        // The reference particle: no speed and no gravity set, and simulated in world space, so it
        // should stay where it was born.
        var world2 = Burst(world, s =>
        {
            s.BurstCount = 1;
            s.StartSpeed = 0f;
            s.StartLifetime = 5f;
            s.SimulationSpace = SimulationSpace.World;
        });
        world.Host.Run(2);

        // Moving the objects carries the local particle along and leaves the world one behind.
        local.Transform.LocalPosition = new Vector3(100, 0, 0);
        world2.Transform.LocalPosition = new Vector3(100, 0, 0);
        var quads = new List<Quad>();
        var renderer = new RecordingRenderer(quads);
        local.Render(new RenderContext(renderer, world.Camera));
        world2.Render(new RenderContext(renderer, world.Camera));

        // Quads come in render order, local first. Gravity is applied frame by frame: the speed
        // becomes -1, then -2, moving the particle 0.1 and then 0.2 down, 0.3 in all. The closed
        // formula for 0.2 s would give only 0.2.
        var fallen = Centre(quads[0]) - Centre(quads[1]);
        Assert.Equal(100f, fallen.X, 3);
        Assert.Equal(-0.3f, fallen.Y, 3);
        Assert.Equal(2f, quads[0].P2.X - quads[0].P0.X, 3);
    }

    [Fact]
    public void ColourAndSizeFollowTheParticlesLifeAndTheCanvasAlpha()
    {
        using var world = new TestWorld(frameTime: 0.25f);
        var system = Burst(world, s =>
        {
            s.BurstCount = 1;
            s.StartLifetime = 1f;
            s.StartColor = new Rgba32(255, 0, 0, 255);
            s.ColorOverLife = ColorGradient.FadeOut(Rgba32.White);
            s.SizeOverLife = new FloatCurve().Key(0, 1f).Key(1, 0f);
            s.StartSize = 4f;
        });
        // Two frames of 0.25 s bring the particle to exactly half of its 1 s life.
        world.Host.Run(2);

        var quads = new List<Quad>();
        var tints = new List<Rgba32>();
        system.Render(new RenderContext(new RecordingRenderer(quads, tints), world.Camera, alpha: 0.5f));

        // Alpha is 255 × 0.5 from the fade × 0.5 from the context = 63.75, rounded to 64. The red
        // comes from StartColor, since the gradient is white.
        Assert.Equal(new Rgba32(255, 0, 0, 64), tints.Single());
        // The size curve stands at 0.5 half way through, so the start size of 4 shrinks to 2.
        Assert.Equal(2f, quads[0].P2.X - quads[0].P0.X, 3);
    }

    [Fact]
    public void TheSameSeedGivesTheSameParticles()
    {
        using var world = new TestWorld();
        var a = Burst(world, s => s.StartSpeed = new FloatRange(1, 5));
        var b = Burst(world, s => s.StartSpeed = new FloatRange(1, 5));
        world.Host.Step();

        var qa = new List<Quad>();
        var qb = new List<Quad>();
        // Both systems must stand at the same place, or equal particles would still give different
        // quads.
        b.Transform.LocalPosition = a.Transform.LocalPosition;
        a.Render(new RenderContext(new RecordingRenderer(qa), world.Camera));
        b.Render(new RenderContext(new RecordingRenderer(qb), world.Camera));
        Assert.Equal(qa, qb);
        // Guards the comparison above: if all particles sat on one spot, equal lists would prove
        // nothing about the random directions.
        Assert.True(qa.Select(Centre).Distinct().Count() > 1);
    }

    /// <summary>
    /// P0 and P2 are opposite corners, so their midpoint is the centre even of a rotated quad.
    /// </summary>
    private static Vector2 Centre(Quad q) => (q.P0 + q.P2) / 2;
}
