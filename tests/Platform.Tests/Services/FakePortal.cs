namespace Platform.Tests.Services;

/// <summary>
/// A stand-in for gdbus talking to a portal: the call names its request after the handle token
/// it is given, and the monitor, once the request exists, prints that request's answer.
/// </summary>
internal sealed class FakePortal : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("portal-").FullName;

    public FakePortal(string answer, bool failCall = false, bool hangCall = false)
    {
        Program = Path.Combine(folder, "gdbus");
        var request = Path.Combine(folder, "request");
        File.WriteAllText(Program, $$"""
            #!/bin/sh
            if [ "$1" = monitor ]; then
              while [ ! -s {{request}} ]; do sleep 0.02; done
              echo "/org/freedesktop/portal/desktop: org.freedesktop.portal.Settings.SettingChanged ('a', 'b', <1>)"
              echo "$(cat {{request}}): org.freedesktop.portal.Request.Response {{answer}}"
              sleep 30
              exit 0
            fi
            {{(failCall ? "echo 'Error: not activatable' >&2; exit 1" : "")}}
            {{(hangCall ? "exec sleep 60" : "")}}
            token=$(echo "$*" | sed -n "s/.*'handle_token': <'\([^']*\)'>.*/\1/p")
            echo "/org/freedesktop/portal/desktop/request/1_9/$token" > {{request}}
            echo "(objectpath '/org/freedesktop/portal/desktop/request/1_9/$token',)"
            """.Replace("\r", ""));
        File.SetUnixFileMode(Program, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    public string Program { get; }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
