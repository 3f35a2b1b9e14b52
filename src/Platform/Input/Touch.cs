using System.Numerics;

namespace Platform.Input;

/// <summary>
/// One finger on the screen, in screen pixels with y up. <see cref="DeltaPosition"/> is how far it
/// moved since the previous frame (zero when it began).
/// </summary>
public readonly record struct Touch(int FingerId, Vector2 Position, TouchPhase Phase, Vector2 DeltaPosition = default);
