namespace TankColoring.App;

/// <summary>Built-in configuration: the scene paths every screen change names.</summary>
public static class Config
{
    public const string SCENE_MAIN_PATH = "Scenes/MainScene";
    public const string SCENE_START_PATH = "Scenes/StartScene";
    public const string SCENE_TASKS_PATH = "Scenes/TasksScene";
    public const string SCENE_PAINT_PATH = "Scenes/PaintScene";
}
