using Platform.Core;

namespace Platform.Services;

/// <summary>
/// Runs work off the frame, one piece after another in the order posted: whoever posts never
/// waits, however long a piece takes. <see cref="Finish"/> waits, within a bound, for everything
/// posted so far — for the last pieces before the process ends.
/// </summary>
public sealed class WorkQueue(Log log)
{
    private readonly Lock gate = new();
    private Task tail = Task.CompletedTask;

    public void Post(Action work)
    {
        lock (gate)
            tail = tail.ContinueWith(_ => Run(work), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
    }

    /// <summary>True when everything posted before the call has run within <paramref name="timeout"/>.</summary>
    public bool Finish(TimeSpan timeout)
    {
        Task last;
        lock (gate)
            last = tail;
        return last.Wait(timeout);
    }

    private void Run(Action work)
    {
        try
        {
            work();
        }
        // Nobody waits on the piece to hear of its failure, and the pieces after it must still run.
        catch (Exception e)
        {
            log.Error("Background work failed: " + e);
        }
    }
}
