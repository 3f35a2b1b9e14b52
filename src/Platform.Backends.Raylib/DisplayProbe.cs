namespace Platform.Backends.Raylib;

/// <summary>
/// What the display said before the window opens: why no window can be opened there (null when
/// one can), and the work area of each monitor, the primary first (empty when unknown).
/// </summary>
internal sealed record DisplayProbe(string? Problem, IReadOnlyList<ScreenArea> WorkAreas);
