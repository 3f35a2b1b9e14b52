/*
 * Repeats quick taps and key strokes on three screens and counts how many had their effect. Each
 * test opens a session and defines rounds as local functions that tap once and return whether the
 * node tree changed as it should. Count runs the rounds in turn, first plain and then stalled, and
 * its summary must equal the text from Expected. Rounds build on the state the one before left, so
 * their order matters.
 */
namespace EndToEnd;

/// <summary>
/// Clicks and key strokes with no hold, as a touchpad's tap and a quick finger give: every one
/// counts, on every screen, also when the game is stalled around it so that the press and the
/// release reach one long frame together.
/// </summary>
public sealed class TapTests : IDisposable
{
    private const int TAPS = 10;
    private const string PICTURE = "IS7";
    private readonly string dataDir = Directory.CreateTempSubdirectory("e2e-taps-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    // No tutorial, and the rate prompt answered, so nothing comes between the taps and the screens.
    private Session Open(params string[] options)
    {
        // Must be on disk before Launch starts the game. The session is handed to the caller, who
        // disposes it.
        File.WriteAllText(Path.Combine(dataDir, "preferences.json"), """{"ints":{"is_show_tutorial":0,"rate_app":5}}""");
        var session = new Session(dataDir);
        session.Launch(options);
        return session;
    }

    // Each round is a tap and what it must have done; counted per kind of tap, plain and stalled.
    private static string Count(params (string Kind, Func<bool, bool> Round)[] rounds)
    {
        var counts = new List<string>();
        // Plain taps come first and stalled ones second; Expected lists them in the same order,
        // and the two texts are compared whole.
        foreach (var stalled in new[] { false, true })
        {
            var done = new int[rounds.Length];
            for (var i = 0; i < TAPS; i++)
            {
                // One pass runs each kind once, so that Escape can open what cancel then closes. A
                // lost tap adds 0 and the counting goes on, which shows how many were lost, for
                // example "Escape 9/10".
                for (var r = 0; r < rounds.Length; r++)
                    done[r] += rounds[r].Round(stalled) ? 1 : 0;
            }
            counts.AddRange(rounds.Select((round, r) => $"{round.Kind}{(stalled ? " stalled" : "")} {done[r]}/{TAPS}"));
        }
        return string.Join(", ", counts);
    }

    /// <summary>
    /// For "card" and "Escape" this gives "card 10/10, Escape 10/10, card stalled 10/10, Escape
    /// stalled 10/10".
    /// </summary>
    private static string Expected(params string[] kinds) =>
        string.Join(", ", new[] { "", " stalled" }.SelectMany(stalled => kinds.Select(kind => $"{kind}{stalled} {TAPS}/{TAPS}")));

    [SkippableFact]
    public void TapsOnTheStartScreenAndStrokesOfEscapeAndF11AllCount()
    {
        Skip.IfNot(Session.IsPossible, "needs Xvfb, openbox, xdotool and ImageMagick's import");
        using var session = Open();
        // Switches to whichever language is not showing, so that each tap has a visible effect.
        bool Language(bool stalled)
        {
            // Any label but "Play", also none when the tree did not settle, makes English the
            // target.
            var english = session.TryWaitFor(t => t.Settled)?.Find("StartScene/StartLabel/Text")?.Text != "Play";
            if (session.TryNode(english ? "StartScene/EnglishButton" : "StartScene/RussianButton") is not { } button)
                return false;
            session.Tap(button, stalled);
            return session.TryWaitFor(t => t.Find("StartScene/StartLabel/Text")?.Text == (english ? "Play" : "Играть")) != null;
        }
        bool Escape(bool stalled)
        {
            session.TapKey("Escape", stalled);
            return session.TryWaitFor(t => t.Settled && t.Find("MessageWindow/Panel/CancelButton") is { Reachable: true }) != null;
        }
        bool Cancel(bool stalled)
        {
            // If the Escape stroke before was lost there is no question to cancel, and this round
            // counts as lost too.
            if (session.TryNode("MessageWindow/Panel/CancelButton") is not { } cancel)
                return false;
            session.Tap(cancel, stalled);
            return session.TryWaitFor(t => t.Settled && t.Find("MessageWindow/Panel") == null) != null;
        }

        // F11 goes into full screen and back by turns, so a change of width in either direction
        // counts.
        bool FullScreen(bool stalled)
        {
            var width = session.WaitFor(t => t.Settled).Width;
            session.TapKey("F11", stalled);
            return session.TryWaitFor(t => t.Settled && t.Width != width) != null;
        }

        Assert.Equal(Expected("language", "Escape", "cancel", "F11"),
            Count(("language", Language), ("Escape", Escape), ("cancel", Cancel), ("F11", FullScreen)));
    }

    [SkippableFact]
    public void TapsOnAListCardOpenThePictureAndEscapeStrokesLeaveIt()
    {
        Skip.IfNot(Session.IsPossible, "needs Xvfb, openbox, xdotool and ImageMagick's import");
        using var session = Open("--scene", "Scenes/TasksScene");
        // Opening a picture and returning to the list get 30 seconds each, as they change the
        // whole scene.
        bool Card(bool stalled)
        {
            if (session.TryNode($"Content/{PICTURE}/Card", 30) is not { } card)
                return false;
            session.Tap(card, stalled);
            return session.TryWaitFor(t => t.Settled && t.Find("GameInterface/BackButton") is { Reachable: true }, 30) != null;
        }
        // Needs the picture opened by the card round; if that tap was lost, this round fails
        // without a stroke.
        bool Escape(bool stalled)
        {
            // On the list, Escape would leave it for the start screen.
            if (session.TryNode("GameInterface/BackButton", 1) == null)
                return false;
            session.TapKey("Escape", stalled);
            return session.TryWaitFor(t => t.Settled && t.Find($"Content/{PICTURE}/Card") is { Reachable: true }, 30) != null;
        }

        Assert.Equal(Expected("card", "Escape"), Count(("card", Card), ("Escape", Escape)));
    }

    [SkippableFact]
    public void TapsOnAPaintScreenButtonAllCount()
    {
        Skip.IfNot(Session.IsPossible, "needs Xvfb, openbox, xdotool and ImageMagick's import");
        using var session = Open("--scene", "Scenes/PaintScene", "--picture", PICTURE);
        const string SHOWN = "GameInterface/Settings/Panel/ExportButton";
        bool Settings(bool stalled)
        {
            // The same button opens and closes the panel, so the wanted state is the opposite of
            // the present one.
            var open = session.TryWaitFor(t => t.Settled)?.Find(SHOWN) is not { Reachable: true };
            if (session.TryNode("GameInterface/SettingsButton") is not { } button)
                return false;
            session.Tap(button, stalled);
            // The pattern test binds tighter than ==, so this waits until the panel's being
            // reachable equals the wanted state.
            return session.TryWaitFor(t => t.Settled && t.Find(SHOWN) is { Reachable: true } == open) != null;
        }

        Assert.Equal(Expected("settings"), Count(("settings", Settings)));
    }
}
