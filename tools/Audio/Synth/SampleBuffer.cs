namespace Audio.Synth;

/// <summary>
/// Mono samples in the range −1..1. A looping buffer is a circle: whatever is written past its
/// end (a note's tail, an echo) comes round to its start, so the last sample flows into the first.
/// </summary>
public sealed class SampleBuffer
{
    public SampleBuffer(int sampleRate, int length, bool looping)
    {
        SampleRate = sampleRate;
        Samples = new double[length];
        Looping = looping;
    }

    public int SampleRate { get; }

    public double[] Samples { get; }

    public bool Looping { get; }

    public int Length => Samples.Length;

    public double Seconds => (double)Length / SampleRate;

    public int ToIndex(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>Adds to one sample; past the end it wraps when looping and is dropped otherwise.</summary>
    public void Add(int index, double value)
    {
        if (Looping)
        {
            Samples[Wrap(index)] += value;
        }
        else if (index >= 0 && index < Length)
        {
            Samples[index] += value;
        }
    }

    /// <summary>Index <paramref name="index"/> folded onto the circle of a looping buffer.</summary>
    public int Wrap(int index) => ((index % Length) + Length) % Length;

    public void Mix(SampleBuffer other, double gain)
    {
        for (int i = 0; i < Length; i++)
        {
            Samples[i] += gain * other.Samples[i];
        }
    }

    public SampleBuffer Twin() => new(SampleRate, Length, Looping);
}
