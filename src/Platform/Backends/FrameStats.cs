namespace Platform.Backends;

/// <summary>Collects frame times so a run can report how long its frames took.</summary>
internal sealed class FrameStats
{
    private readonly List<double> work = [];
    private readonly List<double> intervals = [];

    /// <summary>Adds one frame: the time spent on it and the time from the previous frame to this one.</summary>
    public void Add(double workMilliseconds, double intervalMilliseconds)
    {
        work.Add(workMilliseconds);
        intervals.Add(intervalMilliseconds);
    }

    public string Summary(int frames)
    {
        if (work.Count < 2)
            return $"Frames: {frames}";
        // The first frame carries start-up work; leave it out of the figures.
        var steady = work.Skip(1).Order().ToArray();
        var between = intervals.Skip(1).Order().ToArray();
        return $"Frames: {frames}; frame work median {Percentile(steady, 0.5):F2} ms, p95 {Percentile(steady, 0.95):F2} ms; " +
               $"frame interval median {Percentile(between, 0.5):F2} ms, p95 {Percentile(between, 0.95):F2} ms";
    }

    private static double Percentile(double[] sorted, double p) => sorted[(int)Math.Min(sorted.Length - 1, Math.Round(p * (sorted.Length - 1)))];
}
