/*
 * Covers how an Animator finds and starts named states, and how a step writes a clip's tracks onto
 * the object tree. AddState registers a clip under a name on a layer, Play selects the state and
 * its start time, and Update applies the pose. The pose tests therefore call Update(0) right after
 * Play, before reading any component. Failed lookups do not throw but show up in the world's log.
 */
using System.Numerics;
using Platform.Animation;
using Platform.Graphics;
using Platform.UI;

namespace Platform.Tests.Animation;

public class AnimatorStateTests
{
    [Fact]
    public void StateHashIsFixedAcrossRunsAndDistinguishesNames()
    {
        Assert.Equal(unchecked((int)0x811C9DC5), Animator.StringToHash(""));
        Assert.Equal(Animator.StringToHash("ShowAnimation"), Animator.StringToHash("ShowAnimation"));
        Assert.NotEqual(Animator.StringToHash("ShowAnimation"), Animator.StringToHash("HideAnimation"));
        // A literal pins the result across runs, which comparing two calls within one run cannot
        // do: string.GetHashCode would pass that and still differ between processes. The cast
        // needs unchecked because the constant exceeds int.MaxValue.
        Assert.Equal(unchecked((int)0xE40C292C), Animator.StringToHash("a"));
    }

    [Fact]
    public void LayerMinusOneFindsTheFirstLayerHoldingTheState()
    {
        using var world = new TestWorld();
        var animator = world.Game.ActiveScene.CreateObject("Curtain").AddComponent<Animator>();
        animator.AddState("Idle", new AnimationClip("Idle") { Length = 1 });
        animator.AddState("Gears", new AnimationClip("Gears") { Length = 1, Loop = true }, layer: 1);
        animator.AddState("Gears", new AnimationClip("Gears2") { Length = 1 }, layer: 2);

        // With no layer given the search starts at layer 0, which holds only Idle. Layer 1 matches
        // first, so layer 2 stays untouched although it has a state of the same name.
        animator.Play("Gears");
        Assert.True(animator.GetCurrentState(1).IsName("Gears"));
        // A layer on which nothing was played reports the default state value.
        Assert.Equal(default, animator.GetCurrentState(0));
        Assert.Equal(default, animator.GetCurrentState(2));

        animator.Play("Gears", layer: 2, normalizedTime: 0.5f);
        Assert.Equal(0.5f, animator.GetCurrentState(2).NormalizedTime);
    }

    /// <summary>
    /// The rows cover a name that no layer has, a state that exists only on another layer, and a
    /// layer that does not exist.
    /// </summary>
    [Theory]
    [InlineData("Nowhere", -1)]
    [InlineData("Idle", 1)]
    [InlineData("Idle", 7)]
    public void PlayOfAStateTheLayerLacksLogsAndChangesNothing(string name, int layer)
    {
        using var world = new TestWorld();
        var animator = world.Game.ActiveScene.CreateObject("Medal").AddComponent<Animator>();
        animator.AddState("Idle", new AnimationClip("Idle") { Length = 1 });
        animator.AddState("Other", new AnimationClip("Other") { Length = 1 }, layer: 1);
        // Something must already be playing, so that a failed Play which stopped or replaced it
        // would be noticed.
        animator.Play("Other");

        animator.Play(name, layer);
        animator.Update(0);

        Assert.True(animator.GetCurrentState(1).IsName("Other"));
        Assert.Equal(default, animator.GetCurrentState(0));
        Assert.Contains(world.Log, l => l.StartsWith("Warning: Animator on 'Medal': no state"));
    }

    [Fact]
    public void ZeroStepAppliesThePoseAtTheSeekTimeAtOnce()
    {
        using var world = new TestWorld();
        var root = world.Game.ActiveScene.CreateObject("Window");
        var group = root.AddComponent<CanvasGroup>();
        var panel = root.CreateChild("Panel");
        var rect = panel.AddComponent<RectTransform>();
        var button = panel.CreateChild("Button");
        var sprite = button.AddComponent<SpriteRenderer>();
        var badge = button.CreateChild("Badge");
        var animator = root.AddComponent<Animator>();

        var clip = new AnimationClip("Show");
        clip.Alpha().Key(0, 0f).Key(1, 1f);
        clip.AnchoredPosition("Panel").Key(0, new Vector2(0, -200)).Key(1, Vector2.Zero);
        // The ease belongs to the segment leaving its key. OutBack runs past the target before
        // settling, which is why the scale is above 1 at half time.
        clip.LocalScale("Panel/Button").Key(0, Vector3.Zero, Ease.OutBack).Key(1, Vector3.One);
        clip.Rotation("Panel/Button").Key(0, 90f).Key(1, 0f);
        clip.Color("Panel/Button").Key(0, new Rgba32(255, 0, 0, 255)).Key(1, new Rgba32(0, 0, 255, 255));
        // A bool cannot be blended, so the track holds false until the key at 0.75: the badge is
        // still hidden at 0.5 and shown at 1.
        clip.Active("Panel/Button/Badge").Key(0, false).Key(0.75f, true);
        // No child has this path. The track is reported in the log while the clip's other tracks
        // still apply.
        clip.LocalPosition("Panel/Missing").Key(0, Vector3.One);
        animator.AddState("Show", clip);

        animator.Play("Show");
        animator.Update(0);
        Assert.Equal(0f, group.Alpha);
        Assert.Equal(new Vector2(0, -200), rect.AnchoredPosition);
        Assert.Equal(Vector3.Zero, button.Transform.LocalScale);
        Assert.Equal(90f, button.Transform.LocalRotation);
        Assert.Equal(new Rgba32(255, 0, 0, 255), sprite.Color);
        Assert.False(badge.ActiveSelf);
        Assert.Contains(world.Log, l => l.Contains("no LocalPosition at 'Panel/Missing'"));

        // The last key makes the clip 1 s long, so this seeks to 0.5 s. Linear tracks stand
        // halfway: -200 becomes -100, and red and blue are both 127.5, rounded to 128.
        animator.Play("Show", 0, 0.5f);
        animator.Update(0);
        Assert.Equal(0.5f, group.Alpha);
        Assert.Equal(new Vector2(0, -100), rect.AnchoredPosition);
        Assert.True(button.Transform.LocalScale.X > 1f, "the pop overshoots on its way");
        Assert.Equal(new Rgba32(128, 0, 128, 255), sprite.Color);
        Assert.False(badge.ActiveSelf);

        animator.Update(0.5f);
        Assert.Equal(1f, group.Alpha);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
        Assert.True(badge.ActiveSelf);
    }

    [Fact]
    public void AlphaTrackWithoutACanvasGroupFadesTheColourAlone()
    {
        using var world = new TestWorld();
        var obj = world.Game.ActiveScene.CreateObject("Star");
        var sprite = obj.AddComponent<SpriteRenderer>();
        sprite.Color = new Rgba32(10, 20, 30, 255);
        var animator = obj.AddComponent<Animator>();
        var clip = new AnimationClip("Fade");
        clip.Alpha().Key(0, 1f).Key(1, 0f);
        animator.AddState("Fade", clip);

        animator.Play("Fade", -1, 0.25f);
        animator.Update(0);

        // A quarter of the way from 1 to 0 the alpha is 0.75, and 0.75 × 255 = 191.25 is stored as
        // 191. Red, green and blue keep the values set before.
        Assert.Equal(new Rgba32(10, 20, 30, 191), sprite.Color);
    }
}
