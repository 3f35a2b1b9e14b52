using System.Numerics;

namespace Platform.Input;

/// <summary>A finger as a device reports it: its identifier and where it is, in screen pixels with y up.</summary>
public readonly record struct TouchPoint(int FingerId, Vector2 Position);
