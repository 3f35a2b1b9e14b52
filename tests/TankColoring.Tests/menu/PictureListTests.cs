/*
 * Runs the whole game headless through ListWorld and checks what a player finds on the picture
 * list: order, scroll position, previews, medals, progress, taps and keys. xUnit creates a new
 * instance for each test, so no test sees another's world. A test first puts its state in place
 * inside Frame.In, then opens the list with OpenList or ReturnFromPaint, which come back only when
 * the curtain is open and no window is busy. Tests that need to look behind the curtain call
 * LoadScene themselves and step by hand. After a scene change the list is looked up again rather
 * than kept.
 */
using Brenlow;
using Platform.Graphics;
using Platform.Particles;
using Platform.UI;
using TankColoring.Catalogue;
using TankColoring.Menu;
using TankColoring.Shared;

namespace TankColoring.Tests.Menu;

public sealed class PictureListTests : IDisposable
{
    private readonly ListWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void TheListIsBuiltBehindTheCurtainOneItemPerPictureInOrderAtTheTop()
    {
        var frames = 0;
        world.Frame.In(() => SceneController.Instance!.LoadScene(Config.SCENE_TASKS_PATH, true, true));
        // Stops as soon as the list object exists, so the loop below can watch it being built.
        // OpenList would return too late, with the curtain already open.
        world.Frame.StepUntil(() => world.Game.FindObjectsOfType<TasksInterface>(false).Any());
        var list = world.List;
        while (world.Frame.In(() => list.IsBuilding))
        {
            Assert.True(world.Frame.Curtain.GameObject.ActiveSelf);
            world.Frame.Step();
            frames++;
        }
        // One frame per picture with up to three to spare: 20 pictures may take 20 to 23 frames. A
        // list built in a single frame fails here, and so does one that needs two frames per
        // picture.
        Assert.InRange(frames, world.Pictures.Count, world.Pictures.Count + 3);
        world.Settle();

        // GetComponent gives null for a child that is no picture item, and OfType drops those, so
        // other cards in the content do not disturb the comparison of ids.
        var content = list.scrollRect!.Content!.GameObject.Children.Select(c => c.GetComponent<UiTask>()).OfType<UiTask>().Select(t => t.picture!.Id);
        Assert.Equal(world.Pictures.Select(p => p.Id), content);
        Assert.Equal(world.Pictures.Count, list.uiTasks.Count);
        Assert.Equal(1f, list.scrollRect.VerticalNormalizedPosition, 3);
        Assert.DoesNotContain(world.Frame.Log, line => line.StartsWith("Error"));
    }

