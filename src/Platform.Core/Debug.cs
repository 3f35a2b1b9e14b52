namespace Platform.Core;

/// <summary>Logging for code that has no component at hand; goes to the running engine's log.</summary>
public static class Debug
{
    private static readonly Log fallback = new();

    private static Log Current => Game.TryGetCurrent()?.Log ?? fallback;

    public static void Log(string message) => Current.Info(message);
    public static void LogWarning(string message) => Current.Warning(message);
    public static void LogError(string message) => Current.Error(message);
}
