namespace Platform.Animation;

/// <summary>How a track moves from one key to the next; the ease belongs to the key the segment leaves.</summary>
public enum Ease
{
    Linear,
    EaseIn,
    EaseOut,
    EaseInOut,

    /// <summary>Overshoots the next key a little and settles on it: a pop.</summary>
    OutBack,

    /// <summary>Holds the key's value until the next key.</summary>
    Constant,
}
