/*
 * Pins down when an Animator raises its clips' events and which animators a frame advances. Most
 * tests take a world, an animator and an empty journal from Setup, add events that write to the
 * journal, then move time by calling Update or by running the host's frames. The journal's content
 * and order are the result. Setup has already run a frame, so tests that check timing count frames
 * from an origin read afterwards or work back from the final count.
 */
using System.Numerics;
using Platform.Animation;

namespace Platform.Tests.Animation;

public class AnimatorEventTests
{
    // Frames of 1/8 s add up exactly in binary, so boundaries land on key times.
    private const float FRAME = 0.125f;

    /// <summary>
    /// Registers the clip but does not play it. The animator keeps using the same clip object, so
    /// events, keys and a length added after this call still take effect. The caller must dispose
    /// the world.
    /// </summary>
    private static (TestWorld World, Animator Animator, List<string> Journal) Setup(AnimationClip clip, string state = "Show")
    {
        var world = new TestWorld(frameTime: FRAME);
        Animator animator = null!;
        world.Game.Build(() =>
        {
            animator = world.Game.ActiveScene.CreateObject("Window").AddComponent<Animator>();
            animator.AddState(state, clip);
        });
        world.Host.Step();
        return (world, animator, []);
    }

    /// <summary>
    /// Tags a label with the frames passed since origin: an event raised two frames later reads
    /// "0.2@2".
    /// </summary>
    private static string At(TestWorld world, int origin, string label) => $"{label}@{world.Game.Time.FrameCount - origin}";

    [Fact]
    public void EventsFireForTimesAfterThePreviousStepUpToTheCurrentOne()
    {
        var clip = new AnimationClip("Show");
        var (world, animator, journal) = Setup(clip);
        using var _ = world;
        var origin = world.Game.Time.FrameCount;
        // Steps end at 0, 0.125, 0.25 and 0.375 s. The event at 0 fires in the zero step, 0.2 lies
        // between the first two frames' ends and waits for frame 2, and 0.375 fires in frame 3
        // just ahead of the end event.
        foreach (var time in new[] { 0f, 0.125f, 0.2f, 0.375f })
            clip.AddEvent(time, arg => journal.Add(At(world, origin, $"{arg}")), time);
        clip.AddEvent(AnimationClip.END, () => journal.Add(At(world, origin, "end")));
        clip.Length = 0.375f;

        animator.Play("Show");
        animator.Update(0);
        // Six frames run three beyond the clip's end, so an event raised twice would show in the
        // journal.
        world.Host.Run(6);

        Assert.Equal(["0@0", "0.125@1", "0.2@2", "0.375@3", "end@3"], journal);
        Assert.False(animator.IsPlaying);
    }

    [Fact]
    public void EndEventFiresOnceWhenASeekToTheEndIsAppliedWithAZeroStep()
    {
        var clip = new AnimationClip("Hide") { Length = 0.5f };
        var (world, animator, journal) = Setup(clip, "Hide");
        using var _ = world;
        clip.AddEvent(AnimationClip.END, () => journal.Add("end"));
        clip.AddEvent(0.25f, () => journal.Add("middle"));

        // Normalized time 1 seeks straight to 0.5 s. The event at 0.25 s is jumped over and must
        // not fire, and the state counts as playing until a step has applied the seek.
        animator.Play(Animator.StringToHash("Hide"), -1, 1f);
        Assert.True(animator.IsPlaying);
        animator.Update(0);
        Assert.Equal(["end"], journal);
        animator.Update(0);
        world.Host.Run(3);

        Assert.Equal(["end"], journal);
        Assert.False(animator.IsPlaying);
        Assert.Equal(1f, animator.GetCurrentState(0).NormalizedTime);
    }

    [Fact]
    public void ZeroLengthClipEndsInItsZeroStepAndNeverAgain()
    {
        // Without keys, timed events or a set length the clip lasts zero seconds, so the one zero
        // step both starts and finishes it.
        var clip = new AnimationClip("Blink");
        var (world, animator, journal) = Setup(clip, "Blink");
        using var _ = world;
        clip.AddEvent(AnimationClip.END, () => journal.Add("end"));

        animator.Play("Blink");
        animator.Update(0);
        world.Host.Run(2);

        Assert.Equal(["end"], journal);
        Assert.False(world.Game.Animation.AnyRunning);
    }

    [Fact]
    public void LoopingClipSplitsTheStepAtTheWrap()
    {
        var clip = new AnimationClip("Spin") { Loop = true, Length = 0.5f };
        var (world, animator, journal) = Setup(clip, "Spin");
        using var _ = world;
        var origin = world.Game.Time.FrameCount;
        clip.AddEvent(0f, () => journal.Add(At(world, origin, "start")));
        clip.AddEvent(0.25f, () => journal.Add(At(world, origin, "half")));
        clip.AddEvent(AnimationClip.END, () => journal.Add(At(world, origin, "end")));

        animator.Play("Spin");
        // Frame 1 covers 0 to 0.375 s and raises start and half. Frame 2 runs on to 0.75 s: it
        // raises end at 0.5 s, then start and half of the second pass, whose position of 0.25 s
        // lies exactly on the step's end and counts.
        world.Host.FrameTime = 0.375f;
        world.Host.Run(2);

        Assert.Equal(["start@1", "half@1", "end@2", "start@2", "half@2"], journal);
        // Normalized time keeps counting across passes: 0.75 s of a 0.5 s clip is 1.5, not 0.5.
        Assert.Equal(1.5f, animator.GetCurrentState(0).NormalizedTime, 4);
        Assert.True(animator.IsPlaying);
        // AnyRunning leaves looping clips out, so it is false here although the animator is
        // playing.
        Assert.False(world.Game.Animation.AnyRunning);
    }

