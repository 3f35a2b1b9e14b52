/*
 * Plays the start screen in a running game through Session, which finds interface nodes by path,
 * clicks them and takes screenshots. The tests judge the outcome from the node tree, from pixels,
 * from the file that records opened pages and from the log. The second test launches the game
 * twice on one data folder, so the second run shows what the first one saved. Answer works through
 * the grown-up question on behalf of the first test and returns only once that question is gone.
 */
using System.Text.RegularExpressions;
using SkiaSharp;
using static EndToEnd.Pixels;

namespace EndToEnd;

/// <summary>The start screen in the real window, clicked through its interface tree.</summary>
public partial class StartScreenTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so no test sees another's saved settings.
    /// </summary>
    private readonly string dataDir = Directory.CreateTempSubdirectory("e2e-start-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    [SkippableFact]
    public void TheInformationWindowDarkensTheScreenBehindItAndItsLinksWaitForAGrownUp()
    {
        Skip.IfNot(Session.IsPossible, "needs Xvfb, openbox, xdotool and ImageMagick's import");
        using var session = new Session(dataDir);
        session.Launch();
        session.WaitForNode("StartScene/InfoButton");
        using var before = session.Screenshot("before");

        session.Click("StartScene/InfoButton");
        session.WaitForNode("InfoWindow/Panel/ArtistSiteButton");
        using var behind = session.Screenshot("info");
        // Bottom left, clear of the panel: the captured screen darkened to 100/255.
        foreach (var (x, y) in new[] { (12, behind.Height - 12), (behind.Width / 2, 12) })
        {
            // The two points are the bottom left corner and the middle of the top edge; both shots
            // are read at the same place, so only the darkening may change the colour.
            var (was, now) = (before.GetPixel(x, y), behind.GetPixel(x, y));
            Assert.True(Darkened(was.Red, now.Red) && Darkened(was.Green, now.Green) && Darkened(was.Blue, now.Blue),
                $"at ({x}, {y}) {was} became {now}");
        }

        // The wrong answer goes first, while no page has been opened, so the file's appearance
        // later can only come from the right one.
        Answer(session, correct: false);
        Assert.False(File.Exists(session.OpenedPath), "a wrong answer opened a page");
        Answer(session, correct: true);
        // The page may be recorded a moment after the question closes, hence the wait of up to 5
        // seconds.
        Assert.True(SpinWait.SpinUntil(() => File.Exists(session.OpenedPath), 5000));
        var opened = Assert.Single(File.ReadAllLines(session.OpenedPath));
        Assert.Matches("^file:///.*/Pages/artist\\.html$", opened);
        session.WaitForNode("InfoWindow/Panel/ArtistSiteButton");
    }

    [SkippableFact]
    public void SoundAndLanguageAreKeptAcrossARestartAndLeavingAsksFirst()
    {
        Skip.IfNot(Session.IsPossible, "needs Xvfb, openbox, xdotool and ImageMagick's import");
        using (var session = new Session(dataDir))
        {
            session.Launch();
            var sound = session.WaitForNode("StartScene/SoundButton");
            // The pointer is moved off before each shot, so the crops differ by the switch and not
            // by a pointer resting on the button.
            session.PointAway();
            var on = Crop(session.Screenshot("sound-on"), sound);
            session.Click(sound);
            session.WaitFor(t => t.Settled);
            session.PointAway();
            var off = Crop(session.Screenshot("sound-off"), sound);
            Assert.False(SameLook(on, off), "the sound button looks the same after a tap");

            session.Click("StartScene/RussianButton");
            session.WaitFor(t => t.Find("StartScene/StartLabel/Text")?.Text == "Играть");

            session.Key("Escape");
            session.Click("MessageWindow/Panel/OkButton");
            Assert.Equal(0, session.WaitForExit());
            Assert.Contains("Quit", session.Log);

            // The second run starts in Russian with the sound off.
            session.Launch();
            session.WaitFor(t => t.Settled && t.Find("StartScene/StartLabel/Text")?.Text == "Играть");
            session.PointAway();
            // Compares with the crop from the first run, taken when the sound had just been
            // switched off.
            Assert.True(SameLook(off, Crop(session.Screenshot("second-run"), session.WaitForNode("StartScene/SoundButton"))),
                "the sound switch was not kept");
            session.Click("StartScene/EnglishButton");
            session.WaitFor(t => t.Find("StartScene/StartLabel/Text")?.Text == "Play");

            // Play closes the curtain over the start screen and the picture list comes up.
            session.Click("StartScene/StartButton");
            session.WaitForNode("TasksScene/BackButton", 30);
        }
    }

    private static void Answer(Session session, bool correct)
    {
        session.Click("InfoWindow/Panel/ArtistSiteButton");
        var tree = session.WaitFor(t => t.Settled && t.Find("ParentalControlWindow/Panel/Answer0") is { Reachable: true });
        // Single throws if the question's text node is absent or doubled, so a changed window
        // layout fails here.
        var question = tree.Nodes.Single(n => n.Path == "ParentalControlWindow/Panel/Body/Text").Text!;
        // Adds up each run of digits in the question: a text such as "3 + 4" gives 7.
        var sum = Numbers().Matches(question).Sum(m => int.Parse(m.Value));
        var answers = Enumerable.Range(0, 4).Select(i => tree.Find($"ParentalControlWindow/Panel/Answer{i}/Label")!).ToList();
        // Picks the first label whose being the sum equals the wanted outcome. With sum 7 and
        // labels 5, 7, 8, 9, true picks 7 and false picks 5.
        var pick = answers.First(a => (a.Text == sum.ToString()) == correct);
        // The label's path without its last part is the button's: ".../Answer2/Label" becomes
        // ".../Answer2".
        session.Click(tree.Find(pick.Path[..pick.Path.LastIndexOf('/')])!);
        session.WaitFor(t => t.Settled && t.Find("ParentalControlWindow/Panel/Answer0") == null);
    }

    /// <summary>
    /// A channel of 200 should become 200 * 100 / 255 = 78, and 69 to 87 passes; the margin of 9
    /// allows for small drawing differences.
    /// </summary>
    private static bool Darkened(byte was, byte now) => Math.Abs(was * 100 / 255 - now) <= 9;

    [GeneratedRegex("\\d+")]
    private static partial Regex Numbers();
}
