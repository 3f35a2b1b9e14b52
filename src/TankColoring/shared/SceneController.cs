using System.Collections;
using Platform.Core;
using Platform.Services;
using TankColoring.Shared;

namespace TankColoring.Shared;

/// <summary>
/// Moves from one screen to the next behind the curtain: closes it, unloads the old screen,
/// closes the windows, loads the new screen and opens the curtain (or leaves that to the screen).
/// </summary>
public sealed class SceneController : Component
{
    private const float PAUSE = 0.5f;

    public UiPreloader? uiPreloader;

    private Routine? loadSceneAsyncRoutine;

    /// <summary>The controller of the running game.</summary>
    public static SceneController? Instance => TankGame.TryCurrent?.Scenes;

    /// <summary>Raised by <see cref="Quit"/> before the application ends, so screens can save.</summary>
    public event Action? Quitting;

    public string PrevScenePath { get; private set; } = "";
    public string CurrScenePath { get; set; } = "";

    public UiPreloader? Preloader => uiPreloader;

    /// <summary>True while the load routine runs; one stopped on the way (its object switched off, a failure) is over.</summary>
    public bool IsLoad => loadSceneAsyncRoutine is { IsRunning: true };

    /// <summary>True while a change runs or the curtain is anywhere but open.</summary>
    public bool IsBusy() => IsLoad || (uiPreloader != null && uiPreloader.GameObject.ActiveSelf);

    protected override void Awake()
    {
        TankGame.Of(Game).Scenes = this;
        Game.Application.Quitting += OnQuitting;
    }

    protected override void OnDestroy()
    {
        Game.Application.Quitting -= OnQuitting;
        var current = TankGame.Of(Game);
        if (current.Scenes == this)
            current.Scenes = null;
    }

    public int LoadedSceneCount() => Game.SceneManager.SceneCount;

    /// <summary>The path of the loaded scene at <paramref name="index"/>, or null past the end.</summary>
    public string? GetScenePath(int index) => Game.SceneManager.GetSceneAt(index)?.Path;

    /// <summary>
    /// Moves to the screen <paramref name="scenePath"/>: at once without the curtain, or behind it;
    /// with <paramref name="manual"/> the new screen opens the curtain itself. Ignored while a change runs.
    /// </summary>
    public void LoadScene(string scenePath, bool async, bool manual)
    {
        if (IsLoad)
            return;
        PrevScenePath = CurrScenePath;
        CurrScenePath = scenePath;
        if (!async)
        {
            Game.SceneManager.LoadScene(scenePath);
            return;
        }
        loadSceneAsyncRoutine = StartRoutine(LoadSceneAsync(manual));
    }

    /// <summary>The one way out of the game: the exit question's OK and the window's close button both end here.</summary>
    public void Quit() => Game.Application.Quit();

    private void OnQuitting() => Quitting?.Invoke();

    private IEnumerator LoadSceneAsync(bool manual)
    {
        if (string.IsNullOrEmpty(PrevScenePath))
            TankGame.Of(Game).Windows?.ClearTurnWindows();
        else
        {
            uiPreloader?.InAnimation();
            while (uiPreloader != null && uiPreloader.IsAnimation())
                yield return null;
            var unload = Game.SceneManager.UnloadSceneAsync(PrevScenePath);
            while (!unload.IsDone)
                yield return null;
            yield return ReleaseUnusedResources();
            TankGame.Of(Game).Windows?.ClearTurnWindows();
        }
        yield return Wait.Seconds(PAUSE);
        var load = Game.SceneManager.LoadSceneAsync(CurrScenePath);
        while (!load.IsDone)
            yield return null;
        yield return ReleaseUnusedResources();
        yield return Wait.Seconds(PAUSE);
        if (!manual)
            uiPreloader?.OutAnimation();
        loadSceneAsyncRoutine = null;
    }

    // Drops what nothing holds any more (textures, clips) and gives the memory back.
    private IEnumerator ReleaseUnusedResources()
    {
        var release = Game.SceneManager.ReleaseUnusedResources();
        while (!release.IsDone)
            yield return null;
    }
}
