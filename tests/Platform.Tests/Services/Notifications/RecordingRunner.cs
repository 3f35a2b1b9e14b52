using Platform.Services.Notifications;

namespace Platform.Tests.Services.Notifications;

/// <summary>Records each command line instead of running it; answers from a table by program name.</summary>
public sealed class RecordingRunner : ICommandRunner
{
    public List<string[]> Lines { get; } = [];
    public Dictionary<string, CommandResult> Answers { get; } = [];

    public CommandResult Run(string program, IReadOnlyList<string> arguments)
    {
        Lines.Add([program, .. arguments]);
        return Answers.GetValueOrDefault(program, new CommandResult(0, ""));
    }
}
