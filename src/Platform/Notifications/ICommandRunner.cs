namespace Platform.Notifications;

/// <summary>Runs a program with an argument list, never through a shell; tests put a recorder in its place.</summary>
public interface ICommandRunner
{
    CommandResult Run(string program, IReadOnlyList<string> arguments);
}
