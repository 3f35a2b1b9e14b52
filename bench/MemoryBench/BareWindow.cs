using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace MemoryBench;

/// <summary>
/// The reference: a plain Raylib window of the game's size drawing one texture as large as the
/// window, at 60 frames a second, until it is closed. What it holds resident is the floor the
/// runtime, the window and the software rasteriser set for any game of that size.
/// </summary>
internal static class BareWindow
{
    public const string TITLE = "MemoryBench reference";

    public static void Run(int width, int height)
    {
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | ConfigFlags.HighDpiWindow);
        RL.InitWindow(width, height, TITLE);
        RL.SetTargetFPS(60);
        var image = RL.GenImageChecked(width, height, 64, 64, new Color(230, 120, 40, 255), new Color(40, 90, 200, 255));
        var texture = RL.LoadTextureFromImage(image);
        RL.UnloadImage(image);
        while (!RL.WindowShouldClose())
        {
            RL.BeginDrawing();
            RL.ClearBackground(Color.Black);
            RL.DrawTexture(texture, 0, 0, Color.White);
            RL.EndDrawing();
        }
        RL.UnloadTexture(texture);
        RL.CloseWindow();
    }
}
