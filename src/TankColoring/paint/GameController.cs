using System.Collections;
using Platform.Core;
using Platform.Input;
using Platform.Storage;
using Platform.UI;
using TankColoring.Audio;
using TankColoring.Catalogue;
using TankColoring.Engine;
using TankColoring.Localization;
using TankColoring.Shared;
using TankColoring.Windows;

namespace TankColoring.Paint;

/// <summary>
/// The paint screen's controller: loads the current picture, routes each frame's input to the
/// wheel and the sheet, notices completion, and saves and leaves. Progress is also saved when the
/// application pauses or quits here, so a child's work is never lost.
/// </summary>
public sealed partial class GameController : Component
{
    public const string GAME_MUSIC = "Music/Game";
    public const float PHONE_WHEEL_SCALE = 1.5f;

    public GameInterface? gameInterface;
    public PaintController? paintController;
    public WheelController? wheelController;
    public TutorialController? tutorialController;
    public EventSystem? eventSystem;
    public KeyboardPlay? keyboardPlay;

    private Routine? loadRoutine;
    private bool afterStartPending;
    private bool isLoadFailed;
    private bool pressOnInterface;

    /// <summary>Raised with the picture's id when the paint screen starts.</summary>
    public static event Action<string>? onPaintPictureStarted
    {
        add => TankGame.Current.PaintPictureStarted += value;
        remove => TankGame.Current.PaintPictureStarted -= value;
    }

    /// <summary>Raised with the picture's id when it becomes complete.</summary>
    public static event Action<string>? onPaintPictureCompleted
    {
        add => TankGame.Current.PaintPictureCompleted += value;
        remove => TankGame.Current.PaintPictureCompleted -= value;
    }

    /// <summary>Raised with the id of a palette the player laid on the wheel.</summary>
    public static event Action<string>? onPaletteSelected
    {
        add => TankGame.Current.PaletteSelected += value;
        remove => TankGame.Current.PaletteSelected -= value;
    }

    /// <summary>True once the picture's load has ended without success.</summary>
    public bool IsLoadFailed => isLoadFailed;

    /// <summary>True from the start of the picture's load until the screen opens on it, or the load fails.</summary>
    public bool IsLoading => loadRoutine is { IsRunning: true };

    private static Picture CurrPicture => PictureManager.Instance.CurrPicture;

    /// <summary>A quit on this screen saves first.</summary>
    protected override void OnEnable()
    {
        if (SceneController.Instance is { } scenes)
            scenes.Quitting += OnQuitting;
    }

    protected override void OnDisable()
    {
        if (SceneController.Instance is { } scenes)
            scenes.Quitting -= OnQuitting;
    }

    /// <summary>Music, wiring, the picture's palette on the wheel, then the load; the tutorial waits for the curtain.</summary>
    protected override void Start()
    {
        AudioManager.Instance.ChangeMusic(GAME_MUSIC, true);
        eventSystem = Game.FindObjectsOfType<EventSystem>().FirstOrDefault();
        var picture = CurrPicture;
        if (paintController != null)
            paintController.onUpdateCanvas += OnUpdateCanvas;
        var palettes = PaletteManager.Instance;
        palettes.PicturePalette = picture.Palette;
        palettes.CurrPalette = picture.Palette;
        if (wheelController != null)
        {
            wheelController.onClickCenterButton += OnClickCenterButton;
            wheelController.onChangedColor += OnChangedColor;
            wheelController.SetPalette(picture.Palette);
            wheelController.Transform.LocalScale = new System.Numerics.Vector3(CameraController.isPhone ? PHONE_WHEEL_SCALE : 1f);
        }
        loadRoutine = StartRoutine(LoadPicture(picture));
        if (SceneController.Instance is { IsLoad: true, Preloader: { } curtain })
            curtain.onEndHideAnimation += AfterStart;
        else if (loadRoutine.IsRunning)
            // Without a curtain the tutorial waits for the load, so that it never covers a failure's message.
            afterStartPending = true;
        else
            AfterStart();
        TankGame.Current.PaintPictureStarted?.Invoke(picture.Id);
    }

    protected override void OnDestroy()
    {
        if (paintController != null)
            paintController.onUpdateCanvas -= OnUpdateCanvas;
    }

