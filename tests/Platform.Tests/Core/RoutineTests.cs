/*
 * Checks when routines resume, how they end and what happens when they fail. A test starts an
 * iterator on a probe, steps the host and looks at the journal, at counters captured by the
 * iterator, or at IsRunning. StartRoutine runs the body up to its first yield before it returns,
 * so that part belongs to no step.
 */
using System.Collections;
using Platform.Core;

namespace Platform.Tests.Core;

public class RoutineTests
{
    /// <summary>
    /// The extra step gets Start and the first frame over with, and the clear removes their
    /// entries, so a test begins with a running probe and an empty journal.
    /// </summary>
    private static Probe MakeProbe(TestWorld world, List<string> journal)
    {
        Probe probe = null!;
        world.Game.Build(() =>
        {
            probe = world.Game.ActiveScene.CreateObject("P").AddComponent<Probe>();
            probe.Journal = journal;
        });
        world.Host.Step();
        journal.Clear();
        return probe;
    }

    [Fact]
    public void EachKindOfWaitResumesAtItsPoint()
    {
        // Frames of 0.1 s: a half-second wait that begins in frame 1 ends in frame 6.
        using var world = new TestWorld(frameTime: 0.1f);
        var journal = new List<string>();
        var probe = MakeProbe(world, journal);
        var origin = world.Game.Time.FrameCount;
        var flag = false;
        // Counts frames from the moment the routine starts: 0 before the first step, 1 during it.
        string At(string label) => $"{label}@{world.Game.Time.FrameCount - origin}";

        probe.StartRoutine(Body());
        for (var i = 0; i < 10; i++)
        {
            // True from the eighth step on, which is frame 8, so Wait.Until must resume there.
            flag = i >= 7;
            world.Host.Step();
        }

        // Update entries are left out, while the draws stay in as frame marks: they show whether a
        // label came before or after drawing.
        var routineEvents = journal.Where(e => e.Contains('@') || e == "P.Draw").ToList();
        // Frames 2 to 5 only draw while the half second passes. Frame 7 only draws because the
        // flag is still false, and frame 10 because the body has ended.
        string[] expected =
        [
            "start@0", "next@1", "P.Draw", "end-of-frame@1",
            "P.Draw", "P.Draw", "P.Draw", "P.Draw",
            "seconds@6", "P.Draw", "P.Draw",
            "until@8", "nested@8", "P.Draw", "nested-next@9", "after-nested@9", "P.Draw", "P.Draw",
        ];
        Assert.Equal(expected, routineEvents);

        IEnumerator Body()
        {
            journal.Add(At("start"));
            yield return null;
            journal.Add(At("next"));
            yield return Wait.EndOfFrame;
            journal.Add(At("end-of-frame"));
            yield return Wait.Seconds(0.5f);
            journal.Add(At("seconds"));
            yield return Wait.Until(() => flag);
            journal.Add(At("until"));
            // The nested body starts in the same frame, and this one goes on in the frame in which
            // the nested one ends.
            yield return Nested();
            journal.Add(At("after-nested"));
        }

        IEnumerator Nested()
        {
            journal.Add(At("nested"));
            yield return null;
            journal.Add(At("nested-next"));
        }
    }

    [Fact]
    public void RoutineCanStopItselfAndAnotherCanWaitForIt()
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        var probe = MakeProbe(world, journal);
        Routine? self = null;
        var steps = 0;

        // The body uses self only after its first yield, by which time this assignment has been
        // made.
        self = probe.StartRoutine(StopsItself());
        var waiter = probe.StartRoutine(WaitsFor());
        world.Host.Run(5);

        Assert.Equal(2, steps);
        Assert.False(self.IsRunning);
        Assert.False(waiter.IsRunning);
        Assert.Contains("waited", journal);

        IEnumerator StopsItself()
        {
            steps++;
            yield return null;
            steps++;
            // Stopping from inside does not cut the body off at once: it runs on to the next yield
            // and is not resumed, so steps stays at 2.
            probe.StopRoutine(self);
            yield return null;
            steps++;
        }

        IEnumerator WaitsFor()
        {
            // Being stopped counts as finished for whoever waits, otherwise "waited" would not be
            // written.
            yield return self;
            journal.Add("waited");
        }
    }

    [Fact]
    public void DestroyingTheOwnerFromInsideItsRoutineEndsTheRoutine()
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        var probe = MakeProbe(world, journal);
        var after = false;

        var routine = probe.StartRoutine(DestroysOwner());
        // Frame 1 destroys the owner; a routine still alive would set after in frame 2, so three
        // frames are enough to notice.
        world.Host.Run(3);

        Assert.False(routine.IsRunning);
        Assert.False(after);
        Assert.Contains("P.OnDestroy", journal);

        IEnumerator DestroysOwner()
        {
            yield return null;
            probe.GameObject.Destroy();
            yield return null;
            after = true;
        }
    }

    [Fact]
    public void FailingRoutineIsLoggedAndStopped()
    {
        using var world = new TestWorld();
        var probe = MakeProbe(world, []);

        var routine = probe.StartRoutine(Fails());
        world.Host.Step();

        Assert.False(routine.IsRunning);
        Assert.Contains(world.Log, l => l.StartsWith("Error: Routine of Probe on 'P' failed"));

        static IEnumerator Fails()
        {
            yield return null;
            throw new InvalidOperationException("broken step");
        }
    }
}
