/*
 * Covers the message box, the parental gate and the rating window through their public buttons,
 * events and visible content. Each test opens a window in a fresh FrameWorld, subscribes handlers
 * that count or record, and runs UI calls through world.In, stepping frames where needed. Order
 * matters throughout: handlers present at the moment of Show decide the message layout, and a hide
 * clears them.
 */
using Platform.Particles;
using Platform.Storage;
using TankColoring.Menu;
using TankColoring.Shared;
using TankColoring.Tests.App;
using TankColoring.Windows;

namespace TankColoring.Tests.Windows;

public sealed class DialogTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for every test case, so windows and handlers do
    /// not carry over from one case to another through this world.
    /// </summary>
    private readonly FrameWorld world = new();

    public void Dispose() => world.Dispose();

    private static bool Active(Platform.UI.Button? button) => button!.GameObject.ActiveSelf;

    [Fact]
    public void TheMessageLayoutIsDecidedAtShowAndButtonsCallOnlyTheirHandlers()
    {
        var message = world.Window<MessageWindow>();
        var (ok, cancel) = (0, 0);
        // With just an OK handler at Show, the box uses its centre button. Adding a cancel handler
        // afterwards must not rearrange a box already on screen.
        message.onClickOkButton += () => ok++;
        world.In(() => message.Show("Title", "Text", true));
        Assert.True(Active(message.centerButton));
        Assert.False(Active(message.leftButton) || Active(message.rightButton));
        message.onClickCancelButton += () => cancel++;
        Assert.True(Active(message.centerButton));

        // A second Show on the open box works out the layout again, now with both handlers
        // present, and replaces the texts.
        world.In(() => message.Show("Again", "More", true));
        Assert.True(Active(message.leftButton) && Active(message.rightButton));
        Assert.False(Active(message.centerButton));
        Assert.Equal(("Again", "More"), (message.titleText!.Content, message.messageText!.Content));

        world.In(() =>
        {
            message.OnClickOkButton();
            message.OnClickCancelButton();
        });
        Assert.Equal((1, 1), (ok, cancel));
        // Pressing a button does not close the box; hiding it is left to the handler's owner.
        Assert.True(message.IsShow());

        // The hide is animated and no frame is stepped, so the handlers must be gone as soon as
        // Hide is called, not when its animation ends.
        world.In(() => message.Hide(true));
        world.In(() =>
        {
            message.OnClickOkButton();
            message.OnClickCancelButton();
        });
        Assert.Equal((1, 1), (ok, cancel));
    }

    [Theory]
    [InlineData(E_MessageAction.Clear, "ButtonClear", "Yes, clear")]
    [InlineData(E_MessageAction.Leave, "ButtonLeave", "Yes, leave")]
    [InlineData(E_MessageAction.Ok, "ButtonOk", "OK")]
    public void AQuestionsOkAnswerShowsWhatItDoesSmallerThanTheTickThatGoesOn(E_MessageAction action, string icon, string caption)
    {
        var message = world.Window<MessageWindow>();
        // The handler does nothing, but its presence at Show selects the two-button layout this
        // test examines.
        message.onClickCancelButton += () => { };
        world.In(() => message.Show("Title", "Text", false, action));
        var ok = (Platform.UI.Image)message.leftButton!.TargetGraphic!;
        Assert.EndsWith(icon, ok.Sprite!.Name);
        Assert.Equal((caption, "No, carry on"), (message.okCaption!.Content, message.cancelCaption!.Content));
        var (okSize, safeSize) = world.In(() =>
            (Platform.UI.RectTransform.Of(message.leftButton.GameObject).Rect.Width, Platform.UI.RectTransform.Of(message.rightButton!.GameObject).Rect.Width));
        // The button for carrying on must be more than 1.3 times as wide: beside an OK of 100, a
        // width of 130 would still fail.
        Assert.True(safeSize > okSize * 1.3f, $"the tick {safeSize} beside OK {okSize}");
        // For the Ok action both buttons carry the same picture, so the size and the caption are
        // what tell them apart.
        Assert.EndsWith("ButtonOk", ((Platform.UI.Image)message.rightButton!.TargetGraphic!).Sprite!.Name);
    }

    [Fact]
    public void ButtonLabelsFollowTheLanguageChosenBeforeTheShow()
    {
        var message = world.Window<MessageWindow>();
        var label = message.centerButton!.GetComponent<Platform.UI.Button>()!.GameObject.FindChild("Label")!.GetComponent<Platform.UI.Text>()!;
        world.In(() =>
        {
            TankColoring.Localization.LocalizationManager.Instance.LoadLocalizedText(Platform.Services.SystemLanguage.English);
            message.Show("", "", false);
        });
        var english = label.Content;
        world.In(() =>
        {
            // The box is closed before the language changes, because the labels are expected to be
            // refreshed by the next Show.
            message.Hide(false);
            TankColoring.Localization.LocalizationManager.Instance.LoadLocalizedText(Platform.Services.SystemLanguage.Russian);
            message.Show("", "", false);
        });
        Assert.NotEqual(english, label.Content);
        // Seeing the key itself would mean the lookup had found no translation, yet it would still
        // pass the check above.
        Assert.NotEqual("UI_OK", label.Content);
    }

    /// <summary>
    /// Columns are the three addends, the slot for the sum and the four answers. A wrong answer's
    /// distance from the sum depends on its slot: +1, -2, +4, +2. So 2 + 7 + 5 = 14 in slot 2 gives
    /// 15, 12, 14, 16.
    /// </summary>
    public static TheoryData<int, int, int, int, int[]> Questions => new()
    {
        { 2, 7, 5, 2, [15, 12, 14, 16] },
        { 1, 1, 1, 0, [3, 1, 7, 5] },
        { 1, 1, 1, 3, [4, 1, 7, 3] },
        { 9, 9, 9, 1, [28, 27, 31, 29] },
    };

    [Theory]
    [MemberData(nameof(Questions))]
    public void TheGatePutsTheSumInTheDrawnSlotAndTheWrongAnswersInTheirPlaces(int a, int b, int c, int slot, int[] expected)
    {
        var gate = world.Window<ParentalControlWindow>();
        var results = new List<bool>();
        gate.onResult += results.Add;
        world.In(() => gate.SetQuestion(a, b, c, slot));
        Assert.Equal(expected, gate.Answers);
        Assert.Equal(expected.Select(v => v.ToString()), gate.answerTexts.Select(t => t.Content));
        Assert.Contains($"{a}", gate.qustionText!.Content);
        world.In(() =>
        {
            gate.OnClickAnswerButton(slot);
            // The next slot is always a wrong one; slot 3 wraps round to 0. The gate still reports
            // this press after a right answer.
            gate.OnClickAnswerButton((slot + 1) % 4);
        });
        Assert.Equal([true, false], results);
    }

    [Fact]
    public void EveryShowDrawsAFreshQuestionWithOneRightAnswer()
    {
        var gate = world.Window<ParentalControlWindow>();
        var seen = new HashSet<string>();
        for (var i = 0; i < 20; i++)
        {
            world.In(() =>
            {
                // Hiding first makes each pass a new opening, which is when a question is drawn.
                // The first pass hides a window that was never shown, which must do no harm.
                gate.Hide(false);
                gate.Show(false);
            });
            var answers = gate.Answers.ToArray();
            Assert.Equal(4, answers.Distinct().Count());
            Assert.All(answers, v => Assert.True(v >= 1));
            // Small sums could be told apart without reading: the right one is never below 10.
            Assert.InRange(answers[gate.CorrectAnswerIndex], ParentalControlWindow.SUM_MIN, 27);
            seen.Add(string.Join(",", answers));
        }
        // Draws are random and may repeat, so the test asks for more than 5 different answer sets
        // in 20, not for 20.
        Assert.True(seen.Count > 5);
    }

    [Fact]
    public void TheGateForgetsItsHandlersWhenHidden()
    {
        var gate = world.Window<ParentalControlWindow>();
        var calls = 0;
        gate.onResult += _ => calls++;
        gate.onClickCloseButton += () => calls++;
        world.In(() =>
        {
            gate.Show(false);
            gate.Hide(false);
            gate.OnClickAnswerButton(0);
            gate.OnClickCloseButton();
        });
        Assert.Equal(0, calls);
    }

    [Fact]
    public void TheRateWindowWaitsForAStarLightsTheChosenOnesAndBurstsForFourOrMore()
    {
        world.In(() =>
        {
            // The burst is created from a registered template. This one holds just a particle
            // system, the component the checks below count.
            ResourceTemplates.Of(world.Game).Register(StarParticle.TEMPLATE, scene =>
            {
                var burst = scene.CreateObject(StarParticle.TEMPLATE);
                burst.AddComponent<ParticleSystem>();
                return burst;
            });
            var scene = world.Game.SceneManager.GetScene(Config.SCENE_START_PATH)!;
            TasksSceneBuilder.Rate(new UiBuilder(scene));
        });
        world.Step();
        var rate = world.In(() => world.Game.FindObjectsOfType<RateWindow>(includeInactive: true).Single());
        var ok = 0;
        rate.onClickOkButton += () => ok++;
        world.In(() => rate.Show(false));
        Assert.False(rate.okButton!.Interactable);

        world.In(() => rate.OnClickStarButton(3));
        Assert.True(rate.okButton.Interactable);
        Assert.Equal(3, rate.Stars);
        Assert.Equal(0, world.In(() => world.Game.FindObjectsOfType<ParticleSystem>().Count()));

        // Five stars set off a burst and two do not, so exactly one particle system must exist
        // afterwards, placed at the fifth star.
        world.In(() => rate.OnClickStarButton(5));
        world.In(() => rate.OnClickStarButton(2));
        // Star numbers start at 1 while the images start at 0. Going down from 5 to 2 must also
        // switch the later stars off.
        Assert.Equal([true, true, false, false, false], rate.starImages.Select(i => i.Sprite == rate.onStarSprite));
        var burst = world.In(() => world.Game.FindObjectsOfType<ParticleSystem>().Single());
        Assert.Equal(rate.starImages[4].Transform.Position, burst.Transform.Position);
        Assert.Same(rate.GameObject.Root, burst.GameObject.Parent);

        world.In(() => rate.OnClickOkButton());
        Assert.Equal(1, ok);
        world.In(() => rate.Hide(false));
        world.In(() => rate.Show(false));
        // Reopening keeps the earlier rating of 2, but OK is locked again until a star is pressed
        // in this opening.
        Assert.Equal(2, rate.Stars);
        Assert.False(rate.okButton.Interactable);
    }
}
