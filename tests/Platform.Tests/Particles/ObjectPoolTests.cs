/*
 * Checks how the object pool parks and reuses instances built from a registered resource template.
 * Each test registers the star template in its own TestWorld, spawns through the game's pool, and
 * compares object identity and ParkedCount after despawning. Time moves only when the test steps
 * the host, 0.1 s a frame, so particle lifetimes can be counted in whole frames.
 */
using System.Numerics;
using Platform.Core;
using Platform.Particles;
using Platform.Storage;

namespace Platform.Tests.Particles;

public class ObjectPoolTests
{
    private const string STAR = "StarParticle2";

    /// <summary>
    /// Registers a star with scale 2 and five particles that live 0.3 s, which is three frames.
    /// Without a list, the probe writes to one that nobody reads.
    /// </summary>
    private static TestWorld WorldWithStar(List<string>? awakes = null)
    {
        var world = new TestWorld(frameTime: 0.1f);
        ResourceTemplates.Of(world.Game).Register(STAR, scene =>
        {
            var root = scene.CreateObject(STAR);
            root.Transform.LocalScale = new Vector3(2, 2, 2);
            var system = root.AddComponent<ParticleSystem>();
            system.BurstCount = 5;
            system.Duration = 0.1f;
            system.StartLifetime = 0.3f;
            // Awakes is set after AddComponent returns, and the position only after the factory
            // does. The test's single entry with the spawn position therefore needs Awake to run
            // later than both.
            root.AddComponent<PlaceProbe>().Awakes = awakes ?? [];
            return root;
        });
        return world;
    }

    [Fact]
    public void ADespawnedEffectIsReusedAndPlaysAgainWhereItIsSpawned()
    {
        var awakes = new List<string>();
        using var world = WorldWithStar(awakes);
        var pool = world.Game.Pool;
        // The holder stands at x = 10, so a spawn position wrongly taken as local would end up at
        // world x = 60 instead of 50.
        var holder = world.Game.ActiveScene.CreateObject("Medal");
        holder.Transform.LocalPosition = new Vector3(10, 0, 0);

        var first = pool.Spawn(STAR, new Vector3(50, 60, 0), holder)!;
        var system = first.GetComponent<ParticleSystem>()!;
        Assert.Equal(holder, first.Parent);
        Assert.Equal(new Vector3(50, 60, 0), first.Transform.Position);
        Assert.True(system.IsAlive());
        Assert.Equal(["awake at (50, 60)"], awakes);

        // Spoils scale and rotation on purpose; the next spawn must bring back the template's
        // scale of 2 and rotation of 0.
        first.Transform.LocalScale = Vector3.One;
        first.Transform.LocalRotation = 45f;
        pool.Despawn(first);
        // A second despawn must not park the object again, or two later spawns would hand out the
        // same instance.
        pool.Despawn(first);
        Assert.False(first.ActiveSelf);
        Assert.Equal(1, pool.ParkedCount(STAR));
        world.Host.Step();

        var again = pool.Spawn(STAR, new Vector3(-5, 5, 0))!;
        Assert.Same(first, again);
        Assert.Null(again.Parent);
        Assert.Equal(world.Game.ActiveScene, again.Scene);
        Assert.True(again.ActiveInHierarchy);
        Assert.Equal(new Vector3(2, 2, 2), again.Transform.LocalScale);
        Assert.Equal(0f, again.Transform.LocalRotation);
        // Reuse has to restart the effect: a full burst of five, with no particles left over or
        // missing.
        Assert.Equal(5, system.ParticleCount);
        Assert.Equal(0, pool.ParkedCount(STAR));

        var second = pool.Spawn(STAR, Vector3.Zero)!;
        Assert.NotSame(first, second);
    }

    [Fact]
    public void AnEffectSpawnedToDespawnItselfReturnsAsSoonAsItsParticlesDied()
    {
        using var world = WorldWithStar();
        var pool = world.Game.Pool;

        var star = pool.Spawn(STAR, Vector3.Zero, despawnWhenDead: true)!;
        var system = star.GetComponent<ParticleSystem>()!;
        var frames = 0;
        // The limit of 20 frames makes an effect that never despawns fail the count below instead
        // of looping forever.
        while (star.ActiveSelf && frames < 20)
        {
            world.Host.Step();
            frames++;
            // An effect that is still active must still have live particles, so the despawn has to
            // fall in the very frame the last one dies.
            if (star.ActiveSelf)
                Assert.True(system.IsAlive());
        }

        Assert.Equal(3, frames);
        Assert.Equal(1, pool.ParkedCount(STAR));
        Assert.Same(star, pool.Spawn(STAR, Vector3.One));
        Assert.True(system.IsAlive());
    }

    [Fact]
    public void InstancesUnloadedWithTheirSceneAreNotReused()
    {
        using var world = WorldWithStar();
        var pool = world.Game.Pool;
        var star = pool.Spawn(STAR, Vector3.Zero)!;
        pool.Despawn(star);
        // The instance is destroyed while parked, so the pool still knows of it and must pass it
        // over when asked for the next star.
        star.Destroy();
        world.Host.Step();

        var fresh = pool.Spawn(STAR, Vector3.Zero);

        Assert.NotNull(fresh);
        Assert.NotSame(star, fresh);
    }

    [Fact]
    public void MissingTemplatesAndStrangersAreLoggedNotThrown()
    {
        using var world = WorldWithStar();
        var pool = world.Game.Pool;
        var stranger = world.Game.ActiveScene.CreateObject("Stranger");

        Assert.Null(pool.Spawn("Nothing", Vector3.Zero));
        pool.Despawn(stranger);

        Assert.Contains("Error: Resource template not found: Nothing", world.Log);
        // An object the pool did not make is still switched off, but never parked under its name.
        Assert.False(stranger.ActiveSelf);
        Assert.Equal(0, pool.ParkedCount("Stranger"));
        Assert.Contains(world.Log, l => l.StartsWith("Warning: Object pool: 'Stranger' was not spawned by the pool"));
    }

    /// <summary>Notes where its object stands when it awakes.</summary>
    private sealed class PlaceProbe : Component
    {
        public List<string> Awakes { get; set; } = [];

        protected override void Awake() => Awakes.Add($"awake at ({Transform.Position.X}, {Transform.Position.Y})");
    }
}
