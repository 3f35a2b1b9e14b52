/*
 * Checks that destruction is visible at once through IsDestroyed but has its callbacks run in a
 * later step, once per component. Probe components write their callbacks into a journal, the test
 * world steps the frames, and the journal is then compared. Each test clears the journal after its
 * set-up, so that only the callbacks of the destruction are left in it.
 */
using Platform.Core;

namespace Platform.Tests.Core;

/// <summary>Destroying components and objects in one frame, in any order, and what is made under a destroyed object.</summary>
public class DestroyTests
{
    /// <summary>
    /// Each text is also the script of its case: split at ", then " it gives the steps in order,
    /// while "component twice" stays one step that destroys the component two times.
    /// </summary>
    public static TheoryData<string> Orders => ["component twice", "component, then object", "object, then component"];

    [Theory]
    [MemberData(nameof(Orders))]
    public void AComponentDestroyedTwiceOrWithItsObjectInOneFrameIsDisabledAndDestroyedOnce(string order)
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        var obj = world.Game.ActiveScene.CreateObject("P");
        var probe = Probe.Add(obj, journal);
        // This step lets the probe wake and become enabled; without it there would be no OnDisable
        // to expect later.
        world.Host.Step();
        journal.Clear();

        foreach (var step in order.Split(", then "))
        {
            if (step == "object")
                obj.Destroy();
            else
            {
                probe.DestroyComponent();
                if (step == "component twice")
                    probe.DestroyComponent();
            }
            // Holds after the first step already, even when only the object was destroyed and the
            // probe not directly.
            Assert.True(probe.IsDestroyed);
        }
        world.Host.Step();

        // One of each, although every case asks for destruction twice before the frame runs.
        Assert.Equal(["P.OnDisable", "P.OnDestroy"], journal);
        Assert.Null(obj.GetComponent<Probe>());
    }

    [Fact]
    public void AnObjectsComponentsStayReachableUntilItLeavesAndASiblingDestroyedAloneDoesNotTakeThemAlong()
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        var obj = world.Game.ActiveScene.CreateObject("P");
        var first = Probe.Add(obj, journal);
        // Has no callbacks, so the journal can contain only those of the probe.
        var second = obj.AddComponent<Plain>();
        world.Host.Step();
        journal.Clear();

        // Destroyed by itself before its object, it is no longer found by GetComponent, while the
        // probe, which goes only with the object, still is.
        second.DestroyComponent();
        obj.Destroy();
        Assert.Same(first, obj.GetComponent<Probe>());
        Assert.Null(obj.GetComponent<Plain>());
        world.Host.Step();

        Assert.Equal(["P.OnDisable", "P.OnDestroy"], journal);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WhatIsMadeOrPutUnderADestroyedObjectLeavesWithIt(bool afterTheSafePoint)
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        var scene = world.Game.ActiveScene;
        var parent = scene.CreateObject("Parent");
        var stray = scene.CreateObject("Stray");
        Probe.Add(stray, journal);
        world.Host.Step();
        parent.Destroy();
        // Without this step the parent is only marked as destroyed when the child is made; with
        // it, the parent has already left the scene and is used through the old reference.
        if (afterTheSafePoint)
            world.Host.Step();
        journal.Clear();

        // CreateChild still returns a usable object under a destroyed parent, so code that adds
        // components to it does not fail.
        var child = parent.CreateChild("Child");
        var late = Probe.Add(child, journal);
        // Unlike the child, the stray has been awake since the first step, so moving it has to
        // bring both of its callbacks.
        stray.SetParent(parent);
        world.Host.Run(2);

        Assert.True(child.IsDestroyed);
        Assert.True(late.IsDestroyed);
        Assert.True(stray.IsDestroyed);
        Assert.DoesNotContain(child, scene.Objects);
        Assert.DoesNotContain(stray, scene.Objects);
        // The stray was disabled by the move and is destroyed once; the late child never woke.
        Assert.Equal(["Stray.OnDisable", "Stray.OnDestroy"], journal);
        // The child's creation must be reported with both names, since the object would otherwise
        // vanish without a trace.
        Assert.Contains(world.Log, l => l.StartsWith("Warning: 'Child' was created under 'Parent', which is destroyed"));
    }

    private sealed class Plain : Component
    {
    }
}
