using Platform.Audio;
using Platform.Core;
using Platform.Services;

namespace Platform.Hosting;

/// <summary>What a backend hands the engine: its screen, clock, folders and content package.</summary>
public sealed record GameSetup
{
    public required IDisplay Display { get; init; }
    public required DataPaths Paths { get; init; }
    public required string PackagePath { get; init; }

    /// <summary>The screen the game's interface is drawn for; see <see cref="UI.InterfaceSystem.ReferenceScreen"/>.</summary>
    public required System.Numerics.Vector2 ReferenceScreen { get; init; }

    /// <summary>Seconds from an arbitrary origin; headless runs pass a clock that follows the frames.</summary>
    public Func<double> RealClock { get; init; } = () => System.Diagnostics.Stopwatch.GetTimestamp() / (double)System.Diagnostics.Stopwatch.Frequency;

    public SystemLanguage SystemLanguage { get; init; } = SystemLocale.FromEnvironment(Environment.GetEnvironmentVariable);
    public int? RandomSeed { get; init; }
    public bool LogToConsole { get; init; } = true;

    /// <summary>File requests read at once and report done on the next frame, instead of on a worker.</summary>
    public bool FileRequestsOnNextFrame { get; init; }

    /// <summary>Opens the sound output with the game's log; the game owns and closes it. Null plays silently.</summary>
    public Func<Log, IAudioDevice>? AudioDevice { get; init; }
}
