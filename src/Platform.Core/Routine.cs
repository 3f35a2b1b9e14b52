using System.Collections;

namespace Platform.Core;

/// <summary>
/// A running routine: a C# iterator owned by a component and resumed by the engine once per
/// frame. The first step runs at once, inside <see cref="Component.StartRoutine"/>; later steps
/// run when the yielded wait is over. Deactivating or destroying the owner stops it.
/// </summary>
public sealed class Routine
{
    private enum Resume
    {
        NextFrame,
        EndOfFrame,
        GameTime,
        Condition,
        OtherRoutine,
    }

    private readonly Stack<IEnumerator> stack = new();
    private Resume resume;
    private int yieldFrame;
    private double resumeTime;
    private Func<bool>? condition;
    private Routine? awaited;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
    }

    public Component Owner { get; }

    /// <summary>False once the routine has finished, failed or been stopped.</summary>
    public bool IsRunning { get; private set; } = true;

    internal void Stop() => IsRunning = false;

    /// <summary>Whether the wait that the routine yielded is over in this phase of the frame.</summary>
    internal bool IsReady(Time time, bool endOfFramePhase)
    {
        if (resume == Resume.EndOfFrame)
            return endOfFramePhase && time.FrameCount >= yieldFrame;
        if (endOfFramePhase || time.FrameCount <= yieldFrame)
            return false;
        return resume switch
        {
            Resume.NextFrame => true,
            Resume.GameTime => time.GameTime >= resumeTime,
            Resume.Condition => condition!(),
            Resume.OtherRoutine => !awaited!.IsRunning,
            _ => false,
        };
    }

    /// <summary>Runs the routine up to its next yield.</summary>
    internal void Step(Time time, bool inEndOfFramePhase, Log log)
    {
        while (IsRunning)
        {
            var top = stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                log.Error($"Routine of {Owner.GetType().Name} on '{Owner.GameObject.Name}' failed: {e}");
                IsRunning = false;
                return;
            }

            // The routine may have been stopped from inside its own step.
            if (!IsRunning)
                return;
            if (!moved)
            {
                stack.Pop();
                if (stack.Count == 0)
                    IsRunning = false;
                continue;
            }

            if (top.Current is IEnumerator nested)
            {
                stack.Push(nested);
                continue;
            }

            Await(top.Current, time, inEndOfFramePhase);
            return;
        }
    }

    private void Await(object? yielded, Time time, bool inEndOfFramePhase)
    {
        yieldFrame = time.FrameCount;
        condition = null;
        awaited = null;
        switch (yielded)
        {
            case Wait.EndOfFrameWait:
                resume = Resume.EndOfFrame;
                if (inEndOfFramePhase)
                    yieldFrame++;
                break;
            case Wait.SecondsWait seconds:
                resume = Resume.GameTime;
                resumeTime = time.GameTime + seconds.Duration;
                break;
            case Wait.UntilWait until:
                resume = Resume.Condition;
                condition = until.Condition;
                break;
            case Routine other:
                resume = Resume.OtherRoutine;
                awaited = other;
                break;
            default:
                resume = Resume.NextFrame;
                break;
        }
    }
}
