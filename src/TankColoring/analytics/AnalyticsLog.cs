using Platform.Core;

namespace TankColoring.Analytics;

/// <summary>Where the game's analytics events are written, per game; nowhere unless the command line names a file.</summary>
public sealed class AnalyticsLog
{
    public string? FilePath { get; set; }

    public static AnalyticsLog Of(Game game) => game.Locals.Get<AnalyticsLog>();
}
