/*
 * Runs the whole paint screen headless and checks how GameController opens a picture, completes
 * it, changes palettes and leaves. Each test builds a PaintSceneWorld, puts static flags and event
 * handlers in place through beforeStart where it needs them, and usually waits for the load before
 * acting. Game state is mostly read and changed inside world.In, while Step, Settle and StepUntil
 * let frames pass between actions. The results are read from the canvas, the windows, the current
 * scene, the Statistics counters and the files in the data folder, so the order of action, frames
 * and check matters.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.Hosting;
using Platform.Input;
using TankColoring.Audio;
using TankColoring.Catalogue;
using TankColoring.Engine;
using TankColoring.Paint;
using TankColoring.Shared;
using TankColoring.Tests.App;
using TankColoring.Windows;

namespace TankColoring.Tests.Paint;

public sealed class GameControllerTests
{
    // A canvas with every pixel coloured, as a saved picture.
    private static void SaveFullPicture(string folder, string id)
    {
        var full = new Texture2D(PaintController.CANVAS_SIZE_WIDHT, PaintController.CANVAS_SIZE_HEIGHT);
        full.PixelSpan.Fill(new Rgba32(200, 30, 30, 255));
        // The picture's load looks for its saved colouring under this name, directly in the data
        // folder.
        File.WriteAllBytes(Path.Combine(folder, id + ".png"), full.EncodeToPNG());
    }

    [Fact]
    public void StartedOnAPictureTheScreenIsSceneZeroLaysThePicturesPaletteAndOpensForInput()
    {
        // The handler is added in beforeStart because the picture starts during the load, and one
        // added after WaitLoaded would miss the event.
        var started = new List<string>();
        using var world = new PaintSceneWorld("T28", beforeStart: _ => GameController.onPaintPictureStarted += started.Add);
        world.WaitLoaded();
        var scenes = world.Scenes;
        Assert.Equal((Config.SCENE_PAINT_PATH, Config.SCENE_MAIN_PATH), (scenes.GetScenePath(0), scenes.GetScenePath(1)));
        Assert.Equal(Config.SCENE_PAINT_PATH, scenes.CurrScenePath);
        world.In(() =>
        {
            var picture = PictureManager.Instance.GetPicture("T28")!;
            // The palette must be the very same object in the picture, the manager and the wheel;
            // an equal copy would fail here.
            Assert.Same(picture.Palette, PaletteManager.Instance.CurrPalette);
            Assert.Same(picture.Palette, world.Wheel.Palette);
            Assert.Equal(picture.Palette.Colors[0], world.Paint.CurrColor);
            Assert.True(world.Paint.IsInputAccess);
            Assert.Equal(E_DrawType.Fill, world.Paint.DrawType);
            Assert.False(world.Interface.IsShowUndoButton || world.Interface.IsShowRedoButton);
            Assert.Same(world.Paint.GetExampleImage(), world.Interface.uiExample!.image!.Texture);
            Assert.Equal(1f, world.Wheel.Transform.LocalScale.X);
        });
        Assert.Equal(["T28"], started);
    }

    [Fact]
    public void ASavedPictureAlreadyFullCompletesOnLoadOnceOnlyAndContinuingKeepsThePlayerColouring()
    {
        var completed = new List<string>();
        var app = new AppWorld(packagePath: AppWorld.RealPackagePath);
        // The app is made ahead of the world so that the file is already in its data folder when
        // the picture loads.
        SaveFullPicture(app.Folder, "KV1");
        using var world = new PaintSceneWorld("KV1", app: app, beforeStart: game =>
        {
            GameController.onPaintPictureCompleted += completed.Add;
            Player.IsShowTutorial = false;
        });
        world.WaitLoaded();
        var window = world.Window<TaskCompleteWindow>();
        Assert.True(world.In(() => window.IsShow()));
        // The window counts as shown while it is still opening, and the particles start only once
        // it has settled.
        Assert.False(window.particleEffect!.ActiveSelf);
        Assert.True(world.In(() => PictureManager.Instance.GetPicture("KV1")!.IsComplete));
        world.Settle();
        Assert.True(window.particleEffect.ActiveSelf);

        world.In(() => window.OnClickContinueButton());
        world.Settle();
        Assert.False(world.In(() => window.IsShow()));
        world.Step(90);
        Assert.True(world.In(() => AudioManager.Instance.IsPlayMusic("Game")));
        Assert.Equal(Config.SCENE_PAINT_PATH, world.Scenes.CurrScenePath);

        // Another fill on the full picture updates the canvas but never opens the window again.
        world.In(() =>
        {
            world.Paint.CurrColor = new Rgba32(1, 2, 3, 255);
            world.Paint.DrawFill(512, 384);
        });
        world.Settle();
        // The undo button proves that the fill was really taken, so the closed window checked next
        // is not merely the result of a fill that did nothing.
        Assert.True(world.In(() => world.Interface.IsShowUndoButton));
        Assert.False(world.In(() => window.IsShow()));
        // One entry covers both the completion on load and the later fill, so the event was not
        // raised again.
        Assert.Equal(["KV1"], completed);
    }

    [Fact]
    public void TheLastFillOnAZoomedSheetGlidesBackToTheWholePictureBeforeTheCelebrationOpens()
    {
        using var world = new PaintSceneWorld("KV1", beforeStart: _ => Player.IsShowTutorial = false);
        world.WaitLoaded();
        // Saved coloured all over but for its smallest area, and opened again.
        var last = world.In(() =>
        {
            // The areas come largest first, so the last one is the smallest.
            var area = world.Paint.AreasBySize()[^1];
            var pixels = new Rgba32[PaintController.CANVAS_PIXELS];
            pixels.AsSpan().Fill(new Rgba32(200, 30, 30, 255));
            // The whole canvas is coloured first and then this one area is reset to the default
            // value, which leaves exactly one fill missing for completion.
            world.Paint.PaintAreas(pixels, [area], default);
            var almost = new Texture2D(PaintController.CANVAS_SIZE_WIDHT, PaintController.CANVAS_SIZE_HEIGHT);
            almost.UsePixels(pixels);
            // The file only takes effect through OpenAgain below, which loads the picture anew
            // from it.
            File.WriteAllBytes(world.SavedPath("KV1"), almost.EncodeToPNG());
            return world.Paint.AreaPixel(area);
        });
        world.OpenAgain();
        var window = world.Window<TaskCompleteWindow>();
        // Read before the sheet is moved, as these are the values the glide must come back to.
        var (rest, restPosition) = world.In(() => (world.Paint.SHEET_SCALE_MIN, world.Paint.RestingPosition));
        world.In(() =>
        {
            // Full zoom and a shifted position make the way back long enough to be seen in the
            // frames checked below; Z is kept, as only the place on the screen should change.
            world.Paint.SheetScale = PaintController.SHEET_SCALE_MAX;
            world.Paint.SheetPosition = new Vector3(900, -600, world.Paint.SheetPosition.Z);
            world.Paint.DrawFill(last.X, last.Y);
        });
        // The fill has to finish its fade before the picture counts as complete and the sheet
        // begins to glide.
        world.StepUntil(() => !world.Paint.isDrowAnimation);

        // The window waits while the sheet is on its way back, and taps do nothing meanwhile.
        Assert.False(world.In(() => window.IsShow() || world.Paint.IsInputAccess));
        world.Step(5);
        // Five frames in, the scale must lie strictly between the two ends. The margins of 0.01
        // rule out a sheet that has not moved yet as well as one that jumped straight to rest.
        Assert.InRange(world.In(() => world.Paint.SheetScale), rest + 0.01f, PaintController.SHEET_SCALE_MAX - 0.01f);
        Assert.False(world.In(() => window.IsShow()));
        world.StepUntil(() => window.IsShow());
        world.In(() =>
        {
            // Compared exactly, so the glide must end on the resting values themselves and not
            // just near them, and input must be open again by the time the window shows.
            Assert.Equal(rest, world.Paint.SheetScale);
            Assert.Equal(restPosition, world.Paint.SheetPosition);
            Assert.True(world.Paint.IsInputAccess);
        });
    }

    [Fact]
    public void BackTwiceSavesTwiceCountsTwoAndLeavesForThePictureList()
    {
        using var world = new PaintSceneWorld(beforeStart: _ => Player.IsShowTutorial = false);
        world.WaitLoaded();
        world.Press(Key.Escape);
        // The second call comes after the key has already started the way out. It is not
        // swallowed: it saves and counts again, and the screen still ends up at the picture list.
        world.In(() => world.Controller.BackMenu());
        Assert.True(File.Exists(world.SavedPath("IS7")));
        Assert.True(File.Exists(Path.Combine(world.App.Folder, "IS7_mini.png")));
        Assert.Equal(2, world.In(() => Statistics.ShowTasksCount));
        // The saved files look the same after one save or two, so the log lines are what shows
        // that both took place.
        Assert.Equal(2, world.Log.Count(l => l.Contains("Save mini image to:")));
        Assert.Equal(Config.SCENE_TASKS_PATH, world.Scenes.CurrScenePath);
    }

    [Fact]
    public void TheBackKeyDoesNothingWhileAWindowIsOpen()
    {
        using var world = new PaintSceneWorld(beforeStart: _ => Player.IsShowTutorial = false);
        world.WaitLoaded();
        world.In(() => world.Interface.ShowPaletteWindow());
        world.Settle();
        world.Press(Key.Escape);
        // The counter would have risen had the key reached BackMenu, so zero shows that the open
        // palette window held it back.
        Assert.Equal(0, world.In(() => Statistics.ShowTasksCount));
        Assert.Equal(Config.SCENE_PAINT_PATH, world.Scenes.CurrScenePath);
    }

    /// <summary>
    /// The ways off the screen that the theory below goes through; each value picks one call in its
    /// switch.
    /// </summary>
    public enum WayOut
    {
        Pause,
        Quit,
        Back,
    }

    // Every way off the screen commits a fill caught a tenth of a second into its fade before saving;
    // only Back counts a return, and a pause writes the preferences out as well.
    [Theory]
    [InlineData(WayOut.Pause)]
    [InlineData(WayOut.Quit)]
    [InlineData(WayOut.Back)]
    public void EveryWayOutSavesTheFillStillFading(WayOut way)
    {
        using var world = new PaintSceneWorld(beforeStart: _ => Player.IsShowTutorial = false);
        world.WaitLoaded();
        var colour = new Rgba32(10, 200, 30, 255);
        var pixel = world.In(() =>
        {
            var paint = world.Paint;
            // The first masked pixel is a flat index, row after row, and is split into x by the
            // remainder and y by the division. With a width of 1000, index 2005 would give x 5 and
            // y 2. The index itself is kept to find the same pixel in the saved file.
            var index = Array.IndexOf(paint.maskBits, true);
            paint.CurrColor = colour;
            paint.DrawFill(index % PaintController.CANVAS_SIZE_WIDHT, index / PaintController.CANVAS_SIZE_WIDHT);
            return index;
        });
        world.Step(6);
        world.In(() =>
        {
            var paint = world.Paint;
            // Guards the test itself: if the fade were already over, the save would prove nothing
            // about a fill caught halfway.
            Assert.True(paint.isDrowAnimation);
            switch (way)
            {
                case WayOut.Pause:
                    world.Game.Pause(true);
                    break;
                case WayOut.Quit:
                    world.Scenes.Quit();
                    break;
                case WayOut.Back:
                    world.Controller.BackMenu();
                    break;
            }
            // No frame is stepped after the switch, so the way out must itself have ended the fade
            // and made the fill undoable.
            Assert.False(paint.isDrowAnimation);
            Assert.True(paint.IsUndoAccess());
        });
        var saved = new Texture2D(1, 1);
        Assert.True(saved.LoadImage(File.ReadAllBytes(world.SavedPath("IS7"))));
        // The full colour is expected, not a blend from the middle of the fade.
        Assert.Equal(colour, saved.GetPixels()[pixel]);
        Assert.True(File.Exists(Path.Combine(world.App.Folder, "IS7_mini.png")));
        Assert.Equal(way == WayOut.Back ? 1 : 0, world.In(() => Statistics.ShowTasksCount));
        var preferences = Path.Combine(world.App.Folder, "preferences.json");
        // The file may not exist for Quit and Back, so its existence is tested before it is read.
        // The key looked for was set in beforeStart and must reach the disk only on a pause.
        Assert.Equal(way == WayOut.Pause, File.Exists(preferences) && File.ReadAllText(preferences).Contains("is_show_tutorial"));
    }

    [Fact]
    public void APictureThatFailsToLoadOpensTheCurtainOnAMessageWhoseOkGoesBackWithoutSaving()
    {
        // Without artwork every picture fails; the texts still come from the tables.
        var app = new AppWorld(AppWorld.Tables(("English", "MW_PICTURE_BROKEN~Broken\nMW_ATTENTION~Look")));
        using var world = new PaintSceneWorld("IS7", viaCurtain: false, app: app);
        var message = world.Window<MessageWindow>();
        world.StepUntil(() => message.IsShow());
        Assert.True(world.Controller.IsLoadFailed);
        Assert.Equal("Broken", message.messageText!.Content);
        // The tutorial neither runs on a broken picture nor is marked as seen, so the player still
        // gets it with the next one.
        Assert.False(world.In(() => world.Tutorial.IsRunning));
        Assert.True(world.In(() => Player.IsShowTutorial));
        Assert.Contains(world.Log, l => l.Contains("IS7") && l.StartsWith("Error"));

        world.Settle();
        world.In(() => message.OnClickOkButton());
        world.StepUntil(() => world.Scenes.CurrScenePath == Config.SCENE_TASKS_PATH);
        // Going back from a failed load must not write a file, as there is no colouring to keep,
        // and must not count as a return either.
        Assert.False(File.Exists(world.SavedPath("IS7")));
        Assert.Equal(0, world.In(() => Statistics.ShowTasksCount));
    }

    [Fact]
    public void BackIsIgnoredUntilThePictureHasLoaded()
    {
        using var world = new PaintSceneWorld(beforeStart: _ => Player.IsShowTutorial = false);
        world.In(() =>
        {
            // The world has not been waited for, so BackMenu arrives during the load. It is
            // dropped and not queued: after WaitLoaded the paint screen is still current and
            // nothing was counted.
            Assert.False(world.Paint.IsLoaded);
            world.Controller.BackMenu();
        });
        world.WaitLoaded();
        Assert.Equal(0, world.In(() => Statistics.ShowTasksCount));
        Assert.Equal(Config.SCENE_PAINT_PATH, world.Scenes.CurrScenePath);
    }

    [Fact]
    public void AChosenPaletteIsCountedAndAnnouncedAndAnEmptyIdIsOnlyAnnounced()
    {
        var selected = new List<string>();
        using var world = new PaintSceneWorld(beforeStart: _ =>
        {
            Player.IsShowTutorial = false;
            GameController.onPaletteSelected += selected.Add;
        });
        world.WaitLoaded();
        world.In(() =>
        {
            // The fifth palette of the list has the id 6, as the announcements below show, so an
            // index can't stand in for an id.
            var named = PaletteManager.Instance.Palittes[4];
            world.Controller.SetPalette(named);
            // Choosing the palette already in use is not filtered out: it is counted and announced
            // a second time.
            world.Controller.SetPalette(named);
            Assert.Equal(2, Statistics.GetPaletteSelectedCount(named.Id));
            Assert.Equal(named.Colors[0], world.Paint.CurrColor);
            // With an empty id the palette still goes to the wheel and is announced, but no
            // counter is kept for it.
            var nameless = new Palette("", "PL_NONE", named.Colors);
            world.Controller.SetPalette(nameless);
            Assert.Equal(0, Statistics.GetPaletteSelectedCount(""));
            Assert.Same(nameless, world.Wheel.Palette);
        });
        Assert.Equal(["6", "6", ""], selected);
    }
}
