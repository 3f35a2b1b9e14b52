using System.Runtime.InteropServices;
using Platform.Core;

namespace Platform.Services;

/// <summary>
/// Turns SIGTERM (logout, shutdown, kill), SIGHUP (the terminal closed) and SIGINT (Ctrl+C) into
/// the quit in order that the window's close button makes. The handlers run on a thread of their
/// own, so they only ask the loop; a second signal while the game is ending ends it at once.
/// Listening starts when this is made, before any game exists: a signal that comes first is passed
/// on to the application when one is given.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    // What shells expect of a program that Ctrl+C ended: 128 + SIGINT.
    private const int INTERRUPTED_EXIT_CODE = 130;

    private readonly Lock gate = new();
    private readonly List<PosixSignalRegistration> registrations = [];
    private Application? application;
    private Log? log;
    private string? reason;
    private bool interrupted;

    public QuitSignals()
    {
        foreach (var signal in (PosixSignal[])[PosixSignal.SIGTERM, PosixSignal.SIGHUP, PosixSignal.SIGINT])
        {
            try
            {
                registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
            }
            catch (PlatformNotSupportedException)
            {
                // Such a system keeps its own default for that signal.
            }
        }
    }

    /// <summary>The exit code for the run: 130 when Ctrl+C ended it, otherwise 0.</summary>
    public int ExitCode
    {
        get
        {
            lock (gate)
                return interrupted ? INTERRUPTED_EXIT_CODE : 0;
        }
    }

    /// <summary>From now on a signal asks <paramref name="target"/> to quit; one that came already asks at once.</summary>
    public void Notify(Application target, Log targetLog)
    {
        lock (gate)
        {
            application = target;
            log = targetLog;
            if (reason != null)
                Pass();
        }
    }

    private void OnSignal(PosixSignalContext context)
    {
        lock (gate)
        {
            // Left uncancelled, the second one gets the system's default: the process ends now.
            if (reason != null)
                return;
            context.Cancel = true;
            interrupted = context.Signal == PosixSignal.SIGINT;
            reason = $"Quit on {context.Signal}";
            if (application != null)
                Pass();
        }
    }

    private void Pass()
    {
        log?.Info($"{reason}: saving, then ending (a second signal ends at once)");
        application?.RequestQuit(reason!);
    }

    public void Dispose()
    {
        foreach (var registration in registrations)
            registration.Dispose();
        registrations.Clear();
    }
}
