namespace Platform.Input;

/// <summary>What a finger did since the previous frame; an ended finger is listed for one frame.</summary>
public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
}
