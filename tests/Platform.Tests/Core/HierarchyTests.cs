/*
 * Builds small object trees in a TestWorld, runs whole frames with the host's Step and compares
 * the outcome with exact sequences. Probe components write their lifecycle calls into a journal
 * shared by the test, so a missing entry proves that a call was not made. Clearing the journal
 * between steps limits the next assertion to the calls made since then.
 */
using Platform.Core;

namespace Platform.Tests.Core;

/// <summary>Activation walks, moves between scenes, sibling order and finding objects.</summary>
public class HierarchyTests
{
    [Fact]
    public void DeactivatingOrDestroyingAParentLeavesAnAlreadyInactiveChildAlone()
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        var root = world.Game.ActiveScene.CreateObject("Root");
        var panel = root.CreateChild("Panel");
        var leaf = panel.CreateChild("Leaf");
        Probe.Add(root, journal);
        Probe.Add(panel, journal);
        Probe.Add(leaf, journal);
        world.Host.Step();

        // A window closes its panel, then itself.
        panel.SetActive(false);
        // The journal still holds the calls of the first frame, hence the filter. Deactivation
        // goes from the parent down to its children.
        Assert.Equal(["Panel.OnDisable", "Leaf.OnDisable"], journal.Where(e => e.EndsWith("OnDisable")));
        journal.Clear();
        root.SetActive(false);
        // Panel and Leaf were already inactive, so closing the root must not disable them a second
        // time.
        Assert.Equal(["Root.OnDisable"], journal);

        // Opening the window again wakes the root only; the panel stays shut.
        journal.Clear();
        root.SetActive(true);
        Assert.Equal(["Root.OnEnable"], journal);

        journal.Clear();
        root.Destroy();
        world.Host.Step();
        // Only the root was active, so it alone gets OnDisable, while OnDestroy reaches the
        // inactive objects too, parents first.
        Assert.Equal(["Root.OnDisable", "Root.OnDestroy", "Panel.OnDestroy", "Leaf.OnDestroy"], journal);
    }

    [Fact]
    public void AnObjectMovedToAnotherSceneDuringItsUpdateIsUpdatedOnceThatFrame()
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        world.Game.SceneManager.Register("Scenes/A", _ => { });
        world.Game.SceneManager.Register("Scenes/B", _ => { });
        var first = world.Game.SceneManager.LoadScene("Scenes/A")!;
        world.Game.SceneManager.LoadScene("Scenes/B");
        var mover = Probe.Add(first.CreateObject("Mover"), journal);
        // The object leaves its scene while the frame's updates are running. If it were met again
        // under its new owner, the journal would hold a second Mover.Update and Assert.Single
        // would fail.
        mover.OnUpdate = p => world.Game.MakePersistent(p.GameObject);
        world.Host.Step();

        Assert.Single(journal, "Mover.Update");
    }

    [Fact]
    public void SiblingOrderCanBeChangedAndDecidesDrawOrder()
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        var parent = world.Game.ActiveScene.CreateObject("Parent");
        var a = parent.CreateChild("A");
        var b = parent.CreateChild("B");
        Probe.Add(a, journal);
        Probe.Add(b, journal);
        var rootA = world.Game.ActiveScene.CreateObject("RootA");
        world.Game.ActiveScene.CreateObject("RootB");

        // A was the first child, so the order turns from A, B into B, A; the same call on RootA
        // puts it behind RootB.
        a.SetAsLastSibling();
        rootA.SetAsLastSibling();
        world.Host.Step();

        Assert.Equal([b, a], parent.Children);
        Assert.Equal(1, a.GetSiblingIndex());
        Assert.Equal(["B.Draw", "A.Draw"], journal.Where(e => e.EndsWith("Draw")));
        // Test Camera is not created here but comes with the world. Parent was not moved and keeps
        // its place.
        Assert.Equal(["Test Camera", "Parent", "RootB", "RootA"], world.Game.ActiveScene.RootObjects.Select(o => o.Name));
        // An index past the end counts as the last place: with two children, 5 puts B at index 1.
        b.SetSiblingIndex(5);
        Assert.Equal([a, b], parent.Children);
    }

    [Fact]
    public void FindingObjectsOfATypeCanIncludeInactiveOnesInEveryScene()
    {
        using var world = new TestWorld();
        world.Game.SceneManager.Register("Scenes/A", scene =>
        {
            var hidden = scene.CreateObject("Hidden");
            hidden.AddComponent<Probe>();
            hidden.SetActive(false);
            scene.CreateObject("Shown").AddComponent<Probe>();
        });
        world.Game.SceneManager.LoadScene("Scenes/A");
        // Created outside the scene's builder, yet the search still finds it, after the objects of
        // the scene.
        new GameObject("Elsewhere").AddComponent<Probe>().GameObject.SetActive(false);

        Assert.Equal(["Shown"], world.Game.FindObjectsOfType<Probe>().Select(p => p.GameObject.Name));
        Assert.Equal(["Hidden", "Shown", "Elsewhere"], world.Game.FindObjectsOfType<Probe>(includeInactive: true).Select(p => p.GameObject.Name));
    }

    [Fact]
    public void EnablingAndDisablingIsGuarded()
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        var probe = Probe.Add(world.Game.ActiveScene.CreateObject("P"), journal);
        var faulty = world.Game.ActiveScene.CreateObject("Faulty").AddComponent<ThrowsOnDisable>();
        world.Host.Step();

        // The exception from OnDisable must end up in the log; if it escaped the setter, the test
        // would stop here.
        faulty.Enabled = false;
        Assert.Contains(world.Log, l => l.StartsWith("Error: ThrowsOnDisable on 'Faulty' failed"));

        // The journal is cleared after Destroy, so what remains to be seen is only whether
        // toggling Enabled on a destroyed object still calls anything.
        probe.GameObject.Destroy();
        journal.Clear();
        probe.Enabled = false;
        probe.Enabled = true;
        Assert.Empty(journal);
    }

    private sealed class ThrowsOnDisable : Component
    {
        protected override void OnDisable() => throw new InvalidOperationException("boom");
    }
}
