using System.Numerics;
using Brenlow;
using Brenlow.AnaliticsSided;
using Platform.Core;
using Platform.Graphics;
using Platform.UI;
using TankColoring.Analytics;
using TankColoring.Audio;
using TankColoring.Localization;
using TankColoring.Shared;
using TankColoring.Windows;

namespace TankColoring.App;

/// <summary>
/// The start-up scene, loaded for the whole run: the main camera and the event system, the scene
/// controller with its curtain, the shared windows and their manager, the audio and text managers,
/// the reminders, analytics, the start-up component and the frame-rate label.
/// </summary>
public static class MainSceneBuilder
{
    public const int FPS_SORTING_ORDER = 2000;
    public static readonly Rgba32 SKY = new(135, 200, 240, 255);

    public static void Build(Scene scene)
    {
        // The camera stands back from the plane z = 0 that the screens are laid out on.
        var camera = scene.CreateObject("Main Camera").AddComponent<Camera>();
        camera.Transform.LocalPosition = new Vector3(0, 0, -10);
        camera.BackgroundColor = SKY;
        camera.CullingMask = Layers.NORMAL_MASK;
        camera.GameObject.AddComponent<CameraController>();
        scene.CreateObject("EventSystem").AddComponent<EventSystem>();

        // The managers claim their slots now, so the windows below find them while they are built.
        _ = LocalizationManager.Instance;
        _ = AudioManager.Instance;

        var ui = new UiBuilder(scene) { Camera = camera };
        var scenes = scene.CreateObject("SceneController").AddComponent<SceneController>();
        scenes.uiPreloader = CurtainBuilder.Build(ui);

        SharedWindows.Message(ui);
        SharedWindows.ParentalControl(ui);
        SharedWindows.Loading(ui);
        scene.CreateObject("WindowManager").AddComponent<WindowManager>();

        scene.CreateObject("LocalNotificationManager").AddComponent<LocalNotificationManager>();
        BuildAnalytics(scene);
        scene.CreateObject("MainController").AddComponent<MainController>();
        scene.CreateObject("KeyboardFocus").AddComponent<Menu.UiKeyboardFocus>();
        BuildFpsCounter(ui);
    }

    // A group of one: our line-per-event file, which writes only when the command line names one.
    private static void BuildAnalytics(Scene scene)
    {
        var manager = scene.CreateObject("AnalyticsSidedManager");
        var group = manager.CreateChild("GroupAdapter");
        var log = group.CreateChild("JsonLineAdapter");
        log.AddComponent<JsonLineAdapter>();
        group.AddComponent<GroupAdapter>().adapterGOs = [log];
        manager.AddComponent<AnalyticsSidedManager>().adapterGO = group;
    }

    private static void BuildFpsCounter(UiBuilder ui)
    {
        var canvas = ui.Canvas("FpsCounter", Layers.OVERLAY, FPS_SORTING_ORDER);
        var rect = UiBuilder.Rect(canvas.GameObject, "Label", new Vector2(0, 1), new Vector2(110, -20), new Vector2(200, 40));
        var label = UiBuilder.Label(rect.GameObject, "Text", "FPS: 0.00", 24, FontStyle.Bold, TextAnchor.MiddleLeft);
        label.Color = FpsCounter.GREEN;
        canvas.GameObject.AddComponent<FpsCounter>().label = label;
    }
}