    /// <summary>
    /// The wheel reads input first; the sheet only while the wheel rests. While the pointer belongs
    /// to the interface the wheel's turn still goes on. Then the keys.
    /// </summary>
    protected override void Update()
    {
        var input = Game.Input;
        if (paintController != null)
        {
            var onInterface = IsPointerOnInterface(input);
            if (onInterface || paintController.IsMoveOrResize)
                wheelController?.UpdateTurn();
            else
                wheelController?.MyUpdate();
            if (!onInterface && (wheelController == null || wheelController.CurrState == WheelController.State.Normal))
                paintController.MyUpdate();
        }
        var noWindow = WindowManager.Instance?.GetCountTurnWindow() == 0;
        if (input.GetKeyUp(Key.Escape) && noWindow)
            BackMenu();
        if (noWindow && input.Control)
            Shortcuts(input);
        else if (noWindow && input.GetKeyDown(Key.H))
            ShowHint();
        if (noWindow)
            keyboardPlay?.MyUpdate();
    }

    // Over a control, or pressing one: a press belongs to what it began on until its release, so a
    // press that began on a button never taps the sheet where it ends. A focused button takes
    // nothing from the sheet, so the mouse wheel zooms wherever the pointer is over the picture.
    private bool IsPointerOnInterface(Input input)
    {
        var over = eventSystem != null && eventSystem.IsPointerOverGameObject();
        if (input.IsPointerDown)
            pressOnInterface = over;
        else if (!input.IsPointerHeld && !input.IsPointerReleased)
            pressOnInterface = false;
        return over || pressOnInterface;
    }

    /// <summary>Pulses the last blank areas and shows them; nothing while more are left.</summary>
    public void ShowHint() => paintController?.ShowHint();

