using Platform.Backends.Raylib;
using Platform.Storage;

namespace Platform.Tests.Backends;

public sealed class WindowPlacementTests
{
    // A laptop screen with a panel along its top, and a larger monitor to its right.
    private static readonly ScreenArea[] desk = [new(0, 30, 1280, 770), new(1280, 0, 1920, 1080)];

    // The plans are the backend's own type, so the table holds them as objects.
    public static TheoryData<WindowGeometry?, object> Cases => new()
    {
        // The first run: the default size, placed by the system.
        { null, new WindowPlan(1024, 768, null, false) },
        // As it was, where it fits.
        { new(210, 90, 900, 640, false), new WindowPlan(900, 640, (210, 90), false) },
        { new(1400, 100, 1700, 1000, true), new WindowPlan(1700, 1000, (1400, 80), true) },
        // Sticking out of the work area of the monitor its title bar is on: moved inside it.
        { new(-50, 0, 900, 640, false), new WindowPlan(900, 640, (0, 30), false) },
        { new(1200, 500, 1000, 700, false), new WindowPlan(1000, 700, (280, 100), false) },
        { new(2000, 900, 1900, 1000, false), new WindowPlan(1900, 1000, (1300, 80), false) },
        // Too big for its monitor: the default size, centred there.
        { new(0, 0, 4000, 3000, false), new WindowPlan(1024, 768, (128, 31), false) },
        { new(0, 0, 32767, 32767, true), new WindowPlan(1024, 768, (128, 31), true) },
        { new(1300, 10, 8000, 6000, false), new WindowPlan(1024, 768, (1728, 156), false) },
        { new(int.MaxValue - 10, int.MaxValue - 10, 100000, 100000, false), new WindowPlan(1024, 768, (128, 31), false) },
        // Its monitor gone: its size, placed by the system; below the minimum it grows to it.
        { new(5000, 5000, 800, 600, false), new WindowPlan(800, 600, null, false) },
        { new(100, 100, 300, 200, false), new WindowPlan(640, 480, (100, 100), false) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheRememberedWindowIsKeptInsideItsMonitorsWorkArea(WindowGeometry? remembered, object expected) =>
        Assert.Equal(expected, WindowPlacement.Fit(remembered, desk, 1024, 768, 640, 480));

    [Fact]
    public void OnAScreenSmallerThanTheDefaultTheDefaultShrinksToItButNotBelowTheMinimum()
    {
        ScreenArea[] small = [new(0, 0, 800, 600)];
        ScreenArea[] tiny = [new(0, 0, 600, 400)];

        Assert.Equal(new WindowPlan(800, 600, null, false), WindowPlacement.Fit(null, small, 1024, 768, 640, 480));
        Assert.Equal(new WindowPlan(800, 600, (0, 0), false), WindowPlacement.Fit(new(0, 0, 1024, 768, false), small, 1024, 768, 640, 480));
        Assert.Equal(new WindowPlan(640, 480, (0, 0), false), WindowPlacement.Fit(new(0, 0, 1024, 768, false), tiny, 1024, 768, 640, 480));
    }
}
