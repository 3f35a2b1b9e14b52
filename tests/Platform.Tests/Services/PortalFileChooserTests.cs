/*
 * Checks the portal file chooser in two halves: Choose runs against a FakePortal program in place
 * of the desktop portal, and ParseResponse is fed single lines of signal output. In both, a null
 * choice means that no answer was obtained, while a choice with a null path means an answer that
 * brought no local file.
 */
using Platform.Services;

namespace Platform.Tests.Services;

/// <summary>The portal's answer as gdbus monitor prints it: the chosen file, a cancel, or a line about something else.</summary>
public class PortalFileChooserTests
{
    private const string REQUEST = "/org/freedesktop/portal/desktop/request/1_42/tcb7_1: org.freedesktop.portal.Request.Response ";

    /// <summary>
    /// Columns are the printed line, whether it counts as a response, and the expected path. Code 0
    /// with an https address is still a response, only without a path; %20 in a file address comes
    /// back as a space.
    /// </summary>
    public static TheoryData<string, bool, string?> Lines => new()
    {
        { REQUEST + "(uint32 0, {'uris': <['file:///home/kid/My%20drawings/house.jpg']>, 'choices': <@a(ss) []>})", true, "/home/kid/My drawings/house.jpg" },
        { REQUEST + "(uint32 1, @a{sv} {})", true, null },
        { REQUEST + "(uint32 0, {'uris': <['https://example.invalid/a.png']>})", true, null },
        { "/org/freedesktop/portal/desktop: org.freedesktop.portal.Settings.SettingChanged ('org.gnome', 'x', <1>)", false, null },
    };

    [Fact]
    public void The_answer_to_this_call_is_read_from_the_signals_and_a_portal_that_is_missing_gives_none()
    {
        using (var portal = new FakePortal("(uint32 0, {'uris': <['file:///tmp/kid/house.png']>})"))
            Assert.Equal(new FileChooser.Choice(true, "/tmp/kid/house.png"), PortalFileChooser.Choose(portal.Program, "Pick", ["*.png"]));
        using (var missing = new FakePortal("(uint32 0, {})", failCall: true))
            Assert.Null(PortalFileChooser.Choose(missing.Program, "Pick", ["*.png"]));
    }

    [Fact]
    public async Task A_portal_that_never_answers_the_call_gives_none_once_the_call_times_out()
    {
        using var silent = new FakePortal("(uint32 0, {})", hangCall: true);
        var choice = Task.Run(() => PortalFileChooser.Choose(silent.Program, "Pick", ["*.png"]));
        // WhenAny returns whichever task ends first, so a Choose that hangs fails the test after
        // 30 seconds instead of blocking the run.
        Assert.True(await Task.WhenAny(choice, Task.Delay(TimeSpan.FromSeconds(30))) == choice, "the call was never given up");
        Assert.Null(await choice);
    }

    [Theory]
    [MemberData(nameof(Lines))]
    public void A_response_gives_the_chosen_local_file_or_none(string line, bool isResponse, string? path)
    {
        var choice = PortalFileChooser.ParseResponse(line);
        Assert.Equal(isResponse, choice != null);
        Assert.Equal(path, choice?.Path);
    }
}
