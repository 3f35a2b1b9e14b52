/*
 * Checks that DrawFingerprint turns a frame's draws into a number that repeats for equal frames
 * and changes with a clip, quad, tint, text or texture. Sum plays one small frame described by a
 * Look, and the tests compare the numbers it returns. A recording renderer behind the fingerprint
 * shows which draws were passed on.
 */
using System.Numerics;
using Platform.Backends.Raylib;
using Platform.Graphics;
using Platform.Tests.UI;

namespace Platform.Tests.Backends;

public sealed class DrawFingerprintTests
{
    /// <summary>
    /// Shared by the tests, one of which changes its state with Apply, so a sum may be compared
    /// only with others taken in the same test.
    /// </summary>
    private static readonly Texture2D Picture = new(4, 4);

    // One frame's draws; each case changes one thing of one of them.
    public sealed record Look(Rect Clip, Rect Place, Rgba32 Tint, string Text, Vector2 Origin, float Scale);

    /// <summary>
    /// The base frame; each case copies it and replaces a single value.
    /// </summary>
    private static readonly Look Still = new(new Rect(0, 0, 50, 50), new Rect(1, 2, 3, 4), Rgba32.White, "Play", new Vector2(10, 10), 1f);

    /// <summary>
    /// Begin has to come first, as it starts a new sum and lets one fingerprint serve several
    /// frames. The sum is read only after the last draw.
    /// </summary>
    private static int Sum(DrawFingerprint fingerprint, Look look, bool draw = false)
    {
        fingerprint.Begin(draw);
        fingerprint.Clear(Rgba32.Black);
        fingerprint.PushClip(look.Clip);
        fingerprint.DrawQuad(Picture, Quad.FromRect(look.Place, new Rect(0, 0, 1, 1)), look.Tint);
        fingerprint.PopClip();
        fingerprint.DrawText(look.Text, FontStyle.Bold, 20, look.Origin, 0f, Rgba32.White, look.Scale);
        return fingerprint.Sum;
    }

    /// <summary>
    /// The steps are kept small, such as an alpha of 254 for 255 or a scale of 1.01 for 1, so a sum
    /// that rounded its inputs coarsely would fail here.
    /// </summary>
    public static TheoryData<string, Look> Changes => new()
    {
        { "a clip", Still with { Clip = new Rect(0, 0, 50, 49) } },
        { "a quad moved", Still with { Place = new Rect(1, 2, 3, 5) } },
        { "a tint", Still with { Tint = new Rgba32(255, 255, 255, 254) } },
        { "a letter", Still with { Text = "Plau" } },
        { "a text moved", Still with { Origin = new Vector2(10, 11) } },
        { "a text's scale", Still with { Scale = 1.01f } },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void TheSameDrawsGiveTheSameSumAndAnyChangeAnother(string change, Look look)
    {
        var fingerprint = new DrawFingerprint(new RecordingRenderer(100, 100));
        var still = Sum(fingerprint, Still);
        // The second pass on the same instance shows that nothing of the earlier frame leaks into
        // the next.
        Assert.Equal(still, Sum(fingerprint, Still));
        Assert.True(still != Sum(fingerprint, look), change);
    }

    [Fact]
    public void NewPixelsInATextureGiveAnotherSum()
    {
        var fingerprint = new DrawFingerprint(new RecordingRenderer(100, 100));
        var before = Sum(fingerprint, Still);
        // No pixel is altered; the call to Apply alone must change the sum.
        Picture.Apply();
        Assert.NotEqual(before, Sum(fingerprint, Still));
    }

    [Fact]
    public void OnlyADrawnFrameReachesTheWindowAndBothSumAlike()
    {
        var window = new RecordingRenderer(100, 100);
        var fingerprint = new DrawFingerprint(window);
        var looked = Sum(fingerprint, Still);
        Assert.Empty(window.Quads);
        Assert.Empty(window.Texts);
        // The pass without drawing must give the same number as the drawn one, or a frame could
        // not be judged before it is drawn.
        Assert.Equal(looked, Sum(fingerprint, Still, draw: true));
        Assert.Single(window.Quads);
        Assert.Equal("Play", Assert.Single(window.Texts).Text);
    }
}
