namespace Platform.Core;

/// <summary>
/// The things a routine may yield, besides <c>null</c> (resume next frame), another
/// <see cref="System.Collections.IEnumerator"/> (run it nested, at once) and a <see cref="Routine"/>
/// (resume once that routine has ended).
/// </summary>
public abstract class Wait
{
    private protected Wait()
    {
    }

    /// <summary>Resume after this frame has been drawn.</summary>
    public static readonly Wait EndOfFrame = new EndOfFrameWait();

    /// <summary>Resume once this much game time has passed.</summary>
    public static Wait Seconds(float seconds) => new SecondsWait(seconds);

    /// <summary>Resume in the first frame in which the condition holds (tested once per frame).</summary>
    public static Wait Until(Func<bool> condition) => new UntilWait(condition);

    internal sealed class EndOfFrameWait : Wait;

    internal sealed class SecondsWait(float seconds) : Wait
    {
        public float Duration { get; } = seconds;
    }

    internal sealed class UntilWait(Func<bool> condition) : Wait
    {
        public Func<bool> Condition { get; } = condition;
    }
}
