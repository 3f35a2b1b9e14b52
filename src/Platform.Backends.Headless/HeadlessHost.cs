using System.Numerics;
using Platform.Core;
using Platform.Graphics;
using Platform.Hosting;
using Platform.Input;
using Platform.Services;

namespace Platform.Backends.Headless;

/// <summary>
/// Runs an engine without a window: a fixed frame time, a real clock that follows the frames,
/// and input that a test sets before each step.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private int frames;

    public HeadlessHost(DataPaths paths, string packagePath, float frameTime = 1f / 60f,
        SystemLanguage language = SystemLanguage.English, int? randomSeed = 1, bool logToConsole = false, Vector2? referenceScreen = null)
    {
        FrameTime = frameTime;
        Renderer = new HeadlessRenderer(Display);
        Game = Game.Create(new GameSetup
        {
            Display = Display,
            Paths = paths,
            PackagePath = packagePath,
            // Unless the game names its own, a canvas unit is a pixel of the display as it starts.
            ReferenceScreen = referenceScreen ?? new Vector2(Display.Width, Display.Height),
            RealClock = () => frames * (double)FrameTime,
            SystemLanguage = language,
            RandomSeed = randomSeed,
            LogToConsole = logToConsole,
            FileRequestsOnNextFrame = true,
        });
        Game.Renderer = Renderer;
    }

    public Game Game { get; }
    public HeadlessDisplay Display { get; } = new();
    public HeadlessRenderer Renderer { get; }
    public float FrameTime { get; set; }

    /// <summary>The input state held for the coming frames.</summary>
    public InputSnapshot Input { get; set; } = new() { Touches = [] };

    /// <summary>Presses and releases for the coming frames, as a window reports them; they add to <see cref="Input"/>.</summary>
    public InputEventQueue Events { get; } = new();

    /// <summary>One whole frame with the input held in <see cref="Input"/> and the next of <see cref="Events"/>; a wheel turn counts once.</summary>
    public void Step()
    {
        frames++;
        Renderer.Clear(Graphics.Rgba32.Black);
        Game.RunFrame(FrameTime, Events.Next(Input, Display.Width, Display.Height));
        Input = Input with { Scroll = 0 };
    }

    /// <summary>
    /// Runs frames until <paramref name="count"/> have passed, the game quits or a quit is
    /// requested from outside; returns the frames run.
    /// </summary>
    public int Run(int count)
    {
        var run = 0;
        while (run < count && !Game.Application.IsQuitRequested && Game.Application.QuitRequest == null)
        {
            Step();
            run++;
        }
        return run;
    }

    /// <summary>Steps until the condition holds; false if it still does not after <paramref name="maxFrames"/>.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
                return true;
            Step();
        }
        return condition();
    }

    /// <summary>As a window minimised (true) or restored (false), or the game quitting (true).</summary>
    public void SendToBackground(bool background)
    {
        using (Game.Enter())
            Game.Application.RaiseWentToBackground(background);
    }

    public void Dispose() => Game.Dispose();
}
