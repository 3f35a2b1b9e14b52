using System.Numerics;
using Platform.Core;
using Platform.Graphics;
using Platform.Input;
using TankColoring.Catalogue;
using TankColoring.Paint;
using TankColoring.Shared;
using TankColoring.Tests.App;
using TankColoring.Tests.Engine;

namespace TankColoring.Tests.Paint;

/// <summary>
/// The built wheel at the centre of a 1024 × 768 screen (one pixel a unit), carrying a palette of
/// eight distinct colours, with its <see cref="WheelController.MyUpdate"/> called every frame.
/// Every colour it announces is recorded.
/// </summary>
internal sealed class WheelWorld : IDisposable
{
    public static readonly Palette Palette = new("3", "P_3", Enumerable.Range(0, 8).Select(i => new Rgba32((byte)(i * 30), 10, 200, 255)).ToArray());

    public WheelWorld()
    {
        App = new AppWorld();
        var cameraObject = new GameObject("Camera");
        cameraObject.Transform.LocalPosition = new Vector3(0, 0, -10);
        cameraObject.AddComponent<Camera>();
        cameraObject.AddComponent<CameraController>();
        Wheel = WheelBuilder.Build(new GameObject("Paint"));
        Wheel.onChangedColor += color => Announced.Add(Array.IndexOf(Palette.Colors, color));
        Wheel.onClickCenterButton += () => CenterClicks++;
        Driver = new GameObject("Driver").AddComponent<EveryFrame>();
        Driver.Step = () => Wheel.MyUpdate();
        App.Host.Step();
        Wheel.SetPalette(Palette);
        Announced.Clear();
    }

    public AppWorld App { get; }
    public WheelController Wheel { get; }
    public List<int> Announced { get; } = [];

    /// <summary>Calls the wheel once a frame; its step can be swapped.</summary>
    public EveryFrame Driver { get; }
    public int CenterClicks { get; set; }

    public float Angle
    {
        get => Wheel.wheelTransform!.LocalRotation;
        set => Wheel.wheelTransform!.LocalRotation = value;
    }

    /// <summary>Screen point of the middle of segment i while the disc stands at 0.</summary>
    public static Vector2 SegmentPoint(int i)
    {
        var (sin, cos) = MathF.SinCos(45f * i * MathF.PI / 180f);
        var radius = (WheelBuilder.INNER_RADIUS + WheelBuilder.RIM_RADIUS) / 2f;
        return new Vector2(512 + radius * sin, 384 + radius * cos);
    }

    public static readonly Vector2 Centre = new(512, 384);

    public void Hold(Vector2 at, int frames)
    {
        App.Host.Input = new InputSnapshot { MousePosition = at, MouseButtons = 1, Touches = [] };
        App.Host.Run(frames);
    }

    /// <summary>A press of three frames (0.05 s) and its release, one frame each side.</summary>
    public void Click(Vector2 at)
    {
        Hold(at, 3);
        Release(at);
        App.Host.Step();
    }

    public void Release(Vector2 at) => App.Host.Input = new InputSnapshot { MousePosition = at, Touches = [] };

    /// <summary>Releases and runs frames until the wheel is at rest again; false if it never is.</summary>
    public bool ReleaseAndSettle(Vector2 at)
    {
        Release(at);
        App.Host.Step();
        return App.Host.RunUntil(() => Wheel.CurrState == WheelController.State.Normal, 120);
    }

    public void Dispose() => App.Dispose();
}
