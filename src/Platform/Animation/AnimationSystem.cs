using Platform.Core;

namespace Platform.Animation;

/// <summary>Advances the animators of one game after the routines; their events are raised after the step.</summary>
public sealed class AnimationSystem
{
    private readonly Game game;
    private readonly List<Animator> animators = [];
    private readonly List<AnimationEventCall> calls = [];
    private Animator[] snapshot = [];

    internal AnimationSystem(Game game) => this.game = game;

    /// <summary>Some enabled animator of an active object plays a clip that does not loop and has not reached its end.</summary>
    public bool AnyRunning => animators.Exists(a => a.IsActiveAndEnabled && a.IsMidClip);

    internal void Register(Animator animator)
    {
        if (!animators.Contains(animator))
            animators.Add(animator);
    }

    internal void Unregister(Animator animator) => animators.Remove(animator);

    /// <summary>
    /// Steps every enabled animator of an active object, in the order they were enabled, then
    /// raises the events they reached; a callback may disable, deactivate or destroy anything.
    /// </summary>
    internal void Step()
    {
        var count = animators.Count;
        if (count == 0)
            return;
        if (snapshot.Length < count)
            snapshot = new Animator[Math.Max(count, snapshot.Length * 2)];
        animators.CopyTo(snapshot);
        calls.Clear();
        for (var i = 0; i < count; i++)
        {
            var animator = snapshot[i];
            snapshot[i] = null!;
            if (animator.IsActiveAndEnabled)
                animator.StepFrame(calls);
        }
        if (calls.Count == 0)
            return;
        var raising = calls.ToArray();
        calls.Clear();
        Raise(raising, game.Log);
    }

    /// <summary>Raises events in order, skipping those whose animator was destroyed by an earlier one.</summary>
    internal static void Raise(IReadOnlyList<AnimationEventCall> due, Log log)
    {
        foreach (var (animator, e) in due)
        {
            if (animator.IsDestroyed || animator.GameObject.IsDestroyed)
                continue;
            try
            {
                e.Callback(animator, e.Argument);
            }
            catch (Exception ex)
            {
                // An event handler is game code; one failure must not cost the others their call.
                log.Error($"Animation event on '{animator.GameObject.Name}' failed: {ex}");
            }
        }
    }
}
