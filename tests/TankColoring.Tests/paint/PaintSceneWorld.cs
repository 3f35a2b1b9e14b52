using Platform.Core;
using Platform.Input;
using TankColoring.App;
using TankColoring.Catalogue;
using TankColoring.Engine;
using TankColoring.Paint;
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

    /// <summary>Runs game code between frames, as the game itself would.</summary>
    public T In<T>(Func<T> body) => App.In(body);

    public void In(Action body) => App.In(body);

    public string SavedPath(string id) => Path.Combine(App.Folder, id + ".png");

    public void Dispose() => App.Dispose();

    private T Find<T>() where T : class => In(() => Game.FindObjectsOfType<T>(includeInactive: true).First());
}
