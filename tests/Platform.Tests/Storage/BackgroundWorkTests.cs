/*
 * Checks both ways BackgroundWork runs: with a TestWorld alive, the work is done inside Run and
 * IsDone turns true after the next Step; without one, it goes on beside the caller until Finish
 * waits for it. A failure is kept and thrown by Finish, not by Run.
 */
using Platform.Storage;

namespace Platform.Tests.Storage;

public class BackgroundWorkTests
{
    [Fact]
    public void InAHeadlessGameTheWorkIsDoneAtOnceAndReportedOnTheNextFrameItsFailureWhenFinished()
    {
        using var world = new TestWorld();
        var ran = false;

        var work = BackgroundWork.Run(() => ran = true);
        var failing = BackgroundWork.Run(() => throw new InvalidOperationException("broken"));
        Assert.True(ran);
        Assert.False(work.IsDone || failing.IsDone);
        world.Host.Step();

        Assert.True(work.IsDone && failing.IsDone);
        work.Finish();
        Assert.Equal("broken", Assert.Throws<InvalidOperationException>(failing.Finish).Message);
    }

    [Fact]
    public void OutsideAHeadlessGameTheWorkGoesOnWhileTheCallerDoesAndFinishWaitsForIt()
    {
        using var release = new ManualResetEventSlim();
        var ran = false;

        var work = BackgroundWork.Run(() =>
        {
            // The work is held here until the caller has read IsDone, so that check cannot depend
            // on timing.
            release.Wait();
            ran = true;
        });
        Assert.False(work.IsDone);
        release.Set();
        work.Finish();

        Assert.True(work.IsDone && ran);
    }
}
