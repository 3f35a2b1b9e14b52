namespace Platform.Notifications;

/// <summary>How a program ended: its exit code (−1 when it could not be started or timed out) and what it printed.</summary>
public sealed record CommandResult(int ExitCode, string Output)
{
    public bool Succeeded => ExitCode == 0;

    public static CommandResult NotStarted { get; } = new(-1, "");
}
