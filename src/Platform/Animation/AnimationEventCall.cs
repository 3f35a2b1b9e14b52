namespace Platform.Animation;

/// <summary>An event that came due during a step, raised once the step is over.</summary>
internal readonly record struct AnimationEventCall(Animator Animator, AnimationEvent Event);
