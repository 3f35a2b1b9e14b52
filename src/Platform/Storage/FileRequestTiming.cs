namespace Platform.Storage;

/// <summary>Whether file requests read at once and report done on the next frame, instead of on a worker.</summary>
public sealed record FileRequestTiming(bool OnNextFrame);
