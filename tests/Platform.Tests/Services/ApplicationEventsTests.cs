/*
 * Checks how application events reach their handlers: one that throws is logged and does not stop
 * the rest, and raising an event without handlers does nothing. The last test uses two worlds at
 * once to show that handlers and components run with their own game as the current one. Handlers
 * write to a list that is compared after the events were raised.
 */
using Platform.Hosting;
using Platform.Services;

namespace Platform.Tests.Services;

public sealed class ApplicationEventsTests
{
    [Fact]
    public void AFailingHandlerIsLoggedAndTheOthersStillRun()
    {
        using var world = new TestWorld();
        var application = world.Game.Application;
        var seen = new List<string>();
        // The throwing handler is added first on purpose: invoking the event directly would end
        // there and never reach the second one.
        application.ScreenResized += (_, _) => throw new InvalidOperationException("boom");
        application.ScreenResized += (w, h) => seen.Add($"{w}x{h}");
        application.WentToBackground += _ => throw new InvalidOperationException("bang");
        application.WentToBackground += b => seen.Add($"background {b}");

        application.RaiseScreenResized(800, 600);
        application.RaiseWentToBackground(true);
        application.RaiseWentToBackground(false);

        Assert.Equal(["800x600", "background True", "background False"], seen);
        Assert.Contains(world.Log, line => line.Contains("ScreenResized handler failed") && line.Contains("boom"));
        // The event was raised twice, and the failing handler must stay subscribed and be logged
        // both times.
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

    [Fact]
    public void HostEventsRunInTheScopeOfTheirOwnGame()
    {
        using var first = new TestWorld();
        // The world made last becomes the current one, so in this test's body the current game is
        // the second, not the one that raises events.
        using var second = new TestWorld();
        var seen = new List<Platform.Core.Game?>();
        first.Game.Application.WentToBackground += _ => seen.Add(Platform.Core.Game.TryGetCurrent());
        first.Camera.GameObject.AddComponent<ScopeProbe>().Seen = seen;

        // Reaches the event handler, while the Pause call below reaches the probe's
        // OnApplicationPause, so each path adds one entry.
        first.Host.SendToBackground(true);
        first.Game.Pause(true);

        Assert.Equal([first.Game, first.Game], seen);
        // The switch to the first game must be undone after each call, or later code would work on
        // the wrong game.
        Assert.Same(second.Game, Platform.Core.Game.TryGetCurrent());
    }

    private sealed class ScopeProbe : Platform.Core.Component
    {
        public List<Platform.Core.Game?> Seen { get; set; } = [];

        protected override void OnApplicationPause(bool paused) => Seen.Add(Platform.Core.Game.TryGetCurrent());
    }
}
