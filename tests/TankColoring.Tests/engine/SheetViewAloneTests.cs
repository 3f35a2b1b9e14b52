using System.Numerics;
using Platform.Core;
using TankColoring.Engine;
using static TankColoring.Tests.Engine.Masks;

namespace TankColoring.Tests.Engine;

/// <summary>The sheet's view alone, on an object of its own: a new frame keeps the zoom and offset, and the springs bring a stray sheet back.</summary>
public sealed class SheetViewAloneTests : IDisposable
{
    // Objects live in a game; the view's object is not the paint controller's.
    private readonly PaintWorld world = new(Ink());

    public void Dispose() => world.Dispose();

    private static SheetView Placed()
    {
        var view = new SheetView { Sheet = new GameObject("Sheet") };
        view.SetFrame(SheetFrame.Resting(new Vector2(100, 50), 1f));
        view.Begin();
        return view;
    }

    [Fact]
    public void ANewFrameScalesTheZoomAndTheOffsetFromItsCentre()
    {
        var view = Placed();
        view.Scale = 2f;
        view.Position = new Vector3(110, 60, 3);

        view.SetFrame(SheetFrame.Resting(new Vector2(-20, 0), 0.5f));

        Assert.Equal((1f, 0.5f), (view.Scale, view.MinScale));
        Assert.Equal(new Vector3(-15, 5, 3), view.Position);
        Assert.Equal(new Vector3(-15, 5, 3), view.Sheet!.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(0.5f, 0f)]
    [InlineData(9f, 0f)]
    [InlineData(1f, 400f)]
    public void TheSpringsBringAStraySheetBackWithinItsLimits(float scale, float offset)
    {
        var view = Placed();
        view.Scale = scale;
        view.Position = new Vector3(100 + offset, 50, 0);
        for (var frame = 0; frame < 600; frame++)
            view.Spring(1 / 60f);

        Assert.InRange(view.Scale, view.MinScale - 1e-3f, PaintController.SHEET_SCALE_MAX + 1e-3f);
        var limit = view.Frame.Limit(view.Scale);
        Assert.InRange(view.Position.X - 100, -limit.X - 1e-2f, limit.X + 1e-2f);
    }
}
