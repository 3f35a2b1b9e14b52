namespace Platform.Animation;

/// <summary>
/// What a layer plays: the state's name hash, its time as a fraction of the clip (a looping clip
/// counts its rounds in the whole part), the clip's length and whether it loops. All zero when
/// the layer plays nothing.
/// </summary>
public readonly record struct AnimatorStateInfo(int NameHash, string Name, float NormalizedTime, float Length, bool Loop)
{
    /// <summary>Whether this is the state of that name.</summary>
    public bool IsName(string name) => NameHash != 0 && Animator.StringToHash(name) == NameHash;
}
