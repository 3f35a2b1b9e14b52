namespace Platform.Tests.Services;

public sealed class ApplicationEventsTests
{
    [Fact]
    public void AFailingHandlerIsLoggedAndTheOthersStillRun()
    {
        using var world = new TestWorld();
        var application = world.Game.Application;
        var seen = new List<string>();
        application.ScreenResized += (_, _) => throw new InvalidOperationException("boom");
        application.ScreenResized += (w, h) => seen.Add($"{w}x{h}");
        application.WentToBackground += _ => throw new InvalidOperationException("bang");
        application.WentToBackground += b => seen.Add($"background {b}");

        application.RaiseScreenResized(800, 600);
        application.RaiseWentToBackground(true);
        application.RaiseWentToBackground(false);

        Assert.Equal(["800x600", "background True", "background False"], seen);
        Assert.Contains(world.Log, line => line.Contains("ScreenResized handler failed") && line.Contains("boom"));
        Assert.Equal(2, world.Log.Count(line => line.Contains("WentToBackground handler failed")));
    }

    [Fact]
    public void RaisingWithoutHandlersDoesNothing()
    {
        using var world = new TestWorld();
        world.Game.Application.RaiseScreenResized(1, 1);
        world.Game.Application.RaiseWentToBackground(true);
        Assert.DoesNotContain(world.Log, line => line.Contains("failed"));
    }
}
