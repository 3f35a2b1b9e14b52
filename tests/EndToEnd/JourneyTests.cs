using SkiaSharp;
using static EndToEnd.Pixels;
using static EndToEnd.SheetPoints;

namespace EndToEnd;

/// <summary>
/// The whole game played in the real window on a fresh data folder, from the start screen through
/// two pictures, the completion, the medal and the rate prompt, then a second run that remembers.
/// </summary>
public sealed class JourneyTests : IDisposable
{
    private const string FIRST = "IS7";
    private const string SECOND = "Kromvel";
    private readonly string dataDir = Directory.CreateTempSubdirectory("e2e-journey-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    [SkippableFact]
    public void ThePictureBookIsPlayedFromStartToFinishAndTheSecondRunRemembers()
    {
        Skip.IfNot(Session.IsPossible, "needs Xvfb, openbox, xdotool and ImageMagick's import");
        var first = JourneyPicture.Prepare(FIRST, dataDir, saveAllButLargest: false);
        var second = JourneyPicture.Prepare(SECOND, dataDir, saveAllButLargest: true);
        Assert.True(File.Exists(Path.Combine(dataDir, SECOND + ".png")));
        SKBitmap soundLeft;

        using (var session = new Session(dataDir))
        {
            session.Launch();
            session.Click("StartScene/RussianButton");
            session.WaitFor(t => t.Find("StartScene/StartLabel/Text")?.Text == "Играть");
            var sound = session.WaitForNode("StartScene/SoundButton");
            session.Click(sound);
            session.WaitFor(t => t.Settled);
            session.PointAway();
            soundLeft = Crop(session.Screenshot("sound-left"), sound);

            // The list opens at the top: the first picture's card is in view near the top.
            session.Click("StartScene/StartButton");
            var card = session.WaitForNode($"Content/{FIRST}/Card", 30);
            var list = session.WaitForNode("TasksScene/List");
            Assert.InRange(card.Y, list.Y, list.Y + card.H);
            session.PointAway();
            var firstLook = Crop(session.Screenshot("list-first"), card);

            // A picture: the tutorial's three messages, its pointer, the palette chooser, a palette.
            session.Click(card);
            for (var message = 0; message < 3; message++)
            {
                // The tree is written every few frames: wait for each message before answering it.
                var shown = session.WaitForNode("TutorialWindow/Panel/NextButton", 30);
                var text = session.WaitFor(t => t.Settled).Find("TutorialWindow/Panel/Body/Text")?.Text;
                session.Click(shown);
                session.WaitFor(t => t.Find("TutorialWindow/Panel/Body/Text")?.Text != text);
            }
            session.Click("TutorialPointer/Hand");
            session.Click("Palette2");
            session.WaitFor(t => t.Settled && t.Find("PaletteWindow/Panel") == null);

            var sheet = Sheet(session);
            using var blank = session.Screenshot("paint-blank");
            foreach (var area in first.Areas.Take(2))
                ClickCanvas(session, sheet, area.X, area.Y);
            session.WaitFor(t => t.Settled);
            session.PointAway();
            using (var filled = session.Screenshot("paint-filled"))
                Assert.False(Near(blank.GetPixel(ScreenX(sheet, first.Areas[0].X), ScreenY(sheet, first.Areas[0].Y)),
                    filled.GetPixel(ScreenX(sheet, first.Areas[0].X), ScreenY(sheet, first.Areas[0].Y))), "the click filled nothing");

            // Back: the list shows the new preview, clamped at the top for the first picture.
            session.Click("GameInterface/BackButton");
            card = session.WaitForNode($"Content/{FIRST}/Card", 30);
            Assert.InRange(card.Y, list.Y, list.Y + card.H);
            session.PointAway();
            Assert.False(SameLook(firstLook, Crop(session.Screenshot("list-after"), card)), "the list kept the old preview");

            // Open it again: the fills are there.
            session.Click(card);
            session.WaitForNode("GameInterface/BackButton", 30);
            session.PointAway();
            using (var again = session.Screenshot("paint-again"))
                Assert.False(Near(blank.GetPixel(ScreenX(sheet, first.Areas[0].X), ScreenY(sheet, first.Areas[0].Y)),
                    again.GetPixel(ScreenX(sheet, first.Areas[0].X), ScreenY(sheet, first.Areas[0].Y))), "the fill was not kept");
            session.Click("GameInterface/BackButton");

            // The prepared picture: one click on the last area completes it.
            session.Click($"Content/{SECOND}/Card");
            session.WaitForNode("GameInterface/BackButton", 30);
            ClickCanvas(session, Sheet(session), second.Areas[0].X, second.Areas[0].Y);
            // The celebration: its stars in the tree, its fanfare in the log.
            session.WaitFor(t => t.Nodes.Any(n => n.Kind == "particles" && n.Path.StartsWith("TaskCompleteWindow/", StringComparison.Ordinal)));
            Assert.True(SpinWait.SpinUntil(() => session.Log.Contains("Sound: TaskComplete"), 5000), "no fanfare in the log");
            session.Click("TaskCompleteWindow/Panel/MenuButton");

            // The list greets the picture with its medal; the first picture has none.
            session.WaitForNode($"Content/{SECOND}/Card/Medal", 30);
            Assert.Null(session.WaitFor(t => t.Settled).Find($"Content/{FIRST}/Card/Medal"));
            session.PointAway();
            // The medal grows in and the list may still glide: look where it rests.
            var greeted = Resting(session, $"Content/{SECOND}/Card/Medal");
            using (var medal = session.Screenshot("medal"))
            {
                // The gold of the disc, left of the star.
                var gold = medal.GetPixel(greeted.X + greeted.W / 4, greeted.Y + greeted.H * 7 / 10);
                Assert.True(gold.Red > 200 && gold.Green > 140 && gold.Blue < 110, $"no medal drawn: {gold}");
            }

            // Returns so far: 3. Two more bring the rate window.
            for (var trip = 0; trip < 2; trip++)
            {
                session.Click($"Content/{FIRST}/Card");
                session.Click("GameInterface/BackButton");
            }
            session.Click("RateWindow/Panel/Star3");
            session.Click("RateWindow/Panel/OkButton");
            session.Click("MessageWindow/Panel/CenterButton");
            session.WaitFor(t => t.Settled && t.Find("RateWindow/Panel") == null && t.Find("MessageWindow/Panel") == null);
            session.WaitForNode($"Content/{FIRST}/Card");

            // Escape to the start screen, Escape again and OK to quit.
            session.Key("Escape");
            session.WaitForNode("StartScene/StartButton", 30);
            session.Key("Escape");
            session.Click("MessageWindow/Panel/OkButton");
            Assert.Equal(0, session.WaitForExit());
        }

        using (var session = new Session(dataDir))
        {
            session.Launch();
            session.WaitFor(t => t.Settled && t.Find("StartScene/StartLabel/Text")?.Text == "Играть");
            var sound = session.WaitForNode("StartScene/SoundButton");
            session.PointAway();
            Assert.True(SameLook(soundLeft, Crop(session.Screenshot("second-run"), sound)), "the sound switch was not kept");
            session.Click("StartScene/StartButton");
            session.Click($"Content/{FIRST}/Card");
            var paint = session.WaitFor(t => t.Settled && t.Find("GameInterface/BackButton") is { Reachable: true }, 30);
            Assert.Null(paint.Find("TutorialWindow/Panel"));
        }
    }

    private static bool Near(SKColor a, SKColor b) =>
        Math.Abs(a.Red - b.Red) < 12 && Math.Abs(a.Green - b.Green) < 12 && Math.Abs(a.Blue - b.Blue) < 12;

    /// <summary>A node once its rectangle has stayed the same over half a second of settled trees.</summary>
    private static Node Resting(Session session, string path)
    {
        var last = session.WaitForNode(path, 30);
        for (var look = 0; look < 50; look++)
        {
            Thread.Sleep(500);
            var now = session.WaitForNode(path, 30);
            if (now == last)
                return now;
            last = now;
        }
        return last;
    }
}
