using System.Collections;
using Platform.Core;
using Platform.Input;
using TankColoring.Audio;
using TankColoring.Windows;

namespace TankColoring.App;

/// <summary>A screen with nothing on it yet: opens the curtain once loaded and goes back to the start screen.</summary>
public sealed class EmptyScreen : Component
{
    /// <summary>Loaded behind a closed curtain, the screen opens it when the change has finished.</summary>
    protected override void Start() => StartRoutine(OpenCurtain());

    protected override void Update()
    {
        if (Game.Input.GetKeyUp(Key.Escape) && WindowManager.Instance?.GetCountTurnWindow() == 0)
            OnClickBackButton();
    }

    public void OnClickBackButton()
    {
        AudioManager.Instance.PlaySound(Sounds.CLICK);
        SceneController.Instance?.LoadScene(Config.SCENE_START_PATH, true, false);
    }

    private IEnumerator OpenCurtain()
    {
        while (SceneController.Instance is { IsLoad: true })
            yield return null;
        if (SceneController.Instance?.Preloader is { } curtain && curtain.GameObject.ActiveSelf && !curtain.IsAnimation())
            curtain.OutAnimation();
    }
}
