/*
 * Checks the start screen in a headless game: music, sound switch, languages, the windows it opens
 * and the way to the picture list. Opening a web page is redirected to a small shell script that
 * writes each address to a file, so tests read that file to learn what was opened. Press and Click
 * feed input snapshots as a keyboard or mouse would, while buttons inside windows are pressed by
 * calling their handlers through world.In. Windows and scene changes take several frames, so most
 * steps are followed by StepUntil before the next one.
 */
using Platform.Input;
using Platform.Services;
using Platform.Storage;
using Platform.UI;
using TankColoring.Audio;
using TankColoring.Localization;
using TankColoring.Menu;
using TankColoring.Shared;
using TankColoring.Tests.App;
using TankColoring.Windows;

namespace TankColoring.Tests.Menu;

public sealed class StartScreenTests : IDisposable
{
    /// <summary>
    /// Holds the opener script and its output. xUnit creates an instance per test, so a page opened
    /// in one test cannot show up in another.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("start-screen-").FullName;
    private readonly string opened;
    private readonly FrameWorld world;

    public StartScreenTests()
    {
        opened = Path.Combine(folder, "opened.txt");
        var opener = Path.Combine(folder, "opener.sh");
        // printf with %s writes the address unchanged and ends it with one newline, which a test
        // below uses as the sign of a complete line.
        File.WriteAllText(opener, $"#!/bin/sh\nprintf '%s\\n' \"$1\" >> '{opened}'\n");
        // The script is started as a program, which needs the execute bit.
        File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        world = new FrameWorld(game =>
        {
            game.Application.Opener = opener;
            game.Application.OpenableFolder = Config.PagesFolder;
        });
        // Tests begin with the first scene change over, so their input meets a screen that is
        // ready.
        world.StepUntil(() => !SceneController.Instance!.IsBusy());
    }

