using Platform.Core;

namespace Platform.Storage;

/// <summary>
/// Work done on a worker while the frames go on; poll <see cref="IsDone"/> once per frame. In a
/// game whose file requests finish on the next frame (headless runs) the work is done at once and
/// reported done from the next frame on, as those requests are, so tests step frames instead of
/// waiting on a clock. The work must touch nothing the frame uses until it is done.
/// </summary>
public sealed class BackgroundWork
{
    private readonly Task running;
    private readonly Time? clock;
    private readonly int readyFrame;

    private BackgroundWork(Action work)
    {
        var game = Game.TryGetCurrent();
        if (game is not { FileRequestsOnNextFrame: true })
        {
            running = Task.Run(work);
            return;
        }
        clock = game.Time;
        readyFrame = clock.FrameCount + 1;
        try
        {
            work();
            running = Task.CompletedTask;
        }
        catch (Exception e)
        {
            running = Task.FromException(e);
        }
    }

    /// <summary>Starts <paramref name="work"/>.</summary>
    public static BackgroundWork Run(Action work) => new(work);

    public bool IsDone => running.IsCompleted && (clock == null || clock.FrameCount >= readyFrame);

    /// <summary>Waits until the work is over, then throws what it threw, if anything.</summary>
    public void Finish() => running.GetAwaiter().GetResult();
}
