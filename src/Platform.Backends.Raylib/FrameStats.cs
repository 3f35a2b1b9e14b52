/*
 * Add writes a frame's figures at one shared slot of five parallel rings, and Summary sorts copies
 * of their filled part to pick percentiles by rank. The frame count alone decides which slot is
 * written and how much of the rings is filled. Atlas totals are kept beside the rings and cover
 * the whole run, not just the latest frames.
 */
using System.Globalization;

namespace Platform.Backends.Raylib;

/// <summary>
/// Keeps the figures of the latest frames in fixed rings, so that a long run neither grows nor
/// allocates, and reports their medians and 95th percentiles.
/// </summary>
internal sealed class FrameStats
{
    private const int CAPACITY = 4096;
    private readonly double[] work = new double[CAPACITY];
    private readonly double[] render = new double[CAPACITY];
    private readonly double[] present = new double[CAPACITY];
    private readonly double[] intervals = new double[CAPACITY];
    private readonly double[] uploads = new double[CAPACITY];
    private const double LONG_FRAME = 33.0;
    private int count;
    private int atlases;
    private int mostAtlases;

    /// <summary>Frames added since the start, the first one included.</summary>
    public int Count => count;

    public FrameSample Last { get; private set; }

    /// <summary>Adds one frame; the first frame carries start-up work and is left out of the figures.</summary>
    public void Add(in FrameSample sample)
    {
        Last = sample;
        count++;
        // Counted ahead of the first-frame return, so atlases made at start-up are in both totals.
        atlases += sample.Atlases;
        mostAtlases = Math.Max(mostAtlases, sample.Atlases);
        if (count == 1)
            return;
        // Frame 2 goes to slot 0; frame 4098 gives 4096 % 4096 = 0 again and overwrites the
        // oldest.
        var slot = (count - 2) % CAPACITY;
        work[slot] = sample.Work;
        render[slot] = sample.Render;
        present[slot] = sample.Present;
        intervals[slot] = sample.Interval;
        uploads[slot] = sample.Uploads;
    }

    public string Summary()
    {
        // After 10 frames, slots 0 to 8 are filled; with none filled, sorted[^1] below would
        // throw.
        var steady = Math.Min(count - 1, CAPACITY);
        if (steady < 1)
            return $"Frames: {count}";
        var sorted = Sorted(intervals, steady);
        var longFrames = sorted.Count(interval => interval > LONG_FRAME);
        return $"Frames: {count}; over the last {steady}, median (p95, p99): own work {Figure(work, steady)} ms, " +
               $"render submit {Figure(render, steady)} ms, present {Figure(present, steady)} ms, " +
               $"frame interval {Figure(intervals, steady)} ms, texture uploads per frame {Figure(uploads, steady, "F1")}; " +
               $"longest frame interval {sorted[^1].ToString("F2", CultureInfo.InvariantCulture)} ms, {longFrames} over {LONG_FRAME:F0} ms; " +
               $"glyph atlases rasterised {atlases} (first frame included), at most {mostAtlases} in one frame";
    }

    /// <summary>
    /// Sorts a copy: sorting the ring itself would lose the order by which Add replaces the oldest
    /// frame.
    /// </summary>
    private static double[] Sorted(double[] ring, int length)
    {
        var sorted = ring.AsSpan(0, length).ToArray();
        Array.Sort(sorted);
        return sorted;
    }

    private static string Figure(double[] ring, int length, string format = "F2")
    {
        var sorted = Sorted(ring, length);
        string At(double p) => Percentile(sorted, p).ToString(format, CultureInfo.InvariantCulture);
        return $"{At(0.5)} ({At(0.95)}, {At(0.99)})";
    }

    /// <summary>
    /// Takes the nearest rank without interpolating: of 101 values, 0.95 picks index 95. Halves
    /// round to even, so the median of two values is the lower.
    /// </summary>
    private static double Percentile(double[] sorted, double p) => sorted[(int)Math.Min(sorted.Length - 1, Math.Round(p * (sorted.Length - 1)))];
}
