namespace Platform.Animation;

/// <summary>A named state of an animator's layer; it plays one clip.</summary>
public sealed class AnimatorState(string name, AnimationClip clip)
{
    public string Name { get; } = name;
    /// <summary><see cref="Animator.StringToHash"/> of the name.</summary>
    public int Hash { get; } = Animator.StringToHash(name);
    public AnimationClip Clip { get; } = clip;
}
