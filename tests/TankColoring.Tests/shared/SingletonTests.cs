/*
 * Checks four singleton bases that differ in where Instance finds its object: a plain object made
 * on demand, a component in the scene, a copy of a registered template, or JSON from the game's
 * package. An instance belongs to the game that is current, so every test opens an AppWorld, and
 * some open a second to show that nothing carries over. The nested types give each base a subclass
 * whose field or counter reveals whether an object was reused, made anew or filled from its
 * source.
 */
using System.Text;
using Brenlow;
using Platform.Core;
using Platform.Storage;
using TankColoring.Tests.App;

namespace TankColoring.Tests.Shared;

public sealed class SingletonTests
{
    public sealed class Counter : Singleton<Counter>
    {
        public int Value;
    }

    public sealed class Jukebox : SingletonComponent<Jukebox>
    {
        /// <summary>
        /// Counts Awake calls, which shows that the object returned by Instance has been awakened
        /// once already, before any frame runs.
        /// </summary>
        public int Awakened;

        protected override void Awake()
        {
            base.Awake();
            Awakened++;
        }
    }

    public sealed class Curtain : SingletonResources<Curtain>
    {
        /// <summary>
        /// Empty unless the template sets it, so reading "red" proves that the object came from the
        /// template.
        /// </summary>
        public string Colour = "";
    }

    public sealed class Tuning : SingletonAsset<Tuning>
    {
        public int Speed;
    }

    public sealed class Missing : SingletonAsset<Missing>
    {
    }

    [Fact]
    public async Task APlainSingletonIsMadeOnceAndKeptByItsGame()
    {
        using (new AppWorld())
        {
            Counter.Instance.Value++;
            Counter.Instance.Value++;
            Assert.Equal(2, Counter.Instance.Value);

            // A background decode started from the game still sees the game's instance.
            Assert.Equal(2, await Task.Run(() => Counter.Instance.Value));

            // The inner world becomes the current game and starts its own count at 0; disposing it
            // makes the outer game current again, with its 2 intact.
            using (new AppWorld())
                Assert.Equal(0, Counter.Instance.Value);
            Assert.Equal(2, Counter.Instance.Value);
        }
        // With no game current there is nothing to own the instance, so access throws instead of
        // creating one.
        Assert.Throws<InvalidOperationException>(() => Counter.Instance);
    }

    [Fact]
    public void AComponentSingletonIsTheFirstCreatedOrANewObjectNamedAfterItsType()
    {
        using var world = new AppWorld();

        var made = Jukebox.Instance;
        Assert.Equal("Jukebox", made.GameObject.Name);
        Assert.Same(made, Jukebox.Instance);
        Assert.Equal(1, made.Awakened);

        var second = new GameObject("Second").AddComponent<Jukebox>();
        Assert.Same(made, Jukebox.Instance);
        // A frame is run so that any removal of the duplicate would have taken effect; a second
        // component is tolerated, not destroyed.
        world.Host.Step();
        Assert.False(second.GameObject.IsDestroyed);

        // Destroying the one that was never stored still empties the slot.
        second.GameObject.Destroy();
        world.Host.Step();
        var fresh = Jukebox.Instance;

        // Only second was destroyed, so made still exists beside fresh, and a reference kept from
        // earlier no longer matches Instance.
        Assert.NotSame(made, fresh);
        Assert.Equal("Jukebox", fresh.GameObject.Name);
    }

    [Fact]
    public void AComponentSingletonOfAStoppedGameIsNotReused()
    {
        Jukebox first;
        using (new AppWorld())
            first = Jukebox.Instance;
        using var world = new AppWorld();

        Assert.NotSame(first, Jukebox.Instance);
        Assert.Same(world.Game, Jukebox.Instance.Game);
    }

    [Fact]
    public void AResourceSingletonIsACopyOfItsTemplate()
    {
        using var world = new AppWorld();
        var builds = 0;
        // The name registered must equal the type's name, and the function runs once for each
        // copy, which builds counts.
        ResourceTemplates.Of(world.Game).Register("Curtain", scene =>
        {
            builds++;
            var root = scene.CreateObject("Curtain(Clone)");
            root.AddComponent<Curtain>().Colour = "red";
            return root;
        });

        var first = Curtain.Instance;
        Assert.Equal("red", first?.Colour);
        Assert.Same(first, Curtain.Instance);

        // No frame runs between Destroy and the next access, so a destroyed instance has to be
        // recognised at once.
        first!.GameObject.Destroy();
        var second = Curtain.Instance;

        Assert.NotSame(first, second);
        Assert.Equal(2, builds);
    }

    [Fact]
    public void AResourceSingletonWithoutATemplateIsNothingAndLogged()
    {
        using var world = new AppWorld();
        // Another template is registered so that the lookup fails on the name and not on an empty
        // registry.
        ResourceTemplates.Of(world.Game).Register("Other", scene => scene.CreateObject("Other"));

        Assert.Null(Curtain.Instance);
        Assert.Contains("Error: Resource template not found: Curtain", world.Log);
    }

    [Fact]
    public void ADataAssetIsReadFromItsResourceAndKeptAsItIs()
    {
        using (var without = new AppWorld())
        {
            Assert.Null(Missing.Instance);
            Assert.Null(Tuning.Instance);
            Assert.Null(Tuning.Instance);
            // A miss is not remembered: every access looks again.
            Assert.Equal(2, without.Log.Count(line => line == "Warning: Data asset not found: Tuning"));
        }
        using var world = new AppWorld(new Dictionary<string, byte[]>
        {
            ["resources/Tuning.json"] = Encoding.UTF8.GetBytes("{ \"Speed\": 7 }"),
            ["resources/Missing.json"] = Encoding.UTF8.GetBytes("[ 1, 2"),
        });

        // Nothing was remembered from the miss: this game's package has the asset.
        Assert.Equal(7, Tuning.Instance?.Speed);
        Assert.Same(Tuning.Instance, Tuning.Instance);
        // Here the resource exists but its array is never closed. The result is null as for an
        // absent asset, but it is logged as an error rather than a warning.
        Assert.Null(Missing.Instance);
        Assert.Contains(world.Log, line => line.StartsWith("Error: Data asset Missing is not a Missing"));
    }
}
