using Platform.Core;
using TankColoring.Shared;
using TankColoring.Windows;

namespace TankColoring.Tests.App;

/// <summary>The whole game headless over the real content: the start-up scene and the start screen, stepped frame by frame.</summary>
public sealed class FrameWorld : IDisposable
{
    public FrameWorld(Action<Game>? beforeStart = null)
    {
        App = new AppWorld(packagePath: AppWorld.RealPackagePath);
        using (Game.Enter())
        {
            beforeStart?.Invoke(Game);
            GameLauncher.RegisterScenes(Game);
            Game.SceneManager.LoadScene(Config.SCENE_MAIN_PATH);
        }
        Step();
    }

    public AppWorld App { get; }
    public Game Game => App.Game;
    public List<string> Log => App.Log;

    public SceneController Scenes => In(() => SceneController.Instance!);
    public WindowManager Windows => In(() => WindowManager.Instance!);
    public UiPreloader Curtain => Scenes.Preloader!;

    public void Step(int frames = 1) => App.Host.Run(frames);

    /// <summary>Steps until <paramref name="condition"/> holds; fails after five seconds of frames.</summary>
    public void StepUntil(Func<bool> condition)
    {
        if (!App.Host.RunUntil(() => In(condition), 300))
            throw new TimeoutException("The condition never held");
    }

    /// <summary>Runs game code between frames, as the game itself would.</summary>
    public T In<T>(Func<T> body) => App.In(body);

    public void In(Action body) => App.In(body);

    public T Window<T>() where T : Window => In(() => WindowManager.Instance!.GetWindow<T>()!);

    public void Dispose() => App.Dispose();
}
