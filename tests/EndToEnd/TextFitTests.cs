/*
 * Walks one session through the game's screens and questions at 640 x 480 and checks at each stop
 * that no text node is marked as cut. The saved picture, the preferences and the window size are
 * written before the launch, because they decide what the game opens with. From there the order of
 * clicks is fixed, as each step starts from the screen the last one left. AssertNothingCut waits
 * for a screen, checks it and returns its tree for further measuring.
 */
namespace EndToEnd;

/// <summary>
/// Every text of the screens and questions in the smallest window, in both languages: a text that
/// does not fit shrinks, and no word is cut; the list's progress figures stay readable.
/// </summary>
public sealed class TextFitTests : IDisposable
{
    private const string PICTURE = "Kromvel";
    private readonly string dataDir = Directory.CreateTempSubdirectory("e2e-text-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    [SkippableTheory]
    [InlineData(10)]
    [InlineData(30)]
    public void At640By480NoTextCutsAWordAndTheProgressFigureIsAtLeast14Pixels(int language)
    {
        Skip.IfNot(Session.IsPossible, "needs Xvfb, openbox, xdotool and ImageMagick's import");
        // Almost done, so the hint button shows; the next return asks for a rating.
        JourneyPicture.Prepare(PICTURE, dataDir, saveAllButLargest: true);
        // The language number of the test case goes into the preferences, so the game starts in
        // that language without a click.
        File.WriteAllText(Path.Combine(dataDir, "preferences.json"),
            "{\"ints\":{\"is_show_tutorial\":0,\"show_tasks_count\":4,\"language\":" + language + "},\"strings\":{}}");
        File.WriteAllText(Path.Combine(dataDir, "window.json"), """{"x":0,"y":0,"width":640,"height":480,"fullScreen":false}""");
        // Exports are directed into the test's own folder, so they are deleted with it and the
        // notice can be recognised by this path.
        var pictures = Directory.CreateDirectory(Path.Combine(dataDir, "Pictures")).FullName;
        using var session = new Session(dataDir);
        session.Environment["XDG_PICTURES_DIR"] = pictures;
        session.Launch("--scene", "Scenes/PaintScene", "--picture", PICTURE);
        session.WaitFor(t => t.Settled && t.Find("GameInterface/HintButton") != null);
        session.PointAway();
        AssertNothingCut(session, "paint screen");

        session.Click("GameInterface/SettingsButton");
        AssertNothingCut(session, "settings", "Settings/Panel/ClearButton");
        session.Click("Settings/Panel/ClearButton");
        AssertNothingCut(session, "clear question", "MessageWindow/Panel/CancelButton");
        session.Click("MessageWindow/Panel/CancelButton");
        // The question must be gone before the next step looks at the settings panel: its button
        // toggles, so it may be clicked only when the panel is hidden.
        session.WaitFor(t => t.Settled && t.Find("MessageWindow/Panel") == null);
        // The notice of an export names the file's whole path, which breaks only between folders.
        if (session.WaitFor(t => t.Settled).Find("Settings/Panel/ExportButton") is not { Reachable: true })
            session.Click("GameInterface/SettingsButton");
        session.Click("Settings/Panel/ExportButton");
        // Writing the export takes time; the notice is known by the folder's path in its text,
        // whichever language is shown.
        session.WaitFor(t => t.Nodes.Any(n => n.Text?.Contains(pictures) == true), 30);
        AssertNothingCut(session, "export notice", "MessageWindow/Panel/CenterButton");
        session.Click("MessageWindow/Panel/CenterButton");
        session.WaitFor(t => t.Settled && t.Find("MessageWindow/Panel") == null);

        session.Click("GameInterface/BackButton");
        AssertNothingCut(session, "rate window", "RateWindow/Panel/CloseButton");
        session.Click("RateWindow/Panel/CloseButton");
        // The tree that passed the check is kept, so the figure is measured on the same frame.
        var list = AssertNothingCut(session, "picture list", $"Content/{PICTURE}/Card");
        var figure = list.Find($"Content/{PICTURE}/Card/Progress/Percent");
        Assert.NotNull(figure);
        Assert.True(figure.Size >= 14, $"the progress figure is drawn at {figure.Size} px");

        session.Key("Escape");
        AssertNothingCut(session, "start screen", "StartScene/StartButton");
        session.Key("Escape");
        AssertNothingCut(session, "leave question", "MessageWindow/Panel/CancelButton");
    }

    /// <summary>
    /// Names the stop in the failure message, with the path, text and size of each cut node.
    /// </summary>
    private static Tree AssertNothingCut(Session session, string where, string? shown = null)
    {
        // A settled tree may still be the screen before the click. Naming a node of the new screen
        // makes the wait last until that node can be reached, for up to 30 seconds.
        var tree = shown == null ? session.WaitFor(t => t.Settled) : session.WaitFor(t => t.Settled && t.Find(shown) is { Reachable: true }, 30);
        var cut = tree.Nodes.Where(n => n.Cut).Select(n => $"{n.Path} \"{n.Text}\" at {n.Size} px").ToList();
        Assert.True(cut.Count == 0, $"{where}: words cut in " + string.Join("; ", cut));
        // A tree without any drawn text would have nothing cut and pass, so at least one text of a
        // real size is required.
        Assert.Contains(tree.Nodes, n => n.Kind == "text" && n.Size > 0);
        return tree;
    }
}