    /// <summary>Saves on every pause: a child may never come back to a backgrounded game.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            SaveProgress();
    }

    /// <summary>Saves (a fill still fading included), counts the return, and goes back to the picture list.</summary>
    public void BackMenu()
    {
        // Until the load has ended there is no canvas to save and nowhere safe to go.
        if (loadRoutine is { IsRunning: true })
            return;
        if (isLoadFailed)
        {
            LeaveWithoutSaving();
            return;
        }
        // Written behind the curtain; the list and any later load wait for it.
        SaveProgress(inBackground: true);
        Statistics.ShowTasksCount += 1;
        SceneController.Instance?.LoadScene(Config.SCENE_TASKS_PATH, true, true);
    }

    public void Clear() => paintController?.Clear();

    public void Undo() => paintController?.Undo();

    public void Redo() => paintController?.Redo();

    public void Description() =>
        gameInterface?.ShowDescriptionWindow(paintController?.GetExampleImage(), CurrPicture.Descriptions);

    /// <summary>Lays a chosen palette on the wheel and counts the choice.</summary>
    public void SetPalette(Palette value)
    {
        wheelController?.SetPalette(value);
        if (!string.IsNullOrEmpty(value.Id))
            Statistics.SetPaletteSelectedCount(value.Id, Statistics.GetPaletteSelectedCount(value.Id) + 1);
        TankGame.Current.PaletteSelected?.Invoke(value.Id);
    }

    /// <summary>Starts the tutorial; its pointer opens the palette chooser.</summary>
    public void ShowTutrial()
    {
        if (tutorialController == null)
            return;
        tutorialController.onClickTutorialButton -= OnClickTutorialPointer;
        tutorialController.onClickTutorialButton += OnClickTutorialPointer;
        tutorialController.StartTutorial();
    }

    /// <summary>
    /// Writes the picture as it stands, a fill still fading included, without leaving or counting.
    /// Nothing is written while the picture has not loaded.
    /// </summary>
    public void SaveProgress() => SaveProgress(inBackground: false);

    private void SaveProgress(bool inBackground)
    {
        if (paintController is not { IsLoaded: true })
            return;
        paintController.CommitFill();
        if (inBackground)
            paintController.SaveInBackground(CurrPicture.Id);
        else
            paintController.Save(CurrPicture.Id);
    }

    private void OnQuitting() => SaveProgress();

    private void OnClickCenterButton() => gameInterface?.ShowPaletteWindow();

    private void OnClickTutorialPointer() => gameInterface?.ShowPaletteWindow();

    private void OnChangedColor(Platform.Graphics.Rgba32 color)
    {
        if (paintController != null)
            paintController.CurrColor = color;
    }

    // Ctrl+Z undoes, Ctrl+Y and Ctrl+Shift+Z redo, each only when its button looks usable.
    private void Shortcuts(Input input)
    {
        if (gameInterface == null)
            return;
        if (input.GetKeyDown(Key.Z) && !input.Shift)
            gameInterface.OnClickUndoButton();
        else if (input.GetKeyDown(Key.Y) || (input.GetKeyDown(Key.Z) && input.Shift))
            gameInterface.OnClickRedoButton();
    }

    private void AfterStart()
    {
        if (isLoadFailed)
            return;
        if (Player.IsShowTutorial)
        {
            ShowTutrial();
            Player.IsShowTutorial = false;
        }
    }

    private IEnumerator LoadPicture(Picture picture)
    {
        if (paintController == null)
            yield break;
        paintController.IsInputAccess = false;
        paintController.DrawType = E_DrawType.Fill;
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        var startFrame = Time.FrameCount;
        paintController.Load(picture.Id, picture.Artwork);
        while (!paintController.IsLoaded)
        {
            if (paintController.IsLoadFailed)
            {
                OnLoadFailed(picture);
                yield break;
            }
            // Checked at the end of each frame, so the frame whose request finishes the load also opens the curtain.
            yield return Wait.EndOfFrame;
        }
        gameInterface?.SetExampleImage(paintController.GetExampleImage());
        paintController.IsInputAccess = true;
        UpdateHintButton();
        var elapsed = System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        Game.Log.Info($"Picture {picture.Id} ready in {elapsed:F0} ms, {Time.FrameCount - startFrame} frames after its load began");
        OpenCurtain();
        loadRoutine = null;
        RunPendingAfterStart();
    }

    // The curtain opens on a message; its OK goes back to the list, saving nothing.
    private void OnLoadFailed(Picture picture)
    {
        isLoadFailed = true;
        loadRoutine = null;
        Game.Log.Error($"Picture {picture.Id} could not be opened; its files are named above");
        OpenCurtain();
        afterStartPending = false;
        if (WindowManager.Instance?.GetWindow<MessageWindow>() is not { } message)
            return;
        message.onClickOkButton += () =>
        {
            message.Hide(true);
            LeaveWithoutSaving();
        };
        var texts = LocalizationManager.Instance;
        message.Show(texts.GetText("MW_ATTENTION"), texts.GetText("MW_PICTURE_BROKEN"), true);
    }

    // Started with the start-up scene, the screen has no closed curtain to open.
    private static void OpenCurtain()
    {
        if (SceneController.Instance?.Preloader is { } curtain && curtain.GameObject.ActiveSelf)
            curtain.OutAnimation();
    }

    private void LeaveWithoutSaving() => SceneController.Instance?.LoadScene(Config.SCENE_TASKS_PATH, true, true);

    private void RunPendingAfterStart()
    {
        if (!afterStartPending)
            return;
        afterStartPending = false;
        AfterStart();
    }

    private void OnUpdateCanvas()
    {
        if (paintController == null)
            return;
        if (gameInterface != null)
        {
            gameInterface.IsShowUndoButton = paintController.IsUndoAccess();
            gameInterface.IsShowRedoButton = paintController.IsRedoAccess();
            UpdateHintButton();
        }
        if (!CurrPicture.IsComplete && paintController.IsFillAll())
            Complete();
    }

    private void UpdateHintButton() =>
        gameInterface?.hintButton?.SetActive(paintController is { IsLoaded: true } paint && paint.IsAlmostDone());

    private void Complete()
    {
        var picture = CurrPicture;
        picture.IsComplete = true;
        // On a worker: a slow disk would hold the frame the picture is finished in.
        Game.Preferences.FlushInBackground();
        StartRoutine(CelebrateWholePicture());
        TankGame.Current.PaintPictureCompleted?.Invoke(picture.Id);
    }
}
