/*
 * Checks the synthesiser's parts one at a time: note names and steps, the sine, and the effects
 * and notes written into a sample buffer. The buffer tests use tiny rates and lengths so that an
 * expected index can be worked out by hand. Several of them turn on looping, where sound running
 * past the end must come back at the start.
 */
using Audio.Synth;

namespace Audio.Tests;

public sealed class SynthTests
{
    [Theory]
    [InlineData("A4", 440.0)]
    [InlineData("A0", 27.5)]
    [InlineData("C4", 261.6256)]
    [InlineData("C#5", 554.3653)]
    [InlineData("Db5", 554.3653)]
    [InlineData("Bb3", 233.0819)]
    [InlineData("B3", 246.9417)]
    [InlineData("C8", 4186.0090)]
    public void NoteNamesAreInTune(string name, double hertz)
    {
        Assert.Equal(hertz, Pitch.Hertz(name), 3);
    }

    [Theory]
    [InlineData("")]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("C#")]
    [InlineData("Cx4")]
    [InlineData("c4")]
    public void MalformedNoteNamesAreRejectedByName(string name)
    {
        var error = Assert.Throws<FormatException>(() => Pitch.Key(name));
        Assert.Contains($"'{name}'", error.Message);
    }

    [Theory]
    [InlineData("C5")]
    [InlineData("C5:")]
    [InlineData("C5:x")]
    [InlineData("C5:0")]
    [InlineData(":1")]
    public void MalformedNoteStepsAreRejectedByName(string step)
    {
        var score = new Score(8000, 120.0);

        // A valid step goes first, so the message must quote the failing step alone and not the
        // whole line.
        var error = Assert.Throws<FormatException>(() => score.PlayLine(score.OneShot(1.0), Timbres.Bell, "A4:1 " + step, 1.0));
        Assert.Contains($"'{step}'", error.Message);
    }

    [Fact]
    public void SineMatchesTheLibrarySine()
    {
        // Phase counts whole turns, so this covers two turns on each side of zero, negative phases
        // included.
        for (double phase = -2.0; phase <= 2.0; phase += 0.0007)
        {
            Assert.Equal(Math.Sin(2.0 * Math.PI * phase), Waves.Sine(phase), 6);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EchoPastTheEndWrapsOnlyInALoop(bool looping)
    {
        var bus = new SampleBuffer(100, 1000, looping);
        bus.Add(990, 1.0);

        Effects.Echo(bus, 0.2, 0.5, 1.0);

        // The first repeat lands 20 samples later: index 10 of the next lap.
        Assert.Equal(looping ? 1.0 : 0.0, bus.Samples[10], 9);
        // The second repeat falls at 990 + 40 = 1030, index 30 of the next lap, halved once by the
        // 0.5 feedback.
        Assert.Equal(looping ? 0.5 : 0.0, bus.Samples[30], 9);
    }

    [Fact]
    public void LowPassOfALoopHasNoStartUpRamp()
    {
        var bus = new SampleBuffer(1000, 1000, looping: true);
        // A constant level should pass a low-pass unchanged, so a filter starting from zero would
        // show as a climb in the first samples.
        Array.Fill(bus.Samples, 0.5);

        Effects.LowPass(bus, 50.0);

        Assert.All(bus.Samples, s => Assert.Equal(0.5, s, 6));
    }

    [Fact]
    public void NoteTailPastTheLoopEndComesRoundToTheStart()
    {
        var bus = new SampleBuffer(1000, 1000, looping: true);

        // The note starts at index 950 of 1000, so anything heard in the first 100 samples has
        // wrapped round.
        Timbres.Bell.Play(bus, Pitch.Key("A4"), 0.95, 0.2, 1.0);

        Assert.Contains(bus.Samples.AsSpan(0, 100).ToArray(), s => Math.Abs(s) > 0.1);
    }
}
