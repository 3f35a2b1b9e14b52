using System.Numerics;

namespace Platform.Input;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
}

/// <summary>One finger on the screen, in screen pixels with y up.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, TouchPhase Phase);
