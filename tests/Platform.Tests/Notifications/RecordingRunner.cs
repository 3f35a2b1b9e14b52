using Platform.Notifications;

namespace Platform.Tests.Notifications;

/// <summary>
/// Records each command line instead of running it; answers from a table by program name. While
/// <see cref="Gate"/> is closed every call waits, as for a desktop that does not answer.
/// </summary>
public sealed class RecordingRunner : ICommandRunner
{
    public List<string[]> Lines { get; } = [];
    public Dictionary<string, CommandResult> Answers { get; } = [];
    public ManualResetEventSlim Gate { get; } = new(true);

    public CommandResult Run(string program, IReadOnlyList<string> arguments)
    {
        // Bounded, so that a caller which does wait fails its test instead of hanging it.
        Gate.Wait(TimeSpan.FromSeconds(10));
        Lines.Add([program, .. arguments]);
        return Answers.GetValueOrDefault(program, new CommandResult(0, ""));
    }
}
