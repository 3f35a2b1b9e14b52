using System.Numerics;
using Platform.Core;
using Platform.Graphics;
using Platform.Input;
using TankColoring.Catalogue;
using TankColoring.Engine;
using TankColoring.Paint;
using TankColoring.Shared;
using TankColoring.Tests.App;
using TankColoring.Windows;

namespace TankColoring.Tests.Paint;

/// <summary>
/// The whole game headless with the paint screen open on one picture: either started straight on
/// it (as with --scene) or reached from the start screen behind the curtain, as the picture list does.
/// </summary>
internal sealed class PaintSceneWorld : IDisposable
{
    public PaintSceneWorld(string pictureId = "IS7", bool viaCurtain = false, Action<Game>? beforeStart = null, AppWorld? app = null)
    {
        App = app ?? new AppWorld(packagePath: AppWorld.RealPackagePath);
        In(() =>
        {
            beforeStart?.Invoke(Game);
            GameLauncher.RegisterScenes(Game);
            PictureManager.Instance.CurrPicture = PictureManager.Instance.GetPicture(pictureId)!;
            if (viaCurtain)
                Game.SceneManager.LoadScene(Config.SCENE_MAIN_PATH);
            else
                GameLauncher.LoadWithStartUp(Game, Config.SCENE_PAINT_PATH);
        });
        Step();
        if (viaCurtain)
            OpenAgain();
    }

    /// <summary>The paint screen on a picture, loaded and ready to paint, the tutorial already seen.</summary>
    public static PaintSceneWorld Ready(string pictureId = "IS7")
    {
        var world = new PaintSceneWorld(pictureId, beforeStart: _ => Player.IsShowTutorial = false);
        world.WaitLoaded();
        return world;
    }

    public AppWorld App { get; }
    public Game Game => App.Game;
    public List<string> Log => App.Log;

    public GameController Controller => Find<GameController>();
    public GameInterface Interface => Find<GameInterface>();
    public PaintController Paint => Find<PaintController>();
    public WheelController Wheel => Find<WheelController>();
    public TutorialController Tutorial => Find<TutorialController>();
    public SceneController Scenes => In(() => SceneController.Instance!);

    public T Window<T>() where T : Window => In(() => WindowManager.Instance!.GetWindow<T>()!);

    /// <summary>Goes to the paint screen behind the curtain and waits until the picture has loaded and the curtain is open.</summary>
    public void OpenAgain()
    {
        In(() => Scenes.LoadScene(Config.SCENE_PAINT_PATH, true, true));
        StepUntil(() => !Scenes.IsLoad && Game.SceneManager.GetScene(Config.SCENE_PAINT_PATH) != null);
        WaitLoaded();
    }

    public void WaitLoaded() => StepUntil(() => Paint.IsInputAccess && !Scenes.IsBusy());

    /// <summary>Steps until no window captures or animates and the curtain is open.</summary>
    public void Settle() => StepUntil(() => !Scenes.IsBusy() && !(WindowManager.Instance?.IsBusy() ?? false) && !Paint.isDrowAnimation);

    public void Step(int frames = 1) => App.Host.Run(frames);

    public void StepUntil(Func<bool> condition)
    {
        if (!App.Host.RunUntil(() => In(condition), 600))
            throw new TimeoutException($"The condition never held: scenes busy {Scenes.IsBusy()}, windows busy {In(() => WindowManager.Instance?.IsBusy())}, fading {Paint.isDrowAnimation}");
    }

    public void Press(params Key[] keys)
    {
        App.Host.Input = new InputSnapshot { Keys = keys.Aggregate(0L, (bits, key) => bits | 1L << (int)key), Touches = [] };
        Step();
        App.Host.Input = new InputSnapshot { Touches = [] };
        Step();
    }

    /// <summary>Holds the mouse button at a screen point for some frames, then releases it there for one.</summary>
    public void Click(Vector2 at, int frames = 3)
    {
        App.Host.Input = new InputSnapshot { MousePosition = at, MouseButtons = 1, Touches = [] };
        Step(frames);
        App.Host.Input = new InputSnapshot { MousePosition = at, Touches = [] };
        Step();
    }

    /// <summary>The screen point of a world point.</summary>
    public Vector2 ScreenOf(Vector3 worldPoint) =>
        In(() => { var p = CameraController.currCamera!.WorldToScreenPoint(worldPoint); return new Vector2(p.X, p.Y); });

    /// <summary>A widget's rectangle on the screen, in pixels, y up.</summary>
    public Rect ScreenRectOf(GameObject widget) => In(() => Platform.UI.RectTransform.Of(widget).GetScreenRect(CameraController.currCamera!));

    /// <summary>The screen point at the middle of a widget.</summary>
    public Vector2 CentreOf(GameObject widget)
    {
        var rect = ScreenRectOf(widget);
        return new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
    }

    /// <summary>A fillable canvas pixel in the middle of the picture; <see cref="OnScreen"/> says where it is shown.</summary>
    public Vector2 FillablePoint()
    {
        var mask = Paint.maskBits;
        for (var y = 300; y < 500; y++)
            for (var x = 300; x < 700; x++)
                if (mask[y * PaintController.CANVAS_SIZE_WIDHT + x])
                    return new Vector2(x + 0.5f, y + 0.5f);
        throw new InvalidOperationException("No fillable pixel");
    }

    /// <summary>Where the centre of a canvas pixel is on the screen.</summary>
    public Vector2 OnScreen(Vector2 pixel) => ScreenOf(In(() => Paint.canvasObject!.Transform.TransformPoint(
        new Vector3(pixel.X - PaintController.CANVAS_SIZE_WIDHT / 2f, pixel.Y - PaintController.CANVAS_SIZE_HEIGHT / 2f, 0))));

    /// <summary>The canvas's colour at a canvas pixel.</summary>
    public Rgba32 ColourAt(Vector2 point) =>
        Paint.canvasPixelsBuffer[Paint.indexCanvas][(int)point.Y * PaintController.CANVAS_SIZE_WIDHT + (int)point.X];

    /// <summary>Runs game code between frames, as the game itself would.</summary>
    public T In<T>(Func<T> body) => App.In(body);

    public void In(Action body) => App.In(body);

    public string SavedPath(string id) => Path.Combine(App.Folder, id + ".png");

    public void Dispose() => App.Dispose();

    private T Find<T>() where T : class => In(() => Game.FindObjectsOfType<T>(includeInactive: true).First());
}