    public void Dispose()
    {
        // The world goes first, so the game is shut down before the folder with its opener is
        // deleted.
        world.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private StartInterface Screen => world.In(() => world.Game.FindObjectsOfType<StartInterface>().Single());

    /// <summary>
    /// The second snapshot holds no key, so the key is up again and a later Press of the same key
    /// counts as new.
    /// </summary>
    private void Press(Key key)
    {
        world.App.Host.Input = new InputSnapshot { Touches = [] }.WithKey(key, true);
        world.Step();
        world.App.Host.Input = new InputSnapshot { Touches = [] };
        world.Step();
    }

    /// <summary>Clicks the middle of a button as a mouse would, over two frames.</summary>
    private void Click(Button button)
    {
        // The centre is taken from the button's place on screen at this moment. Press and release
        // use the same point, so both fall on the button.
        var centre = world.In(() => button.GetComponent<RectTransform>()!.GetScreenRect(CameraController.currCamera!).Center);
        world.App.Host.Input = new InputSnapshot { MousePosition = centre, MouseButtons = 1, Touches = [] };
        world.Step();
        world.App.Host.Input = new InputSnapshot { MousePosition = centre, Touches = [] };
        world.Step();
    }

    /// <summary>
    /// Single throws when no button or more than one has the name, so a renamed button fails here
    /// and not in a later assertion.
    /// </summary>
    private Button ButtonNamed(string name) => world.In(() => world.Game.FindObjectsOfType<Button>().Single(b => b.GameObject.Name == name));

    [Fact]
    public void TheMenuMusicPlaysOnceAndComingBackDoesNotRestartIt()
    {
        Assert.True(world.In(() => AudioManager.Instance.IsPlayMusic("Menu")));
        // Lets the track move on from zero, so that a restart could be told from playing on.
        world.Step(30);
        var time = world.In(() => AudioManager.Instance.GetMusicTime());
        Assert.True(time > 0);

        // The start screen is loaded over itself, which stands for leaving and coming back.
        world.In(() => SceneController.Instance!.LoadScene(Config.SCENE_START_PATH, true, false));
        world.StepUntil(() => SceneController.Instance!.CurrScenePath == Config.SCENE_START_PATH && !SceneController.Instance.IsBusy());

        Assert.True(world.In(() => AudioManager.Instance.GetMusicTime()) > time);
    }

    [Fact]
    public void TheSoundButtonFlipsItsSpriteAndTheStoredSwitchAndTwiceIsBackToTheStart()
    {
        var screen = Screen;
        var sound = ButtonNamed("SoundButton");
        Assert.Same(screen.soundOnSprite, screen.soundButtonImage!.Sprite);

        Click(sound);
        Assert.Same(screen.soundOffSprite, screen.soundButtonImage.Sprite);
        // The fallback is the opposite of the expected value, here and for the second click, so a
        // key that was never written fails the test.
        Assert.Equal(1, world.Game.Preferences.GetInt("settings_total_mute", 0));
        Assert.True(world.In(() => AudioManager.Instance.GetMute(E_AudioChanel.Music) && AudioManager.Instance.GetMute(E_AudioChanel.Sound)));
        // The switch mutes music and sound but leaves the voice channel alone.
        Assert.False(world.In(() => AudioManager.Instance.GetMute(E_AudioChanel.Voice)));

        Click(sound);
        Assert.Same(screen.soundOnSprite, screen.soundButtonImage.Sprite);
        Assert.Equal(0, world.Game.Preferences.GetInt("settings_total_mute", 1));
    }

    [Fact]
    public void ALanguageButtonLoadsItsTableMarksItselfAndRewordsTheScreen()
    {
        var screen = Screen;
        Assert.True(screen.englishMark!.ActiveSelf);

        Click(ButtonNamed("RussianButton"));

        Assert.Equal(SystemLanguage.Russian, world.In(() => LocalizationManager.Language));
        Assert.True(screen.russianMark!.ActiveSelf);
        Assert.False(screen.englishMark.ActiveSelf);
        // Found by its key, since the wording is what changes.
        var label = world.In(() => world.Game.FindObjectsOfType<LocalizedText>().Single(t => t.localizedKey == "UI_START").GetComponent<Text>()!);
        Assert.Equal("Играть", label.Content);
    }

    [Fact]
    public void TheBackKeyOnTheBareScreenAsksToLeaveCancelClosesAndOkQuits()
    {
        var message = world.Window<MessageWindow>();
        Press(Key.Escape);
        Assert.True(message.IsShow());
        Assert.Equal(world.In(() => LocalizationManager.Instance.GetText("MW_T_EXIT")), message.titleText!.Content);
        // A second back key while the question is open must not quit the game; cancel still has to
        // work afterwards.
        Press(Key.Escape);
        world.In(() => message.OnClickCancelButton());
        world.StepUntil(() => !message.IsShow());
        Assert.False(world.Game.Application.IsQuitRequested);

        Press(Key.Escape);
        // Waits until the window has finished opening, not only until it counts as shown.
        world.StepUntil(() => message.IsShow() && !WindowManager.Instance!.IsBusy());
        world.In(() => message.OnClickOkButton());
        // Only the request is checked, as the headless game goes on running after it.
        Assert.True(world.Game.Application.IsQuitRequested);
    }

    [Fact]
    public void WithTheInformationWindowOpenTheBackKeyAsksNothing()
    {
        Click(ButtonNamed("InfoButton"));
        var info = world.Window<InfoWindow>();
        world.StepUntil(() => info.IsShow() && !WindowManager.Instance!.IsBusy());

        Press(Key.Escape);

        Assert.False(world.Window<MessageWindow>().IsShow());
        world.In(() => info.OnClickCloseButton());
        world.StepUntil(() => !info.IsShow());
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void AnOutsideLinkOpensOnlyAfterTheRightAnswerAndTheGateClosesEitherWay(bool rightAnswer, bool expectOpened)
    {
        Click(ButtonNamed("InfoButton"));
        var info = world.Window<InfoWindow>();
        world.StepUntil(() => !WindowManager.Instance!.IsBusy());
        world.In(() => info.OnClickWendakSiteButton());
        var gate = world.Window<ParentalControlWindow>();
        world.StepUntil(() => gate.IsShow() && !WindowManager.Instance!.IsBusy());

        // The index after the right one, wrapped round, is a wrong answer: with the right one
        // last, it becomes 0.
        var answer = rightAnswer ? gate.CorrectAnswerIndex : (gate.CorrectAnswerIndex + 1) % ParentalControlWindow.ANSWER_MAX;
        world.In(() => gate.OnClickAnswerButton(answer));
        world.StepUntil(() => !gate.IsShow());

        // The gate lies over the information window, and closing it must not take that window
        // along.
        Assert.True(info.IsShow());
        // The expected page ends its wait as soon as the line is complete. For a page that must
        // not open there is nothing to wait for, so a fixed pause has to do.
        if (expectOpened)
            // The opener is a process of its own: wait for its whole line, not just the file, and
            // give a busy machine time to start it.
            Assert.True(SpinWait.SpinUntil(() => File.Exists(opened) && File.ReadAllText(opened).EndsWith('\n'), 30000));
        else
            Thread.Sleep(200);
        // A missing file counts as no lines, which lets one comparison serve both cases.
        Assert.Equal(expectOpened ? [Config.WENDAK_SITE_URL] : [], File.Exists(opened) ? File.ReadAllLines(opened) : []);
    }

    [Fact]
    public void TheGatesCloseButtonClosesItWithoutAPageAndThePrivacyWindowLeadsThroughTheGate()
    {
        Click(ButtonNamed("InfoButton"));
        world.StepUntil(() => !WindowManager.Instance!.IsBusy());
        var info = world.Window<InfoWindow>();
        world.In(() => info.OnClickPrivacyButton());
        // Inactive objects are included, so the window is found even if it has not been activated
        // yet.
        var privacy = world.In(() => world.Game.FindObjectsOfType<PrivacyPolicyWindow>(includeInactive: true).Single());
        world.StepUntil(() => privacy.IsShow() && !WindowManager.Instance!.IsBusy());
        world.In(() => privacy.OnClickPrivacyPolicyButton());
        var gate = world.Window<ParentalControlWindow>();
        world.StepUntil(() => gate.IsShow() && !WindowManager.Instance!.IsBusy());

        world.In(() => gate.OnClickCloseButton());
        world.StepUntil(() => !gate.IsShow());
        // The gate is closed first because it lies over the privacy window. The information window
        // below must outlast both.
        world.In(() => privacy.OnClickOkButton());
        world.StepUntil(() => !privacy.IsShow());

        Assert.True(info.IsShow());
        // Leaves the opener time to write, had it been started by mistake.
        Thread.Sleep(200);
        Assert.False(File.Exists(opened));
    }

    [Fact]
    public void TheStartButtonClosesTheCurtainAndALoadMeanwhileOnlyClicks()
    {
        Click(ButtonNamed("StartButton"));
        Assert.True(world.In(() => SceneController.Instance!.IsLoad));
        // The change is already under way, so this second click must neither start another nor
        // disturb the first.
        world.In(() => Screen.OnClickStartButton());

        world.StepUntil(() => SceneController.Instance!.CurrScenePath == Config.SCENE_TASKS_PATH && !SceneController.Instance.IsBusy());
        // The start scene must be unloaded, not merely hidden behind the new one.
        Assert.Null(world.Game.SceneManager.GetScene(Config.SCENE_START_PATH));
    }
}
