/*
 * Exercises the life cycle shared by windows: show, capture of the scene as a background,
 * queueing, hide and release. A show finishes at the end of its frame, when the picture is taken,
 * the window joins TurnWindows and the camera switches to the window layers. Tests therefore step
 * the world between the request and its checks. The last window in the queue is the one in view;
 * those before it are parked out of range until it closes.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.UI;
using TankColoring.Shared;
using TankColoring.Tests.App;
using TankColoring.Windows;

namespace TankColoring.Tests.Windows;

public sealed class WindowTests : IDisposable
{
    /// <summary>
    /// Where a covered window is moved. It remains open there, but lies too far away for the camera
    /// to draw.
    /// </summary>
    private static readonly Vector3 parked = new(0, 0, 10000);
    private readonly FrameWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The current camera's mask tells whether the scene or just the window layers are being drawn.
    /// </summary>
    private int Mask => world.In(() => CameraController.currCamera!.CullingMask);

    /// <summary>
    /// Walks up the parents until it meets root or runs out; root counts as being under itself.
    /// </summary>
    private static bool Under(Platform.Core.GameObject? obj, Platform.Core.GameObject root) =>
        obj != null && (obj == root || Under(obj.Parent, root));

    [Fact]
    public void ShowWithoutAnimationCapturesOnceAtTheEndOfTheFrameAndDarkensTheBackground()
    {
        var window = world.Window<LoadingWindow>();
        var shows = 0;
        window.onEndShowAnimation += () => shows++;
        world.In(() => window.Show(false));
        Assert.True(window.IsShow());
        Assert.True(window.IsCapturing);
        // The camera must still draw the scene at this point, otherwise there would be nothing to
        // capture for the background.
        Assert.Equal(Layers.NORMAL_MASK, Mask);

        world.Step();
        Assert.False(window.IsCapturing);
        Assert.Equal(1, shows);
        Assert.Same(window, world.Windows.TurnWindows[^1]);
        Assert.Equal(Layers.WINDOW_MASK, Mask);
        var capture = window.CapturedBackground!;
        Assert.Equal((1024, 768, RenderTextureFormat.Rgb565), (capture.Width, capture.Height, capture.RequestedFormat));
        Assert.Same(capture, window.bgImage!.Texture);
        Assert.Equal(Window.BG_TINT, window.bgImage.Color);

        // Showing an open window again must change nothing: no new capture, no second end event
        // and no second place in the queue.
        world.In(() => window.Show(false));
        world.Step();
        Assert.Same(capture, window.CapturedBackground);
        Assert.Equal(1, shows);
        Assert.Single(world.Windows.TurnWindows);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void HideInTheFrameOfTheShowNeverCapturesNorJoinsTheQueue(bool animation)
    {
        var window = world.Window<MessageWindow>();
        var hides = 0;
        window.onEndHideAnimation += () => hides++;
        world.In(() =>
        {
            window.Show(animation);
            window.Hide(animation);
        });
        // Two frames give a capture left pending by the show time to happen, so its absence
        // afterwards means the hide cancelled it.
        world.Step(2);
        Assert.False(window.IsShow());
        Assert.Null(window.CapturedBackground);
        Assert.Empty(world.Windows.TurnWindows);
        Assert.Equal(Layers.NORMAL_MASK, Mask);
        // The hide still reports its end once, although the show never completed.
        Assert.Equal(1, hides);
    }

    [Fact]
    public void TheAnimatedShowAndHidePlayTheirClipsAndReleaseTheCaptureAtTheEnd()
    {
        var window = world.Window<MessageWindow>();
        var shown = 0;
        var hidden = 0;
        window.onEndShowAnimation += () => shown++;
        window.onEndHideAnimation += () => hidden++;
        world.In(() => window.Show(true));
        world.Step();
        // After one frame the window is playing its opening clip, and the end event must wait for
        // that clip.
        Assert.True(window.IsAnimating);
        Assert.Equal(0, shown);
        world.StepUntil(() => !window.IsAnimating);
        Assert.Equal(1, shown);
        Assert.Equal(Vector3.One, window.panelTransform!.Transform.LocalScale);

        world.In(() => window.Hide(true));
        // The reference is taken while the window is closing, so that the texture can still be
        // checked for destruction once the hide has ended.
        var capture = window.CapturedBackground!;
        // Asked for in mid-hide, this show is ignored: the window goes on to close and shown stays
        // at 1.
        world.In(() => window.Show(true));
        Assert.True(window.IsAnimating);
        world.StepUntil(() => !window.IsShow());
        Assert.True(capture.IsDestroyed);
        Assert.Equal((1, 1), (shown, hidden));
        Assert.Empty(world.Windows.TurnWindows);

        // Handlers of the last hide are gone, those of the show were dropped by the hide.
        world.In(() => window.Show(false));
        world.Step();
        world.In(() => window.Hide(false));
        Assert.Equal((1, 1), (shown, hidden));
    }

    [Fact]
    public void ASecondWindowParksTheFirstAndClosingItBringsTheFirstBack()
    {
        var first = world.Window<MessageWindow>();
        var second = world.Window<ParentalControlWindow>();
        world.In(() => first.Show(false));
        world.Step();
        world.In(() => second.Show(false));
        // The first window is moved away once the second has completed its own show, so frames
        // must pass before its position is checked.
        world.Step(3);
        Assert.Equal(parked, first.RectTransform.AnchoredPosition3D);
        Assert.True(first.IsShow());
        Assert.Equal(Vector3.Zero, second.RectTransform.AnchoredPosition3D);
        // Out of the camera's range it is neither drawn nor reachable under the second one's capture.
        var drawn = world.Game.Interface.DrawnThisFrame.Select(w => w.Object).ToArray();
        Assert.Contains(second.panelTransform, drawn);
        Assert.DoesNotContain(drawn, o => Under(o, first.GameObject));

        // No frame is stepped after this: the first window has to be back in place as soon as the
        // hide without animation returns.
        world.In(() => second.Hide(false));
        Assert.Equal(Vector3.Zero, first.RectTransform.AnchoredPosition3D);
        // One window is still open, so the camera keeps the window mask; it returns to the scene
        // when the queue is empty.
        Assert.Equal(Layers.WINDOW_MASK, Mask);
        world.In(() => first.Hide(false));
        Assert.Equal(Layers.NORMAL_MASK, Mask);
    }

    [Fact]
    public void ClosingAWindowThatIsNotLastLeavesTheOneInViewAlone()
    {
        var first = world.Window<MessageWindow>();
        var second = world.Window<ParentalControlWindow>();
        world.In(() => first.Show(false));
        world.Step();
        world.In(() => second.Show(false));
        world.Step();
        // The window closed here is the parked one, so nothing needs bringing back and the second
        // must neither move nor lose its mask.
        world.In(() => first.Hide(false));
        Assert.Equal([second], world.Windows.TurnWindows);
        Assert.Equal(Vector3.Zero, second.RectTransform.AnchoredPosition3D);
        Assert.Equal(Layers.WINDOW_MASK, Mask);
    }

    [Fact]
    public void ShowDuringTheHideAnimationIsIgnoredAndTheWindowFinishesClosing()
    {
        var window = world.Window<MessageWindow>();
        world.In(() => window.Show(false));
        world.Step();
        world.In(() => window.Hide(true));
        // One frame takes the window into its closing animation, so the show arrives partway
        // through rather than in the same frame as the hide.
        world.Step();
        world.In(() => window.Show(true));
        world.StepUntil(() => !window.IsShow());
        Assert.Empty(world.Windows.TurnWindows);
    }

    [Fact]
    public void AWindowAskedForBehindTheCurtainWaitsUntilItHasOpened()
    {
        var window = world.Window<LoadingWindow>();
        world.In(() =>
        {
            world.Curtain.InAnimation();
            window.Show(false);
        });
        world.StepUntil(() => !world.Curtain.IsAnimation());
        // The curtain has finished closing but has not opened, so the capture is still waiting;
        // taken now it would show the curtain.
        Assert.True(window.IsCapturing);
        world.In(() => world.Curtain.OutAnimation());
        world.StepUntil(() => !world.Curtain.GameObject.ActiveSelf);
        // The curtain's object is now inactive, and one more frame lets the waiting capture and
        // the queueing take place.
        world.Step();
        Assert.False(window.IsCapturing);
        Assert.Single(world.Windows.TurnWindows);
    }
}
