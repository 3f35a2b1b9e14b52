namespace Platform.Core;

/// <summary>
/// Frame time, owned by the engine and advanced by the loop that runs it, so a test can step
/// frames of any length by hand.
/// </summary>
public sealed class Time
{
    private readonly Func<double> realClock;
    private readonly double realStart;

    public Time(Func<double> realClock)
    {
        this.realClock = realClock;
        realStart = realClock();
    }

    /// <summary>Game time of the last frame, in seconds (scaled by <see cref="TimeScale"/>).</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Wall time of the last frame, in seconds.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game time since the first frame, in seconds.</summary>
    public double GameTime { get; private set; }

    public float TimeScale { get; set; } = 1f;

    /// <summary>Real time since the engine was created, in seconds.</summary>
    public float RealtimeSinceStartup => (float)(realClock() - realStart);

    /// <summary>Frames begun so far; the first frame is 1.</summary>
    public int FrameCount { get; private set; }

    internal void BeginFrame(float unscaledDeltaTime)
    {
        FrameCount++;
        UnscaledDeltaTime = unscaledDeltaTime;
        DeltaTime = unscaledDeltaTime * TimeScale;
        GameTime += DeltaTime;
    }
}
