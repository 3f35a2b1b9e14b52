using Platform.Core;
using Platform.Services;
using Platform.Storage;
using TankColoring.Audio;
using TankColoring.Shared;

namespace TankColoring.App;

/// <summary>Sets the application up: frame pacing, the starting audio state, and the first screen.</summary>
public sealed class MainController : Component
{
    public const int TARGET_FRAME_RATE = 60;
    public const float START_VOLUME = 0.5f;

    /// <summary>60 frames per second, vertical sync off.</summary>
    protected override void Awake()
    {
        Game.Application.TargetFrameRate = TARGET_FRAME_RATE;
        Game.Application.VSyncCount = 0;
    }

    /// <summary>Volumes and the stored sound switch before anything plays, then the start screen at once.</summary>
    protected override void Start()
    {
        var audio = AudioManager.Instance;
        audio.SetVolume(E_AudioChanel.Sound, START_VOLUME);
        audio.SetVolume(E_AudioChanel.Music, START_VOLUME);
        audio.SetMute(E_AudioChanel.Sound, AppSettings.TotalMute);
        audio.SetMute(E_AudioChanel.Music, AppSettings.TotalMute);
        if (SceneController.Instance is not { } scenes)
        {
            Game.Log.Error("No scene controller: the start screen cannot be loaded");
            return;
        }
        if (scenes.LoadedSceneCount() < 2)
            scenes.LoadScene(Config.SCENE_START_PATH, false, false);
        else
            scenes.CurrScenePath = scenes.GetScenePath(0) ?? "";
    }

    /// <summary>Erases every stored preference and flushes the store.</summary>
    public void WipeAll()
    {
        Game.Preferences.DeleteAll();
        Game.Preferences.Flush();
    }
}