    [Fact]
    public void CallbacksRunAfterEveryAnimatorSteppedAndMayDestroyOthers()
    {
        using var world = new TestWorld(frameTime: FRAME);
        var journal = new List<string>();
        Animator first = null!, second = null!;
        var clip = new AnimationClip("Pop") { Length = 0.125f };
        clip.LocalScale().Key(0, new(0, 0, 0)).Key(0.125f, new(1, 1, 1));
        // Both animators share this clip, so the callback takes the one that raised the event as
        // its argument. It destroys the other while that one's own end event is due in the same
        // frame.
        clip.AddEvent<Animator>(AnimationClip.END, a =>
        {
            journal.Add($"{a.GameObject.Name} sees other at {Other(a).Transform.LocalScale.X}");
            Other(a).GameObject.Destroy();
            a.GameObject.SetActive(false);
        });
        world.Game.Build(() =>
        {
            first = world.Game.ActiveScene.CreateObject("A").AddComponent<Animator>();
            second = world.Game.ActiveScene.CreateObject("B").AddComponent<Animator>();
            first.AddState("Pop", clip);
            second.AddState("Pop", clip);
        });
        first.Play("Pop");
        second.Play("Pop");
        world.Host.Run(3);

        // A's callback saw B already stepped to its end; B's own call was dropped with B.
        Assert.Equal(["A sees other at 1"], journal);
        Assert.True(second.IsDestroyed);
        Assert.DoesNotContain(world.Log, l => l.StartsWith("Error"));

        Animator Other(Animator a) => a == first ? second : first;
    }

    [Fact]
    public void AFailingCallbackIsLoggedAndTheNextStillRuns()
    {
        var clip = new AnimationClip("Show") { Length = 0.1f };
        var (world, animator, journal) = Setup(clip);
        using var _ = world;
        // The 0.1 s clip ends within a single 0.125 s frame, and both callbacks are due at that
        // end. The exception has to be caught around the single callback, or the second would be
        // lost and Step would throw.
        clip.AddEvent(AnimationClip.END, () => throw new InvalidOperationException("boom"));
        clip.AddEvent(AnimationClip.END, () => journal.Add("second"));

        animator.Play("Show");
        world.Host.Step();

        Assert.Equal(["second"], journal);
        Assert.Contains(world.Log, l => l.StartsWith("Error: Animation event on 'Window' failed") && l.Contains("boom"));
    }

    [Fact]
    public void OnlyEnabledAnimatorsOfActiveObjectsAdvanceWithTheFrame()
    {
        var clip = new AnimationClip("Show") { Length = 1f };
        var (world, animator, _) = Setup(clip);
        using var __ = world;

        animator.Enabled = false;
        animator.Play("Show");
        world.Host.Run(2);
        Assert.Equal(0f, animator.GetCurrentState(0).NormalizedTime);
        Assert.False(world.Game.Animation.AnyRunning);

        // A step made by hand moves even a disabled animator; only the advance by frames depends
        // on Enabled. The clip lasts 1 s, so normalized time equals seconds here.
        animator.Update(0.25f);
        Assert.Equal(0.25f, animator.GetCurrentState(0).NormalizedTime);

        animator.Enabled = true;
        Assert.True(world.Game.Animation.AnyRunning);
        animator.GameObject.SetActive(false);
        world.Host.Step();
        Assert.False(world.Game.Animation.AnyRunning);
        animator.GameObject.SetActive(true);
        world.Host.Step();
        // The frame spent inactive added nothing: 0.25 from the manual step plus one frame of
        // 0.125 after reactivation.
        Assert.Equal(0.375f, animator.GetCurrentState(0).NormalizedTime);
    }

    [Fact]
    public void AHiddenWindowShowsAgainFromTheStartOfItsClip()
    {
        var clip = new AnimationClip("Show");
        clip.LocalScale().Key(0, Vector3.Zero).Key(0.25f, Vector3.One);
        var (world, animator, journal) = Setup(clip);
        using var _ = world;
        clip.AddEvent(AnimationClip.END, () =>
        {
            journal.Add($"end@{world.Game.Time.FrameCount}");
            animator.Enabled = false;
            animator.GameObject.SetActive(false);
        });

        // The end callback disables and hides the window, so a round has to undo both before
        // playing. In round two the scale is still 1 from round one, and the zero step is what
        // puts it back to 0 before a frame runs.
        for (var round = 0; round < 2; round++)
        {
            animator.GameObject.SetActive(true);
            animator.Enabled = true;
            animator.Play("Show");
            animator.Update(0);
            Assert.Equal(Vector3.Zero, animator.Transform.LocalScale);
            world.Host.Run(3);
        }

        // A round runs three frames and its 0.25 s clip ends in the second, so over six frames the
        // ends fall at first + 2 and first + 5.
        var first = world.Game.Time.FrameCount - 6;
        Assert.Equal([$"end@{first + 2}", $"end@{first + 5}"], journal);
        Assert.Equal(Vector3.One, animator.Transform.LocalScale);
        Assert.False(animator.GameObject.ActiveSelf);
    }
}
