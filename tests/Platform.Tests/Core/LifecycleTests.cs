/*
 * Pins down the order of lifecycle calls within and across frames. Tests create probes inside a
 * scene builder or Game.Build, step the host and compare the shared journal with the full expected
 * sequence. Within a frame the sequences show Update calls first, then resumed routines, pending
 * destruction and finally drawing. The OnUpdate hook of a probe lets a test destroy, spawn, pause
 * or throw in the middle of the update walk.
 */
using Platform.Core;
using Platform.Hosting;

namespace Platform.Tests.Core;

public class LifecycleTests
{
    /// <summary>
    /// The journal is assigned only after AddComponent returns, so call this inside a scene builder
    /// or Game.Build, where Awake waits until the builder has finished. An Awake run within
    /// AddComponent would be written to the probe's own default list. When a parent is given, the
    /// new object becomes its child and the scene argument is not used.
    /// </summary>
    private static Probe AddProbe(Scene scene, string name, List<string> journal, GameObject? parent = null)
    {
        var obj = parent?.CreateChild(name) ?? scene.CreateObject(name);
        var probe = obj.AddComponent<Probe>();
        probe.Journal = journal;
        return probe;
    }

    [Fact]
    public void SceneObjectsAllAwakeAndEnableBeforeAnyStartAndStartPrecedesUpdate()
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        world.Game.SceneManager.Register("Scenes/Test", scene =>
        {
            var a = AddProbe(scene, "A", journal);
            AddProbe(scene, "B", journal, a.GameObject);
            AddProbe(scene, "C", journal);
        });

        world.Game.SceneManager.LoadScene("Scenes/Test");
        // Awake and OnEnable come as a pair for one object after another, and both are done before
        // LoadScene returns; no frame has run yet.
        Assert.Equal(["A.Awake", "A.OnEnable", "B.Awake", "B.OnEnable", "C.Awake", "C.OnEnable"], journal);

