/*
 * Tests how a KeyframeTrack orders its keys and interpolates between them, and how a clip derives
 * its length. Tracks are obtained from an AnimationClip and sampled directly with Evaluate, so no
 * world or animator is needed.
 */
using Platform.Animation;

namespace Platform.Tests.Animation;

public class KeyframeTrackTests
{
    /// <summary>
    /// The key at 2 is added last on purpose: the track has to sort by time, not keep the order of
    /// the calls.
    /// </summary>
    private static KeyframeTrack<float> Track(Ease ease) =>
        new AnimationClip("c").Rotation().Key(1, 10f, ease).Key(3, 20f).Key(2, 30f, ease);

    [Theory]
    [InlineData(Ease.Linear, 25f)]
    [InlineData(Ease.EaseIn, 27.5f)]
    [InlineData(Ease.EaseOut, 22.5f)]
    [InlineData(Ease.EaseInOut, 25f)]
    [InlineData(Ease.Constant, 30f)]
    public void KeysHoldTheirValuesAndTheEaseShapesTheSegmentLeavingAKey(Ease ease, float halfway)
    {
        // Time 2.5 is halfway from 30 to 20, so an eased fraction f gives 30 - 10f. Linear has f =
        // 0.5 and gives 25, EaseIn 0.25 and 27.5, EaseOut 0.75 and 22.5; Constant holds 30.
        var track = Track(ease);

        Assert.Equal([1f, 2f, 3f], track.Keys.Select(k => k.Time));
        Assert.Equal(10f, track.Evaluate(0f));
        Assert.Equal(10f, track.Evaluate(1f));
        Assert.Equal(30f, track.Evaluate(2f));
        Assert.Equal(20f, track.Evaluate(3f));
        Assert.Equal(20f, track.Evaluate(9f));
        Assert.Equal(halfway, track.Evaluate(2.5f), 4);
    }

    [Fact]
    public void OutBackOvershootsAndSettles()
    {
        var track = new AnimationClip("c").Rotation().Key(0, 0f, Ease.OutBack).Key(1, 1f);

        var samples = Enumerable.Range(0, 101).Select(i => track.Evaluate(i / 100f)).ToArray();

        Assert.Equal(0f, samples[0], 5);
        Assert.InRange(samples.Max(), 1.05f, 1.15f);
        Assert.Equal(1f, samples[^1]);
    }

    [Fact]
    public void AKeyAtAnExistingTimeReplacesIt()
    {
        var track = new AnimationClip("c").Active().Key(0, true).Key(0.5f, false).Key(0.5f, true);

        Assert.Single(track.Keys, k => k.Time == 0.5f);
        Assert.True(track.Evaluate(0.75f));
    }

    [Fact]
    public void ClipLengthIsTheLastKeyOrEventUnlessSet()
    {
        var clip = new AnimationClip("c");
        clip.LocalScale().Key(0.4f, System.Numerics.Vector3.One);
        clip.AddEvent(0.6f, () => { });
        clip.AddEvent(AnimationClip.END, () => { });
        // The event at 0.6 s outlasts the key at 0.4 s, and the END event adds nothing. A length
        // set by hand then overrides the derived one.
        Assert.Equal(0.6f, clip.Length);

        clip.Length = 2f;
        Assert.Equal(2f, clip.Length);
    }
}
