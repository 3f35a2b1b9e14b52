using System.Numerics;
using Platform.Core;
using Platform.Graphics;
using TankColoring.Windows;

namespace TankColoring.App;

/// <summary>The picture list: for now an empty meadow with a back button, opening the curtain itself.</summary>
public static class TasksSceneBuilder
{
    public static readonly Rgba32 MEADOW = new(150, 205, 110, 255);

    public static void Build(Scene scene)
    {
        var ui = new UiBuilder(scene);
        var root = ui.Canvas("TasksScene", Layers.DEFAULT, 0).GameObject;
        UiBuilder.Backdrop(root, "Meadow", MEADOW);
        var screen = root.AddComponent<EmptyScreen>();
        ui.Button(root, "BackButton", "Sprites/ButtonBack", new Vector2(0, 1), new Vector2(70, -70), new Vector2(96, 96), screen.OnClickBackButton);
        scene.CreateObject("WindowManager").AddComponent<WindowManager>();
    }
}
