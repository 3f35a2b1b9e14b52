namespace TankColoring.Localization;

/// <summary>A key met a second time, and the line (counted from 1) where it stopped the reading.</summary>
public sealed record TextTableDuplicate(int Line, string Key);
