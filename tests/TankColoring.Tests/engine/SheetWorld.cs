using System.Numerics;
using Platform.Audio;
using Platform.Core;
using Platform.Graphics;
using Platform.Input;
using TankColoring.Engine;
using TankColoring.Shared;

namespace TankColoring.Tests.Engine;

/// <summary>
/// A loaded picture on a sheet seen by the app's camera, 768 units high, with the sheet's
/// <see cref="PaintController.MyUpdate"/> called every frame and pointer helpers in screen pixels.
/// </summary>
internal sealed class SheetWorld : IDisposable
{
    public SheetWorld(Texture2D mask, int screenWidth = 1024, int screenHeight = 768)
    {
        Paint = new PaintWorld(mask, extraEntries: new Dictionary<string, byte[]> { [TestSounds.CLICK_ENTRY] = TestSounds.LongSilentWav() });
        Host.Display.Width = screenWidth;
        Host.Display.Height = screenHeight;
        var cameraObject = new GameObject("Camera");
        cameraObject.Transform.LocalPosition = new Vector3(0, 0, -10);
        cameraObject.AddComponent<Camera>();
        cameraObject.AddComponent<CameraController>();
        Driver = new GameObject("Driver").AddComponent<EveryFrame>();
        Driver.Step = () => Controller.MyUpdate();
        Assert.True(Paint.Load(), Paint.LogText);
        Controller.DrawType = E_DrawType.Fill;
        Controller.IsInputAccess = true;
        Host.Run(2);
    }

    public PaintWorld Paint { get; }
    public PaintController Controller => Paint.Controller;
    public Platform.Backends.Headless.HeadlessHost Host => Paint.Host;
    public EveryFrame Driver { get; }
    public Rgba32[] Current => Paint.Current;

    /// <summary>Clicks played so far: the click clip is longer than any test.</summary>
    public int Clicks => Host.Game.Audio.ActiveVoiceCount;

    public void Hold(Vector2 at) => Host.Input = new InputSnapshot { MousePosition = at, MouseButtons = 1, Touches = [] };

    public void Lift(Vector2 at) => Host.Input = new InputSnapshot { MousePosition = at, MouseButtons = 0, Touches = [] };

    /// <summary>A press of a few frames and a release at one point, then frames until a fill it started is committed.</summary>
    public void Tap(Vector2 at)
    {
        Hold(at);
        Host.Run(3);
        Lift(at);
        Host.Step();
        Settle();
    }

    /// <summary>Holds at <paramref name="from"/>, moves to <paramref name="to"/> in even steps, and keeps holding.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10)
    {
        Hold(from);
        Host.Step();
        for (var i = 1; i <= steps; i++)
        {
            Hold(Vector2.Lerp(from, to, i / (float)steps));
            Host.Step();
        }
    }

    public void Settle() => Host.RunUntil(() => !Controller.isDrowAnimation, 120);

    public void Dispose() => Paint.Dispose();
}
