namespace Platform.Animation;

/// <summary>
/// A call at a time of a clip, with the animator that plays it and an optional argument. A time
/// at or past the clip's length (such as <see cref="AnimationClip.END"/>) fires at its end.
/// </summary>
public sealed record AnimationEvent(float Time, Action<Animator, object?> Callback, object? Argument = null);