    /// <summary>
    /// Position 1 is the top of the list and 0 the bottom. LAST is a marker and no real id, because
    /// attribute arguments must be constants while the last picture is known only once the
    /// catalogue is loaded.
    /// </summary>
    [Theory]
    [InlineData("NoSuchTank", 1f)]
    [InlineData("IS7", 1f)]
    [InlineData("LAST", 0f)]
    public void TheLastOpenedPictureIsCentredClampedAtTheEndsOrTheTopWhenItHasNoItem(string id, float expected)
    {
        world.Frame.In(() => Player.LastPictureId = id == "LAST" ? world.Pictures[^1].Id : id);
        // The card that adds a drawing would follow the last picture: without it, the last picture ends the list.
        if (id == "LAST")
            world.Frame.In(() => world.Game.SceneManager.Register(Config.SCENE_TASKS_PATH, scene =>
            {
                // The scene is built as usual and the template cleared in the same call, so the
                // list has no card to add when it is stepped later.
                TasksSceneBuilder.Build(scene);
                Platform.Core.Game.Current.FindObjectsOfType<TasksInterface>(true).Single().addCardTemplate = null;
            }));
        var list = world.OpenList();
        Assert.Equal(expected, list.scrollRect!.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void APictureInTheMiddleIsCentredInTheView()
    {
        // Index 13 is meant to lie far enough from both ends that centring needs no clamping; the
        // range check below confirms it.
        var id = world.Pictures[13].Id;
        world.Frame.In(() => Player.LastPictureId = id);
        var list = world.OpenList();
        var (item, view) = world.Frame.In(() =>
            (RectTransform.Of(list.uiTasks[id].GameObject), RectTransform.Of(list.scrollRect!.GameObject)));
        var position = world.Frame.In(() => list.scrollRect!.VerticalNormalizedPosition);
        Assert.InRange(position, 0.01f, 0.99f);
        // The list must have stopped exactly where its own centring calculation puts this item, to
        // three decimals.
        Assert.Equal(world.Frame.In(() => list.scrollRect!.GetCenterVerticalNormalizedPosition(item)), position, 3);
        // The item's centre sits at the viewport's centre.
        var camera = CameraController.currCamera!;
        var itemScreen = world.Frame.In(() => item.GetScreenRect(camera));
        var viewScreen = world.Frame.In(() => view.GetScreenRect(camera));
        // Both centres are start plus half the height: a view from 100 with height 400 and an item
        // from 250 with height 100 both give 300. This checks the result on screen, independent of
        // the scroll calculation above.
        Assert.Equal(viewScreen.Y + viewScreen.Height / 2, itemScreen.Y + itemScreen.Height / 2, 1);
    }

    [Fact]
    public void ASavedPreviewStandsInForTheArtworkUntilItIsDeleted()
    {
        var id = world.Pictures[2].Id;
        // The artwork's centre pixel is read before any saved preview exists, as the reference for
        // the last assertion.
        var artwork = world.Centre(world.OpenList().uiTasks[id]);
        world.SavePreview(id, new Rgba32(250, 10, 200, 255));
        // The file was written while the list was open, so the list is left and entered again to
        // have its previews loaded anew.
        Assert.Equal(new Rgba32(250, 10, 200, 255), world.Centre(world.ReturnFromPaint().uiTasks[id]));
        File.Delete(world.SavedPreviewPath(id));
        Assert.Equal(artwork, world.Centre(world.ReturnFromPaint().uiTasks[id]));
    }

    [Fact]
    public void ADamagedSavedPreviewIsLoggedMovedAsideAndTheArtworkShown()
    {
        var id = world.Pictures[4].Id;
        var path = world.SavedPreviewPath(id);
        // Five bytes cannot be a PNG, whose signature alone takes eight.
        File.WriteAllBytes(path, [1, 2, 3, 4, 5]);
        var list = world.OpenList();

        Assert.True(list.uiTasks.ContainsKey(id));
        Assert.False(File.Exists(path));
        // The damaged file is renamed and not deleted: its bytes must still be there under the
        // added suffix.
        Assert.Equal([1, 2, 3, 4, 5], File.ReadAllBytes(path + ".bad"));
        var errors = world.Frame.Log.Where(line => line.StartsWith("Error")).ToList();
        // One bad preview gives two error lines, the first ending in the file's path and the
        // second naming the PNG problem.
        Assert.Equal(2, errors.Count);
        Assert.EndsWith("/" + id + "_mini.png", errors[0]);
        Assert.Contains("PNG", errors[1]);
        // The next visit finds nothing to complain about.
        world.ReturnFromPaint();
        // The log keeps its earlier lines, so a count still at two means the second visit added
        // none.
        Assert.Equal(2, world.Frame.Log.Count(line => line.StartsWith("Error")));
    }

    [Fact]
    public void ASavedPreviewThatCannotBeReadIsMovedAsideToo()
    {
        var id = world.Pictures[5].Id;
        var path = world.SavedPreviewPath(id);
        // A link to nowhere exists as a name but cannot be read.
        File.CreateSymbolicLink(path, Path.Combine(world.DataFolder, "gone.png"));
        var list = world.OpenList();
        Assert.True(list.uiTasks.ContainsKey(id));
        Assert.False(File.Exists(path) || Directory.Exists(path));
        Assert.Equal(2, world.Frame.Log.Count(line => line.StartsWith("Error")));
    }

    [Fact]
    public void ACompletedPictureIsGreetedOnceAfterTheCurtainOpensThenShownStill()
    {
        var picture = world.Pictures[1];
        world.Frame.In(() => picture.IsComplete = true);
        world.Frame.In(() => SceneController.Instance!.LoadScene(Config.SCENE_TASKS_PATH, true, true));
        // Waits for the end of building only. Settle would run on until the curtain is open and
        // miss the medal's waiting pose.
        world.Frame.StepUntil(() => world.Game.FindObjectsOfType<TasksInterface>(false).Any(l => !l.IsBuilding));
        var medal = world.List.uiTasks[picture.Id].uiMedal!;
        // The flag is already set once the list is built, before the medal has played. The return
        // further down relies on it to show the medal still.
        Assert.True(world.Frame.In(() => picture.IsSyncComplete));
        // Behind the curtain the medal waits in its first pose.
        Assert.True(world.Frame.Curtain.GameObject.ActiveSelf);
        // IsAnimating with the animator disabled means the greeting is due but held back.
        Assert.True(medal.IsAnimating && !medal.animator!.Enabled);
        world.Frame.StepUntil(() => !world.Frame.Curtain.GameObject.ActiveSelf);
        // One more frame lets the medal react to the curtain having gone.
        world.Frame.Step();
        Assert.True(medal.animator!.Enabled);
        world.Frame.StepUntil(() => !medal.IsAnimating);
        // Drawn by the list's canvas, over every card: a canvas draws only what lies below it.
        var burst = Assert.Single(Bursts()).GameObject;
        Assert.Same(medal.GameObject.Root, burst.Parent);
        // The last sibling has index Count - 1, so with four children the burst must be at 3.
        Assert.Equal(burst.Parent!.Children.Count - 1, burst.GetSiblingIndex());
        Assert.Equal(1f, medal.Transform.LocalScale.X, 3);
        // The medal alone says it is finished: no bar of a hundred percent under it.
        Assert.False(world.List.uiTasks[picture.Id].uiProgress!.GameObject.ActiveSelf);

        // The return builds new items, so this is another medal object than the one that was
        // animated.
        var still = world.ReturnFromPaint().uiTasks[picture.Id].uiMedal!;
        Assert.True(still.GameObject.ActiveSelf);
        Assert.False(still.IsAnimating);
        // Unfinished pictures carry no medal.
        Assert.False(world.List.uiTasks[world.Pictures[0].Id].uiMedal!.GameObject.ActiveSelf);
    }

    [Fact]
    public void ProgressStandsUnderThePreviewAndTheScrollIndicatorShowsOnlyWhileTheListMoves()
    {
        var started = world.Pictures[4];
        world.Frame.In(() => TankColoring.Engine.ProgressFile.Of(world.Game).Set(started.Id, 40));
        var list = world.OpenList();
        var task = list.uiTasks[started.Id];
        var (bar, preview, label) = world.Frame.In(() => (RectTransform.Of(task.uiProgress!.GameObject).GetScreenRect(CameraController.currCamera!),
            RectTransform.Of(task.previewRawImage!.GameObject).GetScreenRect(CameraController.currCamera!), task.uiProgress.label!.Content));
        Assert.Equal("40 %", label);
        // Y grows upwards: the bar's top edge may not pass the preview's bottom edge. Half a unit
        // is left for rounding, so a preview starting at 200 allows a bar up to 200.5.
        Assert.True(bar.YMax <= preview.Y + 0.5f, $"the bar {bar} covers the preview {preview}");

        var indicator = world.Frame.In(() => world.Game.FindObjectsOfType<UiScrollIndicator>(false).Single());
        // Sixty frames let the indicator fade after the movement of opening the list.
        world.Frame.Step(60);
        Assert.Equal(0f, indicator.Alpha);
        world.Frame.In(() => list.scrollRect!.VerticalNormalizedPosition = 0.5f);
        world.Frame.Step();
        Assert.Equal(1f, indicator.Alpha);
        var thumb = world.Frame.In(() => indicator.thumb!.RectTransform);
        // The distance between the anchors is the share of the track the thumb fills, here between
        // 5 and 50 percent.
        Assert.InRange(thumb.AnchorMax.Y - thumb.AnchorMin.Y, 0.05f, 0.5f);
        world.Frame.Step(60);
        Assert.Equal(0f, indicator.Alpha);
    }

    /// <summary>
    /// ToList runs the query inside Frame.In; without it the filter would run later, when the test
    /// enumerates the result.
    /// </summary>
    private IEnumerable<ParticleSystem> Bursts() => world.Frame.In(() =>
        world.Game.FindObjectsOfType<ParticleSystem>(false).Where(p => p.GameObject.Name == StarParticle.TEMPLATE).ToList());

    [Fact]
    public void ATapOpensThePictureButDuringASceneChangeOnlyTheClickPlays()
    {
        var list = world.OpenList();
        var first = world.Pictures[3].Id;
        var second = world.Pictures[7].Id;
        // The first tap starts the change and the second arrives one frame into it, so the last
        // and the current picture must both stay the first one.
        world.Frame.In(() => list.uiTasks[first].OnClickButton());
        world.Frame.Step();
        world.Frame.In(() => list.uiTasks[second].OnClickButton());
        Assert.Equal(first, world.Frame.In(() => Player.LastPictureId));
        Assert.Equal(first, world.Frame.In(() => PictureManager.Instance.CurrPicture.Id));
        world.Settle();
        Assert.Equal(Config.SCENE_PAINT_PATH, world.Frame.Scenes.CurrScenePath);
    }

    [Fact]
    public void TheKeysScrollByRowAndPageAndToTheEnds()
    {
        var scroll = world.OpenList().scrollRect!;
        float Position() => world.Frame.In(() => scroll.VerticalNormalizedPosition);
        void Press(Platform.Input.Key key)
        {
            world.Tap(key);
            // Gives the scrolling time to come to rest before the position is read.
            world.Frame.Step(60);
        }

        // Starting at the very bottom leaves room for the row and the page upwards. Home does the
        // same for Down later.
        Press(Platform.Input.Key.End);
        Assert.Equal(0f, Position(), 3);
        Press(Platform.Input.Key.Up);
        var rowUp = Position();
        Press(Platform.Input.Key.PageUp);
        // PageUp starts from where the row step ended, so its position must be higher still.
        Assert.True(Position() > rowUp && rowUp > 0, $"{rowUp} then {Position()}");
        Press(Platform.Input.Key.Home);
        Assert.Equal(1f, Position(), 3);
        Press(Platform.Input.Key.Down);
        Assert.InRange(Position(), 0.01f, 0.99f);
    }

    [Fact]
    public void BackAndEscapeGoToTheStartScreen()
    {
        world.OpenList();
        world.Tap(Platform.Input.Key.Escape);
        // Nothing settles here: the two frames of the tap must be enough for the start screen to
        // be named as current.
        Assert.Equal(Config.SCENE_START_PATH, world.Frame.Scenes.CurrScenePath);
    }
}