        journal.Clear();
        world.Host.Step();
        // One frame runs in phases: all the starts, then all the updates, then all the draws, with
        // child B between A and C.
        Assert.Equal(["A.Start", "B.Start", "C.Start", "A.Update", "B.Update", "C.Update", "A.Draw", "B.Draw", "C.Draw"], journal);
    }

    [Fact]
    public void InactiveObjectAwakesOnFirstActivationAndDeactivationDisablesAndStopsRoutines()
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        Probe probe = null!;
        world.Game.Build(() =>
        {
            probe = AddProbe(world.Game.ActiveScene, "P", journal);
            // Deactivated before the builder ends, so Awake has not run and the journal stays
            // empty until the first activation.
            probe.GameObject.SetActive(false);
        });
        Assert.Empty(journal);

        probe.GameObject.SetActive(true);
        var ticks = 0;
        // The body runs up to its first yield at once, making ticks 1, and the next step makes it
        // 2. Deactivation then stops the routine, so the three further frames leave ticks at 2.
        var routine = probe.StartRoutine(Count());
        world.Host.Step();
        probe.GameObject.SetActive(false);
        world.Host.Run(3);

        Assert.Equal(["P.Awake", "P.OnEnable", "P.Start", "P.Update", "P.Draw", "P.OnDisable"], journal);
        Assert.False(routine.IsRunning);
        Assert.Equal(2, ticks);

        IEnumerator<object?> Count()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
    }

    [Fact]
    public void DestroyingFromAnotherUpdateSkipsTheVictimAndCallsOnDestroyAtTheSafePoint()
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        Probe killer = null!, victim = null!;
        world.Game.Build(() =>
        {
            killer = AddProbe(world.Game.ActiveScene, "Killer", journal);
            victim = AddProbe(world.Game.ActiveScene, "Victim", journal);
        });
        world.Host.Step();
        journal.Clear();

        // Killer is updated before Victim, so Victim still has its update ahead of it in this
        // frame.
        killer.OnUpdate = _ => victim.GameObject.Destroy();
        world.Host.Step();

        // Victim.Update is missing, and both of its closing calls come before the frame is drawn.
        Assert.Equal(["Killer.Update", "Victim.OnDisable", "Victim.OnDestroy", "Killer.Draw"], journal);
        Assert.True(victim.GameObject.IsDestroyed);
        Assert.DoesNotContain(victim.GameObject, world.Game.ActiveScene.Objects);
    }

    [Fact]
    public void ObjectsCreatedDuringUpdateStartNextFrameWithoutDisturbingTheWalk()
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        Probe spawner = null!;
        world.Game.Build(() => spawner = AddProbe(world.Game.ActiveScene, "Spawner", journal));
        world.Host.Step();
        journal.Clear();

        spawner.OnUpdate = p =>
        {
            // The hook removes itself, otherwise the second frame would spawn another child.
            p.OnUpdate = null;
            world.Game.Build(() => AddProbe(world.Game.ActiveScene, "Child", journal));
        };
        world.Host.Run(2);

        // The child awakes as soon as Build returns, inside the spawner's update. It is started
        // and drawn in the same frame, but its first Update comes in the next one.
        Assert.Equal(
            ["Spawner.Update", "Child.Awake", "Child.OnEnable", "Child.Start", "Spawner.Draw", "Child.Draw",
             "Spawner.Update", "Child.Update", "Spawner.Draw", "Child.Draw"],
            journal);
    }

    [Fact]
    public void PauseReachesOnlyEnabledComponentsOfActiveObjects()
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        Probe on = null!, off = null!, hidden = null!;
        world.Game.Build(() =>
        {
            on = AddProbe(world.Game.ActiveScene, "On", journal);
            off = AddProbe(world.Game.ActiveScene, "Off", journal);
            hidden = AddProbe(world.Game.ActiveScene, "Hidden", journal);
        });
        off.Enabled = false;
        hidden.GameObject.SetActive(false);
        // Disabling the two probes writes OnDisable entries, which are dropped here so that only
        // the pause calls are compared.
        journal.Clear();

        world.Game.Pause(true);
        world.Game.Pause(false);

        Assert.Equal(["On.Pause(True)", "On.Pause(False)"], journal);
    }

    [Fact]
    public void APauseRaisedFromInsideUpdateOrARoutineReachesEveryoneAndTheFrameGoesOn()
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        var scene = world.Game.ActiveScene;
        var pauser = Probe.Add(scene.CreateObject("Pauser"), journal);
        Probe.Add(scene.CreateObject("Other"), journal);
        world.Host.Step();
        journal.Clear();

        pauser.OnUpdate = p =>
        {
            p.OnUpdate = null;
            world.Game.Pause(true);
        };
        // Runs to its first yield now, without effect, and resumes in the next step, after the
        // updates and before drawing.
        pauser.StartRoutine(PauseNextFrame());
        world.Host.Step();
        world.Host.Step();

        // The first eight entries are one frame. The pause is delivered inside Pauser.Update,
        // Other is still updated after it, and the routine lifts the pause before the draws. The
        // second frame then has four plain entries.
        Assert.Equal(
            ["Pauser.Update", "Pauser.Pause(True)", "Other.Pause(True)", "Other.Update",
             "Pauser.Pause(False)", "Other.Pause(False)", "Pauser.Draw", "Other.Draw"],
            journal.Take(8));
        Assert.Equal(["Pauser.Update", "Other.Update", "Pauser.Draw", "Other.Draw"], journal.Skip(8));
        Assert.DoesNotContain(world.Log, l => l.StartsWith("Error"));

        IEnumerator<object?> PauseNextFrame()
        {
            yield return null;
            world.Game.Pause(false);
        }
    }

    [Fact]
    public void ExceptionInUpdateIsLoggedAndTheFrameGoesOn()
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        Probe faulty = null!;
        world.Game.Build(() =>
        {
            faulty = AddProbe(world.Game.ActiveScene, "Faulty", journal);
            AddProbe(world.Game.ActiveScene, "Next", journal);
        });
        // Faulty was added before Next, so a Next.Update entry proves that the walk continued past
        // the exception.
        faulty.OnUpdate = _ => throw new InvalidOperationException("boom");

        world.Host.Step();

        Assert.Contains("Next.Update", journal);
        Assert.Contains(world.Log, line => line.StartsWith("Error: Probe.Update on 'Faulty' failed") && line.Contains("boom"));
    }

    [Fact]
    public void DestroyingWhileTheFrameIsDrawnIsRefusedAndLogged()
    {
        using var world = new TestWorld();
        var rogue = world.Game.ActiveScene.CreateObject("Rogue").AddComponent<DestroysInDraw>();

        world.Host.Step();

        // The refusal is an exception out of Destroy, which is caught around Render and logged
        // under the component's name; the object stays alive.
        Assert.False(rogue.GameObject.IsDestroyed);
        Assert.Contains(world.Log, l => l.StartsWith("Error: DestroysInDraw.Render on 'Rogue' failed") && l.Contains("while the frame is drawn"));
    }

    private sealed class DestroysInDraw : Platform.Graphics.Renderer
    {
        public override void Render(in Platform.Graphics.RenderContext context) => GameObject.Destroy();
    }
}
